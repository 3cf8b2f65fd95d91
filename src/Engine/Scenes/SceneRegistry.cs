namespace Engine.Scenes;

/// <summary>
/// Scene layouts by name. A layout builds the scene's object tree; root objects it creates go into
/// the scene being loaded. Controllers are components that layouts attach, so logic stays apart.
/// </summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action> Layouts = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Layouts.Keys;

    public static void Register(string sceneName, Action buildLayout) => Layouts[sceneName] = buildLayout;

    public static bool IsRegistered(string sceneName) => Layouts.ContainsKey(sceneName);

    internal static bool TryGet(string sceneName, out Action buildLayout) => Layouts.TryGetValue(sceneName, out buildLayout!);
}
