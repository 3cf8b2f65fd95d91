using Engine.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace Engine.Config;

/// <summary>
/// One configuration for the whole game, read at start: defaults at the call site, then the
/// settings file "settings.json" in the configuration folder, then environment variables
/// prefixed "CORVALEN_" (":" written as "__"), then command-line options ("--Key=value").
/// Tests replace values with <see cref="Override"/>.
/// </summary>
public static class Settings
{
    public const string EnvironmentPrefix = "CORVALEN_";
    public const string FileName = "settings.json";

    private static readonly object Gate = new();
    private static IConfiguration? _configuration;
    private static readonly Dictionary<string, string?> Overrides = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Builds the configuration from the standard sources; called once by the program's entry.</summary>
    public static void Load(string[] commandLine)
    {
        var file = Path.Combine(PlatformFolders.ConfigFolder(BootstrapValue("Folders:Config", commandLine)), FileName);
        IConfiguration configuration;
        try
        {
            configuration = Build(file, commandLine);
        }
        catch (InvalidDataException e)
        {
            // A hand-edited file with a typo must not keep the game from starting; the other sources still count.
            Log.Error($"Settings: {file} is not valid JSON and is ignored: {e.InnerException?.Message ?? e.Message}");
            configuration = Build(null, commandLine);
        }
        lock (Gate) _configuration = configuration;
    }

    private static IConfiguration Build(string? file, string[] commandLine)
    {
        var builder = new ConfigurationBuilder();
        if (file != null) builder.AddJsonFile(file, optional: true, reloadOnChange: false);
        return builder.AddEnvironmentVariables(EnvironmentPrefix).AddCommandLine(commandLine).Build();
    }

    public static string Get(string key, string defaultValue)
    {
        lock (Gate)
        {
            if (Overrides.TryGetValue(key, out var o)) return o ?? defaultValue;
            _configuration ??= new ConfigurationBuilder().AddEnvironmentVariables(EnvironmentPrefix).Build();
            var value = _configuration[key];
            return string.IsNullOrEmpty(value) ? defaultValue : value;
        }
    }

    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(Get(key, ""), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static bool GetBool(string key, bool defaultValue) =>
        bool.TryParse(Get(key, ""), out var v) ? v : defaultValue;

    /// <summary>Whether any source gives the key a non-empty value.</summary>
    public static bool IsSet(string key) => Get(key, "") != "";

    /// <summary>Sets (or with null, clears) a value above every other source.</summary>
    public static void Override(string key, string? value)
    {
        lock (Gate)
        {
            if (value == null) Overrides.Remove(key);
            else Overrides[key] = value;
        }
    }

    private static string? BootstrapValue(string key, string[] commandLine)
    {
        var fromCommandLine = new ConfigurationBuilder().AddCommandLine(commandLine).Build()[key];
        if (!string.IsNullOrEmpty(fromCommandLine)) return fromCommandLine;
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentPrefix + key.Replace(":", "__"));
        return string.IsNullOrEmpty(fromEnvironment) ? null : fromEnvironment;
    }
}
