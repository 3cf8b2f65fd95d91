using Engine.Audio;
using Engine.Config;
using Engine.Input;
using Engine.Storage;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.Support;

namespace Game.Tests.story;

/// <summary>Skip of read lines (the button, S, held Ctrl) and auto-forward (A), which waits for the line's voice.</summary>
public sealed class ReadingModeTests : ReadingSession
{
    private const string AddedText = "（新增的一句）";

    private string? _resources;

    [Fact]
    public void Skip_passes_the_lines_read_in_an_earlier_run_and_stops_at_one_added_to_the_story_since()
    {
        _resources = ResourceMirror.Create("corvalen-story-", "DataXML/TW/School");
        Settings.Override(PackagedResources.RootSetting, _resources);
        OpenStory(0, 2);
        PlayToEnd();
        WaitForScene(SceneNames.Home);

        const int added = 3;
        var file = Path.Combine(_resources, "DataXML", "TW", "School", "girl1_school2.xml");
        var rows = File.ReadAllLines(file).ToList();
        File.Delete(file);
        rows.Insert(rows.FindIndex(r => r.StartsWith("<DialogTable>", StringComparison.Ordinal)) + added,
            $"<DialogTable><name>娜莉</name><ment>{AddedText}</ment><character>Nari</character></DialogTable>");
        File.WriteAllLines(file, rows);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, 2);
        Restart();
        WaitForScene(SceneNames.Logo);
        PushStory(0, 2);

        Host.Press(Key.S);
        Assert.True(Modes.Skip);
        Assert.True(RunUntil(() => !Modes.Skip, 5), "skip never stopped");
        Assert.Equal((added, AddedText), (Player.index, Text));

        Host.Press(Key.S);
        var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
        Assert.True(RunUntil(() => !Modes.Skip, 5), "skip never stopped");
        Assert.Equal(choice, Player.index);
        Assert.True(ChoiceOpen || Player.Waiting == StoryWait.Choice);
    }

    [Fact]
    public void Skip_stops_at_a_choice_and_held_ctrl_skips_only_while_held_up_to_a_touch()
    {
        Prefs.setPrefsInt(ReadingSettings.SKIP_MODE, ReadingSettings.SkipAll);
        OpenStory(1, 5);
        var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
        var touch = Lines.FindIndex(l => l.skinship != "");
        Click(Reading + StoryReadingModes.SkipButton);
        Assert.True(RunUntil(() => !Modes.Skip, 5), "skip never stopped");
        Assert.Equal(choice, Player.index);

        Choose(1);
        Assert.True(RunUntil(() => Player.Waiting == StoryWait.Next, 5));
        var at = Player.index;
        Host.Hold(Key.Control);
        Host.Frame();
        Host.Release(Key.Control);
        Host.Frame();
        Assert.Equal(at + 1, Player.index);
        Host.Seconds(1);
        Assert.Equal(at + 1, Player.index);
        Assert.False(Modes.Skip);

        Host.Hold(Key.Control);
        Host.Seconds(1);
        Assert.Equal(touch, Player.index);
        Assert.True(Popup.notice!.ActiveSelf);
        Host.Release(Key.Control);
    }

    [Fact]
    public void Auto_forward_waits_for_the_line_s_voice_before_its_pause()
    {
        Prefs.setPrefsInt(ReadingSettings.AUTO_SPEED, ReadingSettings.FastestAutoSpeed);
        OpenStory(1, 5);
        var voiced = Lines.FindIndex(l => l.voice_start != "");
        NextUntil(() => Player.index == voiced);
        var voiceSeconds = AudioController.GetAudioItem("girl2_date")!.SubItems[0].Duration;
        var pause = ReadingSettings.AutoWaitSeconds(Text.Length);
        Assert.True(voiceSeconds > pause + 0.2f, "the voice is no longer than the pause");

        Host.Press(Key.A);
        Assert.True(Modes.Auto);
        Host.Seconds(voiceSeconds - 0.1f);
        Assert.Equal(voiced, Player.index);
        Assert.True(AudioController.IsPlaying("girl2_date"));
        Host.Seconds(pause + 0.2f);
        Assert.Equal(voiced + 1, Player.index);

        var silentPause = ReadingSettings.AutoWaitSeconds(Text.Length);
        Host.Seconds(silentPause + 0.1f);
        Assert.Equal(voiced + 2, Player.index);
        Host.Press(Key.A);
        Host.Seconds(3);
        Assert.Equal(voiced + 2, Player.index);
    }

    [Fact]
    public void At_a_text_speed_a_line_appears_over_time_next_shows_it_whole_and_then_goes_on()
    {
        Prefs.setPrefsInt(ReadingSettings.TEXT_SPEED, 10);
        OpenStory(1, 5);
        var full = Lines[0].ment;
        var early = Text.Length;
        Host.Seconds(0.5f);
        Assert.StartsWith(Text, full, StringComparison.Ordinal);
        Assert.InRange(Text.Length - early, 4, 6);
        Host.Press(Key.Space);
        Assert.Equal((0, full), (Player.index, Text));
        Host.Press(Key.Space);
        Assert.Equal(1, Player.index);
        Assert.True(Player.Revealing);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_resources == null) return;
        Settings.Override(PackagedResources.RootSetting, null);
        Directory.Delete(_resources, recursive: true);
    }
}
