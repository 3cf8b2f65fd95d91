using StbImageSharp;

namespace Engine.Rendering;

/// <summary>Decodes PNG (and JPEG) bytes into a CPU texture with no graphics context.</summary>
public static class PngDecoder
{
    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a picture.</summary>
    public static Texture Decode(byte[] bytes, string name = "")
    {
        var image = DecodeImage(bytes, name);
        return new Texture(image.Width, image.Height, image.Data, name);
    }

    public static Texture Load(string path) => Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>
    /// A texture of the picture's size, read from its header, whose pixels are decoded from the
    /// bytes when first needed and again after they were dropped. Throws <see cref="InvalidDataException"/>
    /// when the header is not a picture's.
    /// </summary>
    public static Texture Deferred(string name, ReadOnlySpan<byte> header, Func<byte[]> bytes)
    {
        var (width, height) = Size(header, name);
        return Texture.FromSource(width, height, name, () =>
        {
            var image = DecodeImage(bytes(), name);
            if (image.Width != width || image.Height != height)
                throw new InvalidDataException($"Picture '{name}' is {image.Width}x{image.Height}, not the {width}x{height} its header said.");
            return image.Data;
        });
    }

    /// <summary>A file's picture, decoded when first needed (see <see cref="Deferred"/>); the header is read now.</summary>
    public static Texture Deferred(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var header = new byte[HeaderBytes];
        int read;
        using (var file = File.OpenRead(path)) read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return Deferred(name, header.AsSpan(0, read), () => File.ReadAllBytes(path));
    }

    /// <summary>Enough of the start of a PNG or baseline JPEG to find its size.</summary>
    private const int HeaderBytes = 64 * 1024;

    private static (int Width, int Height) Size(ReadOnlySpan<byte> header, string name)
    {
        unsafe
        {
            fixed (byte* start = header)
            {
                using var stream = new UnmanagedMemoryStream(start, header.Length);
                ImageInfo? info;
                try
                {
                    info = ImageInfo.FromStream(stream);
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException)
                {
                    info = null;
                }
                if (info is not { Width: > 0, Height: > 0 } size) throw new InvalidDataException($"Picture '{name}' has no picture header.");
                return (size.Width, size.Height);
            }
        }
    }

    private static ImageResult DecodeImage(byte[] bytes, string name)
    {
        try
        {
            return ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"Picture '{name}' cannot be decoded: {e.Message}", e);
        }
    }
}
