namespace Tarlons.Game;

/// <summary>Enciphers the protocol's secret fields. An empty vector means the cipher of the previous call.</summary>
public sealed class EncryptionHandler : Component
{
    public static ref EncryptionHandler instance => ref Here.instance;

    private AES.AesEncryptor? aes;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    public static string Base64Encode(string plainText) => AES.Utility.Base64Encode(plainText);

    public string Encrypt(string unencrypted, string iv, bool isSafeURL) =>
        CipherFor(iv, isSafeURL).Encrypt(unencrypted);

    public string Decrypt(string encrypted, string iv, bool isSafeURL) => CipherFor(iv, isSafeURL).Decrypt(encrypted);

    private AES.AesEncryptor CipherFor(string iv, bool isSafeURL)
    {
        if (iv == "")
            return aes ?? throw new InvalidOperationException("No initialisation vector has been given yet.");
        aes = null; // If the new vector is bad, the old cipher must not be used in its place.
        return aes = new(CONTROLLER.AESKey, iv, AES.BitType.OneTwentyEight, isSafeURL);
    }

    private sealed class WorldState
    {
        public EncryptionHandler instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
