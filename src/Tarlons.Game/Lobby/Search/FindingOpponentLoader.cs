/*
 * Runs the search for a random opponent from the first second of the countdown to the versus page.
 * ShowMe starts TimeToRetry, which counts down while the room has fewer than two members. When the
 * opponent's data arrives, GetOpponentDetails stores it, ends the logged search and runs
 * StartLoad, which fetches the picture, reveals the card and starts the hand-over bar. A timeout
 * or a lost connection ends in ShowSearchEnded, whose notice offers a retry or a cancel. The
 * searching flag sees to it that each search is logged as ended only once.
 */
namespace Tarlons.Game;

/// <summary>The wait for a random opponent, his card when he comes, and the hand-over to the versus page.</summary>
public sealed partial class FindingOpponentLoader : Component
{
    private const int SearchSeconds = 30;
    /// <summary>
    /// Used both for the bar's animation and for the wait beside it, so that the bar is empty just
    /// when the page changes.
    /// </summary>
    private const float HandOverSeconds = 6;
    private const int FirstRunHint = 2;

    // Game seconds, so that the time stands still while an interrupted opponent is waited for.
    private const float LongestHandOver = 25;

    public MainMenu MainMenuScript = null!;

    /// <summary>Seconds left of the search.</summary>
    public int counter = SearchSeconds;
    /// <summary>
    /// Game time at which ShowMe ran; the durations in the log and the analytics are measured from
    /// it.
    /// </summary>
    public float matchmakingStartTime;

    /// <summary>A search is on whose end is still to be logged.</summary>
    private bool searching;

    /// <summary>The page waits for an opponent: none has been found, and the search has not been called off.</summary>
    public bool IsSearching => searching;

    private static MultiplayerManager MultiplayerManagerScript => MultiplayerManager.Instance;
    private static InterruptTimeStop Interruptions => MultiplayerManagerScript.InterruptsScreenScript;
    private static bool OpponentIsIn => MultiplayerManagerScript.MembersInRoom == 2;

    public void ShowMe()
    {
        (CONTROLLER.CurrentPage, CONTROLLER.isMatchMakingPage) = (LobbyTexts.SearchPage, true);
        (matchmakingStartTime, Clock.TimeScale) = (Clock.Time, 1);
        // Must come before searching is set, because it ends and logs any search still on, stops
        // the old routines and puts the counter back to 30.
        ResetVariables();
        ShowSearch();
        searching = true;
        SessionLog.SearchStarted(RoomCard.NameOf(CONTROLLER.UserWagerRoom), SearchKind);
        HideSrBadges(CONTROLLER.UserGameMode != WagerRoom.Unranked);
        Run(TimeToRetry());
        if (FirstRun.IsDue(FirstRun.Walkthrough))
        {
            CONTROLLER.FirstPlayThrough = true;
            MainMenuScript.FirstTimePlayThroughScript.ShowHelpers(FirstRunHint);
            After(4, HideFirstTimeTut);
        }
        if (!CONTROLLER.PLAYMULTIPLAYER)
            PingChecker.instance.ShowPingCheck();
    }

    public void HideMe()
    {
        ResetVariables();
        PingChecker.instance.DeActivateCheck();
    }

    public void ResetVariables()
    {
        // The catch-all reason. It is logged only if nobody has given a more exact one before.
        EndSearch("left the search page");
        StopAllCos();
        counter = SearchSeconds;
        findingOpponent.Visible = MatchmakingPopUp.Visible = false;
        AnimateAfterMatchmaking(-1);
    }

    public void StopAllCos() => StopAll();

    public void GetOpponentDetails(
        string TeamName,
        string FlagColors,
        string FlagDesignPattern,
        int SkillRate,
        string GoogleImage,
        string GoogleUsername,
        string LoginType,
        int WagerRoomID,
        int WagerRoomType,
        int WagerRoomCount,
        string UserID,
        float battingMeter,
        float bowlingMeter,
        float fieldingMeter,
        int UserGameMode,
        bool isWeekend
    )
    {
        (CONTROLLER.OpponentUserID, CONTROLLER.OpponentSkillRate) = (UserID, CardReading.RatingToReckon(SkillRate));
        (CONTROLLER.OpponentWagerRoom, CONTROLLER.OpponentGameMode) = (WagerRoomID, UserGameMode);
        (CONTROLLER.OppRvWagerRoom, CONTROLLER.OpponentRvRoomCount) = (WagerRoomType, WagerRoomCount);
        CONTROLLER.isWeekendChallengeOpponent = isWeekend;
        CONTROLLER.OpponentGooglePlayUserName = GoogleUsername.ToUpperInvariant();

        OpponentCard.ShowFlag(FlagDesignPattern, FlagColors);
        OpponentCard.ShowRating(SkillRate);
        OpponentCard.ShowMeters((battingMeter, bowlingMeter, fieldingMeter));
        Run(StartLoad(TeamName, GoogleImage, LoginType));

        // Rounded up, so an opponent found after 12.2 seconds is logged as 13.
        var seconds = (int)MathF.Ceiling(Clock.Time - matchmakingStartTime);
        EndSearch($"found user {UserID} after {seconds} s");
        AnalyticsController.Instance.LogIntEvent("Matchmaking", "timeTaken", seconds);
        PingChecker.instance.ShowPingCheck();
    }

    public void GetServerMatchID(string ID) => CONTROLLER.ServerMatchID = ID;

    /// <summary>The other device's bar has run out. This one's goes on unseen, since the other waits for it in turn.</summary>
    public void afterLoading()
    {
        // Stops the long wait after a find, which would otherwise be free to end in the
        // no-opponent notice.
        Stop(nameof(TimeToRetry));
        findingOpponent.Visible = false;
        if (!OpponentIsIn)
        {
            Interruptions.ShowMe(InterruptCase.OpponentLeftSearch, false);
            return;
        }
        LoadingScreen.Instance.ShowMe(Tips.General, "Please wait..");
        MainMenuScript.NameDisplayScript.Team1ClickEvent();
    }

    /// <summary>Whoever came in has gone again before his card: the count goes on from where it stood.</summary>
    public void GoOnSearching()
    {
        // The counter is left alone. If someone comes in while 18 is shown, that second is waited
        // out and the count stops at 17; the new routine goes on from 17. The old one must be
        // stopped first, as it may still be in its long wait.
        Stop(nameof(TimeToRetry));
        Run(TimeToRetry());
    }

    public void MatchMakingClicked()
    {
        (CONTROLLER.FirstPlayThrough, CONTROLLER.IsRetryMatchMaking) = (false, true);
        Leave();
        // Has to follow Leave, which stops the routines of this component and would end this one
        // too.
        Run(RetryMatchmaking());
    }

    public void CancelClicked()
    {
        CONTROLLER.isWeekendChallenge = false;
        DeleteTutorialIfAny();
        // Comes before Leave so that the log says the player called the search off, and not merely
        // that the page was left.
        EndSearch("called off");
        Leave();
        MainMenuScript.ShowMe();
    }

    private Routine TimeToRetry()
    {
        for (; counter > 0 && !OpponentIsIn; counter--)
        {
            TimerText.Show(counter, SearchSeconds);
            yield return Wait.Seconds(1);
        }
        // With an opponent in, the picture download and the six-second bar have 25 game seconds
        // between them. If the page is still up after that, the hand-over has failed and the
        // timeout notice appears.
        if (OpponentIsIn)
            yield return Wait.Seconds(LongestHandOver);
        if (findingOpponent.Visible)
            MatchmakingTimeoutPopUp();
    }

    private Routine StartLoad(string TeamName, string GoogleImage, string LoginType)
    {
        // The names wait for the picture so that the card is revealed complete. A failed download
        // leaves the default portrait.
        yield return Run(MainMenuScript.FetchOpponentPicture(LoginType, GoogleImage));
        OpponentCard.ShowNames(CONTROLLER.OpponentGooglePlayUserName, TeamName, CONTROLLER.Opponent_ProfilePicture);
        ShowFound();
        AnimateAfterMatchmaking(1);
        DeleteTutorialIfAny();
        Run(TimeToSwitchToNextPage());
    }

    private Routine TimeToSwitchToNextPage()
    {
        (CONTROLLER.DisconnectStatus, CONTROLLER.InterruptStart) = (-1, true);
        Tween.Fill(Timer, 0, HandOverSeconds).Eased(Ease.Linear);
        // The opponent may have left during the picture download. In that case the interruption
        // screen takes over and no page change follows.
        if (!OpponentIsIn)
        {
            Interruptions.ShowMe(InterruptCase.OpponentLeftSearch, false);
            yield break;
        }
        yield return Wait.Seconds(HandOverSeconds);
        MultiplayerManagerScript.SwitchToSquadPage();
    }

    private void MatchmakingTimeoutPopUp()
    {
        // The loop ends before it draws a zero, so the ring would otherwise stay at 1.
        TimerText.Show(0, SearchSeconds);
        // Logs nothing when an opponent was found but the hand-over stalled, since the search has
        // then already been logged as ended.
        EndSearch($"no opponent found in {SearchSeconds} s");
        ShowSearchEnded(NoMatch, NoOpponent);
    }

    /// <summary>
    /// The search lost its line to the room service and could not make it again. The player is told so at once, rather
    /// than wait out the count for an opponent who cannot come, and may try again.
    /// </summary>
    public void ConnectionLost()
    {
        // Nothing to report when the page is closed or a notice is already up, so a repeated call
        // changes nothing.
        if (!findingOpponent.Visible || MatchmakingPopUp.Visible)
            return;
        // Keeps the countdown from running out beneath this notice and replacing its text with the
        // timeout's.
        Stop(nameof(TimeToRetry));
        EndSearch(
            $"lost the connection to the room service after {Maths.RoundToInt(Clock.Time - matchmakingStartTime)} s"
        );
        ShowSearchEnded(NoConnection, LobbyTexts.Dropped);
    }

    private void ShowSearchEnded(string title, string message)
    {
        // The search and its connection are ended before the notice appears, so no opponent can
        // arrive behind it. The page itself stays up, because the notice is part of it.
        CallOffSearch();
        Interruptions.HideMe();
        MultiplayerManagerScript.ResetMatchMakingData();
        (MatchmakingPopUp.Title.Text, MatchmakingPopUp.Message.Text) = (title, message);
        MatchmakingPopUp.Visible = true;
        EndWalkthrough();
    }

    private Routine RetryMatchmaking()
    {
        LoadingScreen.Instance.ShowMe(Tips.General, "Please wait..");
        // Leave has asked for a disconnect, and a new search should not start on the connection
        // that is still closing.
        yield return Wait.While(() => MultiplayerManagerScript.Client.IsConnected);
        LoadingScreen.Instance.HideMe();
        // Offline, playButton returns at its own connection check without showing a page, so the
        // hub has to be up beforehand.
        if (!Connectivity.IsOnline)
            MainMenuScript.ShowMe();
        MainMenuScript.playButton();
    }

    private void Leave()
    {
        CallOffSearch();
        HideMe();
        CONTROLLER.isMatchMakingPage = false;
    }

    private static void CallOffSearch()
    {
        // Shared by Leave and ShowSearchEnded. It ends the network side only and leaves the page
        // and its routines to the caller.
        CONTROLLER.InterruptStart = false;
        MultiplayerManagerScript.StopSearch();
        MultiplayerManagerScript.DisconnectRealtime();
        Interruptions.interruptGo.SetActive(false);
    }

    /// <summary>Logs how the search ended, once, for whoever reads the log after a player says he found nobody.</summary>
    public void EndSearch(string how)
    {
        // The first reason wins: after a cancel, the later call from ResetVariables finds the flag
        // down and adds no second entry.
        if (!searching)
            return;
        searching = false;
        SessionLog.SearchEnded(how);
    }

    private static string SearchKind =>
        CONTROLLER.UserGameMode == WagerRoom.Unranked ? "unranked"
        : CONTROLLER.isWeekendChallenge ? "weekend challenge"
        : "ranked";

    private void HideFirstTimeTut() => MainMenuScript.FirstTimePlayThroughScript.HideHelpers(FirstRunHint);

    private static void DeleteTutorialIfAny()
    {
        // Called on a find or a cancel, and ends the practice lesson as well; a timeout or lost
        // connection calls EndWalkthrough alone and leaves that lesson as it was.
        EndWalkthrough();
        FirstRun.End(FirstRun.PracticeLesson);
    }

    private static void EndWalkthrough()
    {
        // Without this check, each ended search would begin the squad tutorial again for players
        // who finished the walkthrough long ago.
        if (!FirstRun.IsDue(FirstRun.Walkthrough))
            return;
        FirstRun.End(FirstRun.Walkthrough);
        FirstRun.Begin(FirstRun.SquadTutorial);
        CONTROLLER.FirstTimeNoPlayAgain = true;
    }
}
