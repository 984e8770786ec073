namespace Tarlons.Game;

// A watching device asks for a ball's result only when its own ball ends. Should the two have parted, so that its
// own cannot, the batting device's record ends it: otherwise the match would hang for good.
public sealed partial class GroundController
{
    /// <summary>Real seconds for which the record may wait; a watching device is seldom more than three behind.</summary>
    private const float RescueAfter = 10;
    private const float RescuePollSeconds = 0.5f;

    /// <summary>Balls ended from the record since the game was started. On a sound connection each is a fault.</summary>
    public static int Rescues
    {
        get => Here.Rescues;
        private set => Here.Rescues = value;
    }

    public sealed partial class SyncTopic
    {
        private bool CannotBeBlamedForWaiting =>
            IsCovered
            || ground.GameModelScript.isGamePaused
            || CONTROLLER.IsInterrupt
            || !CONTROLLER.GameStarted
            || !Room.isConnectedWithRealtime()
            || Room.roomInfo?.UpdateCurrentBallEventState == UpdateCurrentBallState.NotUpdated;

        public Routine RescueStuckBall()
        {
            for (var waited = 0f; waited < RescueAfter; )
            {
                yield return Wait.RealSeconds(RescuePollSeconds);
                if (CONTROLLER.currentBallUpdateToDateBase)
                    yield break;
                if (ground.GameModelScript.HoldsThisBallsRecord && !CannotBeBlamedForWaiting)
                    waited += RescuePollSeconds;
            }

            Rescues++;
            Log.Warning(
                $"rescue: ball {CONTROLLER.BattingTeam.currentMatchBalls + 1} did not end (action {ground.action}, ball \"{ground.ballStatus}\", "
                    + $"keeper \"{ground.keeper.wicketKeeperStatus}\", bowler \"{ground.fielder10Action}\", boundary \"{ground.boundaryAction}\")"
            );
            AbandonBall();
            ScoreFromRecord();
        }

        private void AbandonBall()
        {
            StopWaiting();
            ground.fielding.ForgetTheSlowMotion();
            ReleasePlay();
            if (ground.replayMode)
                ground.replays.resetReplayValues();
            ground.GameModelScript.SpaceTextValue();
            ground.keeper.resetWicketKeeperStatus();
            ground.fielder10Action = ground.boundaryAction = "";
            ground.presentation.ShowBall(false);
            ground.presentation.EnableTrail(false);
            ground.flight.AnnounceFreeHit(
                ground.overStepBall ? FreeHitsAllowed : ground.lineFreeHit && Room.validBall == 0
            );

            // A no-ball's signals have had their time: the hub is not to wait for them.
            ground.overStepBall = false;
        }

        /// <summary>The call that every ball ends in. On this device it fetches the record and confirms it.</summary>
        private void ScoreFromRecord() => ground.GameModelScript.ScoreAbandonedBall();

        /// <summary>A snapshot takes the match on from the next ball: nothing left of this one may score it or lead on.</summary>
        public void DropWhatTheBallHadLeft()
        {
            ground.bowling.ForgetTheDelivery();
            ground.CancelCalls();
            ground.Stop(nameof(ground.flight.updateBoundaryBall));
            ground.Stop(nameof(ground.umpiring.showThirdUmpireDelay));
            // A review cut short by the snapshot has not cleared its finding of a ball pitched outside leg.
            ground.reviews.ForgetThePitchingOutsideLeg();
        }
    }

    private sealed partial class WorldState
    {
        public int Rescues;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
