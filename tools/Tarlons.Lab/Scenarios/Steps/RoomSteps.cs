namespace Tarlons.Lab;

/// <summary>Into and out of the matches that are played for no stake: between friends, two against two, and hosted.</summary>
public static class RoomSteps
{
    private static readonly string[] Names = ["Asha", "Ben", "Chitra", "Dev", "Esha", "Farid", "Gita"];

    /// <summary>Fresh installs, each at its hub.</summary>
    public static Device[] AddMembers(this Simulation lab, int count)
    {
        var members = Array.ConvertAll(Names[..count], lab.AddDevice);
        Array.ForEach(members, HubSteps.ReachHub);
        return members;
    }

    /// <summary>From the hub to the ground; the first two are one side. Without a code they search.</summary>
    public static Device[] StartTwoVTwo(this Simulation lab, Device[] seats, string? code = null)
    {
        foreach (var seat in seats)
            seat.SeatForTwoVTwo(code, creates: seat == seats[0]);
        lab.AwaitGround(seats);
        return seats;
    }

    /// <summary>Checks that partners show one verdict and opponents its opposite, and takes everybody to the hub.</summary>
    /// <param name="players">One side, then the other.</param>
    public static void CloseMatch(this Simulation lab, params Device[] players)
    {
        lab.Run(3);
        Array.ForEach(players, MatchSteps.DeclineRating);
        var verdicts = players.Select((player, seat) => player.Verdict() * (seat < players.Length / 2 ? 1 : -1));
        Check.That(verdicts.Distinct().Count() == 1, "every player names the same winner");
        Array.ForEach(players, TroubleSteps.GoHome);
    }

    /// <summary>1 for a win, -1 for a loss, 0 for a tie.</summary>
    public static int Verdict(this Device player) =>
        player.Sees("YOU WON") ? 1
        : player.Sees("YOU LOST") ? -1
        : player.Sees("MATCH TIE") ? 0
        : throw new LabFailure($"{player.Name} shows no result");
}
