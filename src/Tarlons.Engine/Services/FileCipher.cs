using System.Security.Cryptography;

namespace Tarlons.Engine;

/// <summary>
/// Authenticated encryption under a key that the profile makes at its first run. The key is kept twice, so that damage
/// to one file does not lock the profile out of its stores.
/// </summary>
internal sealed class FileCipher(DevicePorts ports)
{
    private const string KeyFile = "store.key";
    private const string KeyCopy = KeyFile + DamagedFiles.CopySuffix;
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private readonly IProfileStorage storage = ports.Storage;
    private byte[] key = null!;

    /// <summary>The copy's key while it differs from the key file's and no file has yet told which is right.</summary>
    private byte[]? doubt;

    private bool loaded;

    public byte[] Seal(byte[] plain)
    {
        Load();
        var file = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(file.AsSpan(..NonceSize));
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(file.AsSpan(..NonceSize), plain, file.AsSpan(HeaderSize..), file.AsSpan(NonceSize..HeaderSize));
        return file;
    }

    public byte[] Open(byte[] file)
    {
        Load();
        if (file.Length < HeaderSize)
            throw new CryptographicException("The file is cut short.");
        try
        {
            var plain = Open(key, file);
            if (doubt is not null)
                (doubt, _) = (null, Mend(KeyCopy, key));
            return plain;
        }
        catch (CryptographicException) when (doubt is { } other)
        {
            var plain = Open(other, file);
            Log.Warning($"{KeyFile} was taken back from its copy.");
            (key, doubt) = (other, null);
            Mend(KeyFile, key);
            return plain;
        }
    }

    private static byte[] Open(byte[] key, byte[] file)
    {
        var plain = new byte[file.Length - HeaderSize];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(file.AsSpan(..NonceSize), file.AsSpan(HeaderSize..), file.AsSpan(NonceSize..HeaderSize), plain);
        return plain;
    }

    // Loaded only once the key is on the disk: a new key that the disk refused is made again at the next save, as
    // nothing was sealed with it, where one kept in memory alone would seal a store that no later start could open.
    private void Load()
    {
        if (loaded)
            return;
        var (stored, copy) = (storage.Read(KeyFile), storage.Read(KeyCopy));
        if (stored is { Length: KeySize })
        {
            if (copy is { Length: KeySize } && !copy.AsSpan().SequenceEqual(stored))
                doubt = copy;
            else if (copy is null || copy.Length != KeySize)
                Mend(KeyCopy, stored);
            (key, loaded) = (stored, true);
            return;
        }
        if (stored is not null)
            storage.SetAside(KeyFile, stored);
        if (copy is { Length: KeySize })
        {
            Log.Warning($"{KeyFile} was taken back from its copy.");
            (key, loaded) = (Mend(KeyFile, copy), true);
            return;
        }
        var made = RandomNumberGenerator.GetBytes(KeySize);
        Keep(KeyCopy, made);
        Keep(KeyFile, made);
        (key, loaded) = (made, true);
    }

    private byte[] Keep(string name, byte[] contents)
    {
        storage.Write(name, contents);
        return contents;
    }

    /// <summary>Makes again one of the two key files, from the other: a disk that refuses it leaves that to the next start.</summary>
    private byte[] Mend(string name, byte[] contents)
    {
        try
        {
            return Keep(name, contents);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name} could not be made again ({exception.Message}): the next start tries again.");
            return contents;
        }
    }
}
