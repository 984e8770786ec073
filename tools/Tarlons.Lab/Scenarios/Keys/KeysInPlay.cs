namespace Tarlons.Lab;

/// <summary>
/// Each key of play that a player presses in place of a control does what the control does, on the ground: the
/// bowler boosts his fielders by G and the batsman his batting by B; the captain opens the field by F and saves it by
/// the key of its SAVE, changes the bowler's side by W, and fixes the spot that he steers by S; the batsman steps
/// across by Left and Right, lofts a stroke by holding A, and runs, turns back and dives by D, C and V; and S skips the
/// new bowler's view between overs, as its SKIP does; and Escape pauses the batsman's match as the bowler runs in,
/// though the score strip and its pause button have slid off the screen.
/// </summary>
public sealed class KeysInPlay : Scenario
{
    /// <summary>Balls in which the runs, the turn back or the dive may fail to come about before it counts as missing.</summary>
    private const int Tries = 24;

    private const float Step = 0.45f;

    public override string Name => "keys-in-play";

    public override void Play(Simulation lab)
    {
        // Only a pace bowler may change his side.
        using var series = new Series(lab, [.. Enumerable.Repeat(BowlerTypes.Medium, 8)]);
        Boost(series.Bowling, "FieldingBoost", Key.G);
        Boost(series.Batting, "BattingBoost", Key.B);
        PauseByEscapeInTheRunUp(lab, series);
        series.Bowling.OpenFieldEditor(byKeys: true);
        series.Bowling.SaveField(byKeys: true);
        series.ChangeSides(byKeys: true);
        FixTheSpotByS(lab, series);

        foreach (var way in new[] { 1, -1 })
            StepAcross(lab, series, way);
        LoftByA(series);
        RunTurnBackAndDive(lab, series);
        SkipByS(lab, series);
    }

    private static BallOrder Wide(Series series) => BallOrder.At(series.Matchup, 0.45f, 5);

    /// <summary>The key of a boost's card puts a boost of that kind in use, as a press of the card does.</summary>
    private void Boost(Device device, string card, Key key)
    {
        device.Locate(card);
        device.Press(key);
        device.Until(() => Boosts.IsOn(card), 2, $"{key} to use a boost by {card}");
        Find($"{key}: {card} in use");
    }

    /// <summary>S, pressed as the bowler steers his spot by the arrows, fixes it there, and the ball is aimed at it.</summary>
    private void FixTheSpotByS(Simulation lab, Series series)
    {
        const float Steering = 0.4f;
        var bowling = series.Bowling;
        var (steered, fixedThere, spot) = (
            bowling.Probe(() => Spot.IsSteered),
            bowling.Probe(() => Spot.IsFixed),
            bowling.Probe(() => Spot.Where)
        );
        double? steeredFrom = null;
        Vector3? pressedAt = null;
        var seenFixed = false;
        void Follow()
        {
            if (pressedAt is not null)
                seenFixed |= fixedThere();
            else if (steered() && (steeredFrom ??= lab.Seconds) + Steering < lab.Seconds && bowling.Hand.IsIdle)
            {
                pressedAt = spot();
                bowling.Hand.Press(Key.S);
            }
        }
        lab.Stepped += Follow;
        var played = series.Play(Wide(series), StrokeOrder.Timed(6), byKeys: true);
        lab.Stepped -= Follow;
        Check.That(pressedAt is not null, $"{bowling.Name} was never given the spot to steer");
        Check.That(seenFixed, $"{bowling.Name} pressed S as he steered the spot, and it was not fixed");
        var drift = Pitch.Distance(played.Bowling.Aim, pressedAt!.Value);
        Check.That(
            drift < 0.05f,
            $"{bowling.Name} fixed the spot by S at {pressedAt}, and the ball was aimed {drift:F2} m from it"
        );
        Find($"S: fixed the spot {drift:F3} m from where it was pressed");
    }

    /// <summary>
    /// S, pressed a moment into the view of the next over's bowler, ends it there, as SKIP does, and the next ball is set
    /// up long before the view would have ended by itself. The bots are told to skip nothing.
    /// </summary>
    private void SkipByS(Simulation lab, Series series)
    {
        const float IntoTheView = 0.5f;
        const float Quick = 0.5f;
        series.Skips = false;
        var watched = new Dictionary<Device, Func<(bool Offered, bool InView)>>();
        Device? pressing = null;
        double? shownAt = null,
            pressedAt = null,
            endedAt = null;
        void Follow()
        {
            var device = pressing ?? series.Batting;
            if (!watched.TryGetValue(device, out var view))
                watched[device] = view = device.Probe(() =>
                    (Skip.IsOffered, Skip.Hub.action == MatchAction.BowlerScene)
                );
            var (offered, inView) = view();
            if (pressedAt is null && offered && inView)
            {
                shownAt ??= lab.Seconds;
                if (lab.Seconds - shownAt > IntoTheView && device.Hand.IsIdle)
                {
                    (pressing, pressedAt) = (device, lab.Seconds);
                    device.Hand.Press(Key.S);
                }
            }
            else if (pressedAt is not null && endedAt is null && !offered && !inView)
                endedAt = lab.Seconds;
        }
        lab.Stepped += Follow;
        for (var ball = 0; ball < Tries && endedAt is null; ball++)
            series.Play(
                Wide(series),
                new StrokeOrder
                {
                    Leave = true,
                    Loft = LoftOutcome.None,
                    Runs = 0,
                },
                byKeys: true
            );
        lab.Stepped -= Follow;
        series.Skips = true;
        Check.That(pressedAt is not null, $"no view of a new bowler offered SKIP in {Tries} balls");
        var took = (endedAt ?? double.PositiveInfinity) - pressedAt!.Value;
        Check.That(
            took < Quick,
            $"{pressing!.Name} pressed S {IntoTheView} s into the view of the new bowler, and it went on for {took:F1} s more"
        );
        Find($"S: skipped the new bowler's view {took:F2} s after the press");
    }

    /// <summary>
    /// Escape, pressed by the batsman as the bowler runs in, pauses his match, as the pause button would if the strip
    /// still showed it; the first Tab there comes to the menu's first choice; Escape again closes the pause menu, and
    /// the ball is played out.
    /// </summary>
    private void PauseByEscapeInTheRunUp(Simulation lab, Series series)
    {
        var batting = series.Batting;
        var hand = batting.Hand;
        var look = batting.Probe(() =>
            (BallWatcher.Ground.action, MultiplayerManager.Instance.GameModelScript.isGamePaused)
        );
        var (pressed, paused, resumed) = (false, false, false);
        string? ringed = null;
        void Follow()
        {
            var (action, isPaused) = look();
            if (!hand.IsIdle)
                return;
            if (!pressed && action == GroundAction.RunUp && !isPaused)
            {
                pressed = true;
                hand.Press(Key.Escape);
            }
            else if (pressed && isPaused && !paused)
            {
                paused = true;
                hand.Press(Key.Tab);
            }
            else if (paused && isPaused && ringed is null)
            {
                ringed = hand.UnderKeyCursor is { } on ? $"{on.Box.Node.Name} (\"{on.Text}\")" : "nothing";
                hand.Press(Key.Escape);
            }
            else if (paused && !isPaused)
                resumed = true;
        }
        lab.Stepped += Follow;
        try
        {
            series.Play(
                Wide(series),
                new StrokeOrder
                {
                    Leave = true,
                    Loft = LoftOutcome.None,
                    Runs = 0,
                },
                byKeys: true
            );
        }
        finally
        {
            lab.Stepped -= Follow;
        }
        Check.That(pressed, $"{batting.Name} never saw the bowler run in");
        Check.That(paused, $"{batting.Name} pressed Escape as the bowler ran in, and the match did not pause");
        Check.That(
            ringed?.StartsWith("RESUME ") == true,
            $"{batting.Name} pressed Tab on the pause menu, and the ring went to {ringed}, where its first choice is RESUME"
        );
        Check.That(resumed, $"{batting.Name} pressed Escape on the pause menu, and the match stayed paused");
        Find("Escape: paused in the run-up, Tab put the ring on RESUME, and Escape resumed");
    }

    /// <summary>The arrow to one side, held in the run-up, takes the batsman there and no farther.</summary>
    private void StepAcross(Simulation lab, Series series, int way)
    {
        var batting = series.Batting;
        var target = way * Step;
        float? atRunUp = null,
            atDelivery = null;
        var stance = batting.Probe(() => (BallWatcher.Ground.action, BallWatcher.Ground.batsman.Position.X));
        void Look()
        {
            var (action, x) = stance();
            atRunUp ??= action == GroundAction.RunUp ? x : null;
            atDelivery ??= action == GroundAction.Delivery ? x : null;
        }
        lab.Stepped += Look;
        series.Play(
            Wide(series),
            new StrokeOrder
            {
                Leave = true,
                Loft = LoftOutcome.None,
                Runs = 0,
                StepTo = target,
            },
            byKeys: true
        );
        lab.Stepped -= Look;
        var key = way > 0 ? "Right" : "Left";
        Check.That(
            atDelivery is { } x && Math.Abs(x - target) < 0.12f,
            $"{batting.Name} held {key} in the run-up to step from {atRunUp:F2} to {target:F2}, and stood at {atDelivery:F2} as the ball came"
        );
        Find($"{key}: stepped from {atRunUp:F2} to {atDelivery:F2}");
    }

    /// <summary>A stroke played with A held goes in the air, though the dial was left alone.</summary>
    private void LoftByA(Series series)
    {
        for (var ball = 0; ball < Tries; ball++)
        {
            var played = series.Play(Wide(series), StrokeOrder.Timed(1) with { HoldsA = true }, byKeys: true);
            if (played.Batting.Hit is not { Edged: false } hit)
                continue;
            Check.That(
                hit.Lofted,
                $"{series.Batting.Name} held A with the arrows and pressed S, and the stroke went along the ground: {hit}"
            );
            Find($"A: lofted, carrying {hit.Carry:F1} m");
            return;
        }
        throw new LabFailure($"no stroke played with A held met the middle of the bat in {Tries} balls");
    }

    /// <summary>
    /// D, pressed as RUN is offered, sets off for a run; C, pressed as CANCEL is offered on the way, turns him back; V,
    /// pressed as DIVE is offered, dives for the crease. The keys are pressed by hand, as the bot is told to run nothing.
    /// </summary>
    private void RunTurnBackAndDive(Simulation lab, Series series)
    {
        var (turnedBack, dived) = (false, false);
        for (var ball = 0; ball < Tries && !(turnedBack && dived); ball++)
        {
            var batting = series.Batting;
            var hand = batting.Hand;
            var offers = Array.ConvertAll(new[] { "RUN", "CANCEL", "DIVE" }, control =>
                batting.Probe(() => Running.Offers(control))
            );
            var pickedUp = batting.Probe(() => Running.Ground?.fielding.ballPickedByFielder == true);
            var (runs, turns, dives) = (
                batting.Probe(() => Running.IsUnderWay),
                batting.Probe(() => Running.Ground?.running.CancelRun == true),
                batting.Probe(() => Running.Ground?.running.TakeDive == true)
            );
            // Each ball tries for the turn back until it has been seen, and for the dive after it.
            var wantsTurn = !turnedBack;
            var pressed = new HashSet<Key>();
            var seen = new HashSet<Key>();
            void Follow()
            {
                if (runs())
                    seen.Add(Key.D);
                if (turns())
                    seen.Add(Key.C);
                if (dives())
                    seen.Add(Key.V);
                if (!hand.IsIdle)
                    return;
                // For the dive he sets off late, as the ball is picked up, and keeps running while RUN is offered.
                if (
                    wantsTurn
                        ? !pressed.Contains(Key.D) && offers[0]()
                        : offers[0]() && (pressed.Contains(Key.D) || pickedUp())
                )
                    Press(Key.D);
                else if (wantsTurn && pressed.Contains(Key.D) && !pressed.Contains(Key.C) && offers[1]())
                    Press(Key.C);
                else if (!wantsTurn && !pressed.Contains(Key.V) && offers[2]())
                    Press(Key.V);
            }
            void Press(Key key)
            {
                pressed.Add(key);
                hand.Press(key);
            }
            lab.Stepped += Follow;
            try
            {
                var played = series.Play(
                    Wide(series),
                    StrokeOrder.Timed(3) with
                    {
                        Runs = 0,
                        Cancel = false,
                        Dive = false,
                    },
                    byKeys: true
                );
                foreach (
                    var (key, control, what) in new[]
                    {
                        (Key.D, "RUN", "set off"),
                        (Key.C, "CANCEL", "turn back"),
                        (Key.V, "DIVE", "dive"),
                    }
                )
                    Check.That(
                        !pressed.Contains(key) || seen.Contains(key),
                        $"{batting.Name} pressed {key} for {control}, and did not {what}"
                    );
                if (pressed.Contains(Key.C))
                {
                    // Only the rope may score what he turned back from.
                    Check.That(
                        played.Scored.Runs is 0 or 4,
                        $"{batting.Name} turned back from the first run by C, and was given {played.Scored.Runs} runs"
                    );
                    Find($"D and C: set off and turned back, {played.Scored.Runs} runs, {played.Scored.HowOut}");
                    turnedBack = true;
                }
                if (pressed.Contains(Key.V))
                {
                    Find(
                        $"D and V: set off and dived in ball {ball + 1}, {played.Scored.Runs} runs, {played.Scored.HowOut}"
                    );
                    dived = true;
                }
            }
            finally
            {
                lab.Stepped -= Follow;
            }
        }
        Check.That(turnedBack, $"no run was set off and called off in {Tries} balls");
        Check.That(dived, $"no dive was offered in {Tries} balls");
    }
}

/// <summary>A device's boosts, by the name of each kind's card.</summary>
file static class Boosts
{
    public static bool IsOn(string card) =>
        card == "FieldingBoost" ? CONTROLLER.isFieldingBoosted
        : card == "BattingBoost" ? CONTROLLER.isBattingBoosted
        : CONTROLLER.isBowlingBoosted;
}

/// <summary>The bowling device's spot.</summary>
file static class Spot
{
    private static GroundController? Ground => MultiplayerManager.Instance.GameModelScript?.GroundControllerScript;

    public static bool IsSteered =>
        GroundController.IsBowlingDevice && Ground?.bowling.isBowlerNeedToSelectSpot() == true;

    public static bool IsFixed =>
        Ground?.bowling is { userBowlingSpotSelected: true, userBowlerCanMoveBowlingSpot: false };

    public static Vector3 Where => Ground?.bowlingSpotGO.Position ?? Vector3.Zero;
}

/// <summary>What the batting device shows of the running between the wickets; between balls its controls may be gone.</summary>
file static class Running
{
    public static GroundController? Ground => MultiplayerManager.Instance.GameModelScript?.GroundControllerScript;

    public static BattingControls? Controls => Ground?.BattingControlsScript;

    public static bool IsUnderWay =>
        Ground is { } ground && (ground.takeRun || RunStatus.IsUnderWay(ground.runnerScript.status));

    public static bool Offers(string control) =>
        (
            control switch
            {
                "RUN" => Controls?.RunBtn,
                "CANCEL" => Controls?.RunCancel,
                _ => Controls?.DiveButton,
            }
        )
            is { ActiveInHierarchy: true };
}

/// <summary>The SKIP of the views between balls, as a device shows it.</summary>
file static class Skip
{
    public static GameModel Hub => MultiplayerManager.Instance.GameModelScript;

    public static bool IsOffered => Hub.SkipBtn.ActiveInHierarchy;
}
