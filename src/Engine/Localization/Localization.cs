using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Localization;

/// <summary>
/// The localisation table: texts by key for the current language code ("TW" or "JP"). Tables are
/// flat JSON objects in "Localization/{code}/*.json" under the program folder; every file of the
/// language folder is merged.
/// </summary>
public static class Localization
{
    public const string Folder = "Localization";

    private static readonly object Gate = new();
    private static Dictionary<string, string> _texts = new();
    private static string _language = "TW";
    private static string _root = AppContext.BaseDirectory;

    /// <summary>Raised after the language changed and its table was loaded.</summary>
    public static event Action? LanguageChanged;

    public static string CurrentLanguage
    {
        get { lock (Gate) return _language; }
        set => Load(value);
    }

    /// <summary>The folder that holds "Localization/"; the program folder unless a test points elsewhere.</summary>
    public static string Root
    {
        get { lock (Gate) return _root; }
        set
        {
            lock (Gate) _root = value;
            Load(CurrentLanguage);
        }
    }

    /// <summary>The text for the key, or the key itself when the table has none.</summary>
    public static string Get(string key)
    {
        lock (Gate) return _texts.TryGetValue(key, out var text) ? text : key;
    }

    public static bool Has(string key)
    {
        lock (Gate) return _texts.ContainsKey(key);
    }

    /// <summary>Every key of the current table.</summary>
    public static IReadOnlyCollection<string> Keys
    {
        get { lock (Gate) return _texts.Keys.ToArray(); }
    }

    /// <summary>Replaces the table with the given texts (tests, tools).</summary>
    public static void Set(string language, IReadOnlyDictionary<string, string> texts)
    {
        lock (Gate)
        {
            _language = language;
            _texts = new Dictionary<string, string>(texts);
        }
        LanguageChanged?.Invoke();
    }

    private static void Load(string language)
    {
        var texts = ReadTable(Path.Combine(Root, Folder, language));
        lock (Gate)
        {
            _language = language;
            _texts = texts;
        }
        LanguageChanged?.Invoke();
    }

    /// <summary>Reads and merges every table file of one language folder; a bad file is logged and skipped.</summary>
    public static Dictionary<string, string> ReadTable(string folder)
    {
        var texts = new Dictionary<string, string>();
        if (!Directory.Exists(folder)) return texts;
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? new();
                foreach (var (key, text) in table)
                {
                    if (!texts.TryAdd(key, text))
                        Log.Warning($"Localization: key [{key}] defined twice; {Path.GetFileName(file)} ignored for it");
                }
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                Log.Error($"Localization: cannot read {file}: {e.Message}");
            }
        }
        return texts;
    }
}
