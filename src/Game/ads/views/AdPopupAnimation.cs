using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>
/// The appearing motion of an ad popup, played by clip name. The one clip, "scale", grows the
/// picture's frame from part size while the whole popup fades in.
/// </summary>
public sealed class AdPopupAnimation : Component
{
    public const string ScaleClip = "scale";
    public const float Seconds = 0.24f;
    private static readonly Vector3 StartScale = new(0.62f, 0.62f, 1);

    public GameObject? Frame;

    public void Play(string clip)
    {
        if (clip != ScaleClip || Frame == null)
        {
            Log.Warning("AdPopupAnimation: no clip named " + clip);
            Settle();
            return;
        }
        // The first frame drawn already shows the start of the motion.
        Frame.Transform.LocalScale = StartScale;
        if (GetComponent<Panel>() is { } panel) panel.Alpha = 0;
        TweenScale.Begin(Frame, Seconds, Vector3.One).Method = TweenMethod.EaseOut;
        TweenAlpha.Begin(gameObject, Seconds * 0.7f, 1);
    }

    /// <summary>Shows the popup at full size and opacity, stopping a motion still running.</summary>
    public void Settle()
    {
        if (Frame?.GetComponent<TweenScale>() is { } grow) grow.enabled = false;
        if (GetComponent<TweenAlpha>() is { } fade) fade.enabled = false;
        if (Frame != null) Frame.Transform.LocalScale = Vector3.One;
        if (GetComponent<Panel>() is { } panel) panel.Alpha = 1;
    }
}
