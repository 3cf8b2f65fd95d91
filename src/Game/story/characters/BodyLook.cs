namespace Game.story.characters;

/// <summary>
/// One body picture of a heroine with the parts shown over it. A shown hand without a picture name
/// keeps the picture it was laid out with.
/// </summary>
public sealed record BodyLook(string Body, bool Hand = false, string? HandPicture = null, bool Cap = false)
{
    public static BodyLook WithHand(string body, string? handPicture = null) => new(body, true, handPicture);
}
