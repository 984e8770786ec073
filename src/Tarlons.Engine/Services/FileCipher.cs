using System.Security.Cryptography;

namespace Tarlons.Engine;

/// <summary>Authenticated encryption under a key that the profile makes at its first run.</summary>
internal sealed class FileCipher(DevicePorts ports)
{
    private const string KeyFile = "store.key";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private readonly byte[] key = LoadOrMakeKey(ports);

    public byte[] Seal(byte[] plain)
    {
        var file = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(file.AsSpan(..NonceSize));
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(file.AsSpan(..NonceSize), plain, file.AsSpan(HeaderSize..), file.AsSpan(NonceSize..HeaderSize));
        return file;
    }

    public byte[] Open(byte[] file)
    {
        if (file.Length < HeaderSize)
            throw new CryptographicException("The file is cut short.");
        var plain = new byte[file.Length - HeaderSize];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(file.AsSpan(..NonceSize), file.AsSpan(HeaderSize..), file.AsSpan(NonceSize..HeaderSize), plain);
        return plain;
    }

    private static byte[] LoadOrMakeKey(DevicePorts ports)
    {
        var stored = ports.Storage.Read(KeyFile);
        if (stored is { Length: KeySize })
            return stored;
        if (stored is not null)
            ports.Storage.SetAside(KeyFile, stored);
        var made = RandomNumberGenerator.GetBytes(KeySize);
        ports.Storage.Write(KeyFile, made);
        return made;
    }
}
