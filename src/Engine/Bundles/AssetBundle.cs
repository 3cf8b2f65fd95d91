using Engine.Audio;
using Engine.Rendering;
using Microsoft.Win32.SafeHandles;

namespace Engine.Bundles;

/// <summary>
/// A loaded bundle: its asset names and the assets, decoded on request. Bytes are checked whole
/// (checksum, manifest bounds) before the bundle exists, so a damaged file never yields assets. A
/// bundle read from a file keeps the file open instead of its bytes and reads each asset when asked.
/// </summary>
public sealed class AssetBundle
{
    private readonly byte[]? _data;
    private readonly SafeFileHandle? _file;
    private readonly Dictionary<string, Entry> _entries;
    private readonly List<string> _names;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private readonly record struct Entry(AssetKind Kind, int Offset, int Length);

    private AssetBundle(string name, byte[]? data, SafeFileHandle? file, List<string> names, Dictionary<string, Entry> entries)
    {
        Name = name;
        _data = data;
        _file = file;
        _names = names;
        _entries = entries;
    }

    public string Name { get; }

    /// <summary>The asset names in the order the bundle was written.</summary>
    public IReadOnlyList<string> AssetNames => _names;

    public string[] GetAllAssetNames() => [.. _names];

    public bool Contains(string assetName) => _entries.ContainsKey(assetName);

    /// <summary>Reads a bundle; throws <see cref="BundleFormatException"/> when the bytes are not an intact bundle.</summary>
    public static AssetBundle FromBytes(byte[] data, string name = "") => Checked(data, null, name);

    /// <summary>
    /// Reads a bundle file, checked whole like <see cref="FromBytes"/>, and keeps it open to read assets
    /// from; it may be deleted meanwhile. Throws <see cref="BundleFormatException"/> or <see cref="IOException"/>.
    /// </summary>
    public static AssetBundle FromFile(string path, string? name = null)
    {
        var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            var data = new byte[RandomAccess.GetLength(file)];
            if (!ReadAt(file, data, 0)) throw new IOException($"Bundle file {path} changed while it was read.");
            return Checked(data, file, name ?? Path.GetFileName(path));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// This bundle reading from the file its bytes were just stored in, instead of holding them; itself
    /// when the file cannot be opened or is not that long.
    /// </summary>
    internal AssetBundle ReadingFrom(string path)
    {
        if (_data == null) return this;
        try
        {
            var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            if (RandomAccess.GetLength(file) == _data.Length) return new AssetBundle(Name, null, file, _names, _entries);
            file.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The bytes stay in memory then.
        }
        return this;
    }

    private static AssetBundle Checked(byte[] data, SafeFileHandle? file, string name)
    {
        var (names, entries) = BundleReader.ReadManifest(data);
        return new AssetBundle(name, file == null ? data : null, file, names,
            entries.ToDictionary(e => e.Name, e => new Entry(e.Kind, e.Offset, e.Length), StringComparer.Ordinal));
    }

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
        _entries.TryGetValue(assetName, out var e) ? Read(e) : ReadOnlySpan<byte>.Empty;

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
        var value = decode(Read(e).ToArray());
        if (value != null) _loaded[assetName] = value;
        return value;
    }

    /// <summary>An asset's bytes; a file that can no longer be read gives none, which no decoder takes.</summary>
    private ReadOnlySpan<byte> Read(Entry e)
    {
        if (_data != null) return _data.AsSpan(e.Offset, e.Length);
        var bytes = new byte[e.Length];
        try
        {
            return ReadAt(_file!, bytes, e.Offset) ? bytes : [];
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            return [];
        }
    }

    /// <summary>Fills the buffer from the offset on; false when the file ends first.</summary>
    private static bool ReadAt(SafeFileHandle file, byte[] buffer, long offset)
    {
        for (var done = 0; done < buffer.Length;)
        {
            var read = RandomAccess.Read(file, buffer.AsSpan(done), offset + done);
            if (read == 0) return false;
            done += read;
        }
        return true;
    }
}
