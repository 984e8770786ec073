/*
 * Shows, hides and refreshes what is drawn over the ground: score strip, map, controls, flags,
 * cards and the skip button. The small private helpers are shared by the other phases of the
 * match, which call them instead of switching single widgets so that the same set goes and returns
 * together. Team numbers passed in are positions in CONTROLLER.PlayingTeamList.
 */
namespace Tarlons.Game;

// What lies over the ground during play, shown and hidden together.
public sealed partial class GameModel
{
    // The score as the cards print it.
    public string ScoreStr = "";
    public string ExtraStr = "";
    public string OversStr = "";

    /// <summary>The local side's bowling is followed on its selection page, the other side's on the bowling card.</summary>
    private IBowlingPage BowlingPage => CONTROLLER.BatTeamIndex == 0 ? BowlingScoreCardScript : BowlerSelectionScript;

    public void ShowWaitingForOpponent(bool show)
    {
        // A repeated request changes nothing, so a warning raised while the notice is already up
        // is not hidden by the next call.
        if (WaitingForOpponentGO.ActiveSelf == show)
            return;
        if (show)
            HideWarningMessage();
        WaitingForOpponentGO.SetActive(show);
    }

    public void HideWarningMessage() => warningMessage.SetActive(false);

    public void ShowOrHideLevelPlacement(bool show) => FieldPlacementUpdate.SetActive(show);

    public void SetShadowDistance(float distance) => Quality.ShadowDistance = distance;

    public void SetFlagDesign(TeamFlag flag, int team) => flag.Paint(CONTROLLER.PlayingTeamList[team]);

    /// <summary>
    /// The design texture takes the outline colour, and the mask, found under the same index with
    /// an "m" added, takes the design colour. Index 7 thus reads its mask from "7m".
    /// </summary>
    public void SetFlagDesign(Picture background, Picture design, Picture mask, int team)
    {
        var side = CONTROLLER.PlayingTeamList[team];
        background.Color = side.FlagBGColor;
        (design.Texture, design.Color) = (Art.Flag(side.TeamFlagDesignIndex), side.FlagOutlineColor);
        (mask.Texture, mask.Color) = (Art.Flag(side.TeamFlagDesignIndex + "m"), side.FlagDesignColor);
    }

    public void SetFlagBigBG(Picture picture, int team) =>
        picture.Texture = Art.Flag(CONTROLLER.PlayingTeamList[team].TeamFlagDesignIndex);

    /// <summary>
    /// Both previews get the same positions, so the flat map and the 3D view agree.
    /// </summary>
    public void UpdatePreview(IReadOnlyDictionary<string, Vector3> hash)
    {
        PreviewScreenScript.UpdatePreviewScreen(hash);
        PreviewScreen_3D.instance.UpdatePreviewScreen(hash);
    }

    /// <summary>
    /// Without a chat button the assignment is skipped.
    /// </summary>
    public void AllowChat(bool allowed) => ChatBG?.Interactable = allowed;

    public void CloseChatBox() => RealtimeChatRPCScript.OrNull()?.CloseChatBox();

    private void ShowStripAndMap()
    {
        ScoreBoardScript.ShowMe();
        PreviewScreenScript.ShowMe();
    }

    private void HideStripAndMap()
    {
        ScoreBoardScript.HideMe();
        PreviewScreenScript.HideMe();
    }

    /// <summary>
    /// Hides the controls of both roles, so callers need not know whether the local side bats or
    /// bowls.
    /// </summary>
    private void HideMatchDisplay()
    {
        HideStripAndMap();
        BowlingControlsScript.HideMe();
        BattingControlsScript.HideMe();
    }

    private void ForbidPausing()
    {
        CanPauseGame = false;
    }

    private void OfferSkip(string status)
    {
        SkipBtn.SetActive(true);
        skipStatus = status;
    }

    private void WithdrawSkip()
    {
        SkipBtn.SetActive(false);
        SpaceTextValue();
    }

    /// <summary>
    /// Reads the current batting team and totalOvers, so it must run after SetTeamIndex when the
    /// sides change. An over text of 3.2 in a five-over match gives 3.2(5).
    /// </summary>
    private void UpdateScoreLines()
    {
        ScoreStr = CardFigures.Score(CONTROLLER.BattingTeam);
        ExtraStr = CardFigures.Extras(CONTROLLER.BattingTeam);
        OversStr = $"{GetOverStr()}({CONTROLLER.totalOvers})";
    }

    private void UpdateScoreCards()
    {
        BattingScoreCardScript.UpdateScoreCard();
        BowlingPage.UpdateScoreCard();
    }

    private static void Cheer(int weight)
    {
        var sound = CONTROLLER.sndController;
        sound.weightageValue = weight;
        sound.Run(sound.PlayCheerAmb());
    }
}

/// <summary>A page that follows the bowling side through an innings.</summary>
internal interface IBowlingPage
{
    void UpdateScoreCard();
    /// <summary>
    /// Also called from introCompleted, before a ball of the innings has been bowled, so it must
    /// cope with an empty over.
    /// </summary>
    void OverCompleted();
    void InningsCompleted();
    void ResartGemeSpec();
}
