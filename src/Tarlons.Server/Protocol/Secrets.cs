using System.Security.Cryptography;
using System.Text;

namespace Tarlons.Server;

/// <summary>Makes and hashes what must not be guessed. Only a simulated server is given a <paramref name="seeded"/> source.</summary>
internal sealed class Secrets(Random? seeded)
{
    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public string Hex(int length) => Convert.ToHexStringLower(Bytes(length / 2));

    public string Base64Key() => Convert.ToBase64String(Bytes(16));

    private byte[] Bytes(int count)
    {
        if (seeded is null)
            return RandomNumberGenerator.GetBytes(count);
        var bytes = new byte[count];
        seeded.NextBytes(bytes);
        return bytes;
    }
}
