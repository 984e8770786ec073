using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>One ball, as the scorer entered it and as each side's device showed it.</summary>
public sealed record PlayedBall(Matchup Matchup, SeenBall Scored, BallStory Batting, BallStory Bowling);

/// <summary>
/// Two friends play one ball at a time to a script's orders, and begin another match whenever one ends. Every ball
/// must be scored once on each device, lawfully and without a rescue.
/// </summary>
public sealed class Series : IDisposable
{
    private const int Overs = 4;
    private const int Eleven = 11;
    private const float RoomLife = 10;
    private const float LongestLull = 150;

    private static readonly RosterPlace[] TopOrder =
    [
        new("RightBatsman", 80, Captain: true),
        new("LeftBatsman", 80),
        new("LeftBatsman", 72, Keeper: true),
    ];

    private static readonly int[] EveryKind =
    [
        BowlerTypes.Fast,
        BowlerTypes.Medium,
        BowlerTypes.OffSpin,
        BowlerTypes.LegSpin,
    ];

    private readonly Simulation lab;
    private readonly Device[] friends;
    private Scorer scorer = null!;

    /// <param name="attack">The types of a side's eight bowlers; the last four are left-armers.</param>
    public Series(Simulation lab, int[]? attack = null)
    {
        this.lab = lab;
        var bowlers = (attack ?? [.. EveryKind, .. EveryKind]).Select(
            (type, i) => new RosterPlace("All-Rounder", 70, 76, $"{type}", LeftArm: i >= Overs)
        );
        var squad = lab.ServerSettings.Squad;
        lab.ServerSettings = lab.ServerSettings with
        {
            Squad = squad with { Roster = [.. TopOrder, .. bowlers, .. squad.Roster[Eleven..]] },
        };
        friends = [lab.AddDevice("Asha"), lab.AddDevice("Ben")];
        Array.ForEach(friends, friend => friend.ReachHub());
        BeginMatch();
        AwaitTheBowler();
    }

    public Device Bowling { get; private set; } = null!;
    public Device Batting => friends[0] == Bowling ? friends[1] : friends[0];
    public Matchup Matchup => Bowling.Read(() => BallWatcher.Matchup);
    public int BallsPlayed { get; private set; }

    /// <summary>What either side says when it is offered a review.</summary>
    public Answer Review { get; set; }

    /// <summary>Both sides skip the views between balls that offer SKIP.</summary>
    public bool Skips { get; set; } = true;

    /// <summary>After each frame of a ball, with what the batting device has shown of it so far.</summary>
    public event Action<BallStory>? Frame;

    /// <param name="byKeys">By W, the key of the arrows beside the bowler.</param>
    public void ChangeSides(bool byKeys = false)
    {
        var wasLeft = Matchup.FromLeft;
        if (byKeys)
        {
            Bowling.Locate("BowlerSide");
            Bowling.Press(Key.W);
        }
        else
            Bowling.Click("BowlerSide");
        foreach (var friend in friends)
            friend.Until(
                () => BallWatcher.Matchup.FromLeft != wasLeft,
                what: $"the bowler to change sides, as {Bowling.Name} {(byKeys ? "pressed W" : "clicked the arrows beside him")}"
            );
    }

    /// <summary>Ends when the next ball may be bowled.</summary>
    public PlayedBall Play(BallOrder ball, StrokeOrder stroke, bool byKeys = false)
    {
        var (matchup, match, before) = (Matchup, scorer, scorer.Balls.Count);
        Instruct(Bowling, byKeys, ball: ball);
        Instruct(Batting, byKeys, stroke: stroke);
        var (batting, bowling) = (Follower(Batting), Follower(Bowling));
        var story = (Batting: batting(), Bowling: bowling());
        void Follow()
        {
            bowling();
            batting();
            Frame?.Invoke(story.Batting);
        }

        lab.Stepped += Follow;
        lab.Until(() => match.Balls.Count > before, LongestLull, "the ball to be scored");
        var goesOn = AwaitTheBowler();
        lab.Stepped -= Follow;

        Check.That(story is { Batting.TimesScored: 1, Bowling.TimesScored: 1 }, "one scoring call on each device");
        Check.That(friends.All(friend => friend.Read(() => GroundController.Rescues) == 0));
        if (!goesOn)
            PlayAgain();
        BallsPlayed++;
        return new(matchup, match.Balls[before], story.Batting, story.Bowling);
    }

    public void Dispose() => scorer.Dispose();

    private static Func<BallStory> Follower(Device device)
    {
        var story = device.Read(() => BallWatcher.Begin());
        return device.Probe(() => BallWatcher.Follow(story));
    }

    /// <summary>The host takes his bowlers from the top of the list and his guest from the bottom, so all eight get an over.</summary>
    private void Instruct(Device friend, bool byKeys = false, BallOrder? ball = null, StrokeOrder? stroke = null)
    {
        var (isHost, review, skips) = (friend == friends[0], Review, Skips);
        friend.PlayBy(() =>
            new MatchBot(1, byKeys)
            {
                Balls = new(ball is null ? [] : [ball]),
                Strokes = new(stroke is null ? [] : [stroke]),
                BowlsUnordered = false,
                PicksBatsman = rows => rows[0],
                PicksBowler = rows => isHost ? rows[0] : rows[^1],
                Reviews = review == Answer.Yes,
                IgnoresReviews = review == Answer.Silence,
                Skips = skips,
            }
        );
    }

    private void BeginMatch()
    {
        friends[1].JoinFriendMatch(friends[0].HostFriendMatch(Overs));
        friends[0].Click("START MATCH");
        lab.AwaitGround(friends);
        scorer = new(lab, friends);
        Array.ForEach(friends, friend => Instruct(friend));
    }

    /// <summary>False when the match has ended instead.</summary>
    private bool AwaitTheBowler()
    {
        var asked = Array.ConvertAll(friends, friend => friend.Probe(() => BallWatcher.IsAskedToBowl));
        var over = Array.ConvertAll(friends, friend =>
            friend.Probe(() => MultiplayerManager.Instance.GameModelScript.gameCompleted)
        );
        lab.Until(() => asked.Any(it => it()) || over.All(it => it()), LongestLull, "the next ball");
        Bowling = asked[0]() ? friends[0] : friends[1];
        return !over[0]();
    }

    private void PlayAgain()
    {
        scorer.Dispose();
        lab.Run(3);
        foreach (var friend in friends)
        {
            friend.DeclineRating();
            friend.Click("HOME");
            friend.AwaitHub();
        }

        // The host's code is free again only when the old room has lapsed.
        lab.Run(RoomLife);
        BeginMatch();
        AwaitTheBowler();
    }
}
