using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Localization;

namespace Game.Tests.content;

/// <summary>The shipped content as the game finds it next to the program, and the repository's art catalogue.</summary>
public static partial class ContentFolder
{
    public static readonly string[] Languages = ["TW", "JP"];

    public static string DataXml(string language) => Path.Combine(AppContext.BaseDirectory, "DataXML", language);

    /// <summary>Paths of the data files present for the language, without extension, "/" separated.</summary>
    public static SortedSet<string> ExistingFiles(string language)
    {
        var root = DataXml(language);
        if (!Directory.Exists(root)) return new SortedSet<string>(StringComparer.Ordinal);
        return new SortedSet<string>(
            Directory.GetFiles(root, "*.xml", SearchOption.AllDirectories)
                .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/')),
            StringComparer.Ordinal);
    }

    public static bool Exists(string language, ContentFile file) => File.Exists(Path.Combine(DataXml(language), file.Path + ".xml"));

    /// <summary>The files of the reference list present in the language, with their kind.</summary>
    public static IEnumerable<ContentFile> Present(string language, params ContentKind[] kinds) =>
        RequiredContent.Files.Where(f => kinds.Contains(f.Kind) && Exists(language, f));

    /// <summary>
    /// The present files of the kinds, each loaded through its loader operation in that language;
    /// a loader warning or error, or a file without records, is a fault.
    /// </summary>
    public static IEnumerable<(ContentFile File, List<T> Records)> LoadPresent<T>(string language, List<string> faults, params ContentKind[] kinds)
    {
        using var _ = new ContentLanguage(language);
        foreach (var file in Present(language, kinds))
        {
            using var log = new LogCapture();
            var records = file.Load().Cast<T>().ToList();
            faults.AddRange(log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => $"{language}/{file}: {e.Message}"));
            if (records.Count == 0) faults.Add($"{language}/{file}: no records");
            yield return (file, records);
        }
    }

    public static Dictionary<string, string> Texts(string language) =>
        Localization.ReadTable(Path.Combine(AppContext.BaseDirectory, Localization.Folder, language));

    /// <summary>The repository root, found from the test's program folder.</summary>
    public static string Repository
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Corvalen.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("Corvalen.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Every name the art catalogue writes in double quotes, with its ranges ("a_1" .. "a_5") counted out.</summary>
    public static HashSet<string> CatalogueNames { get; } = ReadCatalogue();

    private static HashSet<string> ReadCatalogue()
    {
        var text = File.ReadAllText(Path.Combine(Repository, "docs", "art-catalogue.md"));
        var names = QuotedName().Matches(text).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        foreach (Match range in NameRange().Matches(text))
        {
            if (range.Groups[1].Value != range.Groups[3].Value) continue;
            for (var n = int.Parse(range.Groups[2].Value); n <= int.Parse(range.Groups[4].Value); n++) names.Add(range.Groups[1].Value + n);
        }
        return names;
    }

    [GeneratedRegex("\"([A-Za-z0-9_]+)\"")]
    private static partial Regex QuotedName();

    [GeneratedRegex("\"([A-Za-z0-9_]*?)([0-9]+)\" *\\.\\. *\"([A-Za-z0-9_]*?)([0-9]+)\"")]
    private static partial Regex NameRange();
}
