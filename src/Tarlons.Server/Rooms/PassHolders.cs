using System.Collections.Concurrent;
using System.Collections.Immutable;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// The connections that each signed-in user holds, one in each realm: his match line and his voice line. Changed
/// holding the service, and read from any thread.
/// </summary>
internal sealed class PassHolders
{
    private readonly ConcurrentDictionary<long, ImmutableArray<RoomConnection>> byUser = [];

    public ImmutableArray<RoomConnection> Of(long user) => byUser.GetValueOrDefault(user, []);

    public RoomConnection? In(Realm realm, long user) => Of(user).FirstOrDefault(line => line.Realm == realm);

    public void Add(long user, RoomConnection line) => byUser[user] = Of(user).Add(line);

    public void Remove(long user, RoomConnection line)
    {
        var rest = Of(user).Remove(line);
        if (rest.IsEmpty)
            byUser.TryRemove(user, out _);
        else
            byUser[user] = rest;
    }
}
