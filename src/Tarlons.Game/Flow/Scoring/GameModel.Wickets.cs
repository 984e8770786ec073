namespace Tarlons.Game;

// What a wicket does to the scorecard, the batting order and the batsmen's ends.
public sealed partial class GameModel
{
    /// <summary>The position in the batting order of the last batsman to come in.</summary>
    public int NewBatsmanIndex;
    public int batsmanOutIndex = -1;

    /// <summary>A non-striker who was run out, until the model that walks off has been given his looks.</summary>
    public int outIndex = -1;
    public bool IsWicketBall;

    public bool CheckForAllOut() => NewBatsmanIndex > CONTROLLER.totalWickets;

    public int getNewBatsmanIndex() => NewBatsmanIndex;

    public int GetBatsmanOutIndex() => batsmanOutIndex;

    public void WicketBall(int validBall, int batsmanID, int wicketType, int bowlerID, int catcherID, int batsmanOut)
    {
        var bowling = CONTROLLER.BowlingPlayers[bowlerID].BowlerList;
        CONTROLLER.wicketType = wicketType;
        RewardPartnership();
        EndPartnership();
        ForbidPausing();
        CallNextBatsman(batsmanOut);
        WriteDismissal(wicketType, bowlerID, catcherID, batsmanOut);
        CreditBowler(bowling, wicketType);
        SettleEnds(wicketType, catcherID, batsmanOut);

        if (IsHatTrick(bowling))
            InitAnimation(HatTrickAnimation);
        else if (!Ground.overStepBall)
            InitAnimation(PlainAnimation);
        ScoreBoardScript.setBatsmanndex();
        ScoreStr = CardFigures.Score(CONTROLLER.BattingTeam);
    }

    private void EndPartnership()
    {
        currentPartnership = 0;
        CutScenesScript.showBatsmenSpeakingCutscene = CutScenesScript.batsmenSpeakingCutScenePlayedOnce = false;
    }

    private void CallNextBatsman(int batsmanOut)
    {
        var (players, side) = (CONTROLLER.BattingPlayers, CONTROLLER.BattingTeam);
        NewBatsmanIndex = Math.Min(NewBatsmanIndex + 1, players.Length - 1);
        foreach (var partner in new[] { CONTROLLER.Striker, CONTROLLER.NonStriker })
            partner.BatsmanList.currPatnerShipRuns = partner.BatsmanList.currPatnerShipBalls = 0;

        (batsmanOutIndex, IsWicketBall) = (batsmanOut, true);
        side.currentMatchWickets++;
        // Out to the innings' last ball, the next man never comes in, so he has no innings: his card and record say so.
        if (!CheckForInningsComplete())
            players[NewBatsmanIndex].BatsmanList.Status = FallOfWicket.NotOut;
        players[batsmanOut].BatsmanList.FOW = side.currentMatchScores;
        if (side.currentMatchWickets >= CONTROLLER.totalWickets)
            NewBatsmanIndex = batsmanOut;
    }

    private void WriteDismissal(int wicketType, int bowlerID, int catcherID, int batsmanOut)
    {
        var fielder = wicketType switch
        {
            WicketTypes.Caught when CONTROLLER.FieldersArray[catcherID] != bowlerID => GetBowlerShortName(
                CONTROLLER.FieldersArray[catcherID]
            ),
            // By his short name, as a catch names him: the name that his cap shows depends on whether this device has
            // seen him bowl, which a spectator who came late has not.
            WicketTypes.RunOut when Ground.ballCollectedFielderIndex != -1 => GetBowlerShortName(
                CONTROLLER.FieldersArray[Ground.ballCollectedFielderIndex]
            ),
            WicketTypes.Stumped => Array.Find(CONTROLLER.BowlingPlayers, player => player.isKeeper)?.ScoreboardName,
            _ => null,
        };
        var (status, second) = FallOfWicket.Texts(wicketType, GetBowlerShortName(bowlerID), fielder);
        var dismissed = CONTROLLER.BattingPlayers[batsmanOut].BatsmanList;
        (dismissed.Status, dismissed.Status1) = (status ?? dismissed.Status, second ?? dismissed.Status1);
    }

    private void CreditBowler(BowlerInfo bowling, int wicketType)
    {
        if (wicketType == WicketTypes.RunOut)
        {
            bowling.WicketsInBallCount = 0;
            return;
        }
        BowlerSelectionScript.prevOverWickets = ++WicketsInOver;
        bowling.Wicket++;
        bowling.WicketsInBallCount++;
    }

    private void SettleEnds(int wicketType, int catcherID, int batsmanOut)
    {
        var (striker, nonStriker) = (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex);
        if (wicketType == WicketTypes.RunOut && catcherID is not (0 or 1))
            return;
        var newcomerOnStrike = wicketType switch
        {
            WicketTypes.RunOut => catcherID == 0,
            WicketTypes.Caught => StrikersPlaceAtTheCatch() > 0,
            _ => batsmanOut == striker,
        };
        if (wicketType == WicketTypes.RunOut && newcomerOnStrike && batsmanOut == nonStriker)
            outIndex = batsmanOut;
        (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex) = FallOfWicket.Ends(
            striker,
            nonStriker,
            batsmanOut,
            NewBatsmanIndex,
            newcomerOnStrike
        );
    }

    /// <summary>Above 0 the batsmen had not crossed. The striker's device decides, ahead of its record.</summary>
    private float StrikersPlaceAtTheCatch()
    {
        if (Room.FollowsTheBatsman())
            return Room.GetRealtimeHashFloat(RoomProperty.batsmanZPosWhileRunout, Ground.fielding.zPosWhileCaught);
        Room.SetBatsmanZPos(Ground.fielding.zPosWhileCaught);
        return Ground.fielding.zPosWhileCaught;
    }
}
