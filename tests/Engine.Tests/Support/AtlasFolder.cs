using Engine.Rendering;

namespace Engine.Tests.Support;

/// <summary>A temporary folder of one-colour atlas pages, each holding one sprite named after its page.</summary>
public sealed class AtlasFolder : IDisposable
{
    public AtlasFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"atlas-{Guid.NewGuid():N}");

    public string Png(string page) => System.IO.Path.Combine(Path, page + ".png");

    /// <summary>Writes the page "name.png" of 8 x 8 pixels of one colour and its table with the sprite "name_sprite".</summary>
    public void Write(string page, byte r, byte g = 0, byte b = 0)
    {
        File.WriteAllBytes(Png(page), TestAssets.Png(8, 8, r, g, b));
        File.WriteAllText(System.IO.Path.Combine(Path, page + ".json"), AtlasFile.ToJson([new AtlasRect(page + "_sprite", 0, 0, 8, 8)]));
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
