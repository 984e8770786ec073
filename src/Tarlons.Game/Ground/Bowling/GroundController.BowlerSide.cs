/*
 * Keeps the bowler's side and everything placed by it in step. A change from the button goes
 * through BowlerSideChange, one from the bowling device through ISetBowlerSide, and both reach
 * RestartBowlerSide, which stores the side before SetBowlerSide lays out bowler, ball, runner and
 * panel from it. SetBowlerSide reads only the stored side and fixed starting marks, so it can be
 * run again without anything drifting.
 */
namespace Tarlons.Game;

// The side of the stumps that the bowler runs in from.
public sealed partial class GroundController
{
    /// <summary>
    /// Anything but Left, even an unknown value, gives Left.
    /// </summary>
    private static string Opposite(string side) => side == Side.Left ? Side.Right : Side.Left;

    public sealed partial class BowlingTopic
    {
        /// <summary>The bowler waits for his player's choices; only then may he change sides.</summary>
        public bool bowlerIsWaiting { get; private set; }

        private Vector3 ballReleasePosition;

        public bool RightArmBowler => ground.currentBowlerHand == Side.Right;

        public Node BowlingHandPoint =>
            (RightArmBowler ? ground.FielderBallReleasePointGOBJ : ground.FielderBallLeftReleasePointGOBJ)[BowlerSlot];

        /// <summary>Places the bowler, the non-striker and the release point, and tells the others of a change.</summary>
        public void SetBowlerSide()
        {
            // Sent only when the room holds another side, so repeated calls don't send it again.
            if (IsBowlingDevice && Room.HeardBowlerSide("") != ground.bowlerSide)
                Room.SendBowlerSide(ground.bowlerSide);
            CONTROLLER.BowlerSide = ground.bowlerSide;

            var left = ground.bowlerSide == Side.Left;
            ground.fielder10.Position = RunUpStart(left);
            // The release x depends on side and arm together: from the left -0.7 for a right-armer
            // and -0.8 for a left-armer, from the right 0.91 and 0.7.
            var releaseX = left ? (RightArmBowler ? -0.7f : -0.8f) : (RightArmBowler ? 0.91f : 0.7f);
            ground.ballOriginGO.Position = ground.ballOriginGO.Position.WithX(releaseX);
            // The origin must have its new x by now: the ball takes x and z from it, and only its
            // height from ballInitPosition.
            ground.ball.Position = ballReleasePosition = ground.ballOriginGO.Position.WithY(ground.ballInitPosition.Y);

            // Worked out from the initial x, not the current one, so a second call doesn't flip
            // him back: 1.2 gives 1.2 for left and -1.2 for right.
            ground.runner.Position = ground.runner.Position.WithX(
                left ? ground.runnerInitPosition.X : -ground.runnerInitPosition.X
            );
            ground.runner.Yaw = 0;
            ground.runnerScript.setMirror(left);
            ground.runnerBatEdgeGO = left ? ground.leftRunnerEdgeGO : ground.rightRunnerEdgeGO;
            ground.presentation.PlayRunnerIdle();
            // The panel is given the side he could change to, not the one he is on.
            ground.GameModelScript.PreviewScreenScript.UpdateBowlerSideChangeUI(Opposite(ground.bowlerSide));
        }

        /// <summary>The bowling device has changed sides.</summary>
        public void ISetBowlerSide(string side)
        {
            // Both sides of the "or" belong to the pattern, so WatchesTheBowler is required for
            // Right as well as Left.
            if (WatchesTheBowler && side is Side.Left or Side.Right)
                RestartBowlerSide(side);
        }

        public void RestartBowlerSide(string from)
        {
            ground.bowlerSide = from;
            SetBowlerSide();
        }

        public void ActivateBowlerSideChangeViaUI() => ground.Run(BowlerSideChange(Opposite(ground.bowlerSide)));

        public Routine BowlerSideChange(string from)
        {
            if (!ground.UserBowls || !bowlerIsWaiting || from == ground.bowlerSide)
                yield break;
            yield return Wait.Seconds(0.2f);
            RestartBowlerSide(from);
        }

        /// <summary>
        /// From here BowlerSideChange ends before its wait; ISetBowlerSide does not look at this
        /// flag.
        /// </summary>
        public void BlockBowlerSideChange() => bowlerIsWaiting = false;

        /// <summary>The record gives a right-armer's marks, over and around the wicket; a left-armer mirrors them.</summary>
        private Vector3 RunUpStart(bool left)
        {
            // A right-armer on the left is over the wicket; a left-armer on the left is around it.
            var overTheWicket = left == RightArmBowler;
            var mark = overTheWicket ? ground.RunUpRecord.initialOTWPos : ground.RunUpRecord.initialATWPos;
            // A zero mark counts as not recorded, and the default start then depends on the side
            // alone, not on the arm.
            if (mark == Vector3.Zero)
                return left ? ground.BowlerStart : ground.BowlerStart.WithX(0.83f);
            return RightArmBowler ? mark : mark.WithX(-mark.X);
        }
    }
}
