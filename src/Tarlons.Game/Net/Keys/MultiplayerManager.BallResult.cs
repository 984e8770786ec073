namespace Tarlons.Game;

// The striker's device scores each ball and repeats its record until the others have confirmed it.
public sealed partial class MultiplayerManager
{
    // The record as received; -1 until it has come.
    public int validBall = -1;
    public int canCountBall = -1;
    public int runsScored = -1;
    public int extraRun = -1;
    public int batsmanID = -1;
    public int isWicket = -1;
    public int wicketType = -1;
    public int bowlerID = -1;
    public int catcherID = -1;
    public int batsmanOut = -1;
    public bool isBoundary;

    /// <summary>The ball's path beside the record; empty from a device that does not send it.</summary>
    public string ballPath = "";

    /// <summary>Which ball the record is of; empty from a device that does not say.</summary>
    public string recordsBall = "";

    /// <summary>The ball's <see cref="BallEnding.Flags"/>; -1 from a device that does not send them.</summary>
    public int ballEnding = -1;

    /// <summary>True only while the ball is being scored from the received record.</summary>
    public bool CanUpdateCurrentBall;
    public bool BatsmanSetUCB;

    private bool AwaitsConfirmations => roomInfo.UpdateCurrentBallEventState == UpdateCurrentBallState.YetToUpdated;
    private bool AllHaveConfirmed => roomInfo.playerUpdatedIndex.Count == currentNoOfPlayers;

    public BallPath? ReceivedPath => BallPath.Parse(ballPath);
    public BallNumber? ReceivedBall => BallNumber.Parse(recordsBall);
    public BallEnding? ReceivedEnding => BallEnding.FromFlags(ballEnding);

    /// <param name="number">The ball that the record is of, or for the neutral record the ball that it waits for.</param>
    public void SetCurrentBallDetails(
        BallRecord ball,
        BallNumber number,
        BallPath? path = null,
        BallEnding? ending = null
    ) =>
        WriteAsCompetitor(
            RoomProperty.validBall.Is(ball.ValidBall),
            RoomProperty.canCountBall.Is(ball.CanCountBall),
            RoomProperty.runsScored.Is(ball.Runs),
            RoomProperty.extraRun.Is(ball.Extras),
            RoomProperty.batsmanID.Is(ball.Batsman),
            RoomProperty.isWicket.Is(ball.Wicket),
            RoomProperty.wicketType.Is(ball.WicketType),
            RoomProperty.bowlerID.Is(ball.Bowler),
            RoomProperty.catcherID.Is(ball.Catcher),
            RoomProperty.batsmanOut.Is(ball.BatsmanOut),
            RoomProperty.isBoundary.Is(ball.IsBoundary),
            RoomProperty.ballPath.Is(path?.ToString() ?? ""),
            RoomProperty.recordsBall.Is(number.ToString()),
            RoomProperty.ballEnding.Is(ending?.Flags ?? -1)
        );

    public bool GetUCBvalues() =>
        !new[]
        {
            validBall,
            canCountBall,
            runsScored,
            extraRun,
            batsmanID,
            isWicket,
            wicketType,
            bowlerID,
            catcherID,
            batsmanOut,
        }.Contains(-1);

    public void ResetBowlerUCBValues()
    {
        validBall = canCountBall = runsScored = extraRun = batsmanID = -1;
        isWicket = wicketType = bowlerID = catcherID = batsmanOut = -1;
        isBoundary = false;
        ballPath = recordsBall = "";
        ballEnding = -1;
    }

    public void UpdateCurrentBallUsingBatsmanValues()
    {
        if (!FollowsTheBatsman())
            return;
        CanUpdateCurrentBall = true;
        GameModelScript.UpdateCurrentBall(GameModelScript.ReceivedRecord);
    }

    public void SetUpdateUCBIndexBatTeam(int index)
    {
        if (CONTROLLER.UserIsBatting)
            WriteAsCompetitor(RoomProperty.batTeamUCBIndex.Is(index));
    }

    public void SetUpdateUCBIndexBowlTeam(int index)
    {
        if (CONTROLLER.UserIsBowling)
            WriteAsCompetitor(RoomProperty.bowlTeamUCBIndex.Is(index));
    }

    /// <summary>Confirms the record to the device that published it.</summary>
    public void SetUCBEmptyToBowlingTeam()
    {
        if (HasRoles)
            roomInfo.UpdateCurrentBallEventState = UpdateCurrentBallState.Updated;
        if (IsEsporstsMode())
            ToOthers(() => SetUCBToBowlerSpec(tarlonsPlayer.Id));
        else if (Is2v2Mode())
            ToOthers(() => SetUCBToBowler2v2(tarlonsPlayer.userType));
        else
            ToOthers(() => SetUCBToBowler());
    }

    [Remote(In.Ground)]
    public void SetUCBToBowler() => GameModelScript.SetUCBEmpty();

    [Remote(In.Ground)]
    public void SetUCBToBowlerSpec(int id)
    {
        // A spectator that was struck off after a drop and has come back must not stand in for the bowler.
        if (IsSpectator() || !CONTROLLER.UserIsBatting || roomInfo.Member(id) is null)
            return;
        roomInfo.playerUpdatedIndex.Add(id);
        if (AllHaveConfirmed && AwaitsConfirmations)
            EndHandOver();
    }

    [Remote(In.Ground)]
    public void SetUCBToBowler2v2(TarlonsUserType seat)
    {
        if (!BattingTeamStriker())
            return;
        CountOnce(roomInfo.playerUpdatedIndex, seat);
        EndHandOverIfConfirmed2v2();
    }

    public void StopWaitingForConfirmationOf(TarlonsUserType lostSeat)
    {
        roomInfo.playerUpdatedIndex.Remove((int)lostSeat);
        if (BattingTeamStriker() && !GameModelScript.GetUCBEmpty())
            EndHandOverIfConfirmed2v2();
    }

    private void EndHandOverIfConfirmed2v2()
    {
        if (!AllHaveConfirmed || !AwaitsConfirmations)
            return;
        ToOthers(() => UpdateCurrentBallInitForOthers());
        EndHandOver();
        SwitchStrikerNonStrikerAction();
    }

    [Remote(In.Ground)]
    public void UpdateCurrentBallInitForOthers() => roomInfo.canUpdateCurrentBall = true;

    /// <summary>Spectators get two seconds; after that the two competitors' word is enough.</summary>
    public Routine CheckPlayersUpdatedCurrentBall()
    {
        yield return Wait.RealSeconds(2);
        Stop(nameof(StartCheckingPlayersUpdatedCurrentBall));
        Run(StartCheckingPlayersUpdatedCurrentBall());
    }

    /// <summary>
    /// Goes on while a competitor is out of the room, this device included: a confirmation that comes after a rejoin
    /// still ends the ball, and one who has gone for good is the reconnection's business.
    /// </summary>
    public Routine StartCheckingPlayersUpdatedCurrentBall()
    {
        while (GameModelScript is { gameCompleted: false } && roomInfo is not null && AwaitsConfirmations)
        {
            if (roomInfo.IsMasterNPlayerUpdatedCurrentBall())
            {
                EndHandOver();
                yield break;
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    private void EndHandOver()
    {
        GameModelScript.SetUCBEmpty();
        roomInfo.UpdateCurrentBallEventState = UpdateCurrentBallState.Updated;
    }
}
