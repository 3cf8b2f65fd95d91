namespace Game.Tests.services.Support;

/// <summary>How the hostile server misbehaves on a request it does not pass through.</summary>
public enum HostileMode
{
    /// <summary>Takes the request and resets the connection without a word.</summary>
    RefusesTheConnection,

    /// <summary>Takes the request and never answers.</summary>
    StaysSilent,

    /// <summary>Sends the real reply's head and half its body, then nothing more.</summary>
    StallsMidBody,

    /// <summary>Sends the real reply's head and half its body, then closes: the body is shorter than its Content-Length.</summary>
    SendsAShortBody,

    /// <summary>Answers 200 with a network's sign-in page instead of JSON.</summary>
    SendsHtml,

    /// <summary>Answers 200 with a success code above JSON nested 100,000 levels deep.</summary>
    SendsDeeplyNestedJson,

    /// <summary>Answers 200 with a 50 MB body of no stated length.</summary>
    SendsA50MegabyteBody,

    /// <summary>Answers 500, 502, 503 or 429 at random, with the bodies such servers send.</summary>
    StormOfFailures,
}
