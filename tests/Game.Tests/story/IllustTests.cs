/*
 * Opens the illustration page on its own and checks its save button, its touch voices and its
 * title button, then tests the file naming of the picture gallery directly. The heroine's bundle
 * has to be loaded before the page asks for a picture, because both the shown picture and the one
 * used for comparison come from it. Results are read from the pictures folder, the playing sounds
 * and the toast text.
 */
using Engine.Audio;
using Engine.Config;
using Engine.Localization;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Game.story;

namespace Game.Tests.story;

/// <summary>The illustration page: voices at its touch spots, and the picture saved to the gallery.</summary>
public sealed class IllustTests : StoryPieceSession
{
    private const string Scene = "scene_illust";
    private const string Page = Scene + "/sp_illust_page";

    private Illust_Event _viewer = null!;

    /// <summary>Opens the page with heroine n's date picture, as the story player leaves it once its fade is done.</summary>
    private void OpenPicture(int heroine)
    {
        LoadBundle(heroine);
        OpenPiece(Scene, "sp_illust_page", (_, overlay) => _viewer = IllustLayout.Fill(overlay));
        Assert.True(_viewer.ShowPicture($"illust_date_{heroine}"));
        _viewer.ShowTouchArea(heroine);
        _viewer.btn_illust_end!.SetActive(true);
        _viewer.gameObject.SetActive(true);
        Host.Frame();
    }

    private static string PicturesFolder => PlatformFolders.Pictures;

    [Fact]
    public void Saving_writes_the_shown_picture_as_a_png_and_says_so()
    {
        OpenPicture(2);
        Click(Page + "/" + Illust_Event.SaveButton);

        var file = Path.Combine(PicturesFolder, "illust_date_2.png");
        Assert.Equal([file], Directory.GetFiles(PicturesFolder));
        var saved = PngDecoder.Load(file);
        var shown = Main.getPhotoSprite("illust_date_2")!;
        // Ties the page to the bundle: the picture on show is the very texture the saved pixels
        // are compared with below.
        Assert.Same(shown, Widget<Sprite>(Page + "/object_illust").CustomTexture);
        Assert.Equal((shown.Width, shown.Height), (saved.Width, saved.Height));
        Assert.Equal(shown.Pixels, saved.Pixels);
        Assert.Equal(Localization.Get("text_113"), SystemToast.Current);
    }

    [Fact]
    public void A_page_without_a_picture_saves_nothing_and_says_it_failed()
    {
        OpenPicture(1);
        // The failed lookup replaces the picture opened just before, so the save that follows has
        // nothing to write, even though a valid picture was on the page a moment ago.
        Assert.False(_viewer.ShowPicture("illust_no_such_picture"));
        Click(Page + "/" + Illust_Event.SaveButton);
        Assert.Empty(Directory.GetFiles(PicturesFolder));
        Assert.Equal(Localization.Get("illust_save_failed"), SystemToast.Current);
    }

    [Theory]
    [InlineData(2, "3")]
    [InlineData(1, "1")]
    [InlineData(5, "2")]
    public void A_touch_spot_speaks_one_of_its_three_lines_with_the_caption_and_waits_for_it(int heroine, string spot)
    {
        OpenPicture(heroine);
        // Picks the next heroine and wraps round at five: 2 gives 3, and 5 gives 1. Her touch area
        // must stay hidden.
        Assert.False(Shown(Page + "/touch" + (heroine % 5 + 1)));
        var names = Enumerable.Range(1, 3).Select(v => $"girl{heroine}_date_{spot}_sound_{v}").ToArray();
        var heard = new HashSet<string>();
        // The line is picked at random, so the loop repeats until all three have surely been
        // heard. With even picks, the chance of missing one in 40 touches is about 3 × (2/3)^40,
        // well under one in a million.
        for (var touch = 0; touch < 40; touch++)
        {
            Click($"{Page}/touch{heroine}/{spot}");
            var playing = Assert.Single(names, AudioController.IsPlaying);
            heard.Add(playing);
            Assert.True(Shown(Page + "/voiceToast"));
            Assert.Equal(Localization.Get(playing), Widget<Label>(Page + "/voiceToast/txt").Text);
            // A caption equal to its key would mean that the text is missing from the language
            // table.
            Assert.NotEqual(playing, Localization.Get(playing));

            var sound = AudioController.PlayingSounds.Single(s => s.Item.Name == playing);
            Click($"{Page}/touch{heroine}/{spot}");
            // The same sound object shows that a tap during speech neither restarts the line nor
            // starts another.
            Assert.Same(sound, AudioController.PlayingSounds.Single(s => names.Contains(s.Item.Name)));

            var length = AudioController.GetAudioItem(playing)!.SubItems[0].Clip.Length;
            // Waits out the clip's own length plus a small margin, after which the caption and the
            // flag must both be cleared so the next touch is accepted.
            Host.Seconds(length + 0.05f);
            Assert.False(Shown(Page + "/voiceToast"));
            Assert.False(_viewer.soundPlayFlag);
        }
        Assert.Equal(names.ToHashSet(), heard);
    }

    [Fact]
    public void The_title_button_hands_the_close_to_the_story_player()
    {
        OpenPicture(3);
        var closes = 0;
        _viewer.onIllustEnd = () => closes++;
        Click(Page + "/" + Illust_Event.EndButton);
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// Only the last part of the name counts, with either kind of slash, and its extension gives
    /// way to .png. Characters that do not fit become underscores one for one, so `a:b*c?\0d` turns
    /// into `a_b_c__d`, with two in a row for the question mark and the null. A name with nothing
    /// usable left falls back to `picture.png`.
    /// </summary>
    [Theory]
    [InlineData("illust/illust_date_2.png", "illust_date_2.png")]
    [InlineData("../../../evil", "evil.png")]
    [InlineData("..\\..\\evil.png", "evil.png")]
    [InlineData("/etc/passwd", "passwd.png")]
    [InlineData("C:\\Windows\\win.ini", "win.png")]
    [InlineData("..", "picture.png")]
    [InlineData("", "picture.png")]
    [InlineData("a:b*c?\0d", "a_b_c__d.png")]
    [InlineData("日付の絵", "picture.png")]
    public void A_picture_name_never_leads_the_file_out_of_the_pictures_folder(string pictureName, string fileName)
    {
        Assert.True(PictureGallery.SavePng(Texture.Solid(2, 2, 10, 20, 30), pictureName, out var path));
        Assert.Equal(Path.Combine(Path.GetFullPath(PicturesFolder), fileName), path);
        Assert.Equal([path], Directory.GetFiles(PicturesFolder));
        // Checks the first pixel as red, green, blue and alpha; a solid colour given without alpha
        // is saved fully opaque.
        Assert.Equal([10, 20, 30, 255], PngDecoder.Load(path).Pixels[..4]);
    }
}
