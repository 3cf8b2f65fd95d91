using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// A picture kept on the CPU as RGBA bytes, top row first. Renderers upload it to the GPU when they
/// draw it and again whenever <see cref="Version"/> changes, so writers (decoders, generators) never
/// need a graphics context. A picture made <see cref="FromSource"/> reads its pixels only when they
/// are first needed and may drop them again, since it can always read them anew.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? _source;
    private readonly Lock _gate = new();
    // Read without the lock on the way in: writers (decoders, the glyph atlas) index it per pixel.
    private volatile byte[]? _pixels;
    private Task<byte[]?>? _reading;
    private bool _unreadable;

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[checked(width * height * 4)];
    }

    public Texture(int width, int height, byte[] rgba, string name = "") : this(width, height, name)
    {
        SetPixels(rgba, bottomRowFirst: false);
    }

    private Texture(int width, int height, string name, Func<byte[]> source)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _source = source;
    }

    /// <summary>
    /// A picture of a known size whose RGBA bytes (top row first) <paramref name="read"/> gives on
    /// demand, e.g. by decoding its file; it may throw <see cref="InvalidDataException"/> or
    /// <see cref="IOException"/>, which is logged once and leaves the picture blank.
    /// </summary>
    public static Texture FromSource(int width, int height, string name, Func<byte[]> read) => new(width, height, name, read);

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, top row first, read now if they are not held. Call <see cref="MarkChanged"/> after writing into it directly.</summary>
    public byte[] Pixels => _pixels ?? (TryGetPixels(out var pixels) ? pixels : BlankPixels());

    /// <summary>Whether the pixels are held now (a picture from a source holds none until first used).</summary>
    public bool HasPixels
    {
        get
        {
            lock (_gate) return _pixels != null;
        }
    }

    /// <summary>Whether the pixels can be dropped and read again from where they came from.</summary>
    public bool CanReread => _source != null;

    /// <summary>Rises on every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Rises on every <see cref="Release"/>; renderers drop their copy when it does.</summary>
    public int Releases { get; private set; }

    /// <summary>Smooth (bilinear) sampling when scaled; pixel art and masks may switch it off.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The pixels, read from the source if needed; false when the source could not give them.</summary>
    public bool TryGetPixels(out byte[] pixels)
    {
        Task<byte[]?> reading;
        lock (_gate)
        {
            if (_pixels != null)
            {
                pixels = _pixels;
                return true;
            }
            if (_unreadable || _source == null)
            {
                pixels = [];
                return false;
            }
            reading = _reading ??= Task.Run(ReadSource);
        }
        var read = reading.GetAwaiter().GetResult();
        lock (_gate)
        {
            if (ReferenceEquals(_reading, reading)) _reading = null;
            if (read == null)
            {
                _unreadable = true;
                pixels = [];
                return false;
            }
            pixels = _pixels ??= read;
            return true;
        }
    }

    /// <summary>Starts reading the pixels on a worker thread, so that the first draw finds them ready or nearly.</summary>
    public void Prefetch()
    {
        lock (_gate)
            if (_pixels == null && !_unreadable && _source != null) _reading ??= Task.Run(ReadSource);
    }

    /// <summary>Drops the CPU pixels of a picture that can read them again; others keep theirs.</summary>
    public void DropPixels()
    {
        if (_source == null) return;
        lock (_gate)
        {
            if (_pixels != null) FreedPixels.Add(_pixels.Length);
            _pixels = null;
            _reading = null;
        }
    }

    /// <summary>Gives back what the picture holds: renderers drop their copy, and the CPU pixels go when they can be read again.</summary>
    public void Release()
    {
        Releases++;
        DropPixels();
    }

    public void SetPixels(ReadOnlySpan<byte> rgba, bool bottomRowFirst)
    {
        var target = Pixels;
        if (rgba.Length != target.Length)
            throw new ArgumentException($"Expected {target.Length} bytes for {Width}x{Height} RGBA, got {rgba.Length}.", nameof(rgba));
        if (!bottomRowFirst)
        {
            rgba.CopyTo(target);
        }
        else
        {
            var row = Width * 4;
            for (var y = 0; y < Height; y++)
                rgba.Slice((Height - 1 - y) * row, row).CopyTo(target.AsSpan(y * row, row));
        }
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public static Texture Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var t = new Texture(width, height);
        var pixels = t.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        t.MarkChanged();
        return t;
    }

    private byte[]? ReadSource()
    {
        try
        {
            var rgba = _source!();
            if (rgba.Length == Width * Height * 4) return rgba;
            Log.Error($"Picture '{Name}' cannot be read: it gave {rgba.Length} bytes for {Width}x{Height} RGBA; it stays blank.");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Picture '{Name}' cannot be read: {e.Message}; it stays blank.");
        }
        return null;
    }

    /// <summary>A transparent picture in place of one whose source failed, for callers that copy pixels.</summary>
    private byte[] BlankPixels()
    {
        lock (_gate) return _pixels ??= new byte[checked(Width * Height * 4)];
    }
}
