using System.Net;

namespace Tarlons.Server;

/// <summary>
/// Who was in each room that has ended, kept for the results that come after it, oldest first. A room counts in the
/// share of the household that made it, so that one address, or two of one person, that makes room after room and
/// leaves it pushes out nothing but its own; and when all of them together hold as many as are kept, the next goes
/// from the household that holds the most, so that a few addresses between them push out only their own too.
/// </summary>
internal sealed class EndedRooms(RoomLimits limits)
{
    private readonly LinkedList<EndedRoom> ended = [];
    private readonly Dictionary<IPAddress, Queue<LinkedListNode<EndedRoom>>> ofHousehold = [];
    private readonly Dictionary<string, List<RoomRecord>> byName = [];

    // The households by how many rooms each holds, and the most that any holds: each count moves by one at a time.
    private readonly Dictionary<int, HashSet<IPAddress>> holding = [];
    private int most;

    /// <summary>Of the ended rooms of this name, the latest that all the users were in.</summary>
    public RoomRecord? Latest(string name, IReadOnlyCollection<long> users) =>
        byName.GetValueOrDefault(name)?.FindLast(record => users.All(user => record.Of(user) is not null));

    public void Keep(RoomRecord record, IPAddress household, TimeSpan now)
    {
        var visits = record.Visitors.Select(visit => visit with { Card = null }).ToList();
        var kept = record with { Numbers = new Dictionary<string, int>(), Visitors = visits };
        var node = ended.AddLast(new EndedRoom(now, kept, household));
        if (!byName.TryGetValue(kept.Name, out var sameName))
            byName[kept.Name] = sameName = [];
        sameName.Add(kept);
        if (!ofHousehold.TryGetValue(household, out var own))
            ofHousehold[household] = own = [];
        own.Enqueue(node);
        Hold(household, own.Count - 1, own.Count);
        if (own.Count > limits.EndedRoomsKeptPerAddress)
            ForgetOldestOf(household);
        if (ended.Count > limits.EndedRoomsKept)
            ForgetOldestOf(holding[most].First());
    }

    /// <summary>Forgets the rooms that ended longer ago than they are kept for.</summary>
    public void Lapse(TimeSpan now)
    {
        while (ended.First is { } oldest && now - oldest.Value.Ended > limits.EndedRoomsKeptFor)
            ForgetOldestOf(oldest.Value.Household);
    }

    private void ForgetOldestOf(IPAddress household)
    {
        var own = ofHousehold[household];
        var node = own.Dequeue();
        var record = node.Value.Record;
        ended.Remove(node);
        var sameName = byName[record.Name];
        sameName.Remove(record);
        if (sameName.Count == 0)
            byName.Remove(record.Name);
        if (own.Count == 0)
            ofHousehold.Remove(household);
        Hold(household, own.Count + 1, own.Count);
    }

    private void Hold(IPAddress household, int before, int after)
    {
        if (before > 0)
        {
            var was = holding[before];
            was.Remove(household);
            if (was.Count == 0)
            {
                holding.Remove(before);
                if (most == before && after < before)
                    most = after;
            }
        }
        if (after > 0)
        {
            if (!holding.TryGetValue(after, out var now))
                holding[after] = now = [];
            now.Add(household);
        }
        most = Math.Max(most, after);
    }

    private readonly record struct EndedRoom(TimeSpan Ended, RoomRecord Record, IPAddress Household);
}
