/*
 * Settles what the delivered ball meets, and how the batsman takes it. During the delivery
 * CustomRayCastForBowlingBallMovement passes at most one collider a frame to OnCustomTriggerEnter.
 * For a hit, BallTiming builds a Stroke from the clip, the angle and the timing drawn at the
 * release, and launches the ball by it. HitTheStumps, HitTheBody and StumpAnimation add his
 * reactions and the stump lights to what the base class does.
 */
namespace Tarlons.Game;

// What the ball does to the computer batsman, and he to it.
public sealed partial class PMBowlingController
{
    private const float fielderDodgeDistance = 13;
    private const int LedFlashes = 7;
    private const float LedFlashSeconds = 0.3f;

    public StumpSet strikerEnd = null!;

    /// <summary>
    /// A stroke whose clip would have to run at TooLateClipSpeed or faster comes too late to meet
    /// the ball.
    /// </summary>
    protected override bool OffersTheBat => base.OffersTheBat && battingWantedAnimationSpeed < TooLateClipSpeed;

    /// <summary>Also sets his reach, which is now and then short after a wide ball.</summary>
    public Vector3 GetBatColliderSize()
    {
        // At x -0.7 a roll of 12 gives the short reach of 0.35; at x 0.4 the reach is 1.1 without
        // a roll.
        batRadius = Math.Abs(ballSpotAtCreaseLine.Position.X) > 0.5f && Dice.Range(0f, 100f) < 30 ? 0.35f : 1.1f;
        return new(1, 1.2f, 1.2f);
    }

    public void CustomRayCastForBowlingBallMovement()
    {
        // The first test that fits wins, so the stumps come before the reach of the bat. The box
        // catches a ball that the ray missed, such as one at x 0.1, height 0.5 and z 10. A yorker
        // dig gets no help from reach and needs the ray.
        if (CastAlongHeading(0.6f, out var hit))
            OnCustomTriggerEnter(hit.Collider);
        else if (ball.Position is { X: >= -0.15f and <= 0.15f, Y: < 0.78f, Z: >= 9.4f and <= 10.6f })
            OnCustomTriggerEnter(stump1Collider);
        else if (IsWithinReachOfBat && !Shots.IsYorkerDig(shotPlayed))
            OnCustomTriggerEnter(batCollider);
    }

    public override void BallTiming()
    {
        var stroke = new Stroke(shotPlayed, Degrees.Wrap(Shotangle), savedbattingTimingMeter, ballBatMeetingHeight)
        {
            Bowler = currentBowlerType,
            PerfectBand = PracticeModeModel.btmPerfectValue,
            LateFrom = PracticeModeModel.gudTimingValue,
            ByOwnTeam = CONTROLLER.UserIsBatting,
        };
        // The order matters: a defence is blocked whatever else is set, and caution beats power.
        // Both can be true, because playSafeShot is fixed at the release while Deceived may turn
        // powerShot on later.
        Launch(
            Shots.IsDefence(shotPlayed) ? stroke.Blocked()
            : playSafeShot ? stroke.Placed(fielderDodgeDistance)
            : powerShot ? Loft(stroke)
            : stroke.AlongTheGround()
        );
    }

    public override void PlayBallHitSound() =>
        CONTROLLER.sndController?.PlayOnFieldSoundFx(BatSounds.For(shotPlayed, Spins, edged: false, IsWeakLoft));

    public override void StumpAnimation(Node stump, float contactPoint)
    {
        base.StumpAnimation(stump, contactPoint);
        // A second blow to the stumps starts the flashing over, instead of two routines switching
        // the same lights.
        Stop(nameof(blinkLedLights));
        Run(blinkLedLights());
    }

    public Routine blinkLedLights()
    {
        if (CONTROLLER.weatherCondition != Weather.Night)
            yield break;
        yield return Wait.Seconds(0.08f);
        // Seven flashes of 0.3 seconds on and 0.3 off take 4.2 seconds, and the last step leaves
        // the lights out.
        for (var ledLightBlinkCount = 0; ledLightBlinkCount < LedFlashes; ledLightBlinkCount++)
        {
            LightTheStumps(true);
            yield return Wait.Seconds(LedFlashSeconds);
            LightTheStumps(false);
            yield return Wait.Seconds(LedFlashSeconds);
        }
    }

    protected override void HitTheStumps()
    {
        base.HitTheStumps();
        // Both clips go back to normal speed before React, which then slows the batsman's to 0.6;
        // the other way round, that would be lost.
        strikerScript.setAnimationSpeed(1);
        BowlerScript.SetAnimationSpeedBy(1);
        if (BatsmanCanShowDisappointment())
            React("BowledDisappointed", 0.6f);
    }

    /// <summary>A ball at the head is taken in slow motion, unless he was already in his stroke; a lower blow jolts him at once.</summary>
    protected override void HitTheBody(string part)
    {
        // The first arm that fits decides. At 1.6 either part gives HeadInjury1; at 1.2 the head
        // gives HeadInjury2 and the upper body StomachInjury. At 1 or lower, or on another part,
        // no clip plays.
        var injury = (part, ball.Position.Y) switch
        {
            (BodyParts.UpperBody or BodyParts.Head, > 1.5f) => "HeadInjury1",
            (BodyParts.Head, > 1) => "HeadInjury2",
            (BodyParts.UpperBody, > 1) => "StomachInjury",
            _ => null,
        };
        if (injury == "HeadInjury1")
            React(injury, 0.3f);
        else if (injury != null)
        {
            strikerScript.action = BatsmanAction.None;
            strikerScript._playAnimation(injury);
        }
        base.HitTheBody(part);
    }

    /// <summary>In the nets every lofted pull takes the top edge, and a late loft behind the wicket stays lower.</summary>
    private Hit Loft(Stroke stroke)
    {
        // Returns before the late rule below, so a pull is not shortened by it.
        if (stroke.IsPull)
        {
            ballProjectileAnglePerSecondFactor = 2;
            return stroke.TopEdge();
        }
        var hit = stroke.Lofted();
        // With LateFrom at 15, a meter of 17 and a heading of 60 count as late and behind: a hit
        // of distance 40 and height 12 becomes 35 and 8 at the same speed.
        var lateAndBehind = !stroke.IsLateCut && stroke.Meter >= stroke.LateFrom && stroke.Heading is > 30 and <= 135;
        return lateAndBehind ? stroke.Rising(hit.Speed, hit.Distance - 5, hit.Height - 4) : hit;
    }

    private void React(string clip, float speed)
    {
        strikerScript.action = BatsmanAction.None;
        strikerScript.crossFadeAnimation(clip);
        strikerScript.setAnimationSpeed(speed);
    }

    private void LightTheStumps(bool lit)
    {
        foreach (
            var led in (Node[])
                [strikerEnd.LedBail1, strikerEnd.LedBail2, strikerEnd.LedOffStump, strikerEnd.LedLegStump]
        )
            led.SetActive(lit);
    }
}
