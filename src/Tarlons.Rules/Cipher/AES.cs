using System.Security.Cryptography;
using System.Text;

namespace Tarlons.Rules;

/// <summary>The cipher of the protocol's enciphered fields: AES in CBC mode with PKCS7 padding, written as Base64.</summary>
public static class AES
{
    public enum BitType
    {
        OneTwentyEight = 0,
        TwoFiftySix = 1,
    }

    /// <summary>One key and one initialisation vector, both given as standard Base64.</summary>
    public sealed class AesEncryptor
    {
        public readonly byte[] Key;
        public readonly byte[] IV;
        public readonly BitType bitType;
        public readonly bool isUrlSafe;

        public AesEncryptor(string key, string iv, BitType bitType, bool isUrlSafe)
        {
            Key = Convert.FromBase64String(key);
            IV = Convert.FromBase64String(iv);
            this.bitType = bitType;
            this.isUrlSafe = isUrlSafe;

            int keyBits = bitType == BitType.OneTwentyEight ? 128 : 256;
            if (Key.Length * 8 != keyBits)
                throw new ArgumentException($"The Key must be exactally {keyBits} bits long!");
            if (IV.Length != 16)
                throw new ArgumentException("The IV must be exactally 128 bits long!");
        }

        /// <summary>Enciphers a text and writes it in this cipher's Base64 form.</summary>
        public string Encrypt(string plainText) => Utility.ToUrlSafeBase64(Encrypt2(plainText), isUrlSafe);

        /// <summary>Reads a text that <see cref="Encrypt"/> wrote.</summary>
        public string Decrypt(string encrypted) => Decrypt2(Utility.FromUrlSafeBase64(encrypted, isUrlSafe));

        public byte[] Encrypt2(string plainText) =>
            WithKey("Problem trying to encrypt.", aes => aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), IV));

        public string Decrypt2(byte[] cipherText) =>
            Encoding.UTF8.GetString(WithKey("Problem trying to decrypt.", aes => aes.DecryptCbc(cipherText, IV)));

        private byte[] WithKey(string failure, Func<Aes, byte[]> transform)
        {
            try
            {
                using var aes = Aes.Create();
                aes.Key = Key;
                return transform(aes);
            }
            catch (Exception cause) when (cause is CryptographicException or ArgumentException)
            {
                throw new CryptographicException(failure, cause);
            }
        }
    }

    /// <summary>Base64, optionally with "+", "/" and "=" written as ".", "_" and "-".</summary>
    public static class Utility
    {
        public static string ToUrlSafeBase64(byte[] input, bool isUrlSafe)
        {
            string text = Convert.ToBase64String(input);
            return isUrlSafe ? text.Replace('+', '.').Replace('/', '_').Replace('=', '-') : text;
        }

        public static byte[] FromUrlSafeBase64(string input, bool isUrlSafe) =>
            Convert.FromBase64String(isUrlSafe ? input.Replace('.', '+').Replace('_', '/').Replace('-', '=') : input);

        /// <summary>Turns a 16-character token into the Base64 vector text that a cipher takes.</summary>
        public static string Base64Encode(string plainText) =>
            Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));
    }
}
