/*
 * Keeps, for each known user who has taken a place in the room, when he first came, when he last
 * left and the card he showed, and hands it out as a record. Occupy calls Arrive, Vacate calls
 * Depart while the seat still has its connection, and Relay passes calls to NoteCard, all under
 * the gate. Seats without a user are not recorded.
 */
using Tarlons.Realtime;

namespace Tarlons.Server;

internal sealed partial class HostedRoom
{
    /// <summary>The call with which a player shows his card, and with it his terms, to the other members.</summary>
    public const string CardCall = "SendMyDetailsToOpponent";

    private readonly Dictionary<long, Visit> visits = [];

    public RoomRecord Record()
    {
        lock (Gate)
            return new(
                Name,
                properties
                    .Where(entry => plan.LobbyKeys.Contains(entry.Key) && entry.Value.Number is not null)
                    .ToDictionary(entry => entry.Key, entry => entry.Value.Number!.Value),
                [
                    .. visits.Select(each => new RoomVisit(
                        each.Key,
                        each.Value.Arrived,
                        each.Value.Left,
                        each.Value.Card
                    )),
                ],
                Maker.User
            );
    }

    public bool HasVisitor(long user)
    {
        lock (Gate)
            return visits.ContainsKey(user);
    }

    private void Arrive(RoomSeat seat)
    {
        if (seat.User is not { } user)
            return;
        // A return clears only the leaving time, so the first arrival and the card stand.
        if (visits.TryGetValue(user, out var visit))
            visit.Left = null;
        else
            visits[user] = new Visit { Arrived = Clock() };
    }

    private void Depart(RoomSeat seat)
    {
        // A user may hold two seats: leaving one at 10:00 sets nothing while the other is still
        // connected.
        if (seat.User is { } user && !Active.Any(other => other != seat && other.User == user))
            visits[user].Left = Clock();
    }

    private void NoteCard(RoomSeat from, MakeCall call)
    {
        // A later card replaces the earlier one.
        if (call.Name == CardCall && from.User is { } user)
            visits[user].Card = [.. call.Arguments.Select(argument => argument.Unwrap())];
    }

    private DateTime Clock() => clock.GetUtcNow().UtcDateTime;

    private sealed class Visit
    {
        public DateTime Arrived;
        public DateTime? Left;
        public object[]? Card;
    }
}
