namespace Gif.Tests.Support;

/// <summary>A theory over the files of the folder named by GIF_CORPUS; skipped when it is not set.</summary>
public sealed class SkippableCorpusTheoryAttribute : TheoryAttribute
{
    public SkippableCorpusTheoryAttribute()
    {
        var folder = Environment.GetEnvironmentVariable("GIF_CORPUS");
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            Skip = "Set GIF_CORPUS to a folder of GIF files to compare them with the reference decoder.";
    }
}
