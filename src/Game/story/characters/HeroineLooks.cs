namespace Game.story.characters;

/// <summary>A heroine's pictures: her default face, her swimsuit, and the two poses in her plain and her style look.</summary>
public sealed record HeroineLooks(
    string DefaultFace, BodyLook Swimsuit, BodyLook PoseOnePlain, BodyLook PoseOneStyle, BodyLook OtherPlain, BodyLook OtherStyle)
{
    /// <summary>Body type 1 is one pose; every other body type (0, 2) is the other.</summary>
    public BodyLook For(int bodyType, bool styleOn, bool bikini)
    {
        if (bikini) return Swimsuit;
        if (bodyType == 1) return styleOn ? PoseOneStyle : PoseOnePlain;
        return styleOn ? OtherStyle : OtherPlain;
    }
}
