/*
 * Collects assets in memory through chainable add methods, then lays them out in the form
 * BundleReader checks. The picture and sound methods test the content's signature first, and all
 * four pass through Add, which enforces the name rules. ToBytes only reads the list, so more
 * assets can be added afterwards and the bundle built again.
 */
namespace Engine.Bundles;

/// <summary>
/// Packs named assets into one bundle file. The output depends only on the assets and their order,
/// so a deterministic generator produces the same bytes every time.
/// </summary>
public sealed class BundleWriter
{
    private readonly List<(string Name, AssetKind Kind, byte[] Content)> _assets = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public BundleWriter AddPicture(string name, byte[] png)
    {
        if (!AssetSignatures.IsPng(png)) throw new ArgumentException($"Asset '{name}' is not a PNG picture.", nameof(png));
        return Add(name, AssetKind.Picture, png);
    }

    public BundleWriter AddSound(string name, byte[] wav)
    {
        if (!AssetSignatures.IsWav(wav)) throw new ArgumentException($"Asset '{name}' is not a WAV sound.", nameof(wav));
        return Add(name, AssetKind.Sound, wav);
    }

    public BundleWriter AddText(string name, string text) => Add(name, AssetKind.Text, BundleFormat.Utf8.GetBytes(text));

    public BundleWriter AddBytes(string name, byte[] content) => Add(name, AssetKind.Bytes, content);

    /// <summary>
    /// One asset named "a" with 3 content bytes gives 16 header, 14 manifest, 3 content and 32
    /// checksum bytes, 65 in all.
    /// </summary>
    public byte[] ToBytes()
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, BundleFormat.Utf8, leaveOpen: true))
        {
            writer.Write(BundleFormat.Magic);
            writer.Write(BundleFormat.Version);
            writer.Write(_assets.Count);
            foreach (var (name, kind, content) in _assets)
            {
                var nameBytes = BundleFormat.Utf8.GetBytes(name);
                writer.Write(nameBytes.Length);
                writer.Write(nameBytes);
                writer.Write((byte)kind);
                writer.Write((long)content.Length);
            }
            foreach (var asset in _assets) writer.Write(asset.Content);
        }
        // Disposing the writer has flushed it and left the stream open at its end, so the hash
        // covers the whole body and lands right after it.
        var body = memory.ToArray();
        memory.Write(BundleFormat.Checksum(body));
        return memory.ToArray();
    }

    /// <summary>Writes the bundle through a temporary file so a reader never sees half a bundle.</summary>
    public void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, ToBytes());
        File.Move(temporary, path, overwrite: true);
    }

    private BundleWriter Add(string name, AssetKind kind, byte[] content)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The limit counts UTF-8 bytes, not characters. A UTF-16 unit takes at most 3 bytes, so a
        // name over 1024 bytes has at least 342 units and the 40-character slice stays in range.
        if (BundleFormat.Utf8.GetByteCount(name) > BundleFormat.MaxNameBytes)
            throw new ArgumentException($"Asset name '{name[..40]}...' is too long.", nameof(name));
        if (!_names.Add(name)) throw new ArgumentException($"Asset '{name}' is already in the bundle.", nameof(name));
        // Keeps the caller's array itself, so changing it before ToBytes changes the bundle.
        _assets.Add((name, kind, content));
        return this;
    }
}
