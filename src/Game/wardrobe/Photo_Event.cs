/*
 * Turns the owned picture records into what the album shows, then routes taps by object name.
 * Start loads the records before bindUIPhotoData reads them, and that pass fills the covers,
 * counts and thumbnails through openPhoto. A folder tap runs chooseFolder, whose coroutine
 * MoveStart moves the marker and only then switches the page, with clickFlag holding off further
 * folder taps meanwhile. A thumbnail tap fills and shows the full view, which a tap on the picture
 * or the back key closes. Folder arrays are indexed by group number minus 1 and thumbnail arrays
 * by heroine number minus 1.
 */
using System.Collections;
using System.Globalization;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;
using Game.frame;
using OrvoSDK;

namespace Game.wardrobe;

/// <summary>
/// The photo album: four folders with their unlocked counts and covers, a page of thumbnails per
/// folder with the marker moving beside the chosen one, and an unlocked picture full screen, from
/// where it can be saved to the pictures folder.
/// </summary>
public class Photo_Event : EventManager
{
    public const float MarkerX = -102;
    /// <summary>
    /// Share of the way covered per second, not a distance: at 5, progress reaches 1 after 1 / 5 =
    /// 0.2 s however far apart the folders are.
    /// </summary>
    public const float MarkerSpeed = 5;
    public const string FullPicture = "photo";
    public const string SaveButton = "illust_save";
    public const string BackButton = "back_btn";

    /// <summary>
    /// Name parts that identify a thumbnail tap; OnClick hands the whole object name on as the
    /// picture's name.
    /// </summary>
    private static readonly string[] ThumbnailMarks = ["self_", "date_", "ending_", "bikini_"];

    public GameObject? arrow;
    public GameObject[] toggleContents = new GameObject[4];
    public Label? titleTxt;
    public Label?[] photoCountTxt = new Label?[4];
    public GameObject?[] folderPhoto = new GameObject?[4];
    public GameObject?[] selfPhoto = new GameObject?[AlbumFolder.Photos];
    public GameObject?[] datePhoto = new GameObject?[AlbumFolder.Photos];
    public GameObject?[] endingPhoto = new GameObject?[AlbumFolder.Photos];
    public GameObject?[] bikiniPhoto = new GameObject?[AlbumFolder.Photos];
    public GameObject? fullPhoto;
    public GameObject? titleBtn;

    /// <summary>The marker is moving; folder taps wait for it.</summary>
    public bool clickFlag;

    /// <summary>
    /// Heroine number of each folder's cover, where 0 means none chosen yet; bindUIPhotoData sets a
    /// cover only while its number is 0, so running it again keeps the earlier one.
    /// </summary>
    public int selfFolderPhotoNo;
    public int dateFolderPhotoNo;
    public int endingFolderPhotoNo;
    public int bikiniFolderPhotoNo;

    /// <summary>
    /// The guard is registered only while the album is enabled, and OnDisable has to pass the same
    /// method for the removal to match.
    /// </summary>
    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.WayBack, closeFullPhotoOnBack);

    protected override void OnDisable() => BackKeyGuards.Remove(closeFullPhotoOnBack);

    protected override void Start()
    {
        if (titleTxt != null) titleTxt.Text = Localization.Get(AlbumFolder.All[0].TitleKey);
        OrvoADLib.Instance?.HideADMainIcon();
        DataPaser.Instance.getPhotoData();
        bindUIPhotoData();
    }

    /// <summary>Unlocks the owned pictures, gives each folder the first of them as its cover and counts them.</summary>
    public void bindUIPhotoData()
    {
        var counts = new int[AlbumFolder.All.Count];
        foreach (var record in DataInfo.Instance.photoDataList)
        {
            // Records that are not owned, or whose group has no folder, count nowhere and unlock
            // nothing.
            if (record.have != 1 || AlbumFolder.OfGroup(record.groupNo) is not { } folder) continue;
            // The list order decides the cover: if heroines 3 and 1 are owned in that order, 3
            // becomes the cover and 1 only adds to the count.
            if (CoverNo(folder.GroupNo) == 0)
            {
                SetCoverNo(folder.GroupNo, record.girlNo);
                if (folderPhoto[folder.GroupNo - 1]?.GetComponent<Sprite>() is { } cover)
                    cover.SpriteName = folder.CoverPrefix + record.girlNo.ToString(CultureInfo.InvariantCulture);
            }
            openPhoto(folder.GroupNo, record.girlNo);
            counts[folder.GroupNo - 1]++;
        }
        for (var i = 0; i < counts.Length; i++)
            if (photoCountTxt[i] is { } label) label.Text = "(" + counts[i].ToString(CultureInfo.InvariantCulture) + "/5)";
    }

    /// <summary>Shows the picture of heroine number girlNo (1..5) in the folder's page in place of its placeholder.</summary>
    public void openPhoto(int groupNo, int girlNo)
    {
        if (AlbumFolder.OfGroup(groupNo) is not { } folder || girlNo is < 1 or > AlbumFolder.Photos) return;
        if (Thumbnails(groupNo)[girlNo - 1] is not { } slot) return;
        var name = folder.PhotoPrefix + girlNo.ToString(CultureInfo.InvariantCulture);
        slot.Find("default")?.SetActive(false);
        if (slot.Find(name) is not { } picture) return;
        picture.SetActive(true);
        // The texture is fetched only while the sprite has none, so unlocking the same picture
        // again does not load it twice.
        if (picture.GetComponent<Sprite>() is { CustomTexture: null } sprite) sprite.SetTexture(Main.Instance?.getPhotoSprite(name));
    }

    public override void OnClick(GameObject gui)
    {
        var name = gui.Name;
        if (name == BackButton) BCSceneManager.Instance.SetBackKeyAction();
        else if (name.Contains("folder", StringComparison.Ordinal)) chooseFolder(name);
        else if (Array.Exists(ThumbnailMarks, m => name.Contains(m, StringComparison.Ordinal))) showFullPhoto(name);
        else if (name == FullPicture) closeFullPhoto();
        else if (name == SaveButton) Main.Instance?.savePhoto(FullSprite?.SpriteName ?? "");
    }

    private void chooseFolder(string name)
    {
        // A second coroutine started during a move would pull the same marker towards another
        // folder.
        if (clickFlag || arrow == null) return;
        var folder = AlbumFolder.All.FirstOrDefault(f => f.ObjectName == name);
        var target = new Vector3(MarkerX, folder?.MarkerY ?? 0, 0);
        var title = folder == null ? "" : Localization.Get(folder.TitleKey);
        // Group numbers start at 1 and pages at 0, so group 3 opens page 2; a name matching no
        // folder falls back to page 0 with an empty title.
        StartCoroutine(MoveStart(target, (folder?.GroupNo ?? 1) - 1, title));
    }

    /// <summary>Moves the marker to the folder in about 0.2 s, then shows its title and page.</summary>
    public IEnumerator MoveStart(Vector3 position, int contentNo, string title)
    {
        clickFlag = true;
        var start = arrow!.Transform.LocalPosition;
        var t = 0f;
        while (true)
        {
            t += Time.deltaTime * MarkerSpeed;
            // Only the height is compared, since the folders differ by MarkerY and share MarkerX.
            // Tapping the folder already marked therefore finishes on the first pass, without
            // moving.
            if (arrow.Transform.LocalPosition.Y == position.Y)
            {
                clickFlag = false;
                if (titleTxt != null) titleTxt.Text = title;
                changeContents(contentNo);
                yield break;
            }
            // Interpolates from the fixed start, not the current position, so the speed is even:
            // 0.1 s in, t is 0.5 and the marker is half way. The clamp stops a long frame from
            // overshooting.
            arrow.Transform.LocalPosition = start + (position - start) * Math.Clamp(t, 0f, 1f);
            yield return new WaitForSeconds(0.001f);
        }
    }

    /// <summary>Shows page contentNo (0..3) and hides the others.</summary>
    public void changeContents(int contentNo)
    {
        for (var i = 0; i < toggleContents.Length; i++) toggleContents[i]?.SetActive(i == contentNo);
    }

    private Sprite? FullSprite => fullPhoto?.Find(FullPicture)?.GetComponent<Sprite>();

    private void showFullPhoto(string pictureName)
    {
        if (fullPhoto == null) return;
        FullSprite?.SetTexture(Main.Instance?.getPhotoSprite(pictureName));
        // The buttons start hidden each time a picture opens; Photo_Save.showBtn is the step that
        // shows buttons once the opening animation has played.
        titleBtn?.SetActive(false);
        fullPhoto.SetActive(true);
    }

    private void closeFullPhoto()
    {
        fullPhoto?.SetActive(false);
        titleBtn?.SetActive(false);
    }

    /// <summary>The back key closes the picture first, as its tap does, before it leaves the album.</summary>
    private bool closeFullPhotoOnBack()
    {
        // Returns false when no picture is open, which leaves the key press to its usual action.
        if (fullPhoto is not { ActiveSelf: true }) return false;
        closeFullPhoto();
        return true;
    }

    /// <summary>
    /// The last case takes any other number, so callers first resolve the group through
    /// AlbumFolder.OfGroup.
    /// </summary>
    private GameObject?[] Thumbnails(int groupNo) => groupNo switch
    {
        1 => selfPhoto,
        2 => datePhoto,
        3 => endingPhoto,
        _ => bikiniPhoto,
    };

    private int CoverNo(int groupNo) => groupNo switch
    {
        1 => selfFolderPhotoNo,
        2 => dateFolderPhotoNo,
        3 => endingFolderPhotoNo,
        _ => bikiniFolderPhotoNo,
    };

    private void SetCoverNo(int groupNo, int girlNo)
    {
        switch (groupNo)
        {
            case 1: selfFolderPhotoNo = girlNo; break;
            case 2: dateFolderPhotoNo = girlNo; break;
            case 3: endingFolderPhotoNo = girlNo; break;
            default: bikiniFolderPhotoNo = girlNo; break;
        }
    }
}
