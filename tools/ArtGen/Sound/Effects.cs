namespace ArtGen.Sound;

/// <summary>
/// The sound effects by catalogue name. Each is faded out at its very end and brought to the effects'
/// loudness, so a click and a train sit at one level.
/// </summary>
internal static class Effects
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> ByName = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["e_kakao"] = () => Finish(Signals.Message()),
        ["e_buy_item"] = () => Finish(Signals.Purchase()),
        ["e_buy_answer"] = () => Finish(Signals.Answer()),
        ["e_door"] = () => Finish(Impacts.SlidingDoor()),
        ["e_knock"] = () => Finish(Impacts.Knock()),
        ["e_bell"] = () => Finish(Signals.SchoolBell()),
        ["e_footsteps"] = () => Finish(Impacts.Footsteps(2.4f, 0.5f, "e_footsteps")),
        ["e_running"] = () => Finish(Impacts.Footsteps(2f, 0.19f, "e_running")),
        ["e_crowd"] = () => Finish(Outdoors.Crowd()),
        ["e_cheer"] = () => Finish(Outdoors.Cheer()),
        ["e_rain"] = () => Finish(Outdoors.Rain()),
        ["e_waves"] = () => Finish(Outdoors.Waves()),
        ["e_wind"] = () => Finish(Outdoors.Wind()),
        ["e_phone"] = () => Finish(Signals.Ring()),
        ["e_vibrate"] = () => Finish(Signals.Buzz()),
        ["e_camera"] = () => Finish(Impacts.Shutter()),
        ["e_bat_hit"] = () => Finish(Impacts.BatHit()),
        ["e_whistle"] = () => Finish(Signals.Whistle()),
        ["e_train"] = () => Finish(Outdoors.Train()),
        ["e_dog_bark"] = () => Finish(Outdoors.Bark()),
        ["e_fireworks"] = () => Finish(Outdoors.Fireworks()),
        ["e_page"] = () => Finish(Impacts.Page()),
        ["e_heartbeat"] = () => Finish(Impacts.Heartbeat()),
        ["e_sparkle"] = () => Finish(Signals.Magic()),
        ["e_surprise"] = () => Finish(Signals.Surprise()),
        ["e_splash"] = () => Finish(Outdoors.Splash()),
        ["e_click"] = () => Finish(Signals.Click()),
    };

    private const float FadeSeconds = 0.06f;

    /// <summary>Fades the last 60 ms (or tenth) smoothly so no tail is cut off, then sets the loudness.</summary>
    private static float[] Finish(float[] sound)
    {
        var fade = Math.Min(sound.Length / 10, Synth.Samples(FadeSeconds));
        for (var i = 0; i < fade; i++) sound[sound.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
        return Mastering.Master(sound, Mastering.EffectLufs);
    }
}
