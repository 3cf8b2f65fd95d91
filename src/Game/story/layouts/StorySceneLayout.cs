using Engine.Widgets;
using Game.frame;

namespace Game.story;

/// <summary>
/// The story scene: the manager on the root with its two panels, the date selection (the date stage's
/// own layout, with the protagonist figure and the skip wired to the story player) and the story player with its background, figures, talk box,
/// choice and profile boxes, illustration page, heart, greeting caption, buttons, the black
/// cover of background changes and the reading comforts (history, auto, skip).
/// </summary>
public static class StorySceneLayout
{
    public const int PanelDepth = 10;

    private const int DateStageFigureDepth = 5;

    public static void Build()
    {
        var root = Ui.Node(SceneNames.Story);
        root.AddComponent<BCScene>();
        var manager = root.AddComponent<Story_Date_Manager>();

        var dateStage = Ui.Node("date_stage", root);
        dateStage.SetActive(false);
        var story = Ui.Panel("story", root, PanelDepth).gameObject;
        story.SetActive(false);
        manager.objects = [dateStage, story];

        var player = story.AddComponent<game_play_script>();
        var screen = player.screen;
        screen.object_bg = Ui.Sprite("object_bg", story, StoryScreen.DefaultBackground, 0, 0, 720, 1280);
        StoryFigureLayout.Build(story, player);
        SkinshipLayout.Build(story, player);
        StoryTalkLayout.Build(story, player);
        StoryBarLayout.Build(story, player);
        StoryOverlayLayout.Build(story, player);
        StoryReadingLayout.Build(story, player);

        var stage = DateStageLayout.Fill(dateStage);
        stage.host = manager;
        stage.playScript = story;
        stage.btn_next = screen.btn_next;
        if (stage.character_men != null) StoryFigureLayout.Protagonist(stage.character_men, "figure", DateStageFigureDepth);
        if (stage.btn_date_skip?.GetComponent<Button>() is { } skip) skip.Clicked += () => player.clicked_button(stage.btn_date_skip);

        var keys = story.AddComponent<StoryKeyInput>();
        keys.next = screen.btn_next;
        keys.touchNext = player.skinship.btn_next;
        keys.choice1 = screen.sp_choice_box?.Find(StoryParts.Choice1);
        keys.choice2 = screen.sp_choice_box?.Find(StoryParts.Choice2);
        keys.touchMode = () => player.skinshipFlag;
        // Enter and Space read on through these while no focus shows.
        screen.btn_next?.AddComponent<ScreenConfirmKey>();
        player.skinship.btn_next?.AddComponent<ScreenConfirmKey>();
        keys.history = screen.btn_history;
        keys.auto = screen.btn_auto;
        keys.skipRead = screen.btn_skip_read;
        keys.goBack = () => player.GoBackOneLine();
        keys.lineNotice = () => player.LineNoticeOpen;
    }
}
