namespace Tarlons.Game;

// A watching device that runs ahead of the batting device's data stops its clock until the data is there.
public sealed partial class GroundController
{
    /// <summary>Waited after the data has come, so that the batting device is well ahead again.</summary>
    private const float CatchUpSeconds = 0.9f;

    private static void HideWaitingStrip() => Room.InterruptsScreenScript.ReconnectionTab(false, "...");

    public sealed partial class SyncTopic
    {
        public bool isGettingBattingData { get; private set; }

        private bool BattingInputArrived => actionPerformedByBatsman != -1 || IsWellLeftBallStatus != -1;

        private bool KeeperDataArrived =>
            TempWKBallCollected != 0
            || TempWkMissedZPos != 0
            || Room.GetBallStatus() is BallStatus.ShotSuccess or BallStatus.Bowled or BallStatus.OnPads;

        /// <summary>Holds the ball at mid-pitch until the batsman's action is known.</summary>
        public Routine isInputReceived()
        {
            while (!BattingInputArrived)
            {
                if (ground.ball.Position.Z >= 0)
                {
                    isGettingBattingData = true;
                    HoldPlay("WAITING FOR OPPONENT'S INPUT");
                }
                yield return Wait.RealSeconds(0.1f);
            }

            StopSendingFinalBowlingSpot();
            if (!isGettingBattingData)
                yield break;
            yield return Wait.RealSeconds(CatchUpSeconds);
            isGettingBattingData = false;
            ReleasePlay();
            ground.presentation.ShowStadiumExtras(true);
        }

        /// <summary>A ball that met bat, pad or stumps may never have been judged; any other was, before the keeper had it.</summary>
        private bool WideVerdictArrived =>
            HeardWideVerdict is not null
            || Room.GetBallStatus() is BallStatus.ShotSuccess or BallStatus.Bowled or BallStatus.OnPads;

        /// <summary>Once the record has come the batting device has said all it will of this ball.</summary>
        private bool BallPastTheBatsmanKnown => KeeperDataArrived && WideVerdictArrived || SaidAllOfThisBall;

        /// <summary>
        /// Holds a ball that has passed the batsman until it is known what it hit, or what the keeper did, and whether the
        /// batting device's umpire called it wide.
        /// </summary>
        public Routine CheckForWKBallStatus()
        {
            if (ground.replayMode || BallPastTheBatsmanKnown)
                yield break;
            do
            {
                HoldPlay("SYNCING OPPONENT'S DATA");
                yield return Wait.RealSeconds(0.3f);
            } while (!BallPastTheBatsmanKnown);
            yield return Wait.RealSeconds(CatchUpSeconds);
            ReleasePlay();
        }

        public void HoldPlay(string reason)
        {
            if (ground.GameModelScript.gameCompleted)
                return;
            Room.InterruptsScreenScript.ReconnectionTab(true, reason);
            Clock.TimeScale = 0;
        }

        /// <summary>Play goes on, in the slow motion of a shy if one is under way, unless the interruption screen holds it.</summary>
        private void ReleasePlay()
        {
            HideWaitingStrip();
            if (!Room.InterruptsScreenScript.interruptGo.Visible)
                Clock.TimeScale = ground.fielding.shySlowMotion;
        }

        public void StopWaiting()
        {
            ground.Stop(nameof(isInputReceived));
            ground.Stop(nameof(CheckForWKBallStatus));
            isGettingBattingData = false;
            ground.batting.StopAwaitingTheVerdict();
        }
    }
}
