using Engine.Storage;

namespace Game.services;

/// <summary>One SDK settings record per kind, read from the packaged resources on first use and kept for the run.</summary>
internal static class LoadedSdkSettings<T> where T : OrvoSDKDataSettings, new()
{
    private static readonly Lock Gate = new();
    private static T? _record;

    public static T Get(string resourceName)
    {
        lock (Gate) return _record ??= OrvoSDKDataSettings.Load<T>(PackagedResources.Shared, resourceName);
    }

    /// <summary>A new run reads the record again.</summary>
    public static void Forget()
    {
        lock (Gate) _record = null;
    }
}
