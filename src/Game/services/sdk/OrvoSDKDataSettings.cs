using System.Text.Json;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.services;

/// <summary>
/// The ad networks' identifiers: a record kept as a packaged resource ("{ResourceName}.json", a JSON
/// object whose "kind" names the record), with the settings "Sdk:OfferwallPlacementName" and
/// "Sdk:VideoAdKey" above it. The video key is a network credential, so neither the log nor
/// <see cref="ToString"/> ever shows it.
/// </summary>
public abstract class OrvoSDKDataSettings
{
    public const string DefaultOfferwallPlacementName = "offerwall_unit";

    /// <summary>The video key until one is configured; the video network loads nothing with it.</summary>
    public const string VideoAdKeyPlaceholder = "Enter the rewarded-video ad unit id in the SDK settings";

    public const string OfferwallPlacementSetting = "Sdk:OfferwallPlacementName";
    public const string VideoAdKeySetting = "Sdk:VideoAdKey";
    public const string KindProperty = "kind";

    public string OfferwallPlacementName { get; private set; } = DefaultOfferwallPlacementName;
    public string VideoAdKey { get; private set; } = VideoAdKeyPlaceholder;

    public override string ToString() => $"{GetType().Name} {{ OfferwallPlacementName = {OfferwallPlacementName}, VideoAdKey = (hidden) }}";

    /// <summary>The record of that resource, its defaults where the resource is missing or of another kind, then the settings.</summary>
    internal static T Load<T>(PackagedResources resources, string resourceName) where T : OrvoSDKDataSettings, new()
    {
        var record = new T();
        var stored = ReadResource(resources, resourceName);
        record.OfferwallPlacementName = Settings.Get(OfferwallPlacementSetting, stored?.Placement ?? DefaultOfferwallPlacementName);
        record.VideoAdKey = Settings.Get(VideoAdKeySetting, stored?.VideoKey ?? VideoAdKeyPlaceholder);
        return record;
    }

    private sealed record StoredValues(string? Placement, string? VideoKey);

    private static StoredValues? ReadResource(PackagedResources resources, string resourceName)
    {
        try
        {
            if (!resources.TryOpen(resourceName, out var stream))
            {
                Log.Info($"OrvoSDKSettings: no {resourceName} resource; the defaults are used");
                return null;
            }
            using (stream)
            using (var document = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }))
            {
                var root = document.RootElement;
                if (root.ValueKind == JsonValueKind.Object && Text(root, KindProperty) == resourceName)
                    return new StoredValues(Text(root, nameof(OfferwallPlacementName)), Text(root, nameof(VideoAdKey)));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // The reason may quote the file, and the file holds a key: only the fact is logged.
        }
        Log.Warning($"OrvoSDKSettings: the {resourceName} resource is not a readable {resourceName} record; the defaults are used");
        return null;
    }

    /// <summary>A text property, null when absent or empty; any other kind of value makes the record unreadable.</summary>
    private static string? Text(JsonElement record, string property)
    {
        if (!record.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        var text = value.GetString();
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
