using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// GPU copies of CPU textures, keyed by the texture: uploaded on first draw, updated when the
/// texture's version rises, and unloaded when not drawn for <see cref="UnusedFramesBeforeUnload"/> frames
/// or <see cref="UnusedSecondsBeforeUnload"/> seconds (a still screen draws a frame only now and then),
/// when the texture is released, or when a sweep finds it out of use. A texture that can read its
/// pixels again drops them once uploaded. Needs the window's graphics context.
/// </summary>
internal sealed unsafe class GpuTextureCache(Func<double>? clock = null) : IDisposable
{
    public const int UnusedFramesBeforeUnload = 120;

    /// <summary>The time of <see cref="UnusedFramesBeforeUnload"/> frames at the game's 40 frames per second.</summary>
    public const double UnusedSecondsBeforeUnload = 3;

    private readonly Func<double> _clock = clock ?? (() => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency);

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int Releases;
        public bool Smooth;
        public int LastUsedFrame;
        public double LastUsedTime;
    }

    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frame;
    private int _sweep = TextureSweep.Generation;

    public int Count => _entries.Count;

    public bool Holds(Texture texture) => _entries.ContainsKey(texture);

    /// <summary>The GPU copy; false when the texture has no pixels to give (a damaged file), which draws nothing.</summary>
    public bool TryGet(Texture texture, out Texture2D gpu)
    {
        if (_entries.TryGetValue(texture, out var entry) && entry.Releases != texture.Releases) Unload(texture);
        if (!_entries.TryGetValue(texture, out entry))
        {
            if (!texture.TryGetPixels(out var pixels))
            {
                gpu = default;
                return false;
            }
            entry = new Entry { Gpu = Upload(texture, pixels), Version = texture.Version, Releases = texture.Releases, Smooth = !texture.Smooth };
            _entries[texture] = entry;
            texture.DropPixels();
        }
        else if (entry.Version != texture.Version && texture.TryGetPixels(out var pixels))
        {
            fixed (byte* p = pixels) Raylib.UpdateTexture(entry.Gpu, p);
            entry.Version = texture.Version;
        }
        if (entry.Smooth != texture.Smooth)
        {
            Raylib.SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry.Smooth = texture.Smooth;
        }
        entry.LastUsedFrame = _frame;
        entry.LastUsedTime = _clock();
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Ends a frame: frees the copies of textures not drawn for a while, or out of use since the last sweep.</summary>
    public void EndFrame()
    {
        var sweep = _sweep != TextureSweep.Generation;
        _sweep = TextureSweep.Generation;
        var drawnNow = _frame++;
        var now = _clock();
        List<Texture>? stale = null;
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeUnload
                || (entry.LastUsedFrame != drawnNow && now - entry.LastUsedTime > UnusedSecondsBeforeUnload)
                || (sweep && entry.LastUsedFrame != drawnNow && !TextureSweep.InUse(texture)))
                (stale ??= []).Add(texture);
        if (stale != null)
            foreach (var texture in stale) Unload(texture);
        if (FreedPixels.CollectIfDue(sweep, now)) LogHeld();
    }

    /// <summary>What a settled screen holds, for reading memory figures against.</summary>
    private void LogHeld()
    {
        var largest = string.Join(", ", _entries.Keys.OrderByDescending(SizeOf).Take(5).Select(t => $"{t.Name} {SizeOf(t) / 1e6:0.0} MB"));
        Log.Info($"Screen settled: {Count} pictures on the GPU, {_entries.Keys.Sum(SizeOf) / 1e6:0.0} MB ({largest}); managed heap {GC.GetTotalMemory(false) / 1e6:0.0} MB");
    }

    private static long SizeOf(Texture texture) => (long)texture.Width * texture.Height * 4;

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }

    private void Unload(Texture texture)
    {
        Raylib.UnloadTexture(_entries[texture].Gpu);
        _entries.Remove(texture);
    }

    private static Texture2D Upload(Texture texture, byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (gpu.Id == 0) Log.Error($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded to the GPU; it draws blank.");
            else Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }
}
