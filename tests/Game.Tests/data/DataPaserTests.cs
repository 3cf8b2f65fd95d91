/*
 * Checks how DataPaser reads story and table resources and how it creates, rewrites and rescues
 * the girl and photo progress files. Most loaders put their result into the lists of DataInfo,
 * while getTalkData and loadStory hand theirs to the caller. Each test gets its own temporary
 * folders, but DataPaser, DataInfo, the settings and the language are shared by the process, so
 * whatever a test changes there has to be put back or reset. The progress tests therefore look at
 * both sides: the list in memory and the file, read separately through XmlParser.
 */
using Engine.Config;
using Engine.Diagnostics;
using Engine.Localization;
using Game.data;

namespace Game.Tests.data;

public sealed class DataPaserTests : IDisposable
{
    private readonly TempFolders _folders = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the language from
    /// before the switch to JP.
    /// </summary>
    private readonly string _language = Localization.CurrentLanguage;

    /// <summary>
    /// The current language is part of the resource paths, so every DataXML/JP path below depends
    /// on this call.
    /// </summary>
    public DataPaserTests() => Localization.Set("JP", new Dictionary<string, string>());

    public void Dispose()
    {
        Localization.Set(_language, new Dictionary<string, string>());
        _folders.Dispose();
    }

    private static DataPaser Paser => DataPaser.Instance;
    /// <summary>
    /// This instance outlives a test, so a test that needs an unread list empties it itself.
    /// </summary>
    private static DataInfo Info => DataInfo.Instance;
    private string GirlFile => _folders.Data + DataPaser.GirlDataFileName;
    private string PhotoFile => _folders.Data + DataPaser.PhotoDataFileName;

    /// <summary>
    /// Wraps the text in a story with a single dialog line. The text goes into the XML unescaped,
    /// so it must not contain markup.
    /// </summary>
    private void AddStory(string path, string ment) =>
        _folders.AddResource(path, $"<Root><DialogTableList><DialogTable><ment>{ment}</ment></DialogTable></DialogTableList></Root>");

    /// <summary>
    /// Pairs each expected path with the call that should read it. The calls are lambdas so that
    /// they run inside the test, after the constructor has set the language. Date file names are
    /// indexed from zero, so girl 4 uses row 3, and a walk without an event ignores both of its
    /// numbers.
    /// </summary>
    public static TheoryData<string, Action> StoryPaths => new()
    {
        { "DataXML/JP/prologue", () => Paser.getPrologueStory() },
        { "DataXML/JP/School/girl2_school5", () => Paser.getSchoolStory(2, 5) },
        { "DataXML/JP/Date/girl4_date_train", () => Paser.getDateStory(4, StringDatas.Instance.DATE_LIST_FILE_NAME[3][0]) },
        { "DataXML/JP/Walk/girl3_walk_2", () => Paser.getWalkStory(3, 2, false) },
        { "DataXML/JP/Walk/walk_noevent", () => Paser.getWalkStory(5, 1, true) },
        { "DataXML/JP/Goodbye/girl1_goodbye", () => Paser.getGoodbyeStory(1) },
        { "DataXML/JP/Event/girl5_event", () => Paser.getEventStory(5) },
        { "DataXML/JP/Ending/girl2_ending_happy", () => Paser.getEndingStory(2, true) },
        { "DataXML/JP/Ending/girl2_ending_normal", () => Paser.getEndingStory(2, false) },
        { "DataXML/JP/Summer/girl3_summer", () => Paser.getSummerDateStory(3) },
    };

    [Theory]
    [MemberData(nameof(StoryPaths))]
    public void Each_story_operation_reads_its_path_into_the_dialog_list(string path, Action load)
    {
        // The path doubles as the dialog text, so the one line loaded tells which file it came
        // from.
        AddStory(path, path);

        load();

        Assert.Equal(path, Assert.Single(Info.dialogTableList).ment);
    }

    [Fact]
    public void A_missing_story_replaces_the_list_with_an_empty_one_and_a_kept_list_is_untouched()
    {
        AddStory("DataXML/JP/prologue", "p");
        Paser.getPrologueStory();
        // Holding the old list shows that loading puts a new one in its place instead of clearing
        // it, so a caller still going through a story keeps its lines.
        var kept = Info.dialogTableList;

        Paser.getSchoolStory(1, 99);

        Assert.Empty(Info.dialogTableList);
        Assert.Single(kept);
    }

    [Fact]
    public void Tables_and_caller_owned_lists_come_from_their_paths()
    {
        _folders.AddResource("DataXML/JP/Day/DayData", "<Root><DayData><day_no>1</day_no><day>Mon</day><event_no>1</event_no></DayData></Root>");
        _folders.AddResource("DataXML/JP/DatePointData/DatePointData", "<Root><DatePointData><girlNo>1</girlNo><day>4</day><datePoint>2</datePoint></DatePointData></Root>");
        _folders.AddResource("DataXML/JP/Skinship/SkinshipBtnData", "<Root><SkinshipBtnData><btnNo>1</btnNo></SkinshipBtnData></Root>");
        // Both skinship files use the same record type; the button numbers 1 and 2 show that each
        // went to its own list.
        _folders.AddResource("DataXML/JP/Skinship/BikiniSkinshipBtnData", "<Root><SkinshipBtnData><btnNo>2</btnNo></SkinshipBtnData></Root>");
        _folders.AddResource("DataXML/JP/Talk/kakaotalk_girl2_10", "<Root><TalkData><type>1</type></TalkData></Root>");
        _folders.AddResource("DataXML/JP/Talk/kakaotalk_girl2_gift", "<Root><TalkData><type>3</type></TalkData></Root>");
        AddStory("DataXML/JP/home_tutorial", "tutorial");
        // Kept to show that loadStory returns a list of its own and leaves the shared dialog list
        // alone.
        var dialogs = Info.dialogTableList;

        Paser.getDayData();
        Paser.getDatePointData();
        Paser.getSkinshipBtnData();
        Paser.getBikiniSkinshipBtnData();

        Assert.Equal("Mon", Info.dayDataList.Single().day);
        Assert.Equal(2, Info.datePointDataList.Single().datePoint);
        Assert.Equal(1, Info.skinshipBtnDataList.Single().btnNo);
        Assert.Equal(2, Info.bikiniSkinshipBtnDataList.Single().btnNo);
        Assert.Equal(1, Paser.getTalkData(2, 10, false).Single().type);
        // Same girl and day as the line before: the flag alone switches to the gift file, and the
        // day then plays no part in the path.
        Assert.Equal(3, Paser.getTalkData(2, 10, true).Single().type);
        Assert.Equal("tutorial", Paser.loadStory("home_tutorial").Single().ment);
        Assert.Same(dialogs, Info.dialogTableList);
    }

    [Fact]
    public void Starting_twice_leaves_six_look_records_and_twenty_photo_records_in_order()
    {
        // The second round stands for another game start, which must neither append records nor
        // reorder them.
        for (var start = 0; start < 2; start++)
        {
            Paser.createGirlData();
            Paser.createPhotoData();
        }
        Paser.getGirlData();
        Paser.getPhotoData();

        Assert.Equal([1, 2, 3, 4, 5, 6], Info.girlDataList.Select(g => g.girlNo));
        Assert.All(Info.girlDataList, g => Assert.Equal((0, 0), (g.buyLook, g.lookChange)));
        // Records run through five girls per group, so index 7 is group 2, girl 3, and index 19 is
        // group 4, girl 5.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (i / 5 + 1, i % 5 + 1, 0)), Info.photoDataList.Select(p => (p.groupNo, p.girlNo, p.have)));
    }

    [Fact]
    public void A_photo_file_without_the_swimsuit_group_gains_it_at_the_end()
    {
        // Builds groups 1 to 3 only, with the photo at index 7 owned, so the upgrade can be seen
        // to keep what the player already has.
        var old = Enumerable.Range(0, 15).Select(i => new PhotoData { groupNo = i / 5 + 1, girlNo = i % 5 + 1, have = i == 7 ? 1 : 0 }).ToList();
        XmlParser.Write(old, PhotoFile, true, true, true, false);

        Paser.createPhotoData();
        Paser.getPhotoData();

        Assert.Equal(20, Info.photoDataList.Count);
        // The added records must come last, as the game's record order is by group and then by
        // girl.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => (4, n)), Info.photoDataList.Skip(15).Select(p => (p.groupNo, p.girlNo)));
        Assert.Equal(1, Info.photoDataList[7].have);
    }

    [Fact]
    public void Setting_a_record_rewrites_the_file_and_replaces_the_list()
    {
        Paser.createGirlData();
        Paser.createPhotoData();
        Paser.getGirlData();
        Paser.getPhotoData();

        Paser.setGirlData(new GirlData { girlNo = 3, buyLook = 1, lookChange = 1 });
        Paser.setPhotoData(new PhotoData { groupNo = 2, girlNo = 4, have = 1 });
        // No record has number 9, so this call must neither add one nor change another.
        Paser.setGirlData(new GirlData { girlNo = 9, buyLook = 1, lookChange = 1 });

        var girls = XmlParser.Read<GirlData>(GirlFile, true, false, false);
        Assert.Equal([(1, 0, 0), (2, 0, 0), (3, 1, 1), (4, 0, 0), (5, 0, 0), (6, 0, 0)], girls.Select(g => (g.girlNo, g.buyLook, g.lookChange)));
        Assert.Equal([(2, 4)], XmlParser.Read<PhotoData>(PhotoFile, true, false, false).Where(p => p.have == 1).Select(p => (p.groupNo, p.girlNo)));
        // Index 2 is girl 3: the list in memory has to show the change as well as the file.
        Assert.Equal(1, Info.girlDataList[2].buyLook);
    }

    [Fact]
    public void Setting_a_record_before_the_list_was_read_keeps_the_stored_records()
    {
        Paser.createGirlData();
        Paser.getGirlData();
        Paser.setGirlData(new GirlData { girlNo = 2, buyLook = 1, lookChange = 0 });
        // Empties only the memory; the file still holds girl 2's purchase. Rewriting from the
        // empty list would lose it, so the setter has to read the file first.
        Info.setGirlDataList([]);

        Paser.setGirlData(new GirlData { girlNo = 5, buyLook = 1, lookChange = 1 });

        Assert.Equal([(2, 1, 0), (5, 1, 1)], XmlParser.Read<GirlData>(GirlFile, true, false, false).Where(g => g.buyLook == 1).Select(g => (g.girlNo, g.buyLook, g.lookChange)));
        Assert.Equal(6, Info.girlDataList.Count);
    }

    [Fact]
    public void A_damaged_progress_file_is_kept_aside_and_rebuilt_so_the_next_rewrite_loses_no_record()
    {
        Paser.createPhotoData();
        Paser.getPhotoData();
        Paser.setPhotoData(new PhotoData { groupNo = 1, girlNo = 2, have = 1 });
        var text = File.ReadAllText(PhotoFile);
        // Finds the third record's opening tag by searching on from one past each earlier match.
        // Cutting 40 characters after it leaves two whole records and a broken third.
        var cut = text.IndexOf("<PhotoData>", text.IndexOf("<PhotoData>", text.IndexOf("<PhotoData>", StringComparison.Ordinal) + 1, StringComparison.Ordinal) + 1, StringComparison.Ordinal);
        File.WriteAllText(PhotoFile, text[..(cut + 40)]);

        // This read does the rescue: it sets the damaged file aside and rebuilds all twenty
        // records, keeping those that were still whole.
        Paser.getPhotoData();
        Paser.setPhotoData(new PhotoData { groupNo = 4, girlNo = 5, have = 1 });

        var stored = XmlParser.Read<PhotoData>(PhotoFile, true, false, false);
        Assert.Equal(20, stored.Count);
        // Record (1, 2) was the second in the file, ahead of the cut, so its owned mark survives
        // beside the newly set (4, 5).
        Assert.Equal([(1, 2), (4, 5)], stored.Where(p => p.have == 1).Select(p => (p.groupNo, p.girlNo)).Order());
        Assert.Single(Directory.GetFiles(_folders.Data, "PhotoData.xml.damaged-*"));
    }

    [Fact]
    public void A_look_file_written_with_another_key_is_kept_aside_and_rebuilt_from_defaults()
    {
        // 32 characters is a length AES-256 accepts, so the file is written normally but cannot be
        // decrypted with the usual key.
        Engine.Config.Settings.Override(AES256Cipher.KeySetting, new string('k', 32));
        try
        {
            Paser.createGirlData();
        }
        finally
        {
            // The override is process-wide; it is removed even on failure, and before the read
            // that must meet the mismatch.
            Engine.Config.Settings.Override(AES256Cipher.KeySetting, null);
        }

        Paser.getGirlData();

        Assert.Equal([1, 2, 3, 4, 5, 6], Info.girlDataList.Select(g => g.girlNo));
        Assert.Equal(6, XmlParser.Read<GirlData>(GirlFile, true, false, false).Count);
        Assert.Single(Directory.GetFiles(_folders.Data, "GirlData.xml.damaged-*"));
    }

    /// <summary>What keeps a good progress file from being read, by name: a setting the cipher refuses, or another program holding the file.</summary>
    public static TheoryData<string> Obstacles => new() { "wrong-length key", "wrong-length vector", "file held open" };

    /// <summary>
    /// Puts the obstacle in place until the result is disposed. The two keys have lengths the
    /// cipher refuses, and FileShare.None keeps other opens of the file out, even from this
    /// process.
    /// </summary>
    private IDisposable Obstruct(string obstacle, string file) => obstacle switch
    {
        "wrong-length key" => new SettingOverride(AES256Cipher.KeySetting, "tooShortForAes256"),
        "wrong-length vector" => new SettingOverride(AES256Cipher.InitVectorSetting, "short"),
        _ => new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None),
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_good_progress_file_that_cannot_be_read_for_a_setting_or_the_file_system_is_left_as_it_is(string obstacle)
    {
        Paser.createGirlData();
        Paser.createPhotoData();
        Paser.getGirlData();
        Paser.setGirlData(new GirlData { girlNo = 3, buyLook = 1, lookChange = 1 });
        var girls = File.ReadAllBytes(GirlFile);
        var photos = File.ReadAllBytes(PhotoFile);
        // With an empty list the calls below cannot fall back on records remembered from before
        // the obstacle.
        Info.setGirlDataList([]);
        using var log = new LogCapture();

        using (Obstruct(obstacle, GirlFile))
        using (Obstruct(obstacle, PhotoFile))
        {
            Paser.createGirlData();
            Paser.createPhotoData();
            Paser.getGirlData();
            Paser.getPhotoData();
            // The stored records cannot be read here, so writing would replace girl 3's purchase
            // with a guess; the change has to be dropped.
            Paser.setGirlData(new GirlData { girlNo = 5, buyLook = 1, lookChange = 0 });
        }

        Assert.Equal(girls, File.ReadAllBytes(GirlFile));
        Assert.Equal(photos, File.ReadAllBytes(PhotoFile));
        // A file that cannot be read for an outside reason must not be treated as damaged, or good
        // progress would be moved away.
        Assert.Empty(Directory.GetFiles(_folders.Data, "*.damaged-*"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("left as it is"));
        Paser.createGirlData();
        Paser.getGirlData();
        // With the obstacle gone, girl 3's look is back, and girl 5's, set while the file was
        // blocked, was not kept.
        Assert.Equal([3], Info.girlDataList.Where(g => g.buyLook == 1).Select(g => g.girlNo));
    }

    /// <summary>
    /// A data folder so deeply nested that a progress file's path fits the system's limit of 4095
    /// bytes and its aside name, 28 bytes longer, does not: the rename is refused, also for root.
    /// </summary>
    private string FolderWithoutRoomForAsideNames()
    {
        // GirlData.xml brings the path to about 4082 characters, within the limit; the aside
        // name's 28 more make about 4110, beyond it.
        const int length = 4070;
        // Grows by a separator and up to 200 letters a round, because a single folder name has a
        // much lower limit than the path. From 4000, the last round adds 1 and 69 to land on 4070.
        var folder = _folders.Data;
        while (folder.Length < length) folder = Path.Combine(folder, new string('d', Math.Clamp(length - folder.Length - 1, 1, 200)));
        return Directory.CreateDirectory(folder).FullName;
    }

    [Fact]
    public void A_damaged_progress_file_that_cannot_be_kept_aside_stays_as_it_is_and_nothing_throws()
    {
        var folder = FolderWithoutRoomForAsideNames();
        Settings.Override("Folders:Data", folder);
        var damaged = folder + DataPaser.GirlDataFileName;
        // Ends inside the first record, so there is no whole record to recover.
        File.WriteAllText(damaged, "<Root><GirlDataList><GirlData><girlNo>");
        using var log = new LogCapture();

        Paser.getGirlData();

        // The game can go on with six default records in memory although the file could not be
        // replaced.
        Assert.Equal([1, 2, 3, 4, 5, 6], Info.girlDataList.Select(g => g.girlNo));
        // The damaged text is the only copy of the player's data, so without an aside copy it must
        // not be overwritten.
        Assert.Equal("<Root><GirlDataList><GirlData><girlNo>", File.ReadAllText(damaged));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be kept aside"));
    }

    [Fact]
    public void A_file_standing_where_the_data_folder_must_go_makes_no_progress_operation_throw()
    {
        // With a plain file at the folder's path, neither the folder nor anything below it can be
        // created, so every read and write fails.
        var blocker = _folders.DataFile("blocker", "a file where the data folder should be");
        Settings.Override("Folders:Data", blocker);

        Paser.createGirlData();
        Paser.createPhotoData();
        Paser.getGirlData();
        Paser.getPhotoData();
        Paser.setGirlData(new GirlData { girlNo = 1, buyLook = 1, lookChange = 1 });
        Paser.setPhotoData(new PhotoData { groupNo = 1, girlNo = 1, have = 1 });

        // Passing means that no call above threw and that none removed or overwrote the file in
        // the way.
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }
}
