using Engine.Bundles;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.story;

/// <summary>
/// A game session that opens a small test scene carrying one piece of the story scene, built by
/// that piece's own layout function, pushed the way the game pushes its screens.
/// </summary>
public abstract class StoryPieceSession : GameSession
{
    protected StoryPieceSession() : base(withServer: false) => StartToLogo();

    protected Main Main => Main.Instance!;

    /// <summary>Starts the game again from the stored files, up to the first screen.</summary>
    protected void RestartToLogo()
    {
        Restart();
        WaitForScene(SceneNames.Logo);
    }

    /// <summary>Pushes a scene whose root gets a child named <paramref name="pieceName"/> filled by <paramref name="fill"/>.</summary>
    protected void OpenPiece(string sceneName, string pieceName, Action<GameObject, GameObject> fill)
    {
        SceneRegistry.Register(sceneName, () =>
        {
            var root = Ui.Node(sceneName);
            root.AddComponent<BCScene>();
            fill(root, Ui.Node(pieceName, root));
        });
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, sceneName, null, Main.FadeSeconds));
        WaitForScene(sceneName);
    }

    /// <summary>Hands heroine n's bundle to the main controller, as the asset screen does.</summary>
    protected void LoadBundle(int heroine)
    {
        var bundle = AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", $"girl{heroine}.assetBundle"));
        Main.UseBundle(bundle);
    }

    protected T Widget<T>(string path) where T : class =>
        Host.Find(path, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    protected bool Shown(string path) => Host.Find(path, includeInactive: true)?.ActiveInHierarchy == true;
}
