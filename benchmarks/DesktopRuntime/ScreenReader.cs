using System.Runtime.InteropServices;

namespace DesktopRuntime;

/// <summary>
/// Reads the root window of an X display: single pixels, and a coarse sample (every
/// <see cref="SampleRowStep"/>th row) that is cheap enough to take every 10 ms.
/// </summary>
public sealed class ScreenReader : IDisposable
{
    public const int SampleRowStep = 16;

    private IntPtr _display;
    private readonly nuint _root;

    private ScreenReader(IntPtr display)
    {
        _display = display;
        _root = X11.XDefaultRootWindow(display);
        var screen = X11.XDefaultScreen(display);
        Width = X11.XDisplayWidth(display, screen);
        Height = X11.XDisplayHeight(display, screen);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Connects to the display, or null while it does not answer yet.</summary>
    public static ScreenReader? TryOpen(string displayName)
    {
        var display = X11.XOpenDisplay(displayName);
        return display == IntPtr.Zero ? null : new ScreenReader(display);
    }

    public Rgb PixelAt(int x, int y)
    {
        var pixel = Grab(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1), 1, 1);
        return new Rgb(pixel[2], pixel[1], pixel[0]);
    }

    /// <summary>Every sampled row, one after the other, four bytes a pixel.</summary>
    public byte[] Sample()
    {
        var rowBytes = Width * 4;
        var rows = (Height + SampleRowStep - 1) / SampleRowStep;
        var sample = new byte[rows * rowBytes];
        for (var row = 0; row < rows; row++)
            Grab(0, row * SampleRowStep, Width, 1).CopyTo(sample, row * rowBytes);
        return sample;
    }

    /// <summary>True when some sampled pixel is not black.</summary>
    public static bool ShowsPicture(byte[] sample)
    {
        for (var i = 0; i < sample.Length; i += 4)
            if (sample[i] != 0 || sample[i + 1] != 0 || sample[i + 2] != 0) return true;
        return false;
    }

    /// <summary>The region's pixels as blue, green, red, unused; rows packed.</summary>
    private byte[] Grab(int x, int y, int width, int height)
    {
        var handle = X11.XGetImage(_display, _root, x, y, (uint)width, (uint)height, X11.AllPlanes, X11.ZPixmap);
        if (handle == IntPtr.Zero) throw new InvalidOperationException("The display refused to hand out its screen.");
        try
        {
            var image = Marshal.PtrToStructure<X11.XImage>(handle);
            if (image.BitsPerPixel != 32 || image.ByteOrder != X11.LsbFirst)
                throw new InvalidOperationException($"Unsupported screen format: {image.BitsPerPixel} bits a pixel, byte order {image.ByteOrder}; start the display with depth 24.");
            var pixels = new byte[width * height * 4];
            for (var row = 0; row < height; row++)
                Marshal.Copy(image.Data + row * image.BytesPerLine, pixels, row * width * 4, width * 4);
            return pixels;
        }
        finally
        {
            X11.XDestroyImage(handle);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        X11.XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
