/*
 * Fills the strip with a bowler's career figures and skills, shows it for a while and then starts
 * his cut-scene. UpdateRecord is the way in: it sets the texts, has the model made and calls
 * ShowMe. From there timers lead through HideMe to ProceedClose without any input.
 */
namespace Tarlons.Game;

/// <summary>The strip that introduces a bowler when he first comes on. It hands over to his cut-scene by itself.</summary>
public sealed partial class BowlerRecord : MatchPage
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float SecondsShown = 3;
    /// <summary>
    /// Counted from HideMe, so the page closes about 5 seconds after it opened, well after the fade
    /// of 0.3 seconds.
    /// </summary>
    private const float SecondsToClose = 2;

    public void UpdateRecord(int teamID, int player)
    {
        var bowler = CONTROLLER.PlayingTeamList[teamID].PlayerList[player];
        playerName.Text = bowler.ScoreboardName.ToUpperInvariant();
        // Any value other than "L", an empty one included, counts as right-handed.
        playerStyleText.Text = bowler.BowlerList.BowlingHand == "L" ? "Left Hand Bowler" : "Right Hand Bowler";
        UpdateCurrentBowlerStats(bowler);
        GameModelScript.CutScenesScript.CreateBatsmenModelForStats(teamID, player);
        ShowMe();
    }

    public void UpdateCurrentBowlerStats(PlayerInfo player)
    {
        var (career, skills) = (player.BowlerList, player.bowlingSkills);
        var thisMatchCounts = CONTROLLER.PlayMode == PlayModes.OneAgainstOne;
        // One against one, the match being played is added to the stored count: 12 is shown as 13.
        matchesPlayedTxt.Text = $"{career.matchesPlayed + (thisMatchCounts ? 1 : 0)}";
        wktsTxt.Text = $"{career.totalWicketsTaken}";
        bowlingAvgTxt.Text = $"{career.bowlingAverage:0.00}";
        economyTxt.Text = $"{career.matchEconomy:0.00}";
        bestBowlingTxt.Text = career.bestBowled;

        // Must keep the order of the node names, since Zip pairs bar, name and level by position
        // and drops whatever has no partner.
        float[] levels =
        [
            skills.ballSpeedLevel,
            skills.lineLengthLevel,
            skills.spinSwingLevel,
            skills.specialDeliveryLevel,
            skills.creativityLevel,
            skills.disciplineLevel,
        ];
        foreach (var (bar, name, level) in skillList.Zip(SkillTreeConstants.Bowling.nodeNames, levels))
            bar.Show(name, level);
    }

    public void ShowMe()
    {
        Close();
        // The last HideMe left the strip at alpha 0, so without this it would open invisible.
        Clock.TimeScale = fade.Alpha = 1;
        // Taken from the match and not from UpdateRecord's teamID, so both must mean the same
        // side.
        var team = CONTROLLER.PlayingTeamList[CONTROLLER.BowlingTeamIndex];
        MyTeamName.Text = team.teamName.ToUpperInvariant();
        flag.Paint(team);
        BigBG.Texture = Art.Flag(team.TeamFlagDesignIndex);
        BatsManStatsCamera.SetActive(true);
        Open();
        MatchUi.Reveal(Node, tiles, 0.07f);
        After(SecondsShown, HideMe);
    }

    /// <summary>The player's picture stays while the strip fades, and goes with it.</summary>
    public void HideMe()
    {
        FadeRecord(0, 0.3f);
        // Starts while the strip is still fading; the page itself remains open until ProceedClose.
        GameModelScript.ShowNewBowlerCutscene();
        After(SecondsToClose, ProceedClose);
    }

    public void ProceedClose()
    {
        BatsManStatsCamera.SetActive(false);
        Close();
    }

    public void FadeRecord(float alpha, float sec) => Tween.Fade(fade, alpha, sec);
}
