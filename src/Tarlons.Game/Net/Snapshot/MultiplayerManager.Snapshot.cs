namespace Tarlons.Game;

// Bringing a member that has fallen behind level again, just before the next ball.
public sealed partial class MultiplayerManager
{
    public MultiplayerGameData gameDataBase = new();

    private bool MissedTheLastBall =>
        IsReconnecting || roomInfo.UpdateCurrentBallEventState == UpdateCurrentBallState.NotUpdated;

    private static bool NoWicketHasFallen => CONTROLLER.BattingTeam.currentMatchWickets < 1;

    /// <summary>
    /// The match Player serves spectators, for itself or for the match Master. It serves the next ball as it will be
    /// bowled: one that has just rejoined may not yet have its bowler or its batsmen for it.
    /// </summary>
    [Remote(In.Ground, From.Competitor)]
    public void ClientWillSendData(int receiverId, int replyid) =>
        GameModelScript.Run(ServeAtTheBowler(receiverId, replyid));

    private Routine ServeAtTheBowler(int receiverId, int replyid)
    {
        yield return Wait.Until(() => Ground.sync.IsAtTheBowler);
        var (data, page) = (TakeSnapshot(), BatsmanPage);
        To(receiverId, () =>
            AppLyNewDataForSpectator(
                replyid,
                data,
                page.GetBattingTeamOrder(),
                page.nonstrikerIndex,
                page.strikerIndex,
                page.currentBatsmanIndex,
                page.nextBatsmanIndex,
                NoWicketHasFallen
            )
        );
    }

    [Remote(In.Ground, From.Competitor)]
    public void AppLyNewDataForSpectator(
        int senderId,
        byte[] data,
        int[] BattingOrder,
        int nIndex,
        int sIndex,
        int cIndex,
        int nextIndex,
        bool waitingforOpeners
    )
    {
        if (
            !tarlonsPlayer.PlayerType.IsSpectator()
            || !SpectatorLags
            || !ApplySnapshot(data, BattingOrder, nIndex, sIndex, cIndex, nextIndex, waitingforOpeners)
        )
            return;
        tarlonsPlayer.connectionStatus = TarlonsPlayeState.connected;
        roomInfo.ReSynchSpec = false;
        roomInfo.rebuiltForIstBall = roomInfo.waitTillIstBall;
        // The match stands at the bowler of the ball that the players asked about. A ball that had begun here before
        // the snapshot came is set back to its start while the others play it on: if it goes by without him, the
        // next question finds him still asked about it, and he takes the match again rather than that ball's striker.
        roomInfo.NextBallWasCalled = true;
        roomInfo.UpdateCurrentBallEventState = UpdateCurrentBallState.Updated;
        RealtimeReconnectionScript.CloseAfterRejoin();
        To(senderId, () => ReadyToMoveOnForNextBall(tarlonsPlayer.Id, tarlonsPlayer.connectionStatus));
    }

    /// <summary>Two against two a seat is served by its partner, which shares its point of view.</summary>
    [Remote(In.Ground)]
    public void SendNewData(int receiverId, int senderId)
    {
        var (data, page) = (TakeSnapshot(), BatsmanPage);
        To(receiverId, () =>
            AppLyNewDataForPlayer2v2(
                data,
                page.GetBattingTeamOrder(),
                page.nonstrikerIndex,
                page.strikerIndex,
                page.currentBatsmanIndex,
                page.nextBatsmanIndex,
                NoWicketHasFallen,
                senderId
            )
        );
    }

    [Remote(In.Ground)]
    public void AppLyNewDataForPlayer2v2(
        byte[] data,
        int[] BattingOrder,
        int nIndex,
        int sIndex,
        int cIndex,
        int nextIndex,
        bool waitingforOpeners,
        int senderId
    )
    {
        if (
            Is2v2Mode()
            && MissedTheLastBall
            && ApplySnapshot(data, BattingOrder, nIndex, sIndex, cIndex, nextIndex, waitingforOpeners)
        )
            To(senderId, () => ReadyToMoveOnForNextBall2v2(tarlonsPlayer.userType, tarlonsPlayer.connectionStatus));
    }

    /// <summary>A ball that a seat has walked out of is dead: each device sets it up again from its own figures.</summary>
    public void BowlTheBallAgain()
    {
        var page = BatsmanPage;
        ApplySnapshot(
            TakeSnapshot(),
            page.GetBattingTeamOrder(),
            page.nonstrikerIndex,
            page.strikerIndex,
            page.currentBatsmanIndex,
            page.nextBatsmanIndex,
            NoWicketHasFallen
        );
    }

    /// <summary>
    /// The snapshot already counts the last ball. Its record, and a no-ball's boundary still waiting for the umpire,
    /// would otherwise be scored a second time, as the next ball; and this device's own outcome of it, never set
    /// beside its record, or of a ball that it then sees only in a replay, would be set beside the next record.
    /// </summary>
    private void ForgetTheLastBall()
    {
        ResetBowlerUCBValues();
        GameModelScript.SetOwnBallAside();
        Ground.Stop(nameof(GroundController.FlightTopic.updateBoundaryBall));
    }

    private byte[] TakeSnapshot()
    {
        GameModelScript.UpdateData();
        gameDataBase.SaveData();
        return gameDataBase.Serialize();
    }

    private static MultiplayerGameData? ReadSnapshot(byte[] data, int[] order)
    {
        var isOrder =
            order.Length == 0 || (order.Length == PlayersInATeam && order.Distinct().Count() == PlayersInATeam);
        return isOrder && TryRead(data, out MultiplayerGameData? snapshot) && snapshot.IsWhole() ? snapshot : null;
    }

    /// <summary>Changes nothing unless the whole package can be read.</summary>
    private bool ApplySnapshot(
        byte[] data,
        int[] order,
        int nonStriker,
        int striker,
        int current,
        int next,
        bool waitingForOpeners
    )
    {
        if (ReadSnapshot(data, order) is not { } snapshot)
            return false;
        ForgetTheLastBall();
        GameModelScript.ResetAllInGroundScene(!roomInfo.waitTillIstBall);
        gameDataBase = snapshot;
        snapshot.LoadData(() =>
            BatsmanPage.SetBattingTeamOrder(order, nonStriker, striker, current, next, waitingForOpeners)
        );
        GameModelScript.Run(GameModelScript.ContinueGameMultiplierSpec(roomInfo.waitTillIstBall));
        return true;
    }
}
