/*
 * Presents one spare player model beside the record panels and as the winner of an award. The
 * award methods choose a side and a player, build the caption strings, bring up the strip with a
 * cheer and then stand the model in its slot and dress it. The same model serves both slots, so
 * showing it in one takes it out of the other. Indices into the squad lists and the playing lists
 * are separate matters here: the series award reads its player from the squads.
 */
namespace Tarlons.Game;

// The extra player: beside the record panels, and as the man of the match or of the series.
public sealed partial class CutScenes
{
    public const string TrophyResource = "Trophy/MOMTrophy1";

    private const int RunsWorthAMention = 11;

    /// <summary>Where the extra player stands for the record panels, and for the result screen's training panel.</summary>
    public Node BatsmenStatsGAM = null!,
        GameOverTrainingGO = null!;

    public string ManOfTheMatchString = "",
        ManOfTheSeriesString = "",
        ManOfTheMatchValueString = "";

    /// <summary>The side of the man of the series; -1 for the winners.</summary>
    public int MOS_TeamID = -1;

    public Node fielder11 => Ground.Fielder11;
    public FielderScript AnimScript => fielder11.Get<FielderScript>();

    public void CreateBatsmenModelForStats(int TeamID, int PlayerID) =>
        PresentOn(BatsmenStatsGAM, x: 0.75f, yaw: 180, TeamID, PlayerID);

    public void CreateBatsmenModelForStatsGameOver(int TeamID, int PlayerID) =>
        PresentOn(GameOverTrainingGO, x: 1.79f, yaw: 200, TeamID, PlayerID);

    public void SetManOftheMatchCustomization()
    {
        var summary = GameModelScript.MatchSummaryScript;
        int PointsOfBest(int side) => summary.GetPoints(side, summary.GetManOfTheMatch(side));
        // A lead below zero picks side 1 and one above zero side 0. On a level match the side
        // whose best man has more points wins, and equal points go to side 0: 40 against 55 gives
        // side 1, 50 against 50 gives side 0.
        var winners = (MyLead == 0 ? PointsOfBest(0) < PointsOfBest(1) : MyLead < 0) ? 1 : 0;
        // A negative index, meaning no man was found, becomes the first player of the list.
        var best = Math.Max(summary.GetManOfTheMatch(winners), 0);

        var team = CONTROLLER.PlayingTeamList[winners];
        var name = team.PlayerList[best].PlayerName;
        ManOfTheMatchString = $"Man of the Match: {name} ({team.abbrevation})";
        ShowAwardStrip(winners, "MAN OF THE MATCH", PlayerNames.Whole(team.PlayerList[best]));
        setMOMValueString(winners, best);
        CreateBatsmenModelForStats(winners, best);
    }

    public void setMOMValueString(int TeamId, int PlayerID)
    {
        var player = CONTROLLER.PlayingTeamList[TeamId].PlayerList[PlayerID];
        var (runs, balls, wickets) = (
            player.BatsmanList.RunsScored,
            player.BatsmanList.BallsPlayed,
            player.BowlerList.Wicket
        );
        // Runs count only from 11 up, wickets from 1. A man with 10 runs and 2 wickets is
        // described by his wickets alone, and one with 10 runs and none gets an empty text.
        ManOfTheMatchValueString = (runs >= RunsWorthAMention, wickets > 0) switch
        {
            (true, false) => $"- HAS SCORED {runs} RUNS IN {balls} BALLS.",
            (false, true) => $"- HAS TOOK {wickets} WICKETS.",
            (true, true) => $"- HAS SCORED {runs} RUNS & TOOK {wickets} WICKETS.",
            _ => "",
        };
    }

    public void SetManOfTheSeriesCustomization()
    {
        var (side, index) = ChooseManOfTheSeries();
        // The index was found in TotalSquadList, so the player has to be read from there; only the
        // team's names come from PlayingTeamList.
        var player = CONTROLLER.TotalSquadList[side].PlayerList[index];
        var team = CONTROLLER.PlayingTeamList[side];
        ManOfTheSeriesString = $"Man of the Series: {player.PlayerName} ({team.abbrevation})";
        ShowAwardStrip(side, "MAN OF THE SERIES", PlayerNames.Whole(player));
        // Placed without PresentOn, because the series winner is dressed by a loader of his own
        // that takes the squad index.
        StandOn(BatsmenStatsGAM, x: 0.75f, yaw: 180);
        Dresser.loadPlayerOfTheSeriesApperance(null, null, side, index);
    }

    /// <summary>The crowd cheers as the strip comes up with the award, the winner and the winner's team.</summary>
    private void ShowAwardStrip(int side, string award, string name)
    {
        var team = CONTROLLER.PlayingTeamList[side];
        CONTROLLER.sndController?.PlayOneTimeCrowdAmbience(Cheer);
        GameModelScript.BatsmanRecordScript.ShowMe();
        GameModelScript.BatsmanRecordScript.setStripData(
            "ManOfTheMatch",
            team.abbrevation,
            team.teamName,
            award,
            name,
            side
        );
    }

    /// <summary>Series are not played here, so no series award is pending.</summary>
    public int CheckManofTheSeries() => 0;

    public int ChoosingFinalManOfTheSeries() => 0;

    /// <summary>No trophy is presented on the ground.</summary>
    public bool canShowTrophyPresentation() => false;

    public static Node? setManOfTheMatchTrophy() => Resources.Load<Template>(TrophyResource)?.Instantiate();

    private (int Side, int Index) ChooseManOfTheSeries()
    {
        var lost = MyLead < 0;
        // A lost series of another type takes a random man, index 1 to 9, from side 1, and
        // MOS_TeamID is not consulted.
        if (lost && CONTROLLER.tournamentType is not ("odiseries" or "TriSeries" or "blitz"))
            return (1, Dice.Range(1, 10));
        var side = MOS_TeamID != -1 ? MOS_TeamID : Convert.ToInt32(lost);
        // Finds the first squad player whose Pid is 1. FindIndex gives -1 when there is none,
        // which Max turns into the first player.
        return (
            side,
            Math.Max(Array.FindIndex(CONTROLLER.TotalSquadList[side].PlayerList, player => player.Pid == 1), 0)
        );
    }

    private void PresentOn(Node slot, float x, float yaw, int side, int player)
    {
        StandOn(slot, x, yaw);
        Dresser.loadSinglePlayerApperance(fielder11.Name, null, null, side, player, isKeeper: false);
    }

    private void StandOn(Node slot, float x, float yaw)
    {
        // The parent is set first because the position and angles that follow are measured in the
        // slot's frame.
        fielder11.Parent = slot;
        fielder11.LocalPosition = new(x, -1.8f, 2.45f);
        fielder11.LocalEulerAngles = new(0, yaw, 0);
        fielder11.SetActive(true);
        Ground.Fielder11Skin.SetActive(true);
        Ground.presentation.activateFielder11Animator();
        AnimScript.Rest();
        AnimScript.PlayAnimation(FielderScript.Locomotion);
    }
}
