/*
 * Takes the user from the hub to the weekend page, and from there to a match, the store or back.
 * OpenWeekendChallenge shows the page under its loading cover and asks the server, whose reply
 * sets the run's state and draws it. OnClickPlay checks the tokens, then shows the rules unless
 * they are switched off, and ProceedToMatchmaking leaves for the match. Both ways out go through
 * Close.
 */
namespace Tarlons.Game;

/// <summary>The weekend knock-out: ten stages of one ranked match each, and three lives. The server keeps the run.</summary>
public sealed partial class WeekendChallenge : Component
{
    public const int Lives = 3;

    private const string HideRules = "WCInfo";

    public static ref WeekendChallenge instance => ref Here.instance;

    /// <summary>
    /// Taken from the server's reply and copied to CONTROLLER. StageLevel is the index of the stage
    /// to play, so it equals the number of stages once the ladder is cleared.
    /// </summary>
    public int StageLevel,
        KnockoutLevel;

    /// <summary>Tokens still to pay for this run.</summary>
    public int entryAmount;

    private MainMenu menu = null!;

    private bool IsRunOver => StageLevel >= WeekendStage.All.Count || KnockoutLevel >= Lives;

    protected override void OnWake() => instance = this;

    public void OpenWeekendChallenge()
    {
        LoadingScreen.Instance.HideMe();
        CONTROLLER.isWeekendChallenge = false;
        menu.HideMe();
        // Removing the handler first keeps it subscribed once if the page is opened twice; Close
        // removes it only once.
        AndroidBack.OnBack -= HideMe;
        AndroidBack.OnBack += HideMe;
        CONTROLLER.CurrentPage = nameof(WeekendChallenge);
        Content.Visible = LoadingScreenGAM.Visible = true;
        ResetContentAnimation();
        // Asked last, because Ask and LeaveEmptyPage read the visibility set above to tell that
        // the user is waiting.
        GetWeekendData();
    }

    public void HideMe()
    {
        // Leaves the page alone while a pop-up is up.
        if (!AndroidBack.isPopUp)
            ReturnToHub();
    }

    public void OnClickPlay()
    {
        // The amount is 0 once the run's entry is paid, so a running challenge needs no further
        // tokens.
        if (CONTROLLER.Tokens < entryAmount)
            InsufficientTokens();
        else if (Prefs.GetInt(HideRules) == 1)
            ProceedToMatchmaking();
        else
            ShowRules(leadsOn: true);
    }

    public void ProceedToMatchmaking()
    {
        LoadingScreen.Instance.ShowMe(Tips.None, "Opening Weekend Challenge...");
        CONTROLLER.isWeekendChallenge = CONTROLLER.IsRetryMatchMaking = true;
        CONTROLLER.UserGameMode = 1;
        StartMatchmaking();
    }

    public void OpenStore()
    {
        ReturnToHub();
        menu.OpenStore();
    }

    public void ShowInfoPopUp() => ShowRules(leadsOn: false);

    public void CloseInfoPopUp() => InfoPopUp.Visible = false;

    public void InfoPopUpTick(bool isTicked)
    {
        // Unticking deletes the key instead of storing 0, because ShowRules ticks the box whenever
        // the key exists.
        if (isTicked)
            Prefs.SetInt(HideRules, 1);
        else
            Prefs.Delete(HideRules);
    }

    private void ShowRules(bool leadsOn)
    {
        // Set without notice, so that showing the stored choice does not call InfoPopUpTick.
        TickIMG.SetWithoutNotice(Prefs.HasKey(HideRules));
        (InfoPopUp.Visible, goOn.Visible) = (true, leadsOn);
    }

    private void InsufficientTokens() =>
        PopUpManager.instance.ShowPopUp(
            "No Tokens!",
            PopupTexts.GetMessage("InsufficientTokensBuy"),
            "Yes",
            "No",
            OpenStore
        );

    private void StartMatchmaking()
    {
        // Uses Close and not ReturnToHub, which would clear the isWeekendChallenge flag just set
        // for the match.
        Close();
        menu.WagerRoomScript.ShowMe();
    }

    private void ReturnToHub()
    {
        Close();
        CONTROLLER.isWeekendChallenge = false;
        menu.ShowMe();
    }

    private void Close()
    {
        AndroidBack.OnBack -= HideMe;
        Content.Visible = InfoPopUp.Visible = false;
    }

    private sealed partial class WorldState
    {
        public WeekendChallenge instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
