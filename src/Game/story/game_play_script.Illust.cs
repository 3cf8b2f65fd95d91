using Engine.Localization;
using Engine.Objects;
using Game.data;
using Game.frame;

namespace Game.story;

/// <summary>The full-screen illustrations: opening, the title button that closes them, and the album record.</summary>
public partial class game_play_script
{
    private const float IllustFadeSeconds = 1.5f;
    private const float IllustCloseDelay = 0.1f;

    private bool _endingIllust;
    private string _illustName = "";

    /// <summary>The name of the illustration on screen, as the album knows it ("illust_date_2").</summary>
    public string IllustName => _illustName;

    private void OpenIllustLine()
    {
        if (Story_Date_Manager.flag == Story_Date_Manager.EndingMode && Story_Date_Manager.endingFlag)
        {
            OpenIllust(ending: true);
            return;
        }
        OpenLineNotice("text_125", () =>
        {
            btnClick_off = true;
            OpenIllust(ending: false);
        });
    }

    /// <summary>Fades the illustration page in with the date or ending picture of the heroine.</summary>
    public void OpenIllust(bool ending)
    {
        if (screen.sp_illust_page is not { } page) return;
        // The page covers the story while it fades in; the keys and the back key wait too.
        btnClick_off = true;
        _endingIllust = ending;
        illust_ani = true;
        _illustName = (ending ? "illust_ending_" : "illust_date_") + GirlNo;
        screen.object_illust?.SetTexture(Main.Instance?.getPhotoSprite(_illustName));
        screen.illust_end?.SetActive(false);
        SetTouchArea(false);
        page.SetActive(true);
        StoryTweens.Fade(page, 0, IllustFadeSeconds, 0, 1).Then(() => IllustFaded(page));
    }

    /// <summary>The title button: records the photo, fades the page out and goes on.</summary>
    public void CloseIllust()
    {
        if (screen.sp_illust_page is not { } page) return;
        btnClick_off = true;
        screen.illust_end?.SetActive(false);
        RecordPhoto(_illustName);
        StoryTweens.Fade(page, IllustCloseDelay, IllustFadeSeconds, 1, 0).Then(() => IllustFaded(page));
    }

    private void IllustFaded(GameObject page)
    {
        if (_endingIllust) animationEnd2(page);
        else animationEnd(page);
    }

    private void IllustPageDone(GameObject page, bool showTouchArea)
    {
        if (illust_ani)
        {
            if (showTouchArea) SetTouchArea(true);
            screen.illust_end?.SetActive(true);
            illust_ani = false;
            btnClick_off = false;
            return;
        }
        SetTouchArea(false);
        page.SetActive(false);
        playNext();
    }

    /// <summary>The heroine's touch spots on the date picture, when the illustration overlay has them.</summary>
    private void SetTouchArea(bool shown) => screen.illust?.FindInChildren("touch" + GirlNo)?.SetActive(shown);

    /// <summary>"illust_date_2" is group 2 (date) of heroine 2; "self" is 1, "ending" 3, anything else 0.</summary>
    private void RecordPhoto(string pictureName)
    {
        var parts = pictureName.Split('_');
        if (parts.Length < 3 || !int.TryParse(parts[2], out var girlNo)) return;
        var group = parts[1] switch { "self" => 1, "date" => 2, "ending" => 3, _ => 0 };
        var paser = DataPaser.Instance;
        paser.getPhotoData();
        var had = DataInfo.Instance.photoDataList.Any(p => p.groupNo == group && p.girlNo == girlNo && p.have == 1);
        paser.setPhotoData(new PhotoData { groupNo = group, girlNo = girlNo, have = 1 });
        _photos.Add(new RecordedPhoto(group, girlNo, had));
    }
}
