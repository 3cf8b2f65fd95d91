using System.Globalization;
using Engine.Input;
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;

namespace Game.frame;

/// <summary>
/// The relationship log over any screen: the charm chart against the happy ending's threshold, and
/// day by day what each story, date or talk added and which answers and touches made it up. Opened
/// by L or the home's log button; scrolled by the wheel, drags and Up / Down; closed by its button,
/// L again or the back key.
/// </summary>
public class AffectionLogPage : Component
{
    public const string CloseButton = "btn_log_close";
    public const float RowWidth = 580;
    private const float HeaderHeight = 46;
    private const float MoveHeight = 36;
    private const int LongestAnswer = 16;
    private const float ArrowStep = 0.5f;

    public GameObject? page;
    public AffectionChart? chart;
    public ScrollView? list;
    public GameObject? rows;
    public Label? empty;

    /// <summary>Where the list's first row starts, in the page's units; the scroll moves the rows from there.</summary>
    public float listTop;

    public static AffectionLogPage? Instance { get; private set; }

    public bool IsOpen => page is { ActiveSelf: true };

    public void Open()
    {
        if (page == null || IsOpen) return;
        page.SetActive(true);
        Show();
    }

    public void Close() => page?.SetActive(false);

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        BackKeyGuards.Add(BackKeyRank.Overlay, CloseOnBack);
        Localization.LanguageChanged += Refresh;
    }

    protected override void OnDisable()
    {
        BackKeyGuards.Remove(CloseOnBack);
        Localization.LanguageChanged -= Refresh;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (Keys.WasPressed(Key.L) && TextInput.Focused == null)
        {
            if (IsOpen) Close();
            else Open();
            return;
        }
        if (!IsOpen || list == null) return;
        if (Keys.WasPressed(Key.Up)) list.OnWheel(ArrowStep);
        if (Keys.WasPressed(Key.Down)) list.OnWheel(-ArrowStep);
    }

    private void Refresh()
    {
        if (IsOpen) Show();
    }

    private bool CloseOnBack()
    {
        if (!IsOpen) return false;
        Close();
        return true;
    }

    private void Show()
    {
        var entries = AffectionLog.Entries();
        var heroine = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        int? threshold = heroine >= 0 && heroine < Strings.HAPPY_ENDING_POINT.Length ? Strings.HAPPY_ENDING_POINT[heroine] : null;
        chart?.Show(entries, threshold, Prefs.getPrefsInt(Prefs.CHARM_SCORE) + Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE));
        if (rows == null || list == null) return;
        foreach (var old in rows.Children.ToList()) GameObject.Destroy(old);
        var y = 0f;
        var number = 0;
        foreach (var entry in entries.Reverse())
        {
            Row(number++, HeaderOf(entry), Signed(entry.Credited), ref y, HeaderHeight, 26, PopupLayout.YesColor);
            foreach (var move in entry.Moves) Row(number++, "　" + TextOf(move), Signed(move.Points), ref y, MoveHeight, 22, PopupLayout.TextColor);
        }
        list.ContentLength = y;
        // The newest day, at the top, shows first.
        list.OnWheel(list.MaxScroll / list.WheelStep + 1);
        if (empty != null) empty.Text = entries.Count == 0 ? Localization.Get("log_empty") : "";
    }

    private void Row(int number, string text, string points, ref float y, float height, float fontSize, Color color)
    {
        var row = Ui.Node("row_" + number.ToString(CultureInfo.InvariantCulture), rows, 0, listTop - y - height / 2);
        var label = Ui.Label("text", row, text, -40, 0, RowWidth - 80, height, fontSize, 3);
        label.Align = Engine.Rendering.TextAlign.Left;
        label.Wrap = false;
        label.Color = color;
        var value = Ui.Label("points", row, points, RowWidth / 2 - 40, 0, 80, height, fontSize, 3);
        value.Align = Engine.Rendering.TextAlign.Right;
        value.Color = color;
        y += height;
    }

    private static string HeaderOf(AffectionEntry entry) =>
        string.Format(Localization.Get("log_day"), entry.Day) + "　" + Localization.Get("log_source_" + entry.Source.ToString().ToLowerInvariant());

    private static string TextOf(AffectionMove move)
    {
        var kind = Localization.Get("log_kind_" + move.Kind.ToString().ToLowerInvariant());
        if (move.Text.Length == 0) return kind;
        var text = move.Text.Length > LongestAnswer ? move.Text[..LongestAnswer] + "…" : move.Text;
        // Talk answers and some story answers bring their own brackets.
        return text.StartsWith('「') ? kind + text : kind + "「" + text + "」";
    }

    private static string Signed(int points) => (points > 0 ? "+" : "") + points.ToString(CultureInfo.InvariantCulture);
}
