/*
 * Runs the ready check before a ball, in one form keyed by actor number for hosted rooms and
 * another keyed by seat for two against two. The asking device enters itself in
 * roomInfo.readyToBowlIndex and calls the others; a reply either adds an entry or has another
 * member bring the late one up to date. When EverybodyIsCounted holds, the others are told to
 * start. The table has to be cleared between balls, as ResetReadyToBowlNextBall does, or old
 * entries would count for the new ball.
 */
namespace Tarlons.Game;

// Before each ball of a hosted or two-against-two match the bowler's device asks whether everybody is ready.
public sealed partial class MultiplayerManager
{
    private const byte ReadyForDeliveryAck = 7;

    public TarlonsUserAction tarlonsUserAction;

    /// <summary>
    /// Counts entries whatever connection state they hold, so a competitor who answers as
    /// reconnecting is counted too. With currentNoOfPlayers at 4, the asker's own entry and three
    /// more complete it.
    /// </summary>
    private bool EverybodyIsCounted => roomInfo.readyToBowlIndex.Count == currentNoOfPlayers;

    /// <summary>
    /// In a hosted match the two competitors write separate keys and a spectator writes none. In
    /// two against two only the seat that is bowling writes, and it uses startBowlM.
    /// </summary>
    public void SetStartBowling(int start)
    {
        if (Is2v2Mode() ? BowlingTeamCurrentBowler() : _playerType.IsMaster())
            Write(RoomProperty.startBowlM.Is(start));
        else if (!Is2v2Mode() && _playerType.IsPlayer())
            Write(RoomProperty.startBowlP.Is(start));
    }

    public void DeactiveReconnectionTab()
    {
        if (tarlonsPlayer.connectionStatus == TarlonsPlayeState.connected)
            RealtimeReconnectionScript.CloseAfterRejoin();
    }

    public void CheckEveryOneIsReadyToPlayeNextBall()
    {
        // Assigned, not added with TryAdd, so that asking again renews the asker's own state.
        roomInfo.readyToBowlIndex[tarlonsPlayer.Id] = tarlonsPlayer.connectionStatus;
        ToOthers(() => CheckNReplyToPlayNextBall(tarlonsPlayer.Id));
    }

    [Remote(In.Ground)]
    public void CheckNReplyToPlayNextBall(int returnPlayerID)
    {
        if (IsSpectator())
            FollowToTheNextBall(returnPlayerID);
        // Comes after FollowToTheNextBall, so a spectator's report reads roomInfo as that call
        // left it.
        ReportReadiness(returnPlayerID);
    }

    private void ReportReadiness(int asker) =>
        To(asker, () =>
            ReceivedReplyToPlayNextBall(
                tarlonsPlayer.Id,
                tarlonsPlayer.connectionStatus,
                tarlonsPlayer.PlayerType,
                roomInfo.UpdateCurrentBallEventState,
                roomInfo.waitTillIstBall,
                roomInfo.ReSynchSpec
            )
        );

    [Remote(In.Ground)]
    public void ReceivedReplyToPlayNextBall(
        int senderId,
        TarlonsPlayeState senderConnectionState,
        TarlonPlayerType playertype,
        UpdateCurrentBallState UpdateCurrentBallEventDone,
        bool waitTillIstBall,
        bool ReSynchSpec
    )
    {
        var lags =
            senderConnectionState == TarlonsPlayeState.reconnecting
            || UpdateCurrentBallEventDone == UpdateCurrentBallState.NotUpdated
            || waitTillIstBall
            || ReSynchSpec;
        // A spectator who lags is not entered yet: the match Player's device is asked to send him
        // the data, and the count stays short until ReadyToMoveOnForNextBall is called for him. A
        // competitor is entered even when one of these signs holds.
        if (playertype.IsSpectator() && lags)
            To(roomInfo.PlayerNetworkId, () => ClientWillSendData(senderId, tarlonsPlayer.Id));
        else
            ReadyToMoveOnForNextBall(senderId, senderConnectionState);
    }

    [Remote(In.Ground)]
    public void ReadyToMoveOnForNextBall(int senderId, TarlonsPlayeState senderConnectionState)
    {
        // A spectator that was struck off after a drop still watches, but is neither waited for nor counted.
        if (roomInfo.Member(senderId) is null)
            return;
        // TryAdd keeps a member's first answer, so a repeated one cannot raise the count.
        roomInfo.readyToBowlIndex.TryAdd(senderId, senderConnectionState);
        if (!EverybodyIsCounted)
            return;
        // This call leaves out the own device, whose ground is started by the line after it.
        SendToStartBowl();
        Ground.sync.CanStartBowlingSpec();
    }

    /// <summary>Asks only the other competitor, whose answer is enough when a spectator keeps silent.</summary>
    public void CheckPlayerReadyToPLayeNextBall() =>
        To(tarlonsPlayer.Id == roomInfo.PlayerNetworkId ? roomInfo.MasterNetworkId : roomInfo.PlayerNetworkId, () =>
            CheckNReplyFromPlayerToPlayNextBall(tarlonsPlayer.Id)
        );

    [Remote(In.Ground)]
    public void CheckNReplyFromPlayerToPlayNextBall(int returnPlayerID) =>
        To(returnPlayerID, () => ReceivedReplyFromPlayer(tarlonsPlayer.Id, tarlonsPlayer.connectionStatus));

    /// <summary>
    /// Only stores the answer and starts nothing; the asking side has to look at the table
    /// afterwards, for instance through IsPlayersReadyToBowlNextBall.
    /// </summary>
    [Remote(In.Ground, From.Competitor)]
    public void ReceivedReplyFromPlayer(int senderId, TarlonsPlayeState senderConnectionState) =>
        roomInfo.readyToBowlIndex.TryAdd(senderId, senderConnectionState);

    public void SendToStartBowl() => ToOthers(() => StartBowl(true));

    [Remote(In.Ground, From.Competitor)]
    public void StartBowl(bool start)
    {
        // Set on every receiver, spectators included, while SetStartBowling then writes a key only
        // for a competitor.
        roomInfo.ReadyToBowlEventDone = start;
        SetStartBowling(1);
    }

    public void CheckEveryOneIsReadyToPlayeNextBall2v2()
    {
        // The key is the seat's number, not the actor number, because
        // IsPlayersReadyToBowlNextBall2v2 looks entries up by seat.
        roomInfo.readyToBowlIndex.TryAdd((int)tarlonsPlayer.userType, tarlonsPlayer.connectionStatus);
        ToOthers(() => CheckNReplyToPlayNextBall2v2(tarlonsPlayer.Id));
    }

    [Remote(In.Ground)]
    public void CheckNReplyToPlayNextBall2v2(int returnPlayerID) =>
        To(returnPlayerID, () =>
            ReceivedReplyToPlayNextBall2v2(
                tarlonsPlayer.Id,
                tarlonsPlayer.connectionStatus,
                tarlonsPlayer.userType,
                roomInfo.UpdateCurrentBallEventState
            )
        );

    [Remote(In.Ground)]
    public void ReceivedReplyToPlayNextBall2v2(
        int senderId,
        TarlonsPlayeState senderConnectionState,
        TarlonsUserType userType,
        UpdateCurrentBallState UpdateCurrentBallEventDone
    )
    {
        // A seat that reports NotUpdated stays out of the table, and its partner, if available, is
        // asked to send it the data. Where 4 are needed the count then stops at 3 until
        // ReadyToMoveOnForNextBall2v2 enters that seat. YetToUpdated, the state after a reset,
        // passes as ready.
        if (UpdateCurrentBallEventDone != UpdateCurrentBallState.NotUpdated)
            roomInfo.readyToBowlIndex.TryAdd((int)userType, senderConnectionState);
        else if (Seats.Of(userType) is { } seat && roomInfo.GetPlayerAvailability(seat.Partner))
            To(roomInfo.GetNetworkId(seat.Partner), () => SendNewData(senderId, tarlonsPlayer.Id));
        // Once ReadyToBowlEventDone is set, a late or repeated answer does not start the ball
        // again.
        if (!EverybodyIsCounted || roomInfo.ReadyToBowlEventDone)
            return;
        SendToStartBowl2v2();
        Ground.sync.StartBowling2v2Bowler();
    }

    [Remote(In.Ground)]
    public void ReadyToMoveOnForNextBall2v2(TarlonsUserType seat, TarlonsPlayeState senderConnectionState)
    {
        roomInfo.readyToBowlIndex.TryAdd((int)seat, senderConnectionState);
        if (EverybodyIsCounted)
            SendToStartBowl2v2();
    }

    public void SendToStartBowl2v2() => ToOthers(() => StartBowl2v2(true));

    [Remote(In.Ground)]
    public void StartBowl2v2(bool start) => Ground.sync.StartBowling2v2();

    public void ReInvokeStartBowling()
    {
        // The "or" belongs to the pattern, so bowling is required for both values: 0 or 7 passes
        // on the bowling side, and neither does on the batting side.
        if (GetScreenAckIndex2v2(_userType) is 0 or ReadyForDeliveryAck && CONTROLLER.UserIsBowling)
            Run(Ground.sync.CheckPLayersAreReadyToPlayeNextBall2v2(0));
    }

    public void AskToReceiveBowlingData() => ToOthers(() => GetBowlingData());

    [Remote(In.Ground)]
    public void GetBowlingData() => GameModelScript.StartSendUntilGet2v2forOtherTeamsThanBowler();
}
