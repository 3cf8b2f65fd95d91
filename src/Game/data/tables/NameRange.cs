using System.Globalization;

namespace Game.data;

/// <summary>Runs of names that count a trailing number up by one ("text_04".."text_08").</summary>
internal static class NameRange
{
    /// <summary>count names: prefix + first, prefix + (first + 1), ...</summary>
    public static string[] Numbered(string prefix, int first, int count) =>
        Enumerable.Range(first, count).Select(n => prefix + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>count keys "text_NN" from the given number, two digits wide.</summary>
    public static string[] TextKeys(int first, int count) =>
        Enumerable.Range(first, count).Select(n => "text_" + n.ToString("00", CultureInfo.InvariantCulture)).ToArray();
}
