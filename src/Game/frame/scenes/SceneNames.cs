/*
 * Holds the strings by which BCSceneManager loads, unloads and compares scenes and SceneInfo finds
 * their root objects, so a changed value must match the scene and its root.
 */
namespace Game.frame;

/// <summary>The names of the game's screen scenes; each scene's root object carries the same name.</summary>
public static class SceneNames
{
    public const string Logo = "scene_logo";
    public const string Permission = "scene_permission";
    public const string Intro = "scene_intro";
    public const string IntroMain = "scene_intro_main";
    public const string Home = "scene_home";
    public const string LoadAsset = "scene_load_asset";
    public const string Story = "scene_story";
    public const string Talk = "scene_talk";
    public const string LookChange = "scene_look_change";
    public const string PhotoAlbum = "scene_photo_album";

    /// <summary>
    /// Listed by hand: a constant added above is missing here until it is entered too.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        [Logo, Permission, Intro, IntroMain, Home, LoadAsset, Story, Talk, LookChange, PhotoAlbum];
}
