using System.Globalization;
using Engine.Localization;
using Game.frame;

namespace Game.data;

/// <summary>
/// Knows where every data file lives and fills the lists of <see cref="DataInfo"/>. Shipped files
/// are packaged resources under "DataXML/" + language code, read in plain text; the two progress
/// files live in the private data folder with enciphered values.
/// </summary>
public sealed class DataPaser : ClassSingleton<DataPaser>
{
    public const string GirlDataFileName = "/GirlData.xml";
    public const string PhotoDataFileName = "/PhotoData.xml";

    /// <summary>The heroines in the look file; number 6 is carried but never used.</summary>
    private const int GirlDataCount = 6;
    private const int PhotoGroups = 4;
    private const int SwimsuitGroup = 4;
    private const int Heroines = 5;

    private readonly ProgressFile<GirlData> _girlFile = new(GirlDataFileName, DefaultGirlData, (a, b) => a.girlNo == b.girlNo);

    private readonly ProgressFile<PhotoData> _photoFile = new(PhotoDataFileName, () => DefaultPhotoData(1, PhotoGroups),
        (a, b) => a.groupNo == b.groupNo && a.girlNo == b.girlNo);

    /// <summary>Marks a purchase whose progress file waits beside the old one (name + <see cref="ChangeSuffix"/>) to take its place.</summary>
    public const string ChangePendingKey = "progress_change_pending";
    public const string ChangeSuffix = ".next";

    private static readonly StagedFiles Changes = new(ChangePendingKey, ChangeSuffix, nameof(DataPaser));

    private static DataInfo Info => DataInfo.Instance;

    /// <summary>The resource path of the story loaded last ("DataXML/TW/School/girl2_school5"); the story's read lines are kept under it.</summary>
    public string StoryFile { get; private set; } = "";

    public void getPrologueStory() => Info.setDialogTableList(ReadStory("DataXML/{0}/prologue"));

    public void getSchoolStory(int girlNo, int dayNo) =>
        Info.setDialogTableList(ReadStory("DataXML/{0}/School/girl{1}_school{2}", girlNo, dayNo));

    /// <summary>dateTitle is a cell of <see cref="StringDatas.DATE_LIST_FILE_NAME"/>.</summary>
    public void getDateStory(int girlNo, string dateTitle) =>
        Info.setDialogTableList(ReadStory("DataXML/{0}/Date/girl{1}_date_{2}", girlNo, dateTitle));

    /// <summary>The last walk day has one story for every heroine; otherwise type 1 or 2 picks the heroine's variant.</summary>
    public void getWalkStory(int girlNo, int type, bool lastDay) =>
        Info.setDialogTableList(lastDay
            ? ReadStory("DataXML/{0}/Walk/walk_noevent")
            : ReadStory("DataXML/{0}/Walk/girl{1}_walk_{2}", girlNo, type));

    public void getGoodbyeStory(int girlNo) => Info.setDialogTableList(ReadStory("DataXML/{0}/Goodbye/girl{1}_goodbye", girlNo));

    public void getEventStory(int girlNo) => Info.setDialogTableList(ReadStory("DataXML/{0}/Event/girl{1}_event", girlNo));

    /// <summary>The happy or the normal ending, by the happy-ending flag the story scene holds at the moment of the call.</summary>
    public void getEndingStory(int girlNo, bool endingFlag) =>
        Info.setDialogTableList(ReadStory(
            endingFlag ? "DataXML/{0}/Ending/girl{1}_ending_happy" : "DataXML/{0}/Ending/girl{1}_ending_normal", girlNo));

    public void getSummerDateStory(int girlNo) => Info.setDialogTableList(ReadStory("DataXML/{0}/Summer/girl{1}_summer", girlNo));

    /// <summary>A story by its file name under the language folder, for the caller alone.</summary>
    public List<DialogTable> loadStory(string fileName) => ReadShipped<DialogTable>("DataXML/{0}/{1}", fileName);

    public void getDayData() => Info.setDayDataList(ReadShipped<DayData>("DataXML/{0}/Day/DayData"));

    public void getDatePointData() => Info.setDatePointDataList(ReadShipped<DatePointData>("DataXML/{0}/DatePointData/DatePointData"));

    public void getSkinshipBtnData() => Info.setSkinshipBtnDataList(ReadShipped<SkinshipBtnData>("DataXML/{0}/Skinship/SkinshipBtnData"));

    public void getBikiniSkinshipBtnData() =>
        Info.setBikiniSkinshipBtnDataList(ReadShipped<SkinshipBtnData>("DataXML/{0}/Skinship/BikiniSkinshipBtnData"));

    /// <summary>A day's talk, or with eventFlag the gift-event talk, for the caller alone.</summary>
    public List<TalkData> getTalkData(int girlNo, int dayNo, bool eventFlag) =>
        eventFlag
            ? ReadShipped<TalkData>("DataXML/{0}/Talk/kakaotalk_girl{1}_{2}", girlNo, "gift")
            : ReadShipped<TalkData>("DataXML/{0}/Talk/kakaotalk_girl{1}_{2}", girlNo, dayNo);

    /// <summary>Makes sure the look file exists: six records, none bought, none switched on.</summary>
    public void createGirlData()
    {
        if (!_girlFile.Exists) _girlFile.WriteDefaults();
    }

    public void getGirlData() => Info.setGirlDataList(_girlFile.Read());

    /// <summary>Stores one heroine's look record into the list that <see cref="getGirlData"/> read, and rewrites the file.</summary>
    public void setGirlData(GirlData gd) => Info.setGirlDataList(Rewrite(_girlFile, Info.girlDataList, gd));

    /// <summary>Makes sure the photo file exists and has the swimsuit group, adding it to files written before it existed.</summary>
    public void createPhotoData()
    {
        if (!_photoFile.Exists)
        {
            _photoFile.WriteDefaults();
            return;
        }
        if (_photoFile.TryRead(out var stored) && !stored.Any(HasSwimsuitGroup)) _photoFile.Append(DefaultPhotoData(SwimsuitGroup, SwimsuitGroup));
    }

    public void getPhotoData() => Info.setPhotoDataList(_photoFile.Read());

    /// <summary>Stores one album slot into the list that <see cref="getPhotoData"/> read, and rewrites the file.</summary>
    public void setPhotoData(PhotoData pd) => Info.setPhotoDataList(Rewrite(_photoFile, Info.photoDataList, pd));

    /// <summary>
    /// Stores one heroine's look record and the store changes that pay for it as one: after a crash
    /// both are kept or neither. False (logged) when nothing was changed.
    /// </summary>
    public bool setGirlData(GirlData gd, Action storeChanges) => Commit(_girlFile, Info.girlDataList, gd, storeChanges, Info.setGirlDataList);

    /// <summary>Stores one album slot and the store changes that pay for it as one, like <see cref="setGirlData(GirlData, Action)"/>.</summary>
    public bool setPhotoData(PhotoData pd, Action storeChanges) => Commit(_photoFile, Info.photoDataList, pd, storeChanges, Info.setPhotoDataList);

    /// <summary>Puts in place the progress file of a purchase that a crash cut off after its commit; at start, before the files are read.</summary>
    public void finishChanges() => Changes.FinishPending();

    private static bool Commit<T>(ProgressFile<T> file, List<T> current, T changed, Action storeChanges, Action<List<T>> keep)
        where T : class, IXmlRecord<T>, new()
    {
        if (current.Count == 0 && !file.TryRead(out current)) return false;
        var merged = file.Merge(current, changed);
        if (!Changes.Stage(merged, file.Path) || !Changes.Commit(storeChanges))
        {
            // The merge changed the records in the list; they are read again as the file keeps them.
            keep(file.Read());
            return false;
        }
        Changes.FinishPending();
        keep(merged);
        return true;
    }

    // A list that was never read would rewrite the file with no records; the stored ones are read
    // first instead, and a file that cannot be read is not rewritten.
    private static List<T> Rewrite<T>(ProgressFile<T> file, List<T> current, T changed) where T : class, IXmlRecord<T>, new()
    {
        if (current.Count == 0 && !file.TryRead(out current)) return current;
        var merged = file.Merge(current, changed);
        file.Write(merged);
        return merged;
    }

    private List<DialogTable> ReadStory(string format, params object[] parts)
    {
        StoryFile = ShippedPath(format, parts);
        return ReadShipped<DialogTable>(format, parts);
    }

    private static string ShippedPath(string format, object[] parts) =>
        string.Format(CultureInfo.InvariantCulture, format, [Localization.CurrentLanguage, .. parts]);

    private static List<T> ReadShipped<T>(string format, params object[] parts) where T : class, IXmlRecord<T>, new() =>
        XmlParser.Read<T>(ShippedPath(format, parts),
            security: false, caseSensitive: false, showDebugLogging: false);

    private static bool HasSwimsuitGroup(PhotoData record)
    {
        try
        {
            return record.groupNo == SwimsuitGroup;
        }
        catch (RecordDataException)
        {
            return false;
        }
    }

    private static List<GirlData> DefaultGirlData() =>
        Enumerable.Range(1, GirlDataCount).Select(n => new GirlData { girlNo = n, buyLook = 0, lookChange = 0 }).ToList();

    private static List<PhotoData> DefaultPhotoData(int firstGroup, int lastGroup) =>
        (from g in Enumerable.Range(firstGroup, lastGroup - firstGroup + 1)
         from n in Enumerable.Range(1, Heroines)
         select new PhotoData { groupNo = g, girlNo = n, have = 0 }).ToList();
}
