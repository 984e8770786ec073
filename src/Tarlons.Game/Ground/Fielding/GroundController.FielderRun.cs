/*
 * Takes a chaser on foot to the ball, through his wait for it, to a pick-up or a halt. Step calls
 * Chase in GoForChase, WaitForTheBall in WaitToPick and PullUp in StopChasing; each does one
 * frame's work and hands on by writing a new State for the next pass to read. A man can go from
 * waiting back to chasing when the ball stops short or gets by him. The running methods share
 * ground.fielderSpeed, which must be set before StartChasing.
 */
namespace Tarlons.Game;

// A chaser's run to the ball, his wait for it, and his pulling up.
public sealed partial class GroundController
{
    private const float AtTheMarker = 0.17f;

    /// <summary>A ball at rest farther away than this has to be fetched.</summary>
    private const float StoopingReach = 2;

    private static readonly string[] BeatenToTheRopeClips =
    [
        "Frustration1",
        "look_away_gesture",
        "defeat",
        "Disappointed2",
    ];

    public sealed partial class FieldingTopic
    {
        private static void Halt(Chaser chaser, string? clip, float fade)
        {
            chaser.Body.StandUpright();
            chaser.Script.SetPace(0);
            if (clip != null)
                chaser.Script.CustomCrossFadeAnimation(clip, fade);
            chaser.State = FielderState.StopImmediately;
        }

        private static void GetUpFromBoundaryDive(Chaser chaser)
        {
            if (Dice.Value > 0.2f)
                chaser.Script.CrossFadeAnimation(Dice.Pick(BeatenToTheRopeClips));
            // The state changes even when the draw gives no clip. Step has no case for DiveEnd, so
            // this runs once for a dive.
            chaser.State = FielderState.DiveEnd;
        }

        public void FielderLocomotionTransition(int fielderIndex)
        {
            var script = ground.fielderScript[fielderIndex];
            // Pace falls by fielderSpeed each second, so a man at full pace comes to rest in one
            // second, and one at 0.3 of it in 0.3 seconds.
            script.SetPace(MathF.Max(0, script.speedValue - ground.fielderSpeed * Clock.DeltaTime));
        }

        private float FromContact(Vector3 point) => Pitch.Distance(ground.ballTimingOrigin.Position, point);

        /// <summary>
        /// Only distance from the point of contact counts, not direction. A positive less makes it
        /// true sooner: for a point 30 away and less 2, once the ball is beyond 28.
        /// </summary>
        private bool BallIsPast(Vector3 point, float less = 0) =>
            FromContact(ground.ball.Position) > FromContact(point) - less;

        private void Chase(Chaser chaser)
        {
            // The order matters: a dead chase ends first, then a scoop takes the whole frame, and
            // arrival is tested before the ball's having passed the marker. A ball at rest never
            // counts as past, so he runs on to his marker.
            if (ground.flight.ballOnboundaryLine || stopTheFielders)
                chaser.State = FielderState.StopChasing;
            else if (ScoopsItUp(chaser))
                return;
            else if (Pitch.Distance(chaser.Position, chaser.Marker) <= AtTheMarker)
                ArriveAtTheMarker(chaser);
            else if (ground.horizontalSpeed > 0 && BallIsPast(chaser.Marker))
                RunAfterTheBall(chaser);
            else if (!Dives(chaser))
                RunToTheMarker(chaser);
        }

        private void RunAfterTheBall(Chaser chaser)
        {
            chaser.Body.StepTowards(ground.ball.Position, ground.fielderSpeed);
            chaser.Body.Face(ground.ball.Position);
            chaser.AfterTheBall = true;
        }

        private void RunToTheMarker(Chaser chaser)
        {
            chaser.Body.Face(chaser.Marker);
            chaser.Body.Position = Maths.MoveTowards(
                chaser.Position,
                chaser.Marker with
                {
                    Y = chaser.Position.Y,
                },
                ground.fielderSpeed * Clock.DeltaTime
            );
        }

        private void ArriveAtTheMarker(Chaser chaser)
        {
            // Closes the last gap of up to 0.17, keeping his own height rather than the marker's.
            chaser.Body.Position = chaser.Marker with { Y = chaser.Position.Y };
            if (!chaser.AfterTheBall)
                chaser.Body.TurnTo(ground.ballTimingOrigin.Position, 0.1f);
            chaser.Script.speedValue *= 0.3f;
            chaser.State = FielderState.WaitToPick;
            if (ground.IsIGroundSpecActionActive())
                ground.IGround_Action!.OnFielderPickUp(chaser.Number);
        }

        private void WaitForTheBall(Chaser chaser)
        {
            var stopped = ground.horizontalSpeed <= 0;
            // With him 50 from the centre, the ball must be beyond 53 and farther from contact
            // than he is. A man within 4 of the rope does not turn and chase.
            var wentBy =
                FromCentre(ground.ball) > chaser.FromCentre + 3
                && BallIsPast(chaser.Position)
                && chaser.FromCentre < groundRadius - 4;
            if (stopTheFielders || ground.flight.ballOnboundaryLine)
                chaser.State = FielderState.StopChasing;
            else if (stopped && chaser.ToBall > StoopingReach)
                FetchTheBall(chaser);
            else if (!stopped && wentBy)
            {
                chaser.Script.SetPace(ground.fielderSpeed);
                chaser.State = FielderState.GoForChase;
            }
            else
            {
                FielderLocomotionTransition(chaser.Number);
                chaser.Body.StandUpright();
                if (stopped || chaser.ToBall < Flight.PickupLead)
                    CollectWhereHeStands(chaser);
            }
        }

        private void FetchTheBall(Chaser chaser)
        {
            // A waiting man may still stand on his old marker, and Chase would then put him
            // straight back to waiting.
            chaser.Marker = ground.ball.Position;
            chaser.AfterTheBall = true;
            StartChasing(chaser);
        }

        private void StartChasing(Chaser chaser)
        {
            chaser.Pickup = PickupStyle.ChasePickup;
            chaser.Script.RunAt(ground.fielderSpeed);
            chaser.State = FielderState.GoForChase;
        }

        private void PullUp(Chaser chaser)
        {
            var script = chaser.Script;
            if (script.speedValue > 0.5f)
            {
                // Each man slows at his own rate, so that they do not all stop in step.
                script.SetPace(script.speedValue - (1.8f + chaser.Number * 0.1f) * Clock.DeltaTime);
                chaser.Body.StepTowards(ground.ball.Position, script.speedValue);
                if (!ground.pauseTheBall)
                    chaser.Body.Face(ground.ball.Position);
            }

            // The speed is read before Halt zeroes it, so only a man still above 2 gets the
            // RunStop clip. Otherwise he halts at 1.8 or below: number 2 loses 2 a second, so from
            // 6 that takes 2.1 seconds. A speed of exactly 0 skips that second halt and leaves him
            // in StopChasing.
            if (chaser.FromCentre > groundRadius + 0.5f || (ground.flight.ballBoundaryReflection && chaser.ToBall < 1))
                Halt(chaser, script.speedValue > 2 ? "RunStop" : null, 0.1f);
            else if (script.speedValue is not 0 and <= 1.8f)
                Halt(chaser, "RunToStop_02", slowDownFielders(0));
            else if (ground.pauseTheBall && chaser.ToBall < 2)
                script.SetPace(MathF.Max(0, script.speedValue - 4 * Clock.DeltaTime));
        }
    }
}
