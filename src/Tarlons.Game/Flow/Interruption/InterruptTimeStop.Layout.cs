/*
 * Builds the interruption panels once and leaves them hidden until the match needs them. Create
 * puts the component on its own canvas and BuildLayout fills the fields, which are null before
 * that, so an instance has to come from Create. The buttons are wired here to the handlers that
 * lead back to the menu.
 */
namespace Tarlons.Game;

public sealed partial class InterruptTimeStop
{
    /// <summary>The waiting panel with its countdown.</summary>
    public DialogView interruptGo = null!;
    /// <summary>
    /// Empty when built; whoever shows or changes the waiting panel writes the reason here.
    /// </summary>
    public Label InterruptsText = null!;
    public RingTimer LoadingCircle = null!;
    public Button HomeButton = null!;

    // The opponent has gone before the match began: in a random match, a friend's lobby and a hosted one.
    public DialogView GameQuit = null!;
    public DialogView GameLobbyQuit = null!;
    public DialogView GameLobbyEsportsQuit = null!;
    /// <summary>
    /// Sits inside GameLobbyQuit, so it is seen only while that dialog is open too.
    /// </summary>
    public Picture WinCaseImageHolder = null!;

    public DialogView LostPanel = null!;
    public Box ReconnectionTabGAM = null!;
    public Label ReconnectionText = null!;

    public static InterruptTimeStop Create()
    {
        var canvas = Canvas.Create(nameof(InterruptTimeStop), CanvasOrder.Interruptions);
        var panel = canvas.Node.Add<InterruptTimeStop>();
        panel.BuildLayout(canvas);
        return panel;
    }

    private void BuildLayout(Canvas canvas)
    {
        const string OpponentLeft = "Your opponent has left, so this match will not be played.";
        // The ring, the text and the button have to exist before the dialog below takes them in.
        LoadingCircle = RingTimer(128);
        LoadingCircle.Show(GraceSeconds, GraceSeconds);
        InterruptsText = Heading("", 45).Wrapped().Centred().MinHeight(128);
        HomeButton = Button("HOME", HomeButtonClicked, Icons.Home).Hidden();
        interruptGo = Dialog("", null, InterruptsText, Column(LoadingCircle, HomeButton).Gap(2 * Unit).Centred())
            .Sized(640)
            .Hidden();

        GameQuit = Alert("OPPONENT LEFT", OpponentLeft, GameInterruptQuit, "HOME").Hidden();
        GameLobbyQuit = Alert("OPPONENT LEFT", OpponentLeft, GameInterruptQuit, "HOME").Hidden();
        OwnCard.AddTo(GameQuit);
        OwnCard.AddTo(GameLobbyQuit);
        WinCaseImageHolder = GameLobbyQuit.Body.Append(Picture(Art.Cup, 96).Hidden());
        // Append puts the picture at the end of the body; index 0 moves it above the text.
        WinCaseImageHolder.Node.SiblingIndex = 0;
        GameLobbyEsportsQuit = Alert(
                "ROOM CLOSED",
                "A player has left, so this match will not be played.",
                GameInterruptQuitEsports,
                "HOME"
            )
            .Hidden();
        LostPanel = Alert(
                "CONNECTION LOST",
                "You were disconnected before the match began.",
                OnLostPanelClicked,
                "HOME"
            )
            .Hidden();
        // The label is stored in ReconnectionText while the box is being built, so that
        // ReconnectionTab can change its words later.
        ReconnectionTabGAM = Glass(Spinner(24), ReconnectionText = Heading("", 22))
            .Pad(24, Unit)
            .At(Anchor.Top, 0, -152)
            .Hidden();
        canvas.Holding(interruptGo, GameQuit, GameLobbyQuit, GameLobbyEsportsQuit, LostPanel, ReconnectionTabGAM);
    }
}
