using Engine.Hosting;
using Engine.Net;
using Game.Tests.playthrough;

/// <summary>The game on the headless host, frames without sleeping; a quit ends the process, which the test starts again.</summary>
public sealed class ChildHands(TextWriter output) : IPlayerHands
{
    /// <summary>The exit code of a quit the run asked for, as against a failure.</summary>
    public const int RestartCode = 3;

    private readonly HeadlessHost _host = new();

    public void Frame()
    {
        _host.Frame();
        if (HttpRequests.InFlight > 0) HttpRequests.WaitForFinished(TimeSpan.FromMilliseconds(10));
    }

    public bool Tap(string path) => _host.Click(path);

    public void Type(string text) => _host.Type(text);

    public void Restart()
    {
        output.WriteLine("restart");
        output.Flush();
        Environment.Exit(RestartCode);
    }
}
