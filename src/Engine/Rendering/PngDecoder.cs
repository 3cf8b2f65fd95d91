using StbImageSharp;

namespace Engine.Rendering;

/// <summary>Decodes PNG (and JPEG) bytes into a CPU texture with no graphics context.</summary>
public static class PngDecoder
{
    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a picture.</summary>
    public static Texture Decode(byte[] bytes, string name = "")
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"Picture '{name}' cannot be decoded: {e.Message}", e);
        }
        return new Texture(image.Width, image.Height, image.Data, name);
    }

    public static Texture Load(string path) => Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
}
