/*
 * Runs the options page as a thin view over stored settings. A slider change or a button click
 * writes the setting first, then Show reads the stored values back and redraws every control from
 * them, so the page keeps no copy of its own. Because Show moves the same sliders whose changes
 * are stored, the _showing flag tells the code's own moves from the player's. OptionsOverlayLayout
 * builds the page and fills the public fields before the component is used.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Localization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.data;
using Game.story;

namespace Game.frame;

/// <summary>
/// The options over any screen: text speed, auto speed, skip mode, window or full screen, the two
/// volumes and the language. Every change applies at once and is stored where the game already
/// keeps it (the reading settings, the volumes, <see cref="StoredOptions"/>). Opened by O, the
/// gamepad's Start or a gear button; closed by its button, O again or the back key.
/// </summary>
public class OptionsOverlay : Component
{
    /// <summary>
    /// The button names do double duty: the layout names the objects with them and clicked_button
    /// chooses its case by them, so each must stay distinct.
    /// </summary>
    public const string CloseButton = "btn_options_close";
    public const string SkipButton = "btn_skip_mode";
    public const string DisplayButton = "btn_display";
    public const string ChineseButton = "btn_language_tw";
    public const string JapaneseButton = "btn_language_jp";

    /// <summary>Characters per second at each step of the text speed slider; the last shows a line at once.</summary>
    public static readonly int[] TextSpeeds = [10, 20, 30, 45, 60, 80, 100, 130, 160, 200, ReadingSettings.DefaultTextSpeed];

    /// <summary>
    /// True while code, not the player, is moving the sliders; the handlers from Watch then store
    /// nothing.
    /// </summary>
    private bool _showing;

    /// <summary>
    /// This is a child of the component's own object, so hiding it leaves the component enabled and
    /// the keys that reopen it still heard.
    /// </summary>
    public GameObject? page;
    public Slider? textSpeed;
    public Slider? autoSpeed;
    public Slider? music;
    public Slider? effect;
    public Label? textSpeedValue;
    public Label? autoSpeedValue;
    public Label? musicValue;
    public Label? effectValue;
    public Button? skipMode;
    public Button? display;
    public Button? chinese;
    public Button? japanese;

    public static OptionsOverlay? Instance { get; private set; }

    public bool IsOpen => page is { ActiveSelf: true };

    /// <summary>
    /// The controls are filled before the page is shown, so old values never appear. Without a
    /// page, or when already open, nothing happens.
    /// </summary>
    public void Open()
    {
        if (page == null || IsOpen) return;
        _showing = true;
        Show();
        _showing = false;
        page.SetActive(true);
    }

    public void Close() => page?.SetActive(false);

    /// <summary>
    /// Closing returns early because nothing needs redrawing; the other cases fall through to Show,
    /// which puts the new setting on the buttons.
    /// </summary>
    public void clicked_button(GameObject button)
    {
        switch (button.Name)
        {
            case CloseButton:
                Close();
                return;
            case SkipButton:
                Prefs.setPrefsInt(ReadingSettings.SKIP_MODE, ReadingSettings.SkipMode == ReadingSettings.SkipAll ? ReadingSettings.SkipReadOnly : ReadingSettings.SkipAll);
                break;
            case DisplayButton:
                StoredOptions.SetFullScreen(!Screen.fullScreen);
                break;
            case ChineseButton:
                StoredOptions.SetLanguage(StoredOptions.Chinese);
                break;
            case JapaneseButton:
                StoredOptions.SetLanguage(StoredOptions.Japanese);
                break;
        }
        Show();
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // The step count must equal the array's length, since the handler below uses the slider's
        // step directly as an index into TextSpeeds.
        if (textSpeed != null) textSpeed.Steps = TextSpeeds.Length;
        if (autoSpeed != null) autoSpeed.Steps = AutoSteps;
        Watch(textSpeed, s => Prefs.setPrefsInt(ReadingSettings.TEXT_SPEED, TextSpeeds[s.Step]));
        Watch(autoSpeed, s => Prefs.setPrefsInt(ReadingSettings.AUTO_SPEED, ReadingSettings.SlowestAutoSpeed + s.Step));
        Watch(music, s => SetVolume(Prefs.BGM_VOLUME_KEY, AudioController.Bgm, s.Value));
        Watch(effect, s => SetVolume(Prefs.EFFECT_VOLUME_KEY, AudioController.Effect, s.Value));
    }

    protected override void OnEnable()
    {
        BackKeyGuards.Add(BackKeyRank.Overlay, CloseOnBack);
        Keys.StartPressed += Toggle;
        Localization.LanguageChanged += Show;
    }

    protected override void OnDisable()
    {
        BackKeyGuards.Remove(CloseOnBack);
        Keys.StartPressed -= Toggle;
        Localization.LanguageChanged -= Show;
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the reference, so a later overlay that has taken its
        // place stays reachable.
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        // A field that has the typing keeps its letters.
        if (Keys.WasPressed(Key.O) && TextInput.Focused == null) Toggle();
    }

    /// <summary>
    /// Both end speeds count as steps, hence the added one: speeds 1 to 5 would make 5 steps.
    /// </summary>
    private static int AutoSteps => ReadingSettings.FastestAutoSpeed - ReadingSettings.SlowestAutoSpeed + 1;

    /// <summary>
    /// Closing is tried first, so an open page can be closed even while the scene refuses input. A
    /// missing scene does not block opening.
    /// </summary>
    private void Toggle()
    {
        if (IsOpen) Close();
        // Under the maker's ad popups the game takes no input, keys included.
        else if (gameObject.Scene is not { PointerInput: false }) Open();
    }

    /// <summary>
    /// Answers true only when it closed the page, so a hidden page does not claim the back key.
    /// </summary>
    private bool CloseOnBack()
    {
        if (!IsOpen) return false;
        Close();
        return true;
    }

    /// <summary>
    /// Show moves the sliders again after each store; without the flag check those moves would be
    /// stored too and call Show once more.
    /// </summary>
    private void Watch(Slider? slider, Action<Slider> store)
    {
        if (slider == null) return;
        slider.Changed += _ =>
        {
            if (_showing) return;
            store(slider);
            Show();
        };
    }

    private static void SetVolume(string key, string category, float value)
    {
        Prefs.setPrefsFloat(key, value);
        AudioController.SetCategoryVolume(category, value);
    }

    /// <summary>The stored values on the sliders, their figures and the buttons' captions.</summary>
    private void Show()
    {
        // The earlier value is put back rather than false, so a call made while the flag is
        // already set, as in Open, does not clear it.
        var wasShowing = _showing;
        _showing = true;
        var speedStep = Array.IndexOf(TextSpeeds, ReadingSettings.TextSpeed);
        // A stored speed outside the list only places the slider at the nearest step; the stored
        // number is kept, and the figure beside it shows it unchanged.
        if (speedStep < 0) speedStep = NearestSpeedStep(ReadingSettings.TextSpeed);
        SetStep(textSpeed, speedStep, TextSpeeds.Length);
        SetStep(autoSpeed, ReadingSettings.AutoSpeed - ReadingSettings.SlowestAutoSpeed, AutoSteps);
        if (music != null) music.Value = Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY);
        if (effect != null) effect.Value = Prefs.getPrefsFloat(Prefs.EFFECT_VOLUME_KEY);
        _showing = wasShowing;

        var speed = ReadingSettings.TextSpeed;
        SetText(textSpeedValue, speed == 0 ? Localization.Get("options_text_instant") : string.Format(Localization.Get("options_text_per_second"), speed));
        SetText(autoSpeedValue, ReadingSettings.AutoSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(musicValue, Percent(Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY)));
        SetText(effectValue, Percent(Prefs.getPrefsFloat(Prefs.EFFECT_VOLUME_KEY)));
        Caption(skipMode, ReadingSettings.SkipMode == ReadingSettings.SkipAll ? "options_skip_all" : "options_skip_read");
        Caption(display, Screen.fullScreen ? "options_full_screen" : "options_window");
        Mark(chinese, Localization.CurrentLanguage == StoredOptions.Chinese);
        Mark(japanese, Localization.CurrentLanguage == StoredOptions.Japanese);
    }

    /// <summary>
    /// For 50 the distances to 45 and 60 are 5 and 10, so step 3 wins; on a tie such as 25 the
    /// lower step stays. The last entry is left out because it means a whole line at once, not a
    /// rate.
    /// </summary>
    private static int NearestSpeedStep(int speed)
    {
        var best = 0;
        for (var i = 0; i < TextSpeeds.Length - 1; i++)
            if (Math.Abs(TextSpeeds[i] - speed) < Math.Abs(TextSpeeds[best] - speed)) best = i;
        return best;
    }

    private static void SetStep(Slider? slider, int step, int steps)
    {
        // Spreads the steps evenly over 0 to 1: step 5 of 11 gives 5 / 10 = 0.5. There must be at
        // least two steps, or the divisor is zero.
        if (slider != null) slider.Value = step / (float)(steps - 1);
    }

    private static string Percent(float value) => ((int)MathF.Round(value * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void Caption(Button? button, string key)
    {
        // The text is looked up again on each call, so the caption follows a language change.
        if (button?.gameObject.Find("label")?.GetComponent<Label>() is { } label) label.Text = Localization.Get(key);
    }

    private static void Mark(Button? button, bool chosen)
    {
        if (button == null) return;
        button.NormalColor = chosen ? PopupLayout.YesColor : PopupLayout.CloseColor;
        // The face is recoloured as well, so the mark shows at once and agrees with the button's
        // normal colour.
        if (button.GetComponent<Widget>() is { } face) face.Color = button.NormalColor;
    }
}
