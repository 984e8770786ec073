/*
 * Turns an integer into text of the form vector|cipher and back. Each call to Encrypt draws a new
 * vector, while the key is made on first use and kept in SecretPrefs; if that key is lost, earlier
 * texts can no longer be read.
 */
namespace Tarlons.Game;

/// <summary>Enciphers single numbers under a key that this install made for itself.</summary>
public static class ValueEncryptor
{
    private const string KeyName = "ValueKey";

    public static string Encrypt(int value)
    {
        var vector = NewSecret();
        return $"{vector}|{Cipher(vector).Encrypt(value.ToString())}";
    }

    public static int Decrypt(string text) =>
        text.Split('|') is [var vector, var value]
            ? int.Parse(Cipher(vector).Decrypt(value))
            : throw new FormatException("Not an enciphered value.");

    private static AES.AesEncryptor Cipher(string vector)
    {
        if (!SecretPrefs.HasKey(KeyName))
            SecretPrefs.SetString(KeyName, NewSecret());
        return new(SecretPrefs.GetString(KeyName), vector, AES.BitType.OneTwentyEight, isUrlSafe: false);
    }

    /// <summary>
    /// Sixteen bytes make the 128 bits that the cipher expects.
    /// </summary>
    private static string NewSecret() => Convert.ToBase64String(Convert.FromHexString(Dice.Token(bytes: 16)));
}
