using System.Collections;
using Engine.Objects;
using Engine.Timing;
using Engine.Tweens;
using Engine.Widgets;

namespace Engine.Platform;

/// <summary>
/// The desktop's form of a phone's long system toast: a short message in a dark box near the
/// bottom of the screen, above every scene and popup, for a few seconds. A new toast replaces the
/// one showing. It lives outside the scenes, so scene changes do not cut it short.
/// </summary>
public static class SystemToast
{
    public const float LongSeconds = 3.5f;
    public const float FadeSeconds = 0.25f;
    public const int PanelDepth = 10_000;

    // In the lower part, as phones show it, clear of the bottom button rows; it takes no touches.
    private const float BoxY = -490;
    private const float Padding = 18;

    private static ToastView? _view;

    /// <summary>The message showing now, or null when no toast is up.</summary>
    public static string? Current => _view is { IsDestroyed: false, gameObject.ActiveSelf: true } view ? view.Message : null;

    public static void Show(string message, float seconds = LongSeconds)
    {
        if (_view is not { IsDestroyed: false }) _view = Build();
        _view.Show(message, seconds);
    }

    private static ToastView Build()
    {
        var root = new GameObject("SystemToast");
        root.DontDestroyOnLoad();
        var panel = root.AddComponent<Panel>();
        panel.Depth = PanelDepth;
        var box = Ui.Widget<RawImage>("box", root, 0, BoxY, 640, 64, 0);
        box.Texture = Ui.WhiteTexture;
        box.Color = new Color(0.12f, 0.1f, 0.14f, 0.88f);
        var label = Ui.Label("text", root, "", 0, BoxY, 600, 64, 28, 1);
        label.Color = Color.White;
        label.CenterVertically = true;
        var view = root.AddComponent<ToastView>();
        view.Box = box;
        view.Label = label;
        view.Panel = panel;
        root.SetActive(false);
        return view;
    }

    /// <summary>Shows one message: fades in, holds, fades out, hides; the box grows with the wrapped text.</summary>
    private sealed class ToastView : Component
    {
        public RawImage Box = null!;
        public Label Label = null!;
        public Panel Panel = null!;
        private Coroutine? _showing;

        public string Message => Label.Text;

        public void Show(string message, float seconds)
        {
            Label.Text = message;
            var height = Label.PrintedSize.Y + 2 * Padding;
            Label.Height = height;
            Box.Height = height;
            gameObject.SetActive(true);
            StopCoroutine(_showing);
            _showing = StartCoroutine(Run(seconds));
        }

        private IEnumerator Run(float seconds)
        {
            Panel.Alpha = 0;
            TweenAlpha.Begin(gameObject, FadeSeconds, 1);
            yield return new WaitForSecondsRealtime(Math.Max(FadeSeconds, seconds - FadeSeconds));
            TweenAlpha.Begin(gameObject, FadeSeconds, 0);
            yield return new WaitForSecondsRealtime(FadeSeconds);
            gameObject.SetActive(false);
        }
    }
}
