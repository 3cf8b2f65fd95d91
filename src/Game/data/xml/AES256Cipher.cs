using System.Security.Cryptography;
using System.Text;
using Engine.Config;
using Game.frame;

namespace Game.data;

/// <summary>
/// The value cipher of the progress files: AES-256 in CBC mode with PKCS#7 padding and one fixed
/// initialization vector, Base64 on the outside. The key is the UTF-8 bytes of a 32-character
/// text and the vector the UTF-8 bytes of a 16-character text, both settings: a player who sets
/// other values keeps them for every later read and write.
/// </summary>
public sealed class AES256Cipher : ClassSingleton<AES256Cipher>
{
    public const string KeySetting = "Xml:SecurityKey";
    public const string InitVectorSetting = "Xml:InitVector";
    public const string DefaultKey = "57xuYKAqG3m9CooEXUg4VAOU54mw8rOW";
    public const string DefaultInitVector = "IjmaVEwb0LpUK59m";

    private readonly object _gate = new();
    private (string Key, string InitVector) _texts;
    private Aes? _aes;
    private byte[] _initVector = [];

    /// <summary>UTF-8 bytes of the text, enciphered, in standard Base64.</summary>
    public string AES_encrypt(string text)
    {
        lock (_gate)
        {
            var aes = Current();
            return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), _initVector, PaddingMode.PKCS7));
        }
    }

    /// <summary>The text behind <see cref="AES_encrypt"/>; throws FormatException or CryptographicException on text it did not make.</summary>
    public string AES_decrypt(string text)
    {
        lock (_gate)
        {
            var aes = Current();
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), _initVector, PaddingMode.PKCS7));
        }
    }

    private Aes Current()
    {
        var texts = (Settings.Get(KeySetting, DefaultKey), Settings.Get(InitVectorSetting, DefaultInitVector));
        if (_aes != null && texts == _texts) return _aes;
        var key = Encoding.UTF8.GetBytes(texts.Item1);
        var initVector = Encoding.UTF8.GetBytes(texts.Item2);
        if (key.Length != 32 || !texts.Item1.All(char.IsAsciiLetterOrDigit))
            throw new InvalidOperationException($"the setting {KeySetting} must be 32 ASCII letters and digits");
        if (initVector.Length != 16)
            throw new InvalidOperationException($"the setting {InitVectorSetting} must be 16 bytes of UTF-8 text");
        _aes?.Dispose();
        _aes = Aes.Create();
        _aes.Key = key;
        _initVector = initVector;
        _texts = texts;
        return _aes;
    }
}
