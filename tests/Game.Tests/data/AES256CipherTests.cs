/*
 * Tests AES256Cipher against values made by openssl, in both directions, and its refusal of bad
 * settings and foreign text. A case that needs its own key and vector sets them through Configure,
 * and Dispose withdraws them afterwards. The last test goes further and has openssl read a
 * progress file written by DataPaser, so the file format is checked along with the cipher.
 */
using System.Text;
using System.Xml.Linq;
using Engine.Config;
using Game.data;

namespace Game.Tests.data;

/// <summary>
/// xUnit builds a new instance for each case and disposes it afterwards, so Dispose runs between
/// cases. The overrides are set through static calls and could otherwise reach the next test.
/// </summary>
public sealed class AES256CipherTests : IDisposable
{
    public void Dispose()
    {
        Settings.Override(AES256Cipher.KeySetting, null);
        Settings.Override(AES256Cipher.InitVectorSetting, null);
    }

    /// <summary>key | vector | Base64 of the plain text | cipher text, as made by openssl (see the file's head).</summary>
    public static TheoryData<string, string, string, string> OpensslValues()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (var line in File.ReadLines(Path.Combine(AppContext.BaseDirectory, "data", "Fixtures", "aes-openssl.txt")))
        {
            // Lines starting with # are notes. In the others the plain text is Base64, whose
            // alphabet has no "|", so Split cuts only between the four cells.
            if (line.StartsWith('#')) continue;
            var cells = line.Split('|');
            data.Add(cells[0], cells[1], Encoding.UTF8.GetString(Convert.FromBase64String(cells[2])), cells[3]);
        }
        return data;
    }

    private static void Configure(string key, string initVector)
    {
        Settings.Override(AES256Cipher.KeySetting, key);
        Settings.Override(AES256Cipher.InitVectorSetting, initVector);
    }

    [Theory]
    [MemberData(nameof(OpensslValues))]
    public void Values_match_the_reference_implementation_both_ways(string key, string initVector, string plain, string cipher)
    {
        Configure(key, initVector);

        // Each direction is compared with the stored value. A round trip alone would also pass for
        // a cipher that agrees with itself but not with openssl.
        Assert.Equal(cipher, AES256Cipher.Instance.AES_encrypt(plain));
        Assert.Equal(plain, AES256Cipher.Instance.AES_decrypt(cipher));
    }

    [Fact]
    public void The_empty_text_is_one_block()
    {
        // One AES block is 16 bytes, and Base64 writes 4 characters for every 3 bytes begun: six
        // groups, 24 characters.
        Assert.Equal(24, AES256Cipher.Instance.AES_encrypt("").Length);
    }

    /// <summary>
    /// Each case spoils one setting and leaves the other at its default; the third argument is the
    /// setting the error must name.
    /// </summary>
    [Theory]
    [InlineData("short", AES256Cipher.DefaultInitVector, AES256Cipher.KeySetting)]
    [InlineData("57xuYKAqG3m9CooEXUg4VAOU54mw8rO!", AES256Cipher.DefaultInitVector, AES256Cipher.KeySetting)]
    [InlineData(AES256Cipher.DefaultKey, "sixteen?", AES256Cipher.InitVectorSetting)]
    public void A_bad_key_or_vector_setting_is_refused_by_name_without_showing_the_value(string key, string initVector, string setting)
    {
        Configure(key, initVector);

        // Configure stands outside the assertion, so the refusal has to come when the cipher is
        // used and not when the setting is stored.
        var error = Assert.Throws<InvalidOperationException>(() => AES256Cipher.Instance.AES_encrypt("1"));

        Assert.Contains(setting, error.Message);
        Assert.DoesNotContain(key, error.Message);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("ta3viJAH4TEgzLB1hmLL1Q")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void Text_the_cipher_did_not_make_fails_to_decipher(string text)
    {
        // ThrowsAny takes any exception type, since the texts need not fail at the same step: the
        // first is not even Base64.
        Assert.ThrowsAny<Exception>(() => AES256Cipher.Instance.AES_decrypt(text));
    }

    [OpensslFact]
    public void A_progress_file_the_game_writes_deciphers_value_by_value_with_openssl()
    {
        // AES-256 takes a 32-byte key and a 16-byte vector; these are plain ASCII, so UTF-8 gives
        // one byte per character.
        const string key = "Q9wErTy2UiOp4AsDfGh6JkLz8XcVbN0m", initVector = "Zx1Cv2Bn3Mq4Wr5T";
        // Set before DataPaser writes, because openssl is given this same key and vector below.
        Configure(key, initVector);
        using var folders = new TempFolders();
        DataPaser.Instance.createGirlData();
        DataPaser.Instance.getGirlData();
        DataPaser.Instance.setGirlData(new GirlData { girlNo = 4, buyLook = 1, lookChange = 0 });

        // Deciphers each element by itself and joins a record's values with commas, in file order.
        var values = XDocument.Load(folders.Data + DataPaser.GirlDataFileName).Descendants("GirlData")
            .Select(g => string.Join(",", g.Elements().Select(e => Openssl.Decrypt(e.Value, Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(initVector)))));

        // Only heroine 4 was changed, so the other five records must still hold zeros after the
        // write.
        Assert.Equal(["1,0,0", "2,0,0", "3,0,0", "4,1,0", "5,0,0", "6,0,0"], values);
    }
}
