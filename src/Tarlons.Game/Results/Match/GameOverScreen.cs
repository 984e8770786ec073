/*
 * Runs the end of a match, from the moment the result appears until the player leaves. ShowMe
 * shuts the chat, reveals the screen and passes on to DisPlayResult, and the player then leaves
 * through GameQuit, which PlayAgain also uses after setting its flag. SportingBonusShowMe chooses
 * between the bonus page and the training offer, using the count of losses kept in Prefs.
 * UpdateMatchData reports the scores of a hosted room, and ShowAskForReview keeps its own stored
 * count.
 */
namespace Tarlons.Game;

/// <summary>The end of a match: who won, what it does to the ratings, and the ways out.</summary>
public sealed partial class GameOverScreen : Component
{
    private const string LossesKey = "LSM";
    private const string ReviewKey = "askreview";
    private const int LossesBeforeTrainingOffer = 3;
    private const int WinsBetweenReviews = 5;

    public GameModel GameModelScript = null!;

    /// <summary>A random match was played out and lost.</summary>
    public bool LoseMatch;
    public int reviewCount;

    public bool IsVisible => screen.Visible;

    private static MultiplayerManager Net => MultiplayerManager.Instance;
    private static bool IsRandomMatch => CONTROLLER.PlayMode == PlayModes.OneAgainstOne;
    private static bool IsFriendMatch => CONTROLLER.PlayMode == PlayModes.FriendLobby;
    private static bool IsRanked => CONTROLLER.UserGameMode != WagerRoom.Unranked;

    public void ShowMe() => ShowMe(false);

    /// <param name="specDisc">A spectator has come back to a match that ended while he was away.</param>
    public void ShowMe(bool specDisc)
    {
        if (!GameModelScript.gameCompleted)
            InterruptionText.Text = "";
        GameModelScript.RealtimeChatRPCScript.ChatButton.Interactable = false;
        GameModelScript.RealtimeChatRPCScript.CloseChatBox();
        screen.Visible = true;
        AfkTimer.instance.OrNull()?.EndOfMatch();
        DisPlayResult(specDisc);
        VoiceController.instance.OrNull()?.DisconnectVoice();
    }

    /// <summary>
    /// Brings the screen back from the match summary without working out the result again, and
    /// enables the chat button that ShowMe had disabled.
    /// </summary>
    public void DisplayGameOverScreen() =>
        screen.Visible = GameModelScript.RealtimeChatRPCScript.ChatButton.Interactable = true;

    public void HideMe() => screen.Visible = false;

    public void PlayAgain()
    {
        // Set before GameQuit runs, so the flag already holds when GameQuitted is called.
        CONTROLLER.PlayAgain = true;
        Record("playagain_clicked");
        GameQuit();
    }

    public void GameQuit()
    {
        SportingBonusGAM.Visible = false;
        Net.InterruptsScreenScript.ReconnectionTab(false, "");
        LoadingScreen.Instance.ShowMe(Tips.None, "Please wait..");
        HideMe();
        GameModelScript.action = MatchAction.Idle;
        GameModelScript.GameQuitted();
    }

    public void SportingBonusShowMe()
    {
        // Both conditions must hold: after a loss with a stored count of 3 the training offer
        // replaces the bonus page, while a count of 2, or a match not lost, leads to the bonus
        // page.
        var offersTraining = LoseMatch && Prefs.GetInt(LossesKey) >= LossesBeforeTrainingOffer;
        (GameoverScreenGAM.Visible, SportingBonusGAM.Visible) = (false, !offersTraining);
        if (!offersTraining)
            return;
        // Clearing the count makes the next offer wait until three more losses are stored.
        Prefs.Delete(LossesKey);
        GameOverTraining.Instance.ShowMe();
    }

    public void SportingBonusHideMe() => (GameoverScreenGAM.Visible, SportingBonusGAM.Visible) = (true, false);

    /// <summary>Asks after the first win on a device, and after every fifth.</summary>
    public Routine ShowAskForReview()
    {
        yield return Wait.RealSeconds(2);
        reviewCount = Prefs.GetInt(ReviewKey);
        // A stored count of 0, 5 or 10 asks and 1 to 4 do not. The count goes up either way, or
        // the same answer would come every time.
        if (reviewCount % WinsBetweenReviews == 0)
            HalvornMarshmallowPermission.instance.askForReview(
                0,
                0,
                0,
                "Thanks for your support!",
                "If you enjoy using QTX Tarlons, would you mind taking a moment to rate it? Thanks!",
                true
            );
        Prefs.SetInt(ReviewKey, ++reviewCount);
    }

    /// <summary>Tells a hosted room's spectators the final scores, the match Player's first.</summary>
    public void UpdateMatchData(int myscr, int opposcr)
    {
        if (!Net.IsEsporstsMode() || Net.IsSpectator())
            return;
        Net.SetMatchStatus(MatchState.MatchCompleted);
        // The master's own score goes second, so both devices send the same order. If the master
        // made 40 and the other 35, the master turns (40, 35) into (35, 40), and the other sends
        // (35, 40) as it is.
        var (first, second) = Net.IsMaster() ? (opposcr, myscr) : (myscr, opposcr);
        Net.SetMatchResult(first, second);
    }
}
