namespace Tarlons.Lab;

/// <summary>A new player takes the three lessons, then faces the machine with the server out of reach.</summary>
public sealed class PracticeBatting : Scenario
{
    private const int Balls = 30;

    private static readonly LoftOutcome[] RingChoices =
    [
        LoftOutcome.None,
        LoftOutcome.NormalLoft,
        LoftOutcome.PowerDrive,
    ];

    public override string Name => "practice-batting";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.AcceptLessons();
        TakeBattingLesson(lab, asha);
        TakeBowlingLessons(lab, asha);

        // The menu greets a player back from the nets with its wager rooms, and a new one with its tours.
        asha.Click("OK");
        asha.Click("SKIP");
        asha.Click("Back");
        asha.Click("NEXT");
        asha.Click("SKIP");
        asha.AwaitHub();
        asha.Click("Practice");
        asha.Line.Cut(TimeSpan.FromHours(1));
        asha.Expect("What would you like to bowl?");
        asha.Press(Key.Escape);
        asha.Use("Batting", Key.Digit1, byKeys: true);
        var connected = 0;
        for (var ball = 0; ball < Balls; ball++)
            connected += TimeItWell(new(lab, asha, byKeys: ball % 2 == 0), asha, ball) ? 1 : 0;
        Check.That(connected >= Balls * 0.9f, $"{connected} of {Balls} well-timed strokes connected");

        BeBowled(new(lab, asha, byKeys: false), asha);
        // A player who has walked the ring round the nets by Tab still stops the ring and lets the ball come by Space.
        asha.RingOnAButton("the nets");
        BeBowled(new(lab, asha, byKeys: true), asha);
        MissAndBeBowled(new(lab, asha, byKeys: false), asha);
        MissAndBeBowled(new(lab, asha, byKeys: true), asha);
        LoftByTheButton(new(lab, asha, byKeys: true), asha);
        LeaveWithTheBallFrozen(new(lab, asha, byKeys: true), asha);
    }

    private static void TakeBattingLesson(Simulation lab, Device asha)
    {
        asha.Expect("Let’s learn how to bat.");
        asha.Press(Key.Escape);
        Check.That(!asha.CanClick("Take on a batsman") && !asha.CanClick("Back"));
        asha.Shot("first lesson");
        asha.Click("Batting");
        asha.Expect("Try to hit Loft or Power Drive");
        var batter = new NetsBatter(lab, asha, byKeys: false);
        batter.StopRing(LoftOutcome.NormalLoft);
        asha.Expect("Swipe to move batsman left/right");
        batter.AwaitFreeze();
        asha.Expect("Swipe to hit the ball");
        asha.Shot("frozen");
        batter.Play(sector: 1, at: 2);
        asha.Expect("Time it right!");
        Check.That(asha.Hand.Texts.Count(seen => seen.Text == "LATE") == 2, "the meter reads LATE beside its scale");
        asha.Shot("late");
        asha.Click("NEXT LESSON");
    }

    private static void TakeBowlingLessons(Simulation lab, Device asha)
    {
        asha.Expect("Let’s learn how to bowl.");
        asha.Click("Bowling");
        asha.Expect("how to bowl Pace");
        Check.That(!asha.CanClick("the googly"));
        asha.Click("Pace");
        var bowler = new NetsBowler(lab, asha, byKeys: false);
        bowler.StopWheel(inBand: false);
        asha.Shot("retry");
        asha.Click("RETRY");
        bowler.StopWheel(inBand: false);
        asha.Click("REGULAR BALL");
        bowler.LockSpeed(0.5f);
        asha.Press(Key.Enter);
        asha.Expect("how to bowl Spin");
        asha.Click("Spin");
        asha.Click("NEXT LESSON");
        asha.AwaitMenuScene();
        Check.That(!asha.Read(() => FirstRun.IsDue(FirstRun.PracticeLesson)));
    }

    /// <summary>Plays with the line: to the off side when the ball is wide of him, else round the front of the wicket.</summary>
    private static bool TimeItWell(NetsBatter batter, Device asha, int ball)
    {
        batter.StopRing(RingChoices[ball % RingChoices.Length]);
        batter.AwaitFreeze();
        int[] sectors = asha.Read(() => Nets.Batting.ComingBall.Offset) > 0.5f ? [2, 3, 5] : [1, 2, 3, 6, 7, 8, 9, 10];
        batter.Play(sectors[ball % sectors.Length]);
        asha.Expect("PERFECT", seconds: 0);
        if (batter.Outcome() != BallStatus.ShotSuccess)
            return false;
        asha.Until(() => Vector3.Distance(Nets.Batting.ball.Position, Nets.Batting.BatMiddle) < 0.2f, seconds: 0.2f);
        return true;
    }

    /// <summary>He steps away from his stumps and leaves the ball, until a straight one comes.</summary>
    private static void BeBowled(NetsBatter batter, Device asha)
    {
        for (var ball = 0; ball < 12; ball++)
        {
            batter.StopRing(LoftOutcome.None);
            batter.StepToLeg(0.7f);
            batter.AwaitFreeze();
            batter.Leave();
            if (batter.Outcome() != BallStatus.Bowled)
                continue;
            Check.That(asha.Read(() => Node.Require("Stump1").Get<Animator>().CurrentState) != "idle");
            return;
        }
        throw new LabFailure("No ball that was left hit the stumps");
    }

    /// <summary>He backs away to leg and swings late, and a ball on the stumps is through him before the bat comes down.</summary>
    private static void MissAndBeBowled(NetsBatter batter, Device asha)
    {
        for (var ball = 0; ball < 12; ball++)
        {
            batter.StopRing(LoftOutcome.None);
            batter.StepToLeg(0.7f);
            batter.AwaitFreeze();
            batter.Play(sector: 2, at: 6.8f);
            var outcome = batter.Outcome();
            Check.That(!asha.Read(() => Shots.IsLeave(Nets.Batting.shotPlayed)), "a stroke was played");
            if (outcome == BallStatus.Bowled)
                return;
        }
        throw new LabFailure("No ball that was missed hit the stumps");
    }

    /// <summary>The button beside the ring lofts the coming stroke by the key that it shows, and takes it back by the same.</summary>
    private static void LoftByTheButton(NetsBatter batter, Device asha)
    {
        batter.StopRing(LoftOutcome.None);
        asha.PressKeyOf("LOFT IT");
        asha.PressKeyOf("KEEP IT DOWN");
        asha.PressKeyOf("LOFT IT");
        asha.Expect("KEEP IT DOWN");
        batter.AwaitFreeze();
        batter.Play(sector: 2);
        asha.Until(() => Nets.Batting.shotPlayed != "", seconds: 1);
        Check.That(asha.Read(() => Nets.Batting.powerShot), "the stroke played after LOFT IT by its key is lofted");
        batter.Outcome();
    }

    private static void LeaveWithTheBallFrozen(NetsBatter batter, Device asha)
    {
        batter.StopRing(LoftOutcome.None);
        batter.AwaitFreeze();
        asha.Press(Key.Escape);
        asha.Expect("What would you like to work on?");
        Check.Equal(1, asha.Read(() => Clock.TimeScale));
    }
}
