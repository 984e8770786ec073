using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tarlons.Server;

/// <summary>
/// How a room connection shows whose it is: the user's id with a code that only this server can make for it, for his
/// present sign-in alone. The career server gives each signed-in user his pass, and the room service reads it from the
/// greeting. A new sign-in, a logout or a deleted account ends the pass. A restart does not: the pass of a sign-in that
/// the careers have heard nothing of since they started is known again at its game's first request, so a game that
/// was in the hub enters rooms as itself without signing in again.
/// </summary>
public sealed class RoomPasses(byte[] key)
{
    private const int CodeLength = 32;

    // The code of each user's present pass, or "" where it has ended. Only the careers add to it, so a pass that they
    // have not given is not known.
    private readonly ConcurrentDictionary<long, string> current = [];

    /// <param name="signIn">What stands for the user's present sign-in: the hash of the secret that it gave him.</param>
    public string For(long user, string signIn)
    {
        string code = Code(user, signIn);
        current[user] = code;
        return $"{user}.{code}";
    }

    /// <summary>
    /// A request came with the secret of the user's present sign-in. Where nothing has been said of his pass since the
    /// server started, the pass of this sign-in is his present one, as it was before the restart; where it has ended
    /// since, it stays so.
    /// </summary>
    public void Recall(long user, string signIn)
    {
        if (!current.ContainsKey(user))
            current.TryAdd(user, Code(user, signIn));
    }

    /// <summary>The user has signed in anew, out, or is gone: his pass lets nobody in any more.</summary>
    public void End(long user) => current[user] = "";

    /// <summary>The user whose present pass this is; null for anything else.</summary>
    public long? Holder(string pass)
    {
        int dot = pass.IndexOf('.');
        if (dot < 1 || !long.TryParse(pass.AsSpan(0, dot), out long user) || user <= 0)
            return null;
        if (!current.TryGetValue(user, out var code) || code == "")
            return null;
        bool genuine = CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(pass[(dot + 1)..]),
            Encoding.ASCII.GetBytes(code)
        );
        return genuine ? user : null;
    }

    private string Code(long user, string signIn) =>
        Convert.ToHexString(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes($"{user}:{signIn}")))[..CodeLength];
}
