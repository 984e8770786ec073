/*
 * Fills, shows and hides the strip made by Build. UpdateRecord writes a batsman's career and
 * skills, while setStripData replaces them with a cut-scene's wording; neither makes the strip
 * appear, which is ShowMe's work. ShowMe also writes the batting team's name and flag over
 * whatever was there, so wording meant to differ has to be set after it.
 */
namespace Tarlons.Game;

/// <summary>The strip that introduces a batsman with his career and his skills. Cut-scenes borrow it for a name.</summary>
public sealed partial class BatsmanRecord : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public GameModel GameModelScript = null!;

    public void UpdateRecord(int TeamID, int playerID)
    {
        var team = CONTROLLER.PlayingTeamList[TeamID];
        var player = team.PlayerList[playerID];
        teamName.Text = team.teamName;
        playerName.Text = player.ScoreboardName.ToUpperInvariant();
        UpdateCurrentBatsmanStats(player);
        // Any value other than "L" is shown as right-handed.
        playerStyleText.Text = getBatsmanHand(TeamID, playerID) == "L" ? "Left Hand Batsman" : "Right Hand Batsman";
        GameModelScript.CutScenesScript.CreateBatsmenModelForStats(TeamID, playerID);
    }

    public void UpdateCurrentBatsmanStats(PlayerInfo playerInfo)
    {
        var career = playerInfo.BatsmanList;
        // One-against-one adds the match in progress to the matches alone: 12 played shows as 13,
        // while the other figures stay as stored.
        var thisMatchCounts = CONTROLLER.PlayMode == PlayModes.OneAgainstOne;
        matchesPlayedTxt.Text = $"{career.matchesPlayed + (thisMatchCounts ? 1 : 0)}";
        runsTxt.Text = $"{career.totalRunsScored}";
        fiftiesTxt.Text = $"{career.inningsPlayed}";
        averageTxt.Text = $"{career.averageRuns:0.00}";
        notOutsTxt.Text = $"{career.notOutCount}";
        bestScoreTxt.Text = $"{career.bestScore}";

        // Levels are asked for by a number that starts at 1, hence node + 1. Zip ends with the
        // shorter list, so a row without a name is left unchanged.
        foreach (var (node, (row, name)) in skillList.Zip(SkillTreeConstants.Batting.nodeNames).Index())
            row.Show(name, SkillTreeConstants.GetBattingSkillLevel(node + 1, playerInfo));
        ShowFigures(true);
    }

    public void ShowMe()
    {
        // A close still pending from HideMe would otherwise switch the strip off just after it
        // opens.
        CancelCalls(nameof(ProceedClose));
        var team = CONTROLLER.PlayingTeamList[CONTROLLER.BattingTeamIndex];
        MyTeamName.Text = team.teamName.ToUpperInvariant();
        flag.Paint(team);
        BigBG.Texture = Art.Flag(team.TeamFlagDesignIndex);

        // Stops a fade begun by FadeRecord, which would go on changing the alpha that is reset
        // here.
        Tween.KillAll(fade.Node);
        fade.Alpha = 1;
        BatsManStatsCamera.SetActive(true);
        strip.SetActive(true);
        RecordAnimator.instance.ShowMe();
    }

    public void HideMe()
    {
        RecordAnimator.instance.HideAnimation();
        After(0.01f, ProceedClose);
    }

    public void ProceedClose()
    {
        BatsManStatsCamera.SetActive(false);
        strip.SetActive(false);
    }

    public void setStripData(
        string stage,
        string teamAbbr,
        string teamName,
        string status,
        string playername,
        int WinningTeamIndex
    )
    {
        // Any other stage leaves the strip exactly as it was.
        if (stage is not ("playerCelebration" or "ManOfTheMatch"))
            return;
        var (above, headline) = stage == "ManOfTheMatch" ? (teamName, playername) : ("", teamName);
        var winners = CONTROLLER.PlayingTeamList[WinningTeamIndex];
        flag.Paint(winners);
        BigBG.Texture = Art.Flag(winners.TeamFlagDesignIndex);
        (MyTeamName.Text, playerName.Text, playerStyleText.Text) = (above, headline.ToUpperInvariant(), status);
        // Hides the portrait too, so the line that brings it back for the man of the match must
        // come after.
        ShowFigures(false);
        portrait.SetActive(stage == "ManOfTheMatch");
    }

    public string getBatsmanHand(int TeamID, int playerID) =>
        CONTROLLER.PlayingTeamList[TeamID].PlayerList[playerID].BatsmanList.BattingHand;

    /// <summary>
    /// Changes only the alpha: after a fade to 0 the strip and its camera stay on until
    /// ProceedClose.
    /// </summary>
    public void FadeRecord(int alpha, int sec) => Tween.Fade(fade, alpha, sec);

    private void ShowFigures(bool shown)
    {
        figures.SetActive(shown);
        portrait.SetActive(shown);
    }
}
