namespace Tarlons.Game;

/// <summary>What a mission pays: coins or tokens, never both.</summary>
public readonly record struct Rewards(int coins, int tokens)
{
    public bool IsCoins => coins != 0;
    public int Amount => IsCoins ? coins : tokens;
}

/// <summary>A goal for one match, judged on the tally of <see cref="MissionsController"/>.</summary>
public abstract class Mission(int id, string name, string description, BoostKind group)
{
    public readonly int missionID = id;
    public readonly string missionName = name;
    public readonly string missionDescription = description;

    /// <summary>Picks its icons on the panel.</summary>
    public readonly BoostKind Group = group;

    public bool isAchieved;
    public Rewards missionReward;

    protected abstract bool Holds { get; }

    public const int KindCount = 14;

    public static bool IsKind(int id) => id is >= 1 and <= KindCount;

    /// <summary>An unknown id gives the first kind.</summary>
    public static Mission Of(int id) =>
        id switch
        {
            2 => new Immovable(),
            3 => new LineBreaker(),
            4 => new MasterClass(),
            5 => new BowlingWizard(),
            6 => new MasterBlaster(),
            7 => new BattingMaestro(),
            8 => new MercilessFury(),
            9 => new BowlersDream(),
            10 => new Choker(),
            11 => new EvenSteven(),
            12 => new LegBlaster(),
            13 => new SafestHands(),
            14 => new StumpBreaker(),
            _ => new InsatiableHunger(),
        };

    public void CheckStatus()
    {
        if (isAchieved || !Holds)
            return;
        isAchieved = true;
        Complete();
    }

    public virtual void Complete()
    {
        MissionsController.missionsToCheck.Remove(this);
        MissionsController.missionsCompleted.Add(this);
    }
}
