using System.Globalization;

namespace MakerServer.Storage;

/// <summary>Date and time as the game reads and stores it: "yyyy-MM-dd HH:mm:ss", in the server's local time.</summary>
public static class TimeText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Of(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static string Now(TimeProvider clock) => Of(clock.GetLocalNow().DateTime);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
