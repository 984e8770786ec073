/*
 * Plays two searchers against a RoomDirectory directly, with no service or line between, so that
 * the test itself decides whose search and whose creation comes first. Both get a connection from
 * Searcher, whose peer ignores what it is sent, and the outcome is read from their seats and the
 * directory's count.
 */
using System.Net;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>Searches look through the rooms holding nothing but each room, so another searcher can make his meanwhile.</summary>
public sealed class RoomSearchTests
{
    private static readonly Realm Realm = new("app", "1.0", "in");

    [Fact]
    public void A_searcher_who_found_nothing_joins_the_room_that_another_made_while_he_looked()
    {
        var limits = new RoomLimits();
        var shares = new AddressShares(limits, new(), TimeSpan.Zero);
        var directory = new RoomDirectory(
            limits,
            new Secrets(new Random(1)),
            TimeProvider.System,
            shares,
            new(),
            makeWay: _ => false
        );
        var (late, early) = (Searcher(limits, shares), Searcher(limits, shares));
        // With no name to meet by, the two can come together only through the search for C2 = 0 in
        // the lobby.
        var plan = new CreateRoom(
            "",
            RoomLobby.Sql("Tier1"),
            2,
            new(true, true, 0, 0),
            [new("C2", new IntValue(0))],
            ["C2"],
            JoinIfExists: true
        );

        // The late searcher has looked and found nothing; the early one looks, finds nothing and makes a room.
        var (since, found) = (directory.Turn, directory.Search(Realm, plan));
        Assert.Null(directory.Create(early, plan, directory.Search(Realm, plan), directory.Turn, TimeSpan.Zero));
        // Passes the outdated result together with the turn read before that search, so the early
        // one's room is newer than both.
        Assert.Null(directory.Create(late, plan, found, since, TimeSpan.Zero));
        // One room in all, and both seated in it.
        Assert.Equal((1, early.Seat!.Room), (directory.Count, late.Seat!.Room));
    }

    private static RoomConnection Searcher(RoomLimits limits, AddressShares shares) =>
        new(new Nobody(), limits, TimeSpan.Zero, shares.For(IPAddress.Loopback, TimeSpan.Zero)) { Realm = Realm };

    private sealed class Nobody : IRoomPeer
    {
        public IPAddress Address => IPAddress.Loopback;

        public void Send(byte[] packet, bool reliable) { }

        public void Close(DisconnectCause cause) { }
    }
}
