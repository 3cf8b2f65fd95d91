using SkiaSharp;

namespace ArtGen.Catalogue;

/// <summary>One named picture or sound of the game and how to make it.</summary>
public abstract record AssetEntry(string Name, Placement Placement, int Heroine)
{
    /// <summary>The name inside a bundle: a folder that the game's substring look-ups key on, the name, the file type.</summary>
    public abstract string BundlePath { get; }
}

/// <summary>A picture drawn onto a transparent canvas of the given size.</summary>
public sealed record PictureEntry(string Name, Placement Placement, int Heroine, int Width, int Height, Action<SKCanvas> Draw)
    : AssetEntry(Name, Placement, Heroine)
{
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top) for stretchable frames.</summary>
    public (int Left, int Bottom, int Right, int Top) Borders { get; init; }

    public override string BundlePath => (Name.StartsWith("bg_", StringComparison.Ordinal) ? "bg/" : "illust/") + Name + ".png";
}

/// <summary>A mono sound synthesised at <see cref="Sound.Wav.SampleRate"/>.</summary>
public sealed record SoundEntry(string Name, Placement Placement, int Heroine, Func<float[]> Synthesize)
    : AssetEntry(Name, Placement, Heroine)
{
    public override string BundlePath => "mp3/" + Name + ".wav";
}
