using Engine.Config;
using Engine.Storage;

namespace Game.Tests.playthrough;

/// <summary>
/// Compares what the game stored, read straight from the settings store by key text and from the
/// two progress files, with what the model says must be there; returns one line per difference.
/// </summary>
public static class StoredState
{
    public static List<string> Differences(RulesModel model) =>
        StoredView.Of(model).Differences(StoredView.Read(KeyValueStore.Shared, PlatformFolders.Data, model.Keys.Keys, model.Texts.Keys));
}
