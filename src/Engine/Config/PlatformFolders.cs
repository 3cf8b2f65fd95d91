namespace Engine.Config;

/// <summary>
/// Where the game keeps its files on the player's machine, after the platform's conventions
/// (XDG on Linux, the application-data folders on Windows and macOS). Every folder can be
/// overridden by a setting: "Folders:Data", "Folders:Cache", "Folders:Config", "Folders:Pictures".
/// </summary>
public static class PlatformFolders
{
    public const string AppFolderName = "corvalen-dating-sim";

    /// <summary>The private persistent data folder (progress files, the key-value store).</summary>
    public static string Data => Ensure(DataPath);

    /// <summary>
    /// The data folder's path without making the folder, for code whose own file operations make
    /// it and report a failure: a file standing where the folder must go then fails those, not this.
    /// </summary>
    public static string DataPath => Settings.Get("Folders:Data", "") is { Length: > 0 } d ? d : DefaultData();

    /// <summary>The temporary cache folder (downloaded bundles, ad pictures).</summary>
    public static string Cache => Ensure(Settings.Get("Folders:Cache", "") is { Length: > 0 } d ? d : DefaultCache());

    /// <summary>Where saved pictures go (the desktop's stand-in for a phone's gallery).</summary>
    public static string Pictures => Ensure(Settings.Get("Folders:Pictures", "") is { Length: > 0 } d ? d : DefaultPictures());

    /// <summary>The settings folder ("settings.json", the window's place).</summary>
    public static string Config => Ensure(ConfigFolder(Settings.Get("Folders:Config", "") is { Length: > 0 } d ? d : null));

    internal static string ConfigFolder(string? overrideValue) =>
        overrideValue ?? Combine(OperatingSystem.IsWindows() ? Env("APPDATA", Home(), "AppData", "Roaming")
            : OperatingSystem.IsMacOS() ? Path.Combine(Home(), "Library", "Application Support")
            : Env("XDG_CONFIG_HOME", Home(), ".config"));

    private static string DefaultData() => Combine(OperatingSystem.IsWindows() ? Env("LOCALAPPDATA", Home(), "AppData", "Local")
        : OperatingSystem.IsMacOS() ? Path.Combine(Home(), "Library", "Application Support")
        : Env("XDG_DATA_HOME", Home(), ".local", "share"));

    private static string DefaultCache() => Combine(OperatingSystem.IsWindows() ? Path.Combine(Env("LOCALAPPDATA", Home(), "AppData", "Local"), "Cache")
        : OperatingSystem.IsMacOS() ? Path.Combine(Home(), "Library", "Caches")
        : Env("XDG_CACHE_HOME", Home(), ".cache"));

    private static string DefaultPictures()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures)) pictures = Path.Combine(Home(), "Pictures");
        return Path.Combine(pictures, AppFolderName);
    }

    private static string Combine(string root) => Path.Combine(root, AppFolderName);

    private static string Env(string variable, params string[] fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(value) ? Path.Combine(fallback) : value;
    }

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
