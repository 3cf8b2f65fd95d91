using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;

namespace Game.wardrobe;

/// <summary>
/// The animation player of one heroine on the look change screen, with her two clips: "look_change"
/// + number fades her usual look into the new one behind a sparkle, "look_takeoff" + number fades back.
/// A clip's time can be set before it plays, so setting it to the end shows the result at once.
/// </summary>
public class LookClips : Component
{
    public const string Change = "look_change";
    public const string TakeOff = "look_takeoff";
    public const float Length = 1f;

    /// <summary>The heroine number 1..5 the clip names end with.</summary>
    public int girlNo;

    public Panel? usualLook;
    public Panel? newLook;
    public Widget? sparkle;

    /// <summary>A clip began from its start; the layout binds the balloon's hiding to it.</summary>
    public event Action<string>? ClipStarted;

    /// <summary>A clip played through to its end; the layout binds the smile to it.</summary>
    public event Action<string>? ClipEnded;

    public string clip { get; private set; } = "";
    public float time { get; private set; }
    public bool isPlaying { get; private set; }

    public string ChangeClip => Change + girlNo;
    public string TakeOffClip => TakeOff + girlNo;

    /// <summary>Moves the clip to the time (0..1 s) and shows that moment; it does not play.</summary>
    public void SetTime(string clipName, float seconds)
    {
        if (!IsOwnClip(clipName)) return;
        clip = clipName;
        time = Math.Clamp(seconds, 0, Length);
        isPlaying = false;
        Sample();
    }

    /// <summary>Plays the clip from the time it was set to, or from its start when another clip was set.</summary>
    public void Play(string clipName)
    {
        if (!IsOwnClip(clipName)) return;
        if (clipName != clip) time = 0;
        clip = clipName;
        Sample();
        if (time >= Length)
        {
            isPlaying = false;
            return;
        }
        isPlaying = true;
        if (time == 0) ClipStarted?.Invoke(clip);
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        time = Math.Min(time + Time.deltaTime, Length);
        Sample();
        if (time < Length) return;
        isPlaying = false;
        ClipEnded?.Invoke(clip);
    }

    private bool IsOwnClip(string clipName) => clipName == ChangeClip || clipName == TakeOffClip;

    private void Sample()
    {
        var progress = time / Length;
        var shown = clip == ChangeClip ? progress : 1 - progress;
        if (newLook != null) newLook.Alpha = shown;
        if (usualLook != null) usualLook.Alpha = 1 - shown;
        if (sparkle == null) return;
        // The sparkle peaks half way, where the two looks cross.
        var glow = MathF.Sin(MathF.PI * progress);
        sparkle.Alpha = glow;
        var size = 0.6f + 0.8f * glow;
        sparkle.transform.LocalScale = new Vector3(size, size, 1);
    }
}
