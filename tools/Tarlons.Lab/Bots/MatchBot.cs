namespace Tarlons.Lab;

/// <summary>Bats, runs and bowls in a match. Scripted orders are played first, one a ball; after them it chooses for itself.</summary>
/// <param name="skill">0 to 1: how well it times, aims and judges a run.</param>
public sealed partial class MatchBot(float skill = 0.7f, bool byKeys = false) : Bot
{
    private GroundController? ground;
    private Player[] players = [];

    public Queue<BallOrder> Balls { get; init; } = [];
    public Queue<StrokeOrder> Strokes { get; init; } = [];

    // What it answers on winning the toss, when offered a review and when a scene can be skipped; null for its own whim.
    public bool? BatsFirst { get; init; }
    public bool? Reviews { get; init; }
    public bool? Skips { get; init; }

    /// <summary>False leaves the meters running once the scripted balls are used up.</summary>
    public bool BowlsUnordered { get; init; } = true;

    // Whom it picks from the free rows of a selection page; null for anybody.
    public Func<PickRow[], PickRow>? PicksBatsman { get; init; }
    public Func<PickRow[], PickRow>? PicksBowler { get; init; }

    /// <summary>Lets the offer of a review run out.</summary>
    public bool IgnoresReviews { get; init; }

    /// <summary>Bowls by pressing every key that bowling takes, over and over, as a <see cref="Masher"/>.</summary>
    public bool Mashes { get; init; }

    protected override void Act()
    {
        if (ground?.Node is not { ActiveInHierarchy: true })
            LookForTheGround();
        // A match decided in the middle of a ball can leave a turn standing under the result; nobody plays it.
        if (ground?.GameModelScript.gameCompleted == true)
        {
            Rest(0.5f);
            return;
        }
        foreach (var player in players)
            if (Hand.IsIdle)
                player.Act();
    }

    private void LookForTheGround()
    {
        // A drag or a held key that the match ended in the middle of is let go, as a player lifts his hand.
        if (players.Length > 0)
            Hand.LetGoOfAll();
        ground = Scenes.Find<GroundController>();
        if (ground == null)
        {
            players = [];
            Rest(0.5f);
            return;
        }
        var seat = new Seat(ground, Hand, Random, skill, byKeys);
        var batter = new Batter(seat, Strokes);
        Player bowler = Mashes ? new Masher(seat) : new Bowler(seat, Balls, BowlsUnordered);
        players = [bowler, batter, new Runner(seat, batter), new Captain(seat, this)];
    }
}
