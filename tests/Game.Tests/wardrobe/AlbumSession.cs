using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.story;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>
/// The album reached as a player reaches it: from the title menu's album button through the asset
/// screen, which downloads the album's bundle from the maker's server on loopback. Stories can be
/// played first to unlock pictures the way the game does.
/// </summary>
public abstract class AlbumSession() : StorySession(withServer: true)
{
    protected const string Scene = "scene_photo_album/";

    protected Photo_Event Album => Host.FindComponent<Photo_Event>()!;

    /// <summary>Starts the game to the title menu with the album records given, in that order.</summary>
    protected void StartWithPhotos(params PhotoData[] records)
    {
        StartToLogo();
        XmlParser.Write(records, Engine.Config.PlatformFolders.Data + DataPaser.PhotoDataFileName,
            overwrite: true, security: true, onlyPublic: true, showDebugLogging: false);
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        Restart();
        OpenAlbumFromTitle();
    }

    /// <summary>From a started game: the title menu, its album button, the download question answered, the album.</summary>
    protected void OpenAlbumFromTitle()
    {
        WaitForScene(SceneNames.IntroMain);
        while (Popup.stack.Count > 0) Popup.ClosPopUP(false);
        Click("scene_intro_main/menu/small/btn_album");
        WaitForScene(SceneNames.LoadAsset);
        if (Popup.notice is { ActiveSelf: true }) Click("Popup/notice/boxGroup/btnGroup/one/yes");
        WaitForScene(SceneNames.PhotoAlbum);
    }

    protected static PhotoData Owned(int group, int girlNo, int have = 1) => new() { groupNo = group, girlNo = girlNo, have = have };

    protected string[] Counts => Album.photoCountTxt.Select(l => l!.Text).ToArray();

    protected string[] Covers => Album.folderPhoto.Select(c => c!.GetComponent<Sprite>()!.SpriteName).ToArray();

    protected bool Shown(string path) => Host.Find(path, includeInactive: true) is { ActiveInHierarchy: true };

    /// <summary>The slot's picture is shown in place of its placeholder (on its page, shown or not).</summary>
    protected bool Unlocked(int group, int girlNo)
    {
        var prefix = AlbumFolder.OfGroup(group)!.PhotoPrefix;
        return Host.Find(Slot(group, girlNo) + prefix + girlNo, includeInactive: true)!.ActiveSelf
            && !Host.Find(Slot(group, girlNo) + "default", includeInactive: true)!.ActiveSelf;
    }

    /// <summary>The slot of heroine number girlNo on folder group's page.</summary>
    protected string Slot(int group, int girlNo) => $"{Scene}contents{group}/content/grid/slot{girlNo}/";
}
