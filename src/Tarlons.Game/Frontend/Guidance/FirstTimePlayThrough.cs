namespace Tarlons.Game;

/// <summary>
/// The numbered hints that lead a new user from the hub into his first match (0 to 3), and afterwards through his
/// league and his squad (4 to 18). A page gives a hint its control with <c>Helpers[1].Target = firstRoom</c>.
/// </summary>
public sealed partial class FirstTimePlayThrough : Component
{
    private const int LeagueIntroduction = 4;
    private const int SquadIntroduction = 7;
    private const int TurnToSquadBar = 8;

    public static ref FirstTimePlayThrough Instance => ref Here.Instance;

    public Hint[] Helpers = [];

    /// <summary>Between hints 0 and 1, on the page of the wager rooms.</summary>
    public Hint HelpZeroOne = null!;

    protected override void OnWake() => Instance = this;

    // The skip button rides in the card on show, so that it never covers the page that the card explains.
    protected override void OnLateStep()
    {
        var card = Helpers.Append(HelpZeroOne).FirstOrDefault(hint => hint.Visible);
        if (card != null && SkipButton.ParentBox != card.Aside)
            card.Aside.Append(SkipButton);
        // The back key leaves the tour, unless the card lights a control that the back key presses, as the editor's
        // back is lit to be pressed at the end of the tour.
        var escape =
            card?.Target is Button { Node.ActiveInHierarchy: true } lit && lit.AnswersTo(Key.Escape)
                ? (Key?)null
                : Key.Escape;
        if (SkipButton.SecondShortcut != escape)
            SkipButton.SecondShortcut = escape;
    }

    public void ShowMe() => Begin(0, SkipTutorial);

    public void ShowSquadTut() => Begin(LeagueIntroduction, SkipTutorialSquad);

    public void ShowSquadTutJerseyAndOthers() => Begin(SquadIntroduction, SkipTutorialSquad);

    public void ShowHelpers(int Index)
    {
        Blocker.Visible = true;
        SkipButton.Visible = Index != LeagueIntroduction;
        if (Index < 0 || Index >= Helpers.Length)
            return;
        if (Index == 1)
            HelpZeroOne.Visible = false;
        if (Index > 0)
            Helpers[Index - 1].Visible = false;
        if (Index == TurnToSquadBar)
            MainMenu.instance.MySquadPageScript.mySquadBar();
        else
            Helpers[Index].Visible = true;
    }

    public void HideHelpers(int Index) => Blocker.Visible = SkipButton.Visible = Helpers[Index].Visible = false;

    public void ShowHelpersNewWagerRoom()
    {
        Blocker.Visible = HelpZeroOne.Visible = SkipButton.Visible = true;
        Helpers[0].Visible = false;
    }

    public void HideSrExplanation(int Index)
    {
        HideHelpers(Index);
        if (!FirstRun.IsDue(FirstRun.SquadTutorial))
            return;
        CONTROLLER.FirstPlayThrough = false;
        FirstRun.End(FirstRun.SquadTutorial);
        FirstRun.Begin(FirstRun.SquadOnBoarding);
    }

    public void SkipTutorial()
    {
        FirstRun.End(FirstRun.Walkthrough);
        FirstRun.Begin(FirstRun.SquadTutorial);
        Dismiss();
        if (CONTROLLER.CurrentPage == MainMenu.PageName)
            ShowSquadTut();
    }

    /// <summary>
    /// Takes the squad tutorial's steps off a page that is not theirs, such as the wager rooms reached by PLAY while the
    /// league explanation was up. The stage stays due, so the hub starts it again when it is next shown.
    /// </summary>
    public void SetAsideSquadTutorial()
    {
        if (FirstRun.IsDue(FirstRun.SquadTutorial) && !FirstRun.IsDue(FirstRun.Walkthrough))
            Dismiss();
    }

    public void SkipTutorialSquad()
    {
        FirstRun.End(FirstRun.Walkthrough, FirstRun.SquadTutorial, FirstRun.PracticeLesson, FirstRun.SquadOnBoarding);
        Dismiss();
    }

    public void SetBadgeDetails()
    {
        var team = CONTROLLER.PlayingTeamList[0];
        TeamNameThree.Text = team.teamName.ToUpperInvariant();
        ThreeHalfFlagBG.Paint(team);
        TeamBackBG.Texture = Art.Flag(team.TeamFlagDesignIndex);
        TeamJersey.ShowJersey(team);
        SrCalculation.instance.GetCurrentBadge(SRBadge, SrBadgeNumber, BadgeName, CONTROLLER.SkillRate);
        SkillRate.Text = CONTROLLER.SkillRate.ToString();
    }

    private void Begin(int firstHint, Action skip)
    {
        Dismiss();
        CONTROLLER.FirstPlayThrough = true;
        SkipButton.Clicked = skip;
        SetBadgeDetails();
        ShowHelpers(firstHint);
    }

    private void Dismiss()
    {
        CONTROLLER.FirstPlayThrough = Blocker.Visible = SkipButton.Visible = HelpZeroOne.Visible = false;
        foreach (var hint in Helpers)
            hint.Visible = false;
    }

    private sealed partial class WorldState
    {
        public FirstTimePlayThrough Instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
