namespace Tarlons.Game;

// The players wait for no spectator, so a spectator must notice by himself that the match has gone on without him.
public sealed partial class MultiplayerManager
{
    private const float SecondsToReachTheBowler = 2;
    private const float SecondsToReachTheResult = 10;

    /// <summary>The match as it ended, the batting order of its last innings, and the room it was played in.</summary>
    private (MultiplayerGameData Figures, int[] Order, MultiplayerRoomInfo Room)? finalCard;

    /// <summary>The wait for the result, and the match whose result it waits for.</summary>
    private (RoutineHandle Routine, GameModel Match)? toTheResult;

    private (MultiplayerGameData Figures, int[] Order)? FinalCardOfThisMatch =>
        finalCard is var (figures, order, room) && room == roomInfo ? (figures, order) : null;

    public bool IsReachingTheResult =>
        toTheResult is var (routine, match) && routine.IsRunning && match == GameModelScript;

    private bool SpectatorLags => MissedTheLastBall || roomInfo.waitTillIstBall || roomInfo.ReSynchSpec;

    /// <summary>After the last ball there is no next one at which to catch up.</summary>
    public void SendFinalCard()
    {
        if (IsEsporstsMode() && _playerType.IsPlayer())
            ToOthers(() => TakeFinalCard(TakeSnapshot(), BatsmanPage.GetBattingTeamOrder()));
    }

    [Remote(In.Ground, From.Competitor)]
    public void TakeFinalCard(byte[] data, int[] BattingOrder)
    {
        if (IsSpectator() && ReadSnapshot(data, BattingOrder) is { } figures)
            finalCard = (figures, BattingOrder, roomInfo);
    }

    /// <summary>The room says that the match is over. Each player says so, and either may speak after the card came.</summary>
    public void FollowToTheResult()
    {
        if (!IsSpectator() || GameModelScript == null || IsReachingTheResult)
            return;
        toTheResult = (GameModelScript.Run(ReachTheResult()), GameModelScript);
    }

    private void FollowToTheNextBall(int asker)
    {
        if (roomInfo.NextBallWasCalled)
            roomInfo.ReSynchSpec = true;
        roomInfo.NextBallWasCalled = true;
        if (!SpectatorLags)
            GameModelScript.Run(ReachTheBowler(asker));
    }

    private Routine ReachTheBowler(int asker)
    {
        yield return Wait.Until(() => Ground.sync.IsAtTheBowler, SecondsToReachTheBowler);
        if (Ground.sync.IsAtTheBowler || roomInfo is null)
            yield break;
        roomInfo.ReSynchSpec = true;
        ReportReadiness(asker);
    }

    private Routine ReachTheResult()
    {
        yield return Wait.Until(
            () => roomInfo is null || (FinalCardOfThisMatch is not null && SpectatorLags),
            SecondsToReachTheResult
        );
        var card = FinalCardOfThisMatch;
        finalCard = null;
        if (roomInfo is null || GameModelScript.gameCompleted)
            yield break;
        if (card is var (figures, order))
        {
            figures.LoadData(() => BatsmanPage.SetBattingTeamOrder(order, 1, 0, 0, 0, waitingForOpeners: false));
            GameModelScript.ShowTheCardsLastOver();
        }
        GameModelScript.ShowResult(connectionLost: card is null);
    }
}
