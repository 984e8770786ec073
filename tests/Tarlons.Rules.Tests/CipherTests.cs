/*
 * Checks that texts and numbers survive a round trip through the AES wrapper and the points
 * scrambler, and that wrong sizes of key, IV and ciphertext are refused.
 */
using System.Security.Cryptography;

namespace Tarlons.Rules.Tests;

public class CipherTests
{
    private static readonly string Sixteen = AES.Utility.Base64Encode("0123456789abcdef");

    private static AES.AesEncryptor Cipher(string key, string iv) => new(key, iv, AES.BitType.OneTwentyEight, true);

    [Theory]
    [InlineData("")]
    [InlineData("1250")]
    [InlineData("Überraschung am Würfel – 六")]
    public void TextsComeBackThroughTheUrlSafeForm(string text)
    {
        string enciphered = Cipher(Sixteen, Sixteen).Encrypt(text);
        Assert.DoesNotMatch("[+/=]", enciphered);
        Assert.Equal(text, Cipher(Sixteen, Sixteen).Decrypt(enciphered));
    }

    [Fact]
    public void WrongSizesAreRefused()
    {
        string Bytes(int count) => Convert.ToBase64String(new byte[count]);
        // Each call spoils one argument and keeps the other at sixteen bytes, so the message must
        // name the one at fault.
        Assert.Contains("The IV", Assert.Throws<ArgumentException>(() => Cipher(Sixteen, Bytes(15))).Message);
        Assert.Contains("The Key", Assert.Throws<ArgumentException>(() => Cipher(Bytes(32), Sixteen)).Message);
        // Seven bytes cannot be whole AES blocks of 16, so this fails in decryption and not in the
        // constructor.
        Assert.Throws<CryptographicException>(() => Cipher(Sixteen, Sixteen).Decrypt(Bytes(7)));
    }

    [Fact]
    public void EveryScramblerTableReadsBackEverySymbol()
    {
        foreach (int table in Enumerable.Range(1, 10))
        {
            // The minus sign and all ten digits occur in this number, and seeding by table makes a
            // failure repeatable.
            string text = Encryption.encryptPointsSystem(-1234567890, table, new Random(table).Next);
            Assert.Equal("-1234567890", Encryption.decryptPointsSystem(text, table));
        }
    }
}
