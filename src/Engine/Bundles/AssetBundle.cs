using Engine.Audio;
using Engine.Rendering;

namespace Engine.Bundles;

/// <summary>
/// A loaded bundle: its asset names and the assets, decoded on request. Bytes are checked whole
/// (checksum, manifest bounds) before the bundle exists, so a damaged file never yields assets.
/// </summary>
public sealed class AssetBundle
{
    private readonly byte[] _data;
    private readonly Dictionary<string, Entry> _entries;
    private readonly List<string> _names;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private readonly record struct Entry(AssetKind Kind, int Offset, int Length);

    private AssetBundle(string name, byte[] data, List<string> names, Dictionary<string, Entry> entries)
    {
        Name = name;
        _data = data;
        _names = names;
        _entries = entries;
    }

    public string Name { get; }

    /// <summary>The asset names in the order the bundle was written.</summary>
    public IReadOnlyList<string> AssetNames => _names;

    public string[] GetAllAssetNames() => [.. _names];

    public bool Contains(string assetName) => _entries.ContainsKey(assetName);

    /// <summary>Reads a bundle; throws <see cref="BundleFormatException"/> when the bytes are not an intact bundle.</summary>
    public static AssetBundle FromBytes(byte[] data, string name = "")
    {
        var (names, entries) = BundleReader.ReadManifest(data);
        return new AssetBundle(name, data, names, entries.ToDictionary(e => e.Name, e => new Entry(e.Kind, e.Offset, e.Length), StringComparer.Ordinal));
    }

    public static AssetBundle FromFile(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileName(path));

    /// <summary>Like <see cref="FromBytes"/> but reports a bad file as an error text instead of throwing.</summary>
    public static bool TryFromBytes(byte[] data, string name, out AssetBundle? bundle, out string error)
    {
        try
        {
            bundle = FromBytes(data, name);
            error = "";
            return true;
        }
        catch (BundleFormatException e)
        {
            bundle = null;
            error = e.Message;
            return false;
        }
    }

    public ReadOnlySpan<byte> GetBytes(string assetName) =>
        _entries.TryGetValue(assetName, out var e) ? _data.AsSpan(e.Offset, e.Length) : ReadOnlySpan<byte>.Empty;

    public string? LoadText(string assetName) =>
        _entries.ContainsKey(assetName) ? BundleFormat.Utf8.GetString(GetBytes(assetName)) : null;

    /// <summary>
    /// The picture as a texture (made once and shared), decoded when first drawn and again after its
    /// pixels were dropped; null when missing, not a picture or without a readable picture header.
    /// </summary>
    public Texture? LoadTexture(string assetName) =>
        Load(assetName, AssetKind.Picture, bytes =>
        {
            try
            {
                return PngDecoder.Deferred(assetName, bytes, () => GetBytes(assetName).ToArray());
            }
            catch (InvalidDataException)
            {
                return null;
            }
        });

    /// <summary>The sound as a clip (made once and shared); null when missing or not a sound.</summary>
    public AudioClip? LoadAudioClip(string assetName) =>
        Load(assetName, AssetKind.Sound, bytes => WavReader.Read(bytes, assetName));

    /// <summary>Forgets the decoded assets; with <paramref name="allObjects"/> false, textures and clips handed out stay usable;
    /// with true, the clips' sounds stop and their device copies go.</summary>
    public void Unload(bool allObjects)
    {
        if (allObjects)
            foreach (var clip in _loaded.Values.OfType<AudioClip>()) AudioController.Forget(clip);
        _loaded.Clear();
    }

    /// <summary>Gives back the pictures handed out: their pixels and GPU copies go, and a later load makes them anew.</summary>
    public void ReleasePictures()
    {
        foreach (var (name, texture) in _loaded.Where(a => a.Value is Texture).ToArray())
        {
            ((Texture)texture).Release();
            _loaded.Remove(name);
        }
    }

    private T? Load<T>(string assetName, AssetKind kind, Func<byte[], T?> decode) where T : class
    {
        if (_loaded.TryGetValue(assetName, out var cached)) return cached as T;
        if (!_entries.TryGetValue(assetName, out var e) || e.Kind != kind) return null;
        var value = decode(_data.AsSpan(e.Offset, e.Length).ToArray());
        if (value != null) _loaded[assetName] = value;
        return value;
    }
}
