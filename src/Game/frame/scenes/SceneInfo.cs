using Engine.Objects;
using Engine.Scenes;

namespace Game.frame;

public partial class BCSceneManager
{
    /// <summary>One stack entry: the scene's name and its root object, looked up by name when not cached.</summary>
    public sealed class SceneInfo
    {
        private readonly BCSceneManager _manager;
        private GameObject? _scene;

        internal SceneInfo(BCSceneManager manager, string name)
        {
            _manager = manager;
            this.name = name;
        }

        public string name { get; }

        public GameObject? scene
        {
            get
            {
                if (_scene is { IsDestroyed: true }) _scene = null;
                return _scene ??= FindRoot();
            }
            set => _scene = value;
        }

        // A scene whose unload was asked for is still loaded until the next frame; its old root must
        // not stand in for the fresh one (a refresh unloads and loads the same name).
        private GameObject? FindRoot()
        {
            foreach (var loaded in World.Scenes)
            {
                if (_manager.IsUnloading(loaded.Name)) continue;
                if (loaded.FindRoot(name) is { IsDestroyed: false } root) return root;
            }
            return null;
        }
    }
}
