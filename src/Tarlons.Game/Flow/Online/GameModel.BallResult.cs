namespace Tarlons.Game;

// The striker's device settles each ball and repeats its record until it is confirmed. The others score from that.
public sealed partial class GameModel
{
    private const float ResendSeconds = 0.7f;
    private const float PollSeconds = 0.5f;
    private const float SeatPollSeconds = 0.1f;
    private const float SpectatorsPatience = 2.2f;

    /// <summary>The record that this device is still repeating; empty once it has been confirmed.</summary>
    public string UCB = "";
    public RoutineHandle? SendUntilGetsRoutine;

    /// <summary>A ball has been set up, or is in play, and the striker's device has not said how it ended.</summary>
    public bool BallIsUndecided => Ground.sync.IsAtTheBowler || (BallIsUnscored && !IsFollowingDecidedBall);
    public bool IsFollowingDecidedBall => BallIsUnscored && Room.FollowsTheBatsman() && HoldsThisBallsRecord;

    /// <summary>How this device's own ground ended the ball.</summary>
    private BallEnding OwnEnding => new(Ground.keeper.isKeeperMissActionIntiated, Ground.isByesBall);

    /// <summary>The ball about to be scored, as the match stands: once one is scored, the next.</summary>
    public BallNumber ThisBall => BallNumber.Of(CONTROLLER.currentInnings, CONTROLLER.overData);

    /// <summary>The room holds the whole record of the ball in hand; a record that names no ball is taken as before.</summary>
    public bool HoldsThisBallsRecord =>
        Room.GetUCBvalues() && (Room.ReceivedBall is not { } ball || ball == BallInHand);

    /// <summary>
    /// The room has gone on to a later ball, so that the record of the ball in hand was cleared before it came here:
    /// it will not come, and nothing that the batting device tells now is of this ball.
    /// </summary>
    public bool RecordHasGoneBy => Room.ReceivedBall is { } ball && ball > BallInHand;

    private bool BallIsUnscored => Room.roomInfo.istBallBowled && !CONTROLLER.currentBallUpdateToDateBase;
    private bool HasRoles => Room.IsEsporstsMode() || Room.Is2v2Mode();

    /// <summary>The record of the ball as the room holds it.</summary>
    public BallRecord ReceivedRecord =>
        new(
            Room.validBall,
            Room.canCountBall,
            Room.runsScored,
            Room.extraRun,
            Room.batsmanID,
            Room.isWicket,
            Room.wicketType,
            Room.bowlerID,
            Room.catcherID,
            Room.batsmanOut,
            Room.isBoundary
        );

    public bool GetUCBEmpty() => UCB == "";

    /// <summary>The ball that a forfeit fell in is being scored: it is the match's last, and leads on to nothing.</summary>
    private bool scoresForfeitedBall;

    /// <summary>
    /// A match given up on this ball ends on the batting device's score, though the ball is still in play here. The
    /// result follows it, or is already on the screen, so the end of an innings must not open the break over it.
    /// </summary>
    public void ScoreFromRecordIfDecided()
    {
        if (Room.roomInfo is null || !IsFollowingDecidedBall)
            return;
        scoresForfeitedBall = true;
        Room.UpdateCurrentBallUsingBatsmanValues();
    }

    public void SetUCBEmpty()
    {
        if (!Room.IsSpectator())
            UCB = "";
        Ground.sync.StopSendingBallCollectedData();
    }

    /// <summary>It is never written after its confirmation: by then it could pass for the next ball's.</summary>
    public Routine ReCheckUpdateCurrentBallRPC(BallRecord ball, BallNumber number, BallPath path, BallEnding ending)
    {
        yield return Wait.RealSeconds(ResendSeconds);
        do
        {
            Room.SetCurrentBallDetails(ball, number, path, ending);
            yield return Wait.RealSeconds(ResendSeconds);
        } while (UCB != "" && !gameCompleted);
    }

    /// <summary>Polls the room for the ball's record, scores it, and confirms it.</summary>
    public Routine SendUntilGets()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Room.Is2v2Mode() ? SeatPollSeconds : PollSeconds);
            if (Room.isConnectedWithRealtime())
            {
                if (HoldsThisBallsRecord && FitsTheSides(ReceivedRecord))
                    break;
                if (HasRoles && RecordHasGoneBy)
                    GiveUpTheRecord();
                if (HasRoles && Room.roomInfo.UpdateCurrentBallEventState == UpdateCurrentBallState.NotUpdated)
                    yield break;
            }
            ShowWaitingForOpponent(true);
        }
        SendUntilGetsRoutine = null;
        Room.UpdateScreenIndex(ScreenIndex.BallInPlay);
        Room.UpdateCurrentBallUsingBatsmanValues();
        Room.SetUCBEmptyToBowlingTeam();
    }

    /// <summary>Nobody waits for a spectator: one who misses the record asks for the snapshot instead.</summary>
    public Routine StopSendUntilGets()
    {
        yield return Wait.Seconds(SpectatorsPatience);
        GiveUpTheRecord();
    }

    /// <summary>
    /// A spectator, or a seat of two against two, who will not have this ball's record is brought level by the snapshot
    /// that comes with the next ball.
    /// </summary>
    private void GiveUpTheRecord()
    {
        if (Room.roomInfo is not { UpdateCurrentBallEventState: UpdateCurrentBallState.YetToUpdated } info)
            return;
        info.UpdateCurrentBallEventState = UpdateCurrentBallState.NotUpdated;
        if (Room.IsSpectator())
            synchSpec.ActiveLoading();
    }

    /// <summary>Publishes the record or starts to wait for it. Tells whether to score this report.</summary>
    private bool SettleRecord(BallRecord ball, bool isReceived)
    {
        if (Room.IsEsporstsMode())
        {
            spectatorCam.AfterEveryBall();
            spectatorCam.HideSpecControls();
        }
        var isCutOff = Room.IsSpectator() && Room.tarlonsPlayer.connectionStatus == TarlonsPlayeState.reconnecting;
        if (Room.FollowsTheBatsman() && !isReceived && !isCutOff)
        {
            KeepOwnOutcome(ball);
            AwaitRecord();
            return false;
        }
        if (!FitsTheSides(ball))
        {
            Log.Warning($"The ball record {ball} names somebody who is not playing.");
            return false;
        }
        if (isReceived)
            CompareWithOwnOutcome(ball);
        Stop(SendUntilGetsRoutine);
        if (isCutOff)
            Room.roomInfo.UpdateCurrentBallEventState = UpdateCurrentBallState.NotUpdated;
        else if (!Room.FollowsTheBatsman())
            PublishRecord(ball);
        return true;
    }

    /// <summary>A ball may be reported several times; it has one poll.</summary>
    private void AwaitRecord()
    {
        if (SendUntilGetsRoutine is { IsRunning: true })
            return;
        if (HasRoles)
            Room.roomInfo.UpdateCurrentBallEventState = UpdateCurrentBallState.YetToUpdated;
        if (Room.Is2v2Mode())
            Room.roomInfo.canUpdateCurrentBall = false;
        SendUntilGetsRoutine = Run(SendUntilGets());
        if (Room.IsSpectator())
            Run(StopSendUntilGets());
    }

    private void PublishRecord(BallRecord ball)
    {
        Room.UpdateScreenIndex(ScreenIndex.BallInPlay);
        UCB = ball.ToString();
        Stop(nameof(ReCheckUpdateCurrentBallRPC));
        Run(ReCheckUpdateCurrentBallRPC(ball, ThisBall, Ground.flight.Path, OwnEnding));
        if (!HasRoles)
            return;
        var info = Room.roomInfo;
        info.ResetplayerUpdatedIndex();
        if (Room.IsEsporstsMode())
        {
            info.playerUpdatedIndex.Add(Room.tarlonsPlayer.Id);
            Room.Run(Room.CheckPlayersUpdatedCurrentBall());
            return;
        }
        if (ball.IsLegal && currentBall == LastBallOfOver - 1)
            Room.SwitchStrikerNonStriker();
        info.canUpdateCurrentBall = false;
        info.playerUpdatedIndex.Add((int)Room.userType);
    }

    private void StopHandShakes()
    {
        StopAwaitingDelivery();
        Stop(SendUntilGetsRoutine);
        Stop(nameof(StopSendUntilGets));
        Stop(nameof(waitForBatsmanCelebration));
    }

    private static bool FitsTheSides(BallRecord ball) => ball.FitsSidesOf(CONTROLLER.BattingPlayers.Length);
}
