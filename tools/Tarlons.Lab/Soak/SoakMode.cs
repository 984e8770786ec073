namespace Tarlons.Lab;

/// <summary>A kind of match to soak. Every concrete one is found by itself, and is a value of <c>--mode</c>.</summary>
public abstract class SoakMode
{
    public abstract string Name { get; }

    /// <summary>Takes fresh installs to the ground, and gives those who play. Any other device is a spectator.</summary>
    public abstract Device[] Seat(Simulation lab);

    /// <summary>Checks the results and takes everybody back to the hub.</summary>
    public abstract void Finish(Simulation lab, Device[] players);
}

/// <summary>One against one, for a stake.</summary>
public sealed class RandomMode : SoakMode
{
    public override string Name => "random";

    public override Device[] Seat(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        return [asha, ben];
    }

    public override void Finish(Simulation lab, Device[] players)
    {
        var (asha, ben) = (players[0], players[1]);
        lab.Run(3);
        Array.ForEach(players, MatchSteps.DeclineRating);
        Check.That(asha.Sees("YOU WON") == ben.Sees("YOU LOST") && asha.Sees("YOU LOST") == ben.Sees("YOU WON"));
        Array.ForEach(players, MatchSteps.LeaveResult);
    }
}
