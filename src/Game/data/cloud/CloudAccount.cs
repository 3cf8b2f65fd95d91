using System.Globalization;
using Engine.Config;
using Engine.Storage;

namespace OrvoSDK;

/// <summary>
/// This install's cloud account: its token, made by the server on first sign-in and kept in the
/// stored settings under "CloudToken", or given by the setting "Cloud:Token" to use an account made
/// by another install. The token is a password: it is never logged, shown or put into a snapshot.
/// </summary>
public static class CloudAccount
{
    public const string TokenKey = "CloudToken";
    public const string TokenSetting = "Cloud:Token";

    /// <summary>Per snapshot name: the account and the version of the snapshot this install last saved or loaded.</summary>
    public const string SeenVersionKey = "CloudSeenVersion_";

    public static string Token => Settings.Get(TokenSetting, "").Trim() is { Length: > 0 } given ? given : KeyValueStore.Shared.GetString(TokenKey);

    public static void Keep(string token) => KeyValueStore.Shared.SetString(TokenKey, token);

    /// <summary>The version this install last saw of the snapshot under the current account; 0 when none.</summary>
    public static long SeenVersion(string name)
    {
        var seen = KeyValueStore.Shared.GetString(SeenVersionKey + name).Split(' ');
        return seen.Length == 2 && seen[0] == Account && long.TryParse(seen[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) ? version : 0;
    }

    public static void RememberVersion(string name, long version) =>
        KeyValueStore.Shared.SetString(SeenVersionKey + name, Account + " " + version.ToString(CultureInfo.InvariantCulture));

    // The account id is the token's part before the dot; it names the account and is no secret.
    private static string Account => Token.Split('.')[0];
}
