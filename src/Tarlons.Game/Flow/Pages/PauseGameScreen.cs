/*
 * Holds two dialogs in one panel, the pause menu and the question before quitting, and shows one
 * of them at a time. Show(true) opens the panel on the menu; AskToQuit swaps in the question and
 * keeps the page that was current. Stay and Quit both put that page back, then return to the menu
 * or hand over to the hub's GameQuitted.
 */
namespace Tarlons.Game;

/// <summary>The menu of a paused match, and its question before quitting.</summary>
public sealed class PauseGameScreen : MatchPage
{
    public const string QuitPage = "ingamequitconfirm";

    private DialogView menu = null!;
    private DialogView question = null!;
    private string pageBehind = "";

    public void Show(bool shown)
    {
        (menu.Visible, question.Visible) = (true, false);
        // The menu has been put back in front even when closing, so a question left open does not
        // greet the user at the next pause.
        if (shown)
            Open();
        else
            Close();
    }

    /// <summary>
    /// Only swaps the dialogs, so the panel must already be open. The right side is read before
    /// either assignment, which is how pageBehind gets the page from before the question.
    /// </summary>
    public void AskToQuit()
    {
        (pageBehind, CONTROLLER.CurrentPage) = (CONTROLLER.CurrentPage, QuitPage);
        (menu.Visible, question.Visible) = (false, true);
        GameModelScript.GamePauseMenuSelected();
    }

    protected override Box Layout() =>
        Stack(
                menu = Dialog(
                        "PAUSED",
                        Resume,
                        Note("Your opponent is waiting for you.", 18).Centred(),
                        MainButton("RESUME", Resume, Icons.Play),
                        Button("SETTINGS", OpenSettings, Icons.Cog),
                        Button("QUIT MATCH", GameModelScript.ShowQuitPopup, Icons.ExitRun)
                    )
                    .Sized(440),
                question = Confirm("QUIT MATCH", "If you quit now, your opponent wins. Quit the match?", Quit, Stay)
                    .Named("GameQuitConfirm")
            )
            .Named("08_GamePausedPanel");

    private void Resume() => GameModelScript.GamePaused(false);

    // Over the match, where what is drawn, and any shortfall of it, can be seen as it is in play.
    private void OpenSettings()
    {
        Close();
        GameModelScript.GamePauseMenuSelected();
        GameModelScript.SettingsTabAnimationsScript.OnClick();
    }

    private void Stay()
    {
        CONTROLLER.CurrentPage = pageBehind;
        Show(true);
        GameModelScript.AgainToGamePauseScreen();
    }

    private void Quit()
    {
        CONTROLLER.CurrentPage = pageBehind;
        Close();
        GameModelScript.GameQuitted();
    }
}
