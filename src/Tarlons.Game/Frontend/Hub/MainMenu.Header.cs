/*
 * Fills the hub's header and team panel from the state held in CONTROLLER. ShowMe calls
 * SetMainMenuDetails, which writes the names, currency, flag, shirt, skill meters, rating and
 * picture, and only then takes the loading screen away. TeamProfileValueCalculator animates the
 * rating bar separately, at the end of ShowMe, since HideMe runs that bar down to empty.
 */
namespace Tarlons.Game;

// What the hub tells of the user and his team.
public sealed partial class MainMenu
{
    /// <summary>The rating that is shown.</summary>
    public int TempSR;

    private static PlayingTeamInfo MyTeam => CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex];

    public void SetMainMenuDetails()
    {
        var team = CONTROLLER.PlayingTeamList[0];
        UserName.Text = CONTROLLER.ud_UserName.ToUpperInvariant();
        TeamName.Text = MyTeam.teamName.ToUpperInvariant();
        UpdateCurrency();
        FlagBG.Paint(team);
        TeamBigBG.Texture = Art.Flag(team.TeamFlagDesignIndex);
        JerseyThumbnail.ShowJersey(team);
        ShowSquadCondition();
        ShowRating();
        ShowProfilePicture();

        SignInScreen.Visible = LogInPanel.Visible = false;
        LoadingScreen.Instance.HideMe();
    }

    public void UpdateCurrency() =>
        (Coins.Text, Tokens.Text) = (
            CONTROLLER.NumberSystem(CONTROLLER.Coins),
            CONTROLLER.NumberSystem(CONTROLLER.Tokens)
        );

    public void UpdateCoinsAndTokens() => UpdateCurrency();

    public void TeamProfileValueCalculator()
    {
        var progress = SrCalculation.TierProgress(CONTROLLER.SkillRate);
        SrFillMeterText.Text = $"{(progress * 100).ToText()}%";
        // HideMe's tween to 0 may still be running; it is stopped so that the two do not pull the
        // bar both ways.
        Tween.KillAll(AdvancerFillAmount.Node);
        Tween.Fill(AdvancerFillAmount, progress, 0.3f);
        RatingTrend.Show(Uparrow, DownArrow);
    }

    /// <summary>Gives the team's name plate the colour opposite to its flag's.</summary>
    public void ConvertColor()
    {
        // The ink is chosen against the plate, not the flag, so the plate comes first. A flag of
        // (200, 40, 40) gives a plate of (40, 200, 200), whose green is above 159, so the text is
        // black.
        Test.Color = FlagContrast.Opposite(CONTROLLER.PlayingTeamList[0].FlagBGColor);
        TeamName.Color = TestingBottomChal.Color = FlagContrast.InkOn(Test.Color);
    }

    private void ShowSquadCondition()
    {
        var (bat, bowl, field) = (
            SkillTreeConstants.GetMaxBattingLevelTeam(MyTeam),
            SkillTreeConstants.GetMaxBowlingLevelTeam(MyTeam),
            SkillTreeConstants.GetMaxFieldingLevelTeam(MyTeam)
        );
        ShowSkill(battingFiller, battingPercentTxt, SkillTreeConstants.GetCurrentBattingLevelTeam(MyTeam), bat);
        ShowSkill(bowlingFiller, bowlingPercentTxt, SkillTreeConstants.GetCurrentBowlingLevelTeam(MyTeam), bowl);
        ShowSkill(fieldingFiller, fieldingPercentTxt, SkillTreeConstants.GetCurrentFieldingLevelTeam(MyTeam), field);
        criticalStaminaTxt.Text = TarlonsJsonReader.GetStaminaCount(true, -10, 21).ToString();
        exhaustedStaminaTxt.Text = TarlonsJsonReader.GetStaminaCount(true, 20, 41).ToString();
    }

    private static void ShowSkill(Picture meter, Label percent, int levels, int mostLevels)
    {
        // A team at its highest levels fills half the meter: 30 levels of 60 give 0.25, written as
        // 25%. Starting from 0.5f keeps this from being a whole-number division, which would give
        // 0 below the maximum.
        meter.Fill = 0.5f * levels / mostLevels;
        // Reads back the fill just set; 0.0099 or less is written as a dash.
        percent.Text = meter.Fill > 0.0099f ? $"{(int)(meter.Fill * 100)}%" : "-";
    }

    private void ShowRating()
    {
        TempSR = CONTROLLER.SkillRate;
        SrText.Text = TempSR.ToString();
        SrCalculation.instance.GetCurrentBadge(SRBadge, SRNumberBadge, SRBadgeName, TempSR);
    }

    private void ShowProfilePicture()
    {
        // A guest passes without an address, but a null picture still hides the mask. The editor
        // is shown exactly when the mask is not.
        var hasAddress = CONTROLLER.UserProfileImageUrl != "" || CONTROLLER.ud_LoginType == LoginTypes.Guest;
        ProfilePicture.Texture = CONTROLLER.ud_ProfilePicture;
        ProfilePictureMask.Visible = CONTROLLER.ud_ProfilePicture != null && hasAddress;
        ProfilePictureEditor.Visible = !ProfilePictureMask.Visible;
    }
}
