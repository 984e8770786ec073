namespace Tarlons.Game;

// Who has confirmed what. Hosted rooms count actor numbers; two-against-two rooms count seats.
public sealed partial class MultiplayerRoomInfo
{
    public Dictionary<int, int> GroundLoadedInfo = [];

    /// <summary>On the match Master: play has started. Elsewhere: the own ground has been reported.</summary>
    public bool OnSuccessfulGroundLoadedCompletedNPlayStarts;

    public Dictionary<int, TarlonsPlayeState> readyToBowlIndex = [];
    public bool ReadyToBowlEventDone;

    /// <summary>This member came after play began and waits for a ball that it can join.</summary>
    public bool waitTillIstBall;

    /// <summary>
    /// A spectator that waits for the first ball has been given the match at its bowler, and hears what the bowler
    /// chooses from then on, his side and his field, as every member does.
    /// </summary>
    public bool rebuiltForIstBall;
    public bool istBallBowled;
    public bool ReSynchSpec;

    /// <summary>A spectator has been asked about a ball that has not begun on his device. Asked again, he has missed it.</summary>
    public bool NextBallWasCalled;

    public List<int> playerUpdatedIndex = [];
    public UpdateCurrentBallState UpdateCurrentBallEventState;
    public bool canUpdateCurrentBall;

    public List<int> strikerCount = [];
    public List<int> nonstrikerCount = [];
    public List<int> BowlerUpdated = [];
    public List<int> FielderUpdated = [];
    public List<int> BatsShowme = [];
    public List<int> BowlerShowme = [];

    public bool IsGroundLoadedForPlayers() => BothCompetitors(id => GroundLoadedInfo.GetValueOrDefault(id) == 1);

    public bool IsPlayersReadyToBowlNextBall() => BothCompetitors(IsReady);

    public bool IsPlayersReadyToBowlNextBall2v2() =>
        BothSides(IsReady) && Seats.All.Count(seat => IsReady((int)seat.Type)) == tarlonsPlayers.Count;

    public bool IsMasterNPlayerUpdatedCurrentBall() => BothCompetitors(playerUpdatedIndex.Contains);

    public bool IsPartialTeamUpdatedCurrentBall() => BothSides(playerUpdatedIndex.Contains);

    /// <summary>Whether every member has acknowledged the screen, given the four seats' acknowledgements.</summary>
    public bool IsRequiredPlayerOnline(byte P0, byte P1, byte P2, byte P3, byte scrAckIndex) =>
        scrAckIndex != 0
        && !tryingFindLostPlayer
        && new[] { P0, P1, P2, P3 }.Count(ack => ack == scrAckIndex) == tarlonsPlayers.Count;

    public bool IsRequiredPlayerOnlineV1() => playerUpdatedIndex.Count == MultiplayerManager.Instance.maxPlayerForRoom;

    public bool IsRequiredPlayerOnlineV2() =>
        playerUpdatedIndex.Count == MultiplayerManager.Instance.currentNoOfPlayers;

    public void ResetReadyToBowlNextBall()
    {
        readyToBowlIndex.Clear();
        ReadyToBowlEventDone = waitTillIstBall = rebuiltForIstBall = istBallBowled = NextBallWasCalled = false;
    }

    public void ResetplayerUpdatedIndex()
    {
        playerUpdatedIndex.Clear();
        UpdateCurrentBallEventState = UpdateCurrentBallState.YetToUpdated;
    }

    public void ResetBatsmanSelectionNBowler()
    {
        strikerCount.Clear();
        nonstrikerCount.Clear();
    }

    public void ResetBatsmanSelectionNBowler2()
    {
        BowlerUpdated.Clear();
        FielderUpdated.Clear();
    }

    public void ResetBSelec()
    {
        BatsShowme.Clear();
        BowlerShowme.Clear();
    }

    private bool IsReady(int key) => readyToBowlIndex.GetValueOrDefault(key) == TarlonsPlayeState.connected;

    private bool BothCompetitors(Func<int, bool> holds) => holds(MasterNetworkId) && holds(PlayerNetworkId);

    private static bool BothSides(Func<int, bool> holds) =>
        Seats.All.Where(seat => holds((int)seat.Type)).DistinctBy(seat => seat.Team).Count() == 2;
}
