/*
 * Binds the Xlib functions through which ScreenReader opens a display, finds its root window and
 * size, and copies pixels from it.
 */
using System.Runtime.InteropServices;

namespace DesktopRuntime;

/// <summary>The few libX11 calls needed to read the screen of a display.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";

    public const int ZPixmap = 2;
    public const int LsbFirst = 0;
    public static readonly nuint AllPlanes = nuint.MaxValue;

    /// <summary>The leading fields of Xlib's XImage, as far as reading pixels needs them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XImage
    {
        /// <summary>
        /// Order and types must match Xlib's C structure, because the marshaller reads by offset:
        /// even fields that ScreenReader ignores hold the place of those after them.
        /// </summary>
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public IntPtr Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    /// <summary>
    /// Returns zero when no connection can be made, which TryOpen turns into null so that a
    /// starting server can be polled.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(Library)]
    public static partial int XDisplayHeight(IntPtr display, int screen);

    /// <summary>
    /// Returns zero on failure; otherwise the caller owns the image and must pass it to
    /// XDestroyImage, which frees the pixels at Data too.
    /// </summary>
    [LibraryImport(Library)]
    public static partial IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(Library)]
    public static partial int XDestroyImage(IntPtr image);
}
