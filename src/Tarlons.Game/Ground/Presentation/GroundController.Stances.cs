/*
 * Picks the striker's stance, names and plays the idle clips of striker, runner and umpire, and
 * tracks whether the post-shot idle may still play. RememberTheStriker saves the batting index,
 * GetBatsmanTappingStyleId turns it into a style number, and StanceClip puts that number into each
 * stance clip's name, so the three must run in that order. StartIdleFillers runs three routines
 * that break up the wait before the ball, and they are stopped by method name.
 */
namespace Tarlons.Game;

// How the batsmen and the umpire stand and fidget before the ball.
public sealed partial class GroundController
{
    /// <summary>The stance of each place in the batting order.</summary>
    private static readonly int[] TappingStyles = [2, 4, 3, 2, 2, 1, 3, 4, 1, 2];

    public sealed partial class PresentationTopic
    {
        /// <summary>The striker's clip after his stroke is over: he runs, or the review takes the picture.</summary>
        public void EndTheStrokesClip() => IsPostBatAnim = false;

        /// <summary>
        /// While this flag is up, PlayPostAnim may start its clip. EndTheStrokesClip and
        /// CancelPostShotIdle lower it.
        /// </summary>
        public void StartTheStrokesClip() => IsPostBatAnim = true;

        /// <summary>Before every ball, and every replay of one: the striker has not yet called his partner on.</summary>
        public void ResetForTheBall() => comeOnSoundPlayedOnce = false;

        /// <summary>A new ball's stance is the striker's own, and a replay keeps the stance of the ball it shows.</summary>
        public void RememberTheStriker() => savedStrikerIndex = CONTROLLER.StrikerIndex;

        /// <summary>
        /// Becomes the prefix of the striker's clip names. It changes only in
        /// GetBatsmanTappingStyleId, so a new striker keeps the old stance until that runs.
        /// </summary>
        private int batsmanTappingStyle = 1;

        public int savedStrikerIndex { get; private set; }

        public bool IsPostBatAnim { get; private set; } = true;

        public bool comeOnSoundPlayedOnce { get; private set; }

        public void GetBatsmanTappingStyleId()
        {
            // Undoes the slower speed that SetStrikerIdleLoop may have left on the striker.
            ground.strikerScript.setAnimationSpeed(1);
            // Index 1 gives style 4 and index 5 gives style 1. An index outside 0 to 9, such as -1
            // or 10, falls back to style 2 instead of overrunning the table.
            batsmanTappingStyle = savedStrikerIndex is >= 0 and < 10 ? TappingStyles[savedStrikerIndex] : 2;
        }

        public void SetStrikerIdleLoop()
        {
            // Goes first, so that a PlayPostAnim call still pending cannot fade over the stance
            // that starts here.
            CancelPostShotIdle();
            ground.strikerScript._playAnimation(StanceClip("IdleLoop"));
            // Styles 2 to 4 loop at a random pace below normal. Style 1 keeps whatever speed is
            // already set.
            if (batsmanTappingStyle != 1)
                ground.strikerScript.setAnimationSpeed(Dice.Range(0.75f, 0.9f));
        }

        public void SetStrikerPreIdle() => ground.strikerScript.crossFadeAnimation(StanceClip("PreIdle"));

        public void SetStrikerTappingIdle() => ground.strikerScript.crossFadeAnimation(StanceClip("TappingIdle"));

        public void SetStrikerFocusTapping() => ground.strikerScript.crossFadeAnimation(StanceClip("FocusTapping"));

        /// <summary>
        /// Plays and queues no clip: it only turns the batsman to his stance yaw.
        /// </summary>
        public void SetStrikerTappingIdlePlayQueued() => ground.batsman.EulerAngles = new(0, StanceYaw, 0);

        /// <summary>Puts a model into the right-hander's stance.</summary>
        public void ChangeBatsmanHand(Node tempBatsmanTransform)
        {
            tempBatsmanTransform.Position = ground.RHBatsmanInitPosition;
            tempBatsmanTransform.LocalScale = tempBatsmanTransform.LocalScale.WithX(1);
            tempBatsmanTransform.Yaw = 270;
            // Read back after the move, so this is the x of RHBatsmanInitPosition.
            ground.batsmanInitXPos = tempBatsmanTransform.Position.X;
        }

        /// <summary>
        /// The value is the one the fielding topic recorded, not the present position of the
        /// striker's node.
        /// </summary>
        public float GetStrikerZPos() => ground.fielding.zPosWhileCaught;

        /// <summary>
        /// The flag is tested when the call fires, not when it is scheduled, so a stroke that has
        /// ended meanwhile plays nothing.
        /// </summary>
        public void PlayPostAnim()
        {
            if (IsPostBatAnim)
                ground.strikerScript.crossFadeAnimation("BatsmanIdle_PostShot03");
        }

        public void setDefaultIdleBatsman()
        {
            ground.strikerScript.crossFadeAnimation("StandingV2");
            ground.runnerScript.crossFadeAnimation("StandingV2");
        }

        /// <summary>
        /// The shift adds up: two calls move him 4 metres along x.
        /// </summary>
        public void moveBatsamHardcode() => ground.batsman.Position += Vector3.UnitX * 2;

        /// <summary>
        /// Leaves isBowlerIdle running, so the umpire still fidgets. StopIdleFillers stops all
        /// three.
        /// </summary>
        public void stopIsBowlerBatsmanIdle()
        {
            ground.Stop(nameof(isBowlerBatsmanIdle));
            ground.Stop(nameof(isBowlerRunnerIdle));
        }

        /// <summary>
        /// Loops until stopped by name. The first wait means that a ball bowled within 10 seconds
        /// gets neither the umpire's clip nor the call.
        /// </summary>
        public Routine isBowlerIdle()
        {
            while (true)
            {
                yield return Wait.Seconds(10);
                var left = ground.bowlerSide == Side.Left;
                ground.mainUmpireAnimation.play(
                    ground.SpinBowler ? (left ? "Umpire_SpinLeft" : "Umpire_SpinRight")
                    : left ? "Umpire_Idle_left"
                    : "Umpire_Idle_right"
                );
                // The call sounds at most once until ResetForTheBall clears the flag, while the
                // umpire's clip repeats on every round.
                if (!comeOnSoundPlayedOnce)
                    Sound?.PlayInGroundSounds("ComeOn");
                comeOnSoundPlayedOnce = true;
            }
        }

        /// <summary>
        /// The style is tested after the clip, so style 4 plays one variation and ends, while the
        /// others repeat until stopped.
        /// </summary>
        public Routine isBowlerBatsmanIdle()
        {
            do
            {
                yield return Wait.Seconds(Dice.Pick(5, 6, 7, 8));
                ground.strikerScript.crossFadeAnimation(StanceClip("IdleLoopVariation"));
            } while (batsmanTappingStyle != 4);
        }

        public Routine isBowlerRunnerIdle()
        {
            while (true)
            {
                yield return Wait.Seconds(Dice.Pick(10, 8, 9, 10));
                // Returns to normal speed, since PlayRunnerIdle slows standing style 1 to 0.3.
                ground.runnerScript.setAnimationSpeed(1);
                ground.runnerScript.crossFadeAnimation(RunnerClip($"Idle{Dice.Range(1, 4)}"));
            }
        }

        public float StanceYaw => ground.RightHandedStriker ? 270 : 90;

        /// <summary>
        /// Style 3 with "IdleLoop" gives "3_IdleLoop". Clips must exist under exactly these names.
        /// </summary>
        private string StanceClip(string name) => $"{batsmanTappingStyle}_{name}";

        /// <summary>
        /// Without a style the runner's current standing style is used. Style 2 with "Idle" gives
        /// "Runner2_Idle", and "Runner2_Idle_Left" when the runner is mirrored.
        /// </summary>
        public string RunnerClip(string name, int? style = null) =>
            $"Runner{style ?? ground.runnerStandingAnimationId}_{name}{(ground.runnerScript.isMirror ? "_Left" : "")}";

        public void PlayRunnerIdle()
        {
            ground.runnerScript._playAnimation(RunnerClip("Idle"));
            ground.runnerScript.setAnimationSpeed(ground.runnerStandingAnimationId == 1 ? 0.3f : 1);
        }

        /// <summary>
        /// Lowers the flag and also drops the pending call, so a flag raised again later cannot let
        /// an old call through.
        /// </summary>
        public void CancelPostShotIdle()
        {
            IsPostBatAnim = false;
            ground.CancelCalls(nameof(PlayPostAnim));
        }

        public void StartIdleFillers()
        {
            // Stopping first keeps a second call from leaving two copies of each routine running.
            StopIdleFillers();
            ground.Run(isBowlerIdle());
            ground.Run(isBowlerBatsmanIdle());
            ground.Run(isBowlerRunnerIdle());
        }

        public void StopIdleFillers()
        {
            ground.Stop(nameof(isBowlerIdle));
            stopIsBowlerBatsmanIdle();
        }
    }
}
