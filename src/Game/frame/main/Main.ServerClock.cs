using System.Collections;
using System.Globalization;
using Engine.Timing;
using Game.services;

namespace Game.frame;

/// <summary>The running copy of the server's clock: set by each server reply, advanced every second, stopped while paused.</summary>
public partial class Main
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The server's time as "yyyy-MM-dd HH:mm:ss"; empty until the server answered.</summary>
    public static string serverTime = "";

    /// <summary>A server-time request has been made and not cancelled by a pause.</summary>
    public static bool serverTimeFlag;

    private Coroutine? _clock;

    /// <summary>Reads a server-time reply; a success code sets the time and (re)starts the 1-second clock.</summary>
    public void bindServerTime(string packet)
    {
        var network = WWWNetwork.Instance;
        network.MsgCode = int.TryParse(network.GetJsonField(packet, "msgcode"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : 0;
        network.Msg = network.GetJsonField(packet, "msg");
        if (network.MsgCode != (int)MSGCODE.successed) return;
        var time = network.GetJsonField(packet, "servertime");
        if (!TryParseTime(time, out _)) return;
        serverTime = time;
        StopCoroutine(_clock);
        _clock = StartCoroutine(Tick());
    }

    /// <summary>Advances <see cref="serverTime"/> by one second.</summary>
    public void serverTimeClock()
    {
        if (TryParseTime(serverTime, out var now)) serverTime = FormatTime(now.AddSeconds(1));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            serverTimeFlag = false;
            StopCoroutine(_clock);
            _clock = null;
        }
        else if (!serverTimeFlag)
        {
            serverTimeFlag = true;
            RequestServerTime();
        }
    }

    /// <summary>The start of the day after the server's day, as stored for daily windows; empty while the server has not answered.</summary>
    public static string NextDayStart() =>
        TryParseTime(serverTime, out var now) ? FormatTime(now.Date.AddDays(1)) : "";

    /// <summary>
    /// Whether a daily window stored by <see cref="NextDayStart"/> has ended: nothing stored (or
    /// nothing readable) counts as ended; otherwise the server clock must be past the stored time.
    /// </summary>
    public static bool DayWindowPassed(string stored)
    {
        if (stored == "" || !TryParseTime(stored, out var next)) return true;
        return TryParseTime(serverTime, out var now) && (next - now).TotalSeconds < 0;
    }

    public static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    public static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private void RequestServerTime() => StartCoroutine(WWWNetwork.Instance.getServerTime(bindServerTime));

    private IEnumerator Tick()
    {
        serverTimeClock();
        while (true)
        {
            yield return new WaitForSecondsRealtime(1);
            serverTimeClock();
        }
    }
}
