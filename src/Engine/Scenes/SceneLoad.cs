namespace Engine.Scenes;

/// <summary>A scene load or unload in progress; <see cref="isDone"/> turns true once it completed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool isDone { get; internal set; }

    /// <summary>False when the scene name was not registered (or not loaded, for an unload).</summary>
    public bool Succeeded { get; internal set; } = true;
}
