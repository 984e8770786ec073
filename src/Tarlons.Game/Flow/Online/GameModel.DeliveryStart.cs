namespace Tarlons.Game;

// No device starts a delivery until all have the bowler's choices.
public sealed partial class GameModel
{
    private const float BallLifeSeconds = 60;
    private const float PauseBeforeWriting = 0.1f;
    private const float PauseBeforeReading = 0.5f;

    /// <summary>Real seconds left in which this ball must start; after that the match is forfeited.</summary>
    public float ballLifeTime = BallLifeSeconds;

    /// <summary>The bowler's choices have come back from the room, and need not be written again.</summary>
    public bool HasSetVal;

    public void BatsmanStartSendUntilGet()
    {
        if (CONTROLLER.UserIsBatting && !Room.IsSpectator())
            BattingControlsScript.BoosterUI.SetActive(true);
        if (CONTROLLER.UserIsBatting)
            BowlingControlsScript.WaitTimeTextToBatsmen.SetActive(true);
        if (!Room.Is2v2Mode())
            AwaitDelivery();
    }

    public void StartSendUntilGet2v2forOtherTeamsThanBowler()
    {
        Ground.sync.CatchUpWithBowler();
        AwaitDelivery();
    }

    /// <summary>
    /// The device that does not bowl echoes the bowler's word that the delivery is in the room, but not while it is
    /// still busy with the last ball: the bowler would run in alone.
    /// </summary>
    public void SetIndexToFourBattingTeam()
    {
        if (!IsRunning(nameof(SendUntilGet)))
            return;
        if (Room.PeersScreenIndex == ScreenIndex.DeliveryAgreed && Room.OwnScreenIndex != ScreenIndex.DeliveryAgreed)
            Room.UpdateScreenIndex(ScreenIndex.DeliveryAgreed);
    }

    public Routine SendUntilGet()
    {
        var isAgreed = false;
        while (true)
        {
            ballLifeTime -= PauseBeforeWriting;
            yield return Pause(PauseBeforeWriting);
            if (!Room.isConnectedWithRealtime())
                continue;
            if (Room.IsBowlingTeamNotSpec())
                PublishDelivery();
            else
                SetIndexToFourBattingTeam();

            ballLifeTime -= PauseBeforeReading;
            yield return Pause(PauseBeforeReading);
            if (isAgreed)
            {
                StartDelivery(received: Room.IsBattingTeamOrSpec());
                yield break;
            }
            if (ballLifeTime <= 0)
            {
                GiveUpOnDelivery();
                yield break;
            }
        }

        // It looks in every frame: after a stall the other's word, and his next, come close together.
        Wait Pause(float seconds)
        {
            var end = Clock.RealTime + seconds - Clock.RealDeltaTime / 2;
            return Wait.Until(() =>
            {
                isAgreed |= Room.BothPlayersAreOn(ScreenIndex.DeliveryAgreed);
                return Clock.RealTime >= end;
            });
        }
    }

    public Routine SendUntilGet2v2()
    {
        do
        {
            Room.SetScreenAckIndex2v2(ScreenAck.Delivery);
            yield return Wait.RealSeconds(PauseBeforeWriting);
            if (Room.isConnectedWithRealtime() && IsBowlersSeat())
                PublishDelivery();
            yield return Wait.RealSeconds(PauseBeforeReading);
        } while (!Room.AllHaveAcknowledged(ScreenAck.Delivery));
        StartDelivery(received: !IsBowlersSeat());

        bool IsBowlersSeat() => CONTROLLER.UserIsBowling && !Room.BowlingTeamCurrentFielder();
    }

    /// <summary>One wait at a time: two would start the same ball twice.</summary>
    private void AwaitDelivery()
    {
        StopAwaitingDelivery();
        Run(Room.Is2v2Mode() ? SendUntilGet2v2() : SendUntilGet());
    }

    private void StopAwaitingDelivery()
    {
        Stop(nameof(SendUntilGet));
        Stop(nameof(SendUntilGet2v2));
    }

    private void PublishDelivery()
    {
        SetParameterDatas();
        Room.UpdateScreenIndex(ScreenIndex.DeliveryAgreed);
    }

    private void StartDelivery(bool received)
    {
        UCB = "";
        Room.ResetBowlerUCBValues();
        if (received)
            ApplyBowlingData();
        Ground.bowling.StartBowling();
    }

    /// <summary>
    /// The batting device calls the match its own, and tells the others. A spectator gives the same verdict whether his
    /// own minute or that word comes first: the side that he watches from wins when it bats.
    /// </summary>
    private void GiveUpOnDelivery()
    {
        if (Room.IsBattingTeamNotSpec() && !Room.isShownedMyDisconnectedInThisBall)
            Room.ShowForceResult1(GameOverScreen.ForcedWin);
        else if (Room.IsSpectator())
            GameOverScreenScript.ForceResult1(
                CONTROLLER.UserIsBatting ? GameOverScreen.ForcedWin : GameOverScreen.ForcedLoss
            );
        else
            GameOverScreenScript.ShowThisLostScreenAfterInterrupt(false);
    }
}
