namespace Tarlons.Lab;

/// <summary>Pace and spin in the nets, by the mouse and by the keys, with the server out of reach.</summary>
public sealed class PracticeBowling : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float SecondsToFindTheServer = 15;

    // Each variation in the order of its panel, a meter reading, and the way that it must then turn (+ is to the off).
    // The off cutter is stopped while its arrow still waits at the cutter's end: the cut is the count so far.
    private static readonly (string Name, int Reading, int Turn)[] PaceSpecials =
    [
        ("LEG CUTTER", 2, 1),
        ("OFF CUTTER", 2, -1),
        ("REVERSE SWING", 3, -1),
        ("SLOW BALL", 2, 0),
    ];

    private static readonly (string Name, int Reading, int Turn)[] SpinSpecials =
    [
        ("GOOGLY", 30, 1),
        ("DOOSRA", 20, 1),
        ("TOP SPINNER", 10, -1),
        ("ARM BALL", 10, -1),
    ];

    public override string Name => "practice-bowling";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Click("Practice");
        asha.Line.Cut(TimeSpan.FromHours(1));
        asha.Use("Bowling", Key.Digit2, byKeys: true);
        HashSet<string> answers = [];
        foreach (var (spin, byKeys) in ((bool, bool)[])[(false, false), (true, true), (false, true), (true, false)])
        {
            asha.Use(spin ? "Spin" : "Pace", spin ? Key.Digit2 : Key.Digit1, byKeys);
            new Spell(new(lab, asha, byKeys), asha, spin, byKeys, answers).Bowl();
            asha.Use("EXIT", Key.Escape, byKeys);
        }
        Check.That(answers.IsSupersetOf(["beaten", "block", "bowled", "hit", "leave"]), string.Join(' ', answers));

        asha.Line.Restore();
        lab.Run(SecondsToFindTheServer);
        asha.Press(Key.Escape);
        asha.Expect("What would you like to work on?");
        asha.Click("Back");
        // The menu greets a player back from the nets with its wager rooms.
        asha.Click("Back");
        asha.AwaitHub();
        Check.That(!asha.Read(() => CONTROLLER.isSpecialDelivery));
    }

    private sealed class Spell(NetsBowler bowler, Device asha, bool spin, bool byKeys, HashSet<string> answers)
    {
        public void Bowl()
        {
            ReadTheGuide();
            foreach (var (place, special) in (spin ? SpinSpecials : PaceSpecials).Index())
                BowlSpecial(special, place);
            BeatTheBat();
            asha.Use("Change sides", Key.W, byKeys);
            asha.Until(() => Nets.Bowling.bowlerSide == Side.Left);
            foreach (var line in (float[])[-0.15f, -0.15f, -0.15f, -0.6f, 1.2f])
                BowlStock(line);
        }

        private void BowlSpecial((string Name, int Reading, int Turn) special, int place)
        {
            // A player who has walked the ring round the nets by Tab still stops the meters by Space.
            if (byKeys && place == 0)
                asha.RingOnAButton("the bowling meters");
            bowler.StopWheel(inBand: true);
            Look(place, "specials");
            bowler.ChooseSpecial(special.Name, place);
            if (place == 0)
                Overstep(special.Name);
            bowler.LockSpeed(0.53f);
            Look(place, spin ? "spin" : "swing");
            LockAngle(special.Reading);
            bowler.Aim(0.05f, 7.5f);
            Look(place, "spot");
            bowler.AwaitRelease();
            Look(place, "released");
            var pace =
                special.Name == "SLOW BALL" ? 15
                : spin ? 16
                : 20;
            Check.That(Math.Abs(asha.Read(() => Nets.Bowling.horizontalSpeed) - (pace + 2.1f)) < 0.01f);
            Check.Equal(special.Turn, Math.Sign(asha.Read(() => Nets.Bowling.spinValue)));
            if (special.Name.EndsWith("CUTTER"))
                Check.Equal(special.Turn * special.Reading, asha.Read(() => Nets.Bowling.spinValue));
            answers.Add(Outcome());
        }

        // A variation outside off stump is played at, and only the bat's own collider can meet it.
        private void BeatTheBat()
        {
            var (name, reading, _) = (spin ? SpinSpecials : PaceSpecials)[0];
            for (var ball = 0; ball < 8; ball++)
            {
                bowler.StopWheel(inBand: true);
                bowler.ChooseSpecial(name, 0);
                bowler.LockSpeed(0.53f);
                LockAngle(reading);
                bowler.Aim(-0.5f, 7.5f);
                var answer = Outcome();
                answers.Add(answer);
                if (answer == "beaten")
                    return;
            }
            throw new LabFailure($"No {name} outside off stump beat the bat");
        }

        // The guide holds the wheel: its key does not stop the arrow behind it.
        private void ReadTheGuide()
        {
            var special = (spin ? SpinSpecials : PaceSpecials)[0].Name;
            asha.Click("Special deliveries");
            asha.Expect("SPECIAL DELIVERIES");
            Check.That(!asha.Sees("instead of swinging") && !asha.Sees("other way from your stock"));
            asha.Press(Key.Space);
            var angle = asha.Read(() => Nets.Bowling.ArrowAngle);
            asha.Until(() =>
                Nets.Bowling.ArrowAngle != angle && Nets.Bowling.bowlingControl == PMBowlingController.TapStep.Wheel
            );
            asha.Click(special);
            asha.Expect(spin ? "other way from your stock" : "moves away off the pitch");
            asha.Click("Close");
            Check.That(!asha.Sees("SPECIAL DELIVERIES"));
        }

        private void Overstep(string special)
        {
            bowler.LockSpeed(0.85f);
            asha.Expect("Oops! No ball.");
            Look(0, "no ball");
            asha.Use("OK", Key.Enter, byKeys);
            asha.Expect(special);
        }

        private void BowlStock(float line)
        {
            bowler.StopWheel(inBand: false);
            bowler.LockSpeed(0.65f);
            LockAngle(spin ? 8 : 2);
            bowler.Aim(line, 6);
            // A batsman who charges may meet the ball before it lands; otherwise it lands on the spot.
            asha.Until(() => Nets.Bowling.ballNoOfBounce == 1 || Nets.Bowling.ballStatus != BallStatus.Bowling);
            if (asha.Read(() => Nets.Bowling.ballStatus) == BallStatus.Bowling)
                Check.That(
                    asha.Read(() => Pitch.Distance(Nets.Bowling.ball.Position, Nets.Bowling.bowlingSpotGO.Position))
                        < 0.3f
                );
            answers.Add(Outcome());
        }

        /// <summary>The outcome of the ball; a hit one must first come down where its landing is marked.</summary>
        private string Outcome()
        {
            var outcome = bowler.Outcome();
            if (outcome is not ("hit" or "block"))
                return outcome;
            asha.Until(() => !Nets.Bowling.ClosingOnTheBat);
            var heading = asha.Read(() => Nets.Bowling.ballAngle);
            asha.Until(() => Nets.Bowling.ballNoOfBounce > 0 || Nets.Bowling.ballAngle != heading);
            // A ball that reaches the net first turns back before it lands.
            if (asha.Read(() => Nets.Bowling.ballAngle) != heading)
                return outcome;
            var missed = asha.Read(() =>
                Pitch.Distance(Nets.Bowling.ball.Position, Node.Require("BallTimingFirstBounce").Position)
            );
            Check.That(missed < 0.3f, $"the hit ball came down {missed:0.00} m from its marked landing");
            return outcome;
        }

        /// <summary>A picture of the first special delivery of each kind of bowling.</summary>
        private void Look(int place, string moment)
        {
            if (place == 0 && byKeys == spin)
                asha.Shot($"{(spin ? "spin" : "pace")} {moment}");
        }

        private void LockAngle(int reading)
        {
            if (spin)
                bowler.LockSpin(reading);
            else
                bowler.LockSwing(reading);
        }
    }
}
