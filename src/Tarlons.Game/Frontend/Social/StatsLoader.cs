/*
 * Fetches a player's career figures by id and shows them in a panel. Both public entries lead to
 * one request, whose reply fills the panel only when AsksForRefresh has not claimed it for the
 * refresh action. A caller with a PlayerCard also gets the block with team, flag and rating, while
 * one with just an id and a name gets the figures alone.
 */
namespace Tarlons.Game;

/// <summary>The pop-up with any player's career figures.</summary>
public sealed partial class StatsLoader : Component
{
    /// <param name="refresh">What to do when the player turns out to be gone.</param>
    public void ShowStats(PlayerCard player, Action refresh) =>
        GetStatistics(player.FriendID, player.UserName, player, refresh);

    /// <summary>The history knows nothing of the player's team or present rating.</summary>
    public void ShowStatsFromHistory(string ID, string UserName, Action refresh) =>
        GetStatistics(ID, UserName, null, refresh);

    public void CloseStats() => MainContainer.Visible = false;

    private void GetStatistics(string ID, string UserName, PlayerCard? player, Action refresh) =>
        CareerFigures
            .Request(ID)
            .Behind("Fetching player stats...", Tips.None)
            .For(this)
            .Send(reply =>
            {
                if (!reply.AsksForRefresh(refresh))
                    ParseStatsData(reply.Body, UserName, player);
            });

    private void ParseStatsData(Json stats, string UserName, PlayerCard? player)
    {
        figures.Show(stats);
        MainContainer.Title.Text = UserName;
        (MainContainer.Visible, standing.Visible) = (true, player != null);
        // Without a card the standing block has just been hidden, so its labels can keep the
        // previous player's values unseen.
        if (player == null)
            return;
        (TeamNameUI.Text, CurrentSR.Text, HighestSR.Text) = (
            player.TeamName,
            $"{player.SR}",
            stats["Top_SkillRate"].Text
        );
        TeamFlagBG.SplitFlagColors(player.FlagDesign, player.FlagColor);
        SrCalculation.instance.GetCurrentBadge(SrBadge, SrNumber, SrText, player.SR);
        SRFillAmount.Fill = SrCalculation.TierProgress(player.SR);
        // Fill must be set first, since the percentage is read back from it: 0.4 gives 40.
        SrFillMeterText.Text = $"{(SRFillAmount.Fill * 100).ToText()}%";
    }
}
