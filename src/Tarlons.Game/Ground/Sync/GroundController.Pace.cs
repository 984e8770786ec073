namespace Tarlons.Game;

// The batting device times its decisions in the field by its ghost ball, and says at every turn how far that has gone.
// A watching device never lets its own ghost ball pass the point that it has heard of: a run called while the line was
// cut would otherwise be run late here, or not at all, and the two devices would see different balls.
public sealed partial class GroundController
{
    private const float PaceSeconds = 0.2f;

    /// <summary>A batting device heard saying the same distance this long is standing still, and may wait for us.</summary>
    private const float StandsStillSeconds = 1;

    private const float GhostStep = ghostBallZSpeed * World.StepSeconds;
    private const float AllTold = float.MaxValue;

    public sealed partial class SyncTopic
    {
        private float paceSentAt = float.NegativeInfinity;

        private bool paceWasLive;

        /// <summary>How far the batting device's ghost ball had gone in this ball when last heard; -1 before it was.</summary>
        private float batsmansGhost = -1;

        private float batsmansGhostHeardAt;
        private float batsmansGhostChangedAt;

        /// <summary>A batting device that has never told its pace is not waited for.</summary>
        private bool batsmanTellsHisPace;

        private bool heldForThePace;

        public void TakeBatsmansPace(float ghostDistance)
        {
            if (!IsWatchingDevice)
                return;
            batsmanTellsHisPace = true;
            batsmansGhostHeardAt = Clock.RealTime;

            // The ghost ball only goes forward within a ball: a smaller distance is an older word.
            if (ghostDistance > batsmansGhost)
                (batsmansGhost, batsmansGhostChangedAt) = (ghostDistance, Clock.RealTime);
        }

        /// <summary>Every message of the last ball was heard before this one could be bowled.</summary>
        public void ForgetBatsmansPace() => batsmansGhost = -1;

        /// <summary>Called last in a frame, when this frame's decisions have all been sent.</summary>
        public void KeepPace()
        {
            if (IsBattingDevice)
                TellPace();
            else
                FollowPace();
        }

        /// <summary>Once the live ball is over, everything timed in it has been said, and nobody need wait for more.</summary>
        private void TellPace()
        {
            var live = ground.BallIsLive && !ground.replayMode;
            if (live && Clock.RealTime >= paceSentAt + PaceSeconds)
            {
                paceSentAt = Clock.RealTime;
                Room.TellBatsmansGhost(ground.running.GhostDistance, ground.bowling.WideVerdictToTell);
            }
            else if (!live && paceWasLive)
                Room.TellBatsmansGhost(AllTold, ground.bowling.WideVerdictToTell);
            paceWasLive = live;
        }

        private void FollowPace()
        {
            if (!MustWaitForThePace)
            {
                // Once the record has come, or the room has gone on without it, there is nothing left to wait for.
                if (heldForThePace && SaidAllOfThisBall)
                    LetGoOfThePace();
                else if (heldForThePace && !ground.IsRunning(nameof(CatchUpWithTheBatsman)))
                    ground.Run(CatchUpWithTheBatsman());
                return;
            }
            if (!heldForThePace)
            {
                heldForThePace = true;
                ground.Stop(nameof(CatchUpWithTheBatsman));
                HoldPlay("SYNCING OPPONENT'S DATA");
            }
            Clock.TimeScale = 0;
        }

        /// <summary>The next frame would take this device's ghost ball past the batting device's.</summary>
        public bool MustWaitForThePace =>
            batsmanTellsHisPace
            && IsWatchingDevice
            && ground.action == GroundAction.InPlay
            && !ground.replayMode
            && !ground.GameModelScript.gameCompleted
            && !SaidAllOfThisBall
            && batsmansGhost < ground.running.GhostDistance + GhostStep / 2
            && !BatsmanStandsStill;

        /// <summary>The batting device has written this ball's record, or has gone on to a later ball whose pace this is not.</summary>
        private bool SaidAllOfThisBall =>
            ground.GameModelScript.HoldsThisBallsRecord || ground.GameModelScript.RecordHasGoneBy;

        private bool BatsmanStandsStill =>
            Clock.RealTime - batsmansGhostHeardAt < PaceSeconds * 3
            && Clock.RealTime - batsmansGhostChangedAt > StandsStillSeconds;

        /// <summary>Like any other hold, it lasts a little after the data has come, so that the batting device is well ahead.</summary>
        private Routine CatchUpWithTheBatsman()
        {
            yield return Wait.RealSeconds(CatchUpSeconds);
            LetGoOfThePace();
        }

        private void LetGoOfThePace()
        {
            ground.Stop(nameof(CatchUpWithTheBatsman));
            heldForThePace = false;
            ReleasePlay();
        }
    }
}
