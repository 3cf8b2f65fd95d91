using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// The asset screen: the download picture with a panel for the loading text and the progress bar
/// in its sky, and the plain loading screen with its three pictures, all hidden until the screen
/// decides which to show.
/// </summary>
public static class LoadAssetSceneLayout
{
    public static readonly string[] Languages = ["TW", "JP"];

    private const float BarWidth = 540;
    private const float BarHeight = 36;
    private const float FillInset = 4;

    private static readonly Color TextColor = new(0.4f, 0.24f, 0.36f);

    public static void Build()
    {
        var root = Ui.Node(SceneNames.LoadAsset);
        root.AddComponent<BCScene>();
        var script = root.AddComponent<Load_Asset>();
        Ui.Fill("bg", root, Color.Black);

        script.bagkgrounds = [.. SpriteNames("resource_download1_"), .. SpriteNames("resource_download2_"), .. SpriteNames("resource_download3_")];
        script.imgBg = FullScreen("imgBg", root, "", 1);
        script.progressBarObj = ProgressPanel(root, script);

        var plain = Ui.Node("blackBg", root);
        plain.SetActive(false);
        script.blackBg = plain;
        Ui.Fill("black", plain, Color.Black, depth: 1);
        script.mObj1Img = SpriteNames("bg_loading1_");
        script.mObj2Img = SpriteNames("bg_loading2_");
        var third = Ui.Node("loading3", plain);
        third.SetActive(false);
        foreach (var language in Languages) FullScreen(language, third, "bg_loading3_" + language, 2);
        script.blackBgObj = [FullScreen("loading1", plain, "", 2), FullScreen("loading2", plain, "", 2), third];
    }

    /// <summary>The panel with the loading text over the bar; its slider is what downloads move.</summary>
    private static GameObject ProgressPanel(GameObject root, Load_Asset script)
    {
        var panel = Ui.Sprite("progressBar", root, "ui_panel", 0, 190, 620, 180, 3);
        panel.Type = SpriteType.Sliced;
        panel.gameObject.SetActive(false);

        // Labels print from their top edge: one line of text sits in the panel's upper half.
        script.title = Ui.Label("title", panel.gameObject, "", 0, 25, 560, 60, 30, 4);
        script.title.Color = TextColor;

        var track = Ui.Sprite("track", panel.gameObject, "ui_progress_bg", 0, -35, BarWidth, BarHeight, 4);
        track.Type = SpriteType.Sliced;
        var slider = track.AddComponent<Slider>();
        var fill = Ui.Sprite("fill", track.gameObject, "ui_progress_fill", -BarWidth / 2 + FillInset, 0, 0, BarHeight - 2 * FillInset, 5);
        fill.Type = SpriteType.Sliced;
        fill.Pivot = Pivot.Left;
        var sizing = track.AddComponent<SlicedBarFill>();
        sizing.slider = slider;
        sizing.fill = fill;
        sizing.fullWidth = BarWidth - 2 * FillInset;
        return panel.gameObject;
    }

    private static GameObject FullScreen(string name, GameObject parent, string spriteName, int depth)
    {
        var picture = Ui.Sprite(name, parent, spriteName, 0, 0, 720, 1280, depth).gameObject;
        picture.SetActive(false);
        return picture;
    }

    private static string[] SpriteNames(string prefix) => [.. Languages.Select(l => prefix + l)];
}
