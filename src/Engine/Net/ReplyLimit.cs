using System.Globalization;
using Engine.Config;

namespace Engine.Net;

/// <summary>
/// Reads, from the first bytes of a reply, how long the reply says it is; null while they cannot
/// tell. It throws <see cref="InvalidDataException"/> when they show that the reply is not of its kind.
/// </summary>
public delegate long? DeclaredReplyLength(ReadOnlySpan<byte> prefix);

/// <summary>
/// The most a reply of one kind of request may hold, counted in the bytes its body unpacks to, so a
/// small packed reply counts as all it unpacks to. A reply over it ends as an error. The settings,
/// in bytes:
/// "Http:MaxReplyBytes:Data" (8 MiB): JSON and text replies; a cloud snapshot of 1 MiB takes under 2 MiB.
/// "Http:MaxReplyBytes:Picture" (16 MiB): ad pictures and offer icons.
/// "Http:MaxReplyBytes:Bundle" (512 MiB): an asset bundle until its manifest tells its own length
/// (the shipped ones are some 22 MB); from then on that length is its limit.
/// </summary>
public sealed record ReplyLimit(string Kind, string Setting, long MaxBytes)
{
    public const string DataSetting = "Http:MaxReplyBytes:Data";
    public const string PictureSetting = "Http:MaxReplyBytes:Picture";
    public const string BundleSetting = "Http:MaxReplyBytes:Bundle";
    public const long DefaultDataBytes = 8L << 20;
    public const long DefaultPictureBytes = 16L << 20;
    public const long DefaultBundleBytes = 512L << 20;

    public static ReplyLimit Data => Read("data", DataSetting, DefaultDataBytes);
    public static ReplyLimit Picture => Read("picture", PictureSetting, DefaultPictureBytes);
    public static ReplyLimit Bundle => Read("bundle", BundleSetting, DefaultBundleBytes);

    /// <summary>For replies that state their own length: once it is read, the reply may not run past it.</summary>
    public DeclaredReplyLength? DeclaredLength { get; init; }

    private static ReplyLimit Read(string kind, string setting, long defaultBytes) =>
        new(kind, setting, long.TryParse(Settings.Get(setting, ""), NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) && bytes > 0 ? bytes : defaultBytes);
}
