using System.Security.Cryptography;
using System.Text;

namespace Game.story;

/// <summary>
/// The key a shown line is read under: its story file, a hash of what it showed (speaker and
/// text) and how many earlier lines of the file show the same. Lines added to a file later have
/// keys of their own, and the lines around them keep theirs.
/// </summary>
public static class LineKeys
{
    public static string Of(string storyFile, int index, Func<int, (string Speaker, string Text)> shownAt)
    {
        var shown = shownAt(index);
        var repeats = 0;
        for (var i = 0; i < index; i++)
            if (shownAt(i) == shown) repeats++;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(shown.Speaker + "\u001f" + shown.Text));
        return storyFile + "|" + Convert.ToHexString(hash, 0, 12) + "|" + repeats;
    }
}
