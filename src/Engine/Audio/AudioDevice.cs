using Engine.Config;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>Opens the sound card for the window host; with the setting "Audio:Enabled" false or no device, audio stays silent.</summary>
public static class AudioDevice
{
    public static bool Open()
    {
        if (!Settings.GetBool("Audio:Enabled", true))
        {
            Log.Info("Sound is off by setting; audio runs silent.");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device; audio runs silent.");
            return false;
        }
        AudioController.UseOutput(new RaylibAudioOutput());
        return true;
    }

    public static void Close() => AudioController.UseOutput(new SilentAudioOutput());
}
