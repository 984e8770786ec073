using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>
/// Both sides review leg-before decisions of every kind, answering the question by Y, N and Escape, and a run-out and a
/// stumping go to the third umpire.
/// </summary>
public sealed class Reviews : Scenario
{
    private const int MostBalls = 100;
    private const string Hitting = "HITTING";
    private const string Missing = "MISSING";
    private const string Marginal = "UMPIRE'S CALL";
    private const string OutsideLeg = "OUTSIDE-LEG";

    /// <summary>Longer than the question takes to go once Y or N is pressed, shorter than its timer.</summary>
    private const double KeyAnswers = 1.5;

    /// <param name="Finding">The row that settles it; empty when there is no review.</param>
    private sealed record Appeal(string Name, PadBall Ball, bool GivenOut, Answer Answer, string Finding, bool EndsOut)
    {
        public bool CostsTheReview { get; init; }
        public int ReviewsBefore { get; init; } = 1;

        /// <summary>The key that gives the answer; none for silence.</summary>
        public Key? Key { get; init; } =
            Answer switch
            {
                Answer.Yes => Tarlons.Engine.Key.Y,
                Answer.No => Tarlons.Engine.Key.N,
                _ => null,
            };
    }

    // csharpier-ignore
    private static readonly Appeal[] Appeals =
    [
        new("out-overturned", PadBall.JustOutsideLeg, GivenOut: true, Answer.Yes, OutsideLeg, EndsOut: false),
        new("not-out-overturned", PadBall.BackFromWide, GivenOut: false, Answer.Yes, Hitting, EndsOut: true),
        new("out-declined", PadBall.On(0), GivenOut: true, Answer.No, "", EndsOut: true),
        new("not-out-declined", PadBall.On(0.18f), GivenOut: false, Answer.No, "", EndsOut: false) { Key = Key.Escape },
        new("not-out-timed-out", PadBall.On(0.18f), GivenOut: false, Answer.Silence, "", EndsOut: false),
        new("out-umpires-call", PadBall.On(0.154f), GivenOut: true, Answer.Yes, Marginal, EndsOut: true),
        new("out-upheld", PadBall.On(0), GivenOut: true, Answer.Yes, Hitting, EndsOut: true) { CostsTheReview = true },
        new("out-no-review-left", PadBall.On(0), GivenOut: true, Answer.Yes, "", EndsOut: true) { ReviewsBefore = 0 },
        new("not-out-upheld", PadBall.On(0.18f), GivenOut: false, Answer.Yes, Missing, EndsOut: false) { CostsTheReview = true },
        new("not-out-umpires-call", PadBall.On(0.167f), GivenOut: false, Answer.Yes, Marginal, EndsOut: false) { CostsTheReview = true },
    ];

    public override string Name => "reviews";

    public override void Play(Simulation lab)
    {
        // A dusty pitch lets only a spinner at the top of his skill bring the ball back from wide of off stump to hit; a
        // grassy one lets nobody, and that appeal waits for the next match's pitch.
        var squad = lab.ServerSettings.Squad;
        lab.ServerSettings = lab.ServerSettings with { Squad = squad with { MainLevel = SkillTreeConstants.TopLevel } };
        using var series = new Series(lab);
        var appeals = Appeals.ToList();
        HashSet<string> referrals = ["run-out", "stumping"];
        var lateRun = new LateRun();
        while (appeals.Count + referrals.Count > 0)
        {
            var wanted = string.Join(", ", appeals.Select(appeal => appeal.Name).Concat(referrals));
            Check.That(series.BallsPlayed < MostBalls, $"{wanted} came about");
            // Only from the striker's off side can a spinner bring the ball back far enough.
            if (series.Matchup is { Spins: true } matchup && matchup.FromLeft == matchup.LeftHander)
                series.ChangeSides();
            if (appeals.Find(appeal => !MustWait(series, appeal, appeals) && CanBeTried(series, appeal)) is { } next)
            {
                if (Try(lab, series, next))
                    appeals.Remove(next);
            }
            else if (series.Matchup.Spins && referrals.Contains("stumping"))
                Refer(lab, series, referrals, "stumping", Charge);
            else if (referrals.Contains("run-out"))
                lateRun.After(Refer(lab, series, referrals, "run-out", lateRun.Stroke(series.Matchup)));
            else
                series.Play(BallOrder.At(series.Matchup, 0.11f, 7), Leave);
        }
    }

    private static StrokeOrder Leave =>
        new()
        {
            Leave = true,
            Loft = LoftOutcome.None,
            Runs = 0,
        };

    private static StrokeOrder Charge => StrokeOrder.Timed(1, lofted: true) with { Timing = 125, Runs = 0 };

    /// <summary>
    /// The non-striker sets off as the return comes in, and is scrambling back when it arrives. How near a thing that
    /// is depends on the skills of the men on both sides, so he sets off earlier after a ball on which he was plainly
    /// out, and later after one on which he was plainly home, until the third umpire is wanted.
    /// </summary>
    private sealed class LateRun
    {
        private float seconds = 0.47f,
            step = 0.08f;
        private int lastWay;

        public StrokeOrder Stroke(Matchup matchup) =>
            StrokeOrder.Timed(matchup.LeftHander ? 2 : 10) with
            {
                Runs = 1,
                LateRun = seconds,
                Cancel = true,
                Dive = false,
            };

        /// <param name="plainlyOut">Null when the ball went to the third umpire.</param>
        public void After(bool? plainlyOut)
        {
            if (plainlyOut is not { } isOut)
                return;
            var way = isOut ? 1 : -1;
            if (way == -lastWay)
                step /= 2;
            (lastWay, seconds) = (way, Math.Clamp(seconds + way * step, 0.1f, 1.5f));
        }
    }

    /// <summary>
    /// A side's one review is not thrown away while it has another use that the present bowler can bring about. A ball
    /// that must turn a long way cannot be had from every bowler, nor on a pitch that grips too little: rather than wait
    /// for one, the side spends its review, and has another with the next innings.
    /// </summary>
    private static bool MustWait(Series series, Appeal appeal, List<Appeal> wanted) =>
        appeal.CostsTheReview
        && wanted.Exists(other =>
            other.GivenOut == appeal.GivenOut
            && other is { CostsTheReview: false, ReviewsBefore: 1 }
            && series.Bowling.Read(() => other.Ball.Order() is not null)
        );

    private static bool CanBeTried(Series series, Appeal appeal) =>
        !series.Matchup.FreeHit
        && series.Bowling.Read(() => ReviewWatcher.ReviewsLeft(appeal.GivenOut)) == appeal.ReviewsBefore
        && (!appeal.CostsTheReview || series.Bowling.Read(() => Sights.AreSet(BallWatcher.Ground)))
        && series.Bowling.Read(() => appeal.Ball.Order() is not null);

    /// <summary>False when the ball did not draw the appeal that was wanted.</summary>
    private static bool Try(Simulation lab, Series series, Appeal appeal)
    {
        var (batting, bowling) = (series.Batting, series.Bowling);
        var (spin, swing, length, line, stance) = bowling.Read(() => appeal.Ball.Order()!.Value);
        var order = BallOrder.At(series.Matchup, 0, length) with
        {
            Speed = 5,
            Spin = spin,
            Swing = swing,
            AtStumps = line,
        };
        // YES and NO are given by their keys, pressed by hand, and the question must go as they are.
        var key = appeal.Key;
        series.Review = key is null ? appeal.Answer : Answer.Silence;
        Device[] devices = [batting, bowling];
        var asked = Array.ConvertAll(devices, device =>
            device.Probe(() => BallWatcher.Ground.drsPanelScript.DRSTab.ActiveInHierarchy)
        );
        (Device Device, int Index, double At)? pressed = null;
        var stayed = false;
        void AnswerByKey()
        {
            if (pressed is { } it)
                stayed |= asked[it.Index]() && lab.Seconds > it.At + KeyAnswers;
            else if (key is { } answer && Array.FindIndex(asked, it => it()) is >= 0 and var index)
            {
                pressed = (devices[index], index, lab.Seconds);
                devices[index].Hand.Press(answer);
            }
        }
        lab.Stepped += AnswerByKey;
        var (ball, seen) = Watch(lab, series, appeal.Name, () => series.Play(order, Leave with { StepTo = stance }));
        lab.Stepped -= AnswerByKey;
        Check.That(
            !stayed,
            $"{appeal.Name}: {pressed?.Device.Name} pressed {key} on the question of a review, and it stayed up"
        );
        if (seen[0].GivenOut != appeal.GivenOut || seen[0].Finding != appeal.Finding)
            return false;

        Check.Equal(appeal.EndsOut ? HowOut.LegBefore : HowOut.NotOut, ball.Scored.HowOut);
        var offered = appeal.ReviewsBefore > 0;
        Check.Equal((offered && appeal.GivenOut, offered && !appeal.GivenOut), (seen[0].Offered, seen[1].Offered));
        foreach (var device in (Device[])[batting, bowling])
            if (device.Read(() => CONTROLLER.BattingTeam.currentMatchBalls) > 0)
                Check.Equal(
                    appeal.ReviewsBefore - (appeal.CostsTheReview ? 1 : 0),
                    device.Read(() => ReviewWatcher.ReviewsLeft(appeal.GivenOut))
                );
        foreach (var view in seen.Where(view => view.Finding is Hitting or Marginal or Missing))
            Check.That(view.DrawnOffBy < 0.02f, $"{appeal.Name}: the ball is drawn where it is judged, in {view}");
        return true;
    }

    /// <summary>Strikes the kind off when the ball does go to the third umpire; otherwise tells whether he was out.</summary>
    private static bool? Refer(Simulation lab, Series series, HashSet<string> wanted, string kind, StrokeOrder stroke)
    {
        var order = BallOrder.At(series.Matchup, 0.22f, 5);
        var (ball, seen) = Watch(lab, series, kind, () => series.Play(order, stroke));
        var isOut = ball.Scored.HowOut is HowOut.RunOut or HowOut.Stumped;
        if (seen[0].Board is not { } givenOut)
            return isOut;
        Check.Equal(givenOut, isOut);
        wanted.Remove(ball.Batting.RunOutAt == "" ? "stumping" : "run-out");
        return null;
    }

    /// <summary>Gives what the batting and the bowling side saw, which must agree. It films from the appeal on.</summary>
    private static (PlayedBall, SeenReview[]) Watch(Simulation lab, Series series, string name, Func<PlayedBall> play)
    {
        const double BetweenPictures = 1.5;
        Device[] devices = [series.Batting, series.Bowling];
        var seen = Array.ConvertAll(devices, _ => new SeenReview());
        var watchers = devices.Zip(seen, (device, view) => device.Probe(() => ReviewWatcher.Follow(view))).ToArray();
        var (nextPicture, pictures) = (0.0, 0);
        void Follow()
        {
            watchers[1]();
            if (!watchers[0]() || lab.Seconds < nextPicture || !name.Contains(lab.Match))
                return;
            nextPicture = lab.Seconds + BetweenPictures;
            devices[0].Shot($"{name}-{++pictures:00}");
        }

        lab.Stepped += Follow;
        var ball = play();
        lab.Stepped -= Follow;
        Check.Equal(
            (seen[0].GivenOut, seen[0].Finding, seen[0].Board),
            (seen[1].GivenOut, seen[1].Finding, seen[1].Board)
        );
        return (ball, seen);
    }
}
