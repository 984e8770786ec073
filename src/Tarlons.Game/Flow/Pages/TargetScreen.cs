/*
 * Carries a match from the first innings to the second. ShowMe works out the target, fills and
 * opens the page, then starts one of two polls, for two players or for four. Once the poll finds
 * everyone at the break, CountDown runs the ring to zero and calls Continue, which closes the page
 * and prepares the field. Closing also stops a poll or countdown still under way.
 */
namespace Tarlons.Game;

/// <summary>The innings break: it shows the target, waits for every player, and counts down to the second innings.</summary>
public sealed partial class TargetScreen : MatchPage
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float CountdownSeconds = 5;

    /// <summary>
    /// Null until the poll has ended; kept so that OnResync can stop a spectator's countdown.
    /// </summary>
    private Tween? sq;

    public void ShowMe()
    {
        GameModelScript.HideWarningMessage();
        GameModelScript.ShowHomeButton(false);
        GameModelScript.spectatorCam.OrNull()?.HideSpecControls();
        GameModelScript.AllowChat(false);
        UpdateTarget();
        ShowTwoCaptains();
        GameModelScript.CutScenesScript.hideBatsmanCutScene(CutScenes.BothBatsmen);
        GameModelScript.GroundControllerScript.presentation.hideBatsmen();
        Run(Room.Is2v2Mode() ? CanContinueFromTargetScreen2v2() : CanContinueFromTargetScreen());
    }

    /// <summary>
    /// Gives back the chat that ShowMe took away. The home button returns only at the end of
    /// Continue.
    /// </summary>
    public void HideMe()
    {
        GameModelScript.AllowChat(true);
        Close();
    }

    /// <summary>The first innings' side is still the batting side here.</summary>
    public void UpdateTarget()
    {
        var balls = CONTROLLER.totalOvers * CONTROLLER.totalBallInOver;
        CONTROLLER.TargetToChase = CONTROLLER.BattingTeam.currentMatchScores + 1;
        NeedRuns.Text = CONTROLLER.TargetToChase.ToString();
        // With 5 overs of 6 balls and 52 runs scored, the target is 53 and the line reads 30 balls
        // at 10.60; the cast keeps the fraction.
        ScoreBoardText.Text =
            $"FROM {balls} BALLS AT {(float)CONTROLLER.TargetToChase / CONTROLLER.totalOvers:0.00} RUNS PER OVER";
    }

    public void ShowTwoCaptains()
    {
        CONTROLLER.currentInnings = 1;
        own.ShowUser();
        opponent.ShowOpponent();
        own.Root.Visible = opponent.Root.Visible = !Room.Is2v2Mode();
        // The chasing side is still the bowling side here. Two against two, FirstTeam 1 gives
        // "TEAM 2".
        TopTeamNameText.Text = Room.Is2v2Mode()
            ? TeamNumber(battedFirst: false)
            : CONTROLLER.PlayingTeamList[CONTROLLER.BowlingTeamIndex].teamName.ToUpperInvariant();
        WaitingCircle.Show(CountdownSeconds, CountdownSeconds);
        Open();
        IntroAnimation();
        GameModelScript.ScoreBoardScript.HideMe();
        GameModelScript.GroundCameraController.ShowMe(-1);
        GameModelScript.BattingControlsScript.BoosterUI.SetActive(false);
        GameModelScript.BowlingControlsScript.boostersUI.SetActive(false);
    }

    public void Continue()
    {
        GameModelScript.GroundCameraController.HideMe();
        HideMe();
        // While a snapshot is awaited the page only closes, and the preparation below is left out.
        if (Room.IsAwaitingSnapshot)
            return;
        GameModelScript.CutScenesScript.deleteTossFielders();
        // Lifts a slowed or stopped clock to normal speed but keeps a faster one: 0.5 becomes 1,
        // and 2 stays 2.
        Clock.TimeScale = Math.Max(Clock.TimeScale, 1);
        GameModelScript.ResetVariables();
        GameModelScript.LoadCharacterAssetScript.loadFieldersAppearance(CONTROLLER.BowlTeamIndex, false);
        GameModelScript.ShowHomeButton(true);
    }

    public void OnResync()
    {
        if (Room.IsSpectator())
            sq?.Kill();
    }

    public void homeButton() =>
        LoadingScreen.Instance.ShowSceneLoading(
            Tips.General,
            "Loading... Please wait...",
            ManageScene.MainMenu,
            ManageScene.MainMenuIndex
        );

    /// <summary>
    /// Reports this device's screen again on each connected pass, and waits half a second before
    /// comparing both indices. Without a connection it just shows the waiting notice and tries
    /// again.
    /// </summary>
    public Routine CanContinueFromTargetScreen()
    {
        while (true)
        {
            if (Room.isConnectedWithRealtime() && Room.IsMasterNClientAvailable())
            {
                Room.UpdateScreenIndex(ScreenIndex.InningsBreak);
                yield return Wait.Seconds(0.5f);

                if (HasReachedTheBreak(Room.OwnScreenIndex) && HasReachedTheBreak(Room.PeersScreenIndex))
                    break;
            }
            GameModelScript.ShowWaitingForOpponent(true);
            yield return Wait.Seconds(0.1f);
        }
        CountDown();
    }

    /// <summary>
    /// Repeats its acknowledgement on every pass until all players have given theirs.
    /// </summary>
    public Routine CanContinueFromTargetScreen2v2()
    {
        while (true)
        {
            Room.Acknowledge(ScreenAck.Target);
            yield return Wait.RealSeconds(HandShake.SecondsForSeats);
            if (Room.AllHaveAcknowledged(ScreenAck.Target))
                break;
            GameModelScript.ShowWaitingForOpponent(true);
            yield return Wait.Seconds(0.1f);
        }
        CountDown();
    }

    /// <summary>A player may already be choosing the second innings' openers.</summary>
    private static bool HasReachedTheBreak(int screenIndex) =>
        screenIndex is ScreenIndex.InningsBreak or ScreenIndex.BatsmanSelection;

    /// <summary>
    /// The linear easing makes the ring's value the seconds left: 3 after two seconds. The tween
    /// belongs to this page's node, so Close ends it too.
    /// </summary>
    private void CountDown()
    {
        GameModelScript.ShowWaitingForOpponent(false);
        sq = Tween
            .Value(Node, CountdownSeconds, 0, CountdownSeconds, left => WaitingCircle.Show(left, CountdownSeconds))
            .Eased(Ease.Linear)
            .OnComplete(Continue);
    }
}
