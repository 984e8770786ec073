/*
 * Seats friend, two-a-side and hosted matches, and ends each through CloseMatch. Seat returns only
 * the devices that play. A hosted room also keeps an Audience, made at the end of Seat, which its
 * spectator checks and Finish read, so Seat must have run before them.
 */
namespace Tarlons.Lab;

/// <summary>Two friends, who meet by the room's id.</summary>
public sealed class FriendMode : SoakMode
{
    public override string Name => "friend";

    public override int[] Lengths => [2, 3, 4];

    public override Device[] Seat(Simulation lab)
    {
        var friends = lab.AddMembers(2);
        // The argument runs first: the host opens the room, and what that call returns is what the
        // friend joins by.
        friends[1].JoinFriendMatch(friends[0].HostFriendMatch(OversOf(lab)));
        friends[0].Click("START MATCH");
        lab.AwaitGround(friends);
        return friends;
    }

    public override void Finish(Simulation lab, Device[] players) => lab.CloseMatch(players);
}

/// <summary>Four players: by a search on odd seeds, and by a code on even ones.</summary>
public sealed class TwoVTwoMode : SoakMode
{
    public override string Name => "2v2";

    public override Device[] Seat(Simulation lab) =>
        lab.StartTwoVTwo(lab.AddMembers(4), lab.Seed % 2 == 0 ? "nets" : null);

    public override void Finish(Simulation lab, Device[] players) => lab.CloseMatch(players);
}

/// <summary>A full hosted room: two play, one is idle and the rest watch. The seed decides which of these the host is.</summary>
public abstract class HostedMode(int size) : SoakMode
{
    private const string Id = "final";

    private Audience audience = null!;

    public override Device[] Spectators => audience.Watchers;

    public override Device[] Seat(Simulation lab)
    {
        var members = lab.AddMembers(size);
        var (host, turn) = (members[0], lab.Seed % size);
        // Rotating the members moves the host through the roles. With four members and seed 6,
        // turn is 2 and the places are 2, 3, 0, 1: 2 and 3 play, 0 hosts and watches, and 1 is
        // idle.
        Device[] places = [.. members[turn..], .. members[..turn]];
        var (players, watchers, idle) = (places[..2], places[2..^1], places[^1]);
        host.ArrangeHostedRoom(Name.ToUpperInvariant(), Id, players, watchers, OversOf(lab));
        // With a turn of 1 the host falls last and is the idle one; he arranged the room, so he
        // does not join it.
        if (idle != host)
            idle.JoinHostedRoom(Id);
        host.Click("NEXT");
        lab.AwaitGround([.. players, .. watchers]);
        foreach (var restless in watchers.Take(2))
            restless.PlayBy(() => new SpectatorBot());
        audience = new(lab, players, watchers);
        return players;
    }

    public override void CheckSpectatorsAfterTrouble() => audience.CheckResultsAfterTrouble();

    public override void Finish(Simulation lab, Device[] players)
    {
        // The results are checked before the match is closed and the watchers go home.
        audience.CheckResults();
        lab.CloseMatch(players);
        Array.ForEach(audience.Watchers, TroubleSteps.GoHome);
    }
}

public sealed class SilverMode() : HostedMode(4)
{
    public override string Name => "silver";
    public override int[] Lengths => [2, 5, 10];
}

public sealed class GoldMode() : HostedMode(7)
{
    public override string Name => "gold";
    public override int[] Lengths => [1, 2, 3, 4, 5, 10, 15, 20];
}
