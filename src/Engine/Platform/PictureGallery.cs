using System.Text;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Rendering;
using StbImageWriteSharp;

namespace Engine.Platform;

/// <summary>
/// The desktop's form of a phone's photo gallery: pictures are written as PNG files into the
/// user's pictures folder (<see cref="PlatformFolders.Pictures"/>). The file name comes from the
/// picture's name, reduced to its last part and to plain characters, so no name leaves the folder.
/// </summary>
public static class PictureGallery
{
    public const string Extension = ".png";
    public const string FallbackName = "picture";

    /// <summary>Writes the picture; false (and a logged error) when it could not be written.</summary>
    public static bool SavePng(Texture picture, string pictureName, out string path)
    {
        path = "";
        var temporary = "";
        try
        {
            path = Path.Combine(Path.GetFullPath(PlatformFolders.Pictures), FileNameFor(pictureName));
            temporary = path + ".part";
            using (var stream = File.Create(temporary))
                new ImageWriter().WritePng(picture.Pixels, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, stream);
            // A finished file replaces an older one whole; a failed write leaves no half picture behind.
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PictureGallery: could not save {pictureName}: {e.Message}");
            Discard(temporary);
            return false;
        }
    }

    private static void Discard(string temporary)
    {
        try
        {
            if (temporary.Length > 0) File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"PictureGallery: could not remove {temporary}: {e.Message}");
        }
    }

    /// <summary>The file name a picture name is saved under: its last path part without extension, plain characters only, ".png".</summary>
    public static string FileNameFor(string pictureName)
    {
        var last = pictureName.Split('/', '\\').LastOrDefault() ?? "";
        var stem = Path.GetFileNameWithoutExtension(last);
        var plain = new StringBuilder(stem.Length);
        foreach (var c in stem) plain.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        var name = plain.ToString().Trim('_');
        return (name.Length > 0 ? name : FallbackName) + Extension;
    }
}
