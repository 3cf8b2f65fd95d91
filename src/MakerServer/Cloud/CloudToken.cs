using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace MakerServer.Cloud;

/// <summary>
/// The secret a game gets for its cloud account: "account id.secret", the secret 256 random bits.
/// The server keeps only the SHA-256 of the secret; the secret is random enough that a slow hash
/// adds nothing. The account a request acts for is always the one named inside its token.
/// </summary>
public static class CloudToken
{
    private const int IdBytes = 16;
    private const int SecretBytes = 32;
    private const char Separator = '.';

    /// <summary>A new account id, its token and the hash to store.</summary>
    public static (string AccountId, string Token, byte[] Hash) Create()
    {
        var accountId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdBytes));
        var secret = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));
        return (accountId, accountId + Separator + secret, Hash(secret));
    }

    /// <summary>The account id and secret of a well-formed token; false for anything else.</summary>
    public static bool TryParse(string token, out string accountId, out string secret)
    {
        accountId = secret = "";
        var parts = token.Split(Separator);
        if (parts.Length != 2 || parts[0].Length != IdBytes * 2 || !parts[0].All(char.IsAsciiHexDigitLower)) return false;
        if (parts[1].Length == 0 || !parts[1].All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) return false;
        (accountId, secret) = (parts[0], parts[1]);
        return true;
    }

    /// <summary>Whether the secret hashes to the stored hash, compared in constant time.</summary>
    public static bool Matches(string secret, byte[] storedHash) => CryptographicOperations.FixedTimeEquals(Hash(secret), storedHash);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
