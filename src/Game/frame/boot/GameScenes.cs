using Engine.Rendering;
using Engine.Scenes;

namespace Game.frame;

/// <summary>Every scene of the game with its layout; the base scene is loaded first and never leaves.</summary>
public static class GameScenes
{
    public const string Base = "scene_base";

    public static void RegisterAll()
    {
        SceneRegistry.Register(Base, BaseSceneLayout.Build);
        SceneRegistry.Register(SceneNames.Logo, LogoSceneLayout.Build);
        SceneRegistry.Register(SceneNames.Permission, BootSceneLayouts.BuildPermission);
        SceneRegistry.Register(SceneNames.Intro, BootSceneLayouts.BuildIntro);
        SceneRegistry.Register(SceneNames.LoadAsset, LoadAssetSceneLayout.Build);
        SceneRegistry.Register(SceneNames.IntroMain, TitleSceneLayout.Build);
        SceneRegistry.Register(SceneNames.Story, story.StorySceneLayout.Build);
        SceneRegistry.Register(SceneNames.Home, home.HomeSceneLayout.Build);
        SceneRegistry.Register(SceneNames.Talk, talk.TalkSceneLayout.Build);
        SceneRegistry.Register(SceneNames.PhotoAlbum, wardrobe.PhotoAlbumSceneLayout.Build);
        SceneRegistry.Register(SceneNames.LookChange, wardrobe.LookChangeSceneLayout.Build);
    }

    /// <summary>Loads the interface sprites, registers the scenes and loads the base scene, which opens the first screen.</summary>
    public static void Start()
    {
        if (!Atlases.All.Any(a => a.Name.StartsWith("ui_", StringComparison.Ordinal))) InterfaceAtlases.LoadAll();
        RegisterAll();
        World.LoadScene(Base);
    }
}
