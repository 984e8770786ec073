using System.Security.Cryptography;
using System.Text;

namespace Tarlons.Server;

/// <summary>
/// How a room connection shows whose it is: the user's id with a code that only this server can make for it. The career
/// server gives each signed-in user his pass, and the room service reads it from the greeting.
/// </summary>
public sealed class RoomPasses(byte[] key)
{
    private const int CodeLength = 32;

    public string For(long user) => $"{user}.{Code(user)}";

    /// <summary>The user whose pass this is; null for anything else.</summary>
    public long? Holder(string pass)
    {
        int dot = pass.IndexOf('.');
        if (dot < 1 || !long.TryParse(pass.AsSpan(0, dot), out long user) || user <= 0)
            return null;
        bool genuine = CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(pass[(dot + 1)..]),
            Encoding.ASCII.GetBytes(Code(user))
        );
        return genuine ? user : null;
    }

    private string Code(long user) =>
        Convert.ToHexString(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes($"{user}")))[..CodeLength];
}
