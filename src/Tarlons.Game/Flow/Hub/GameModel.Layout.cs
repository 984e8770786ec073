namespace Tarlons.Game;

// The hub's own widgets: who is playing, the notices and the skip control.
public sealed partial class GameModel
{
    private const int Seats2v2 = 4;

    public Node SkipBtn = null!;
    public Label SkipText = null!;
    public Node WaitingForOpponentGO = null!;
    public Node warningMessage = null!;
    public Label WarningMessageText = null!;
    public Node SplTut = null!;
    public Button ReSynchButton = null!;
    public Button HomeButton = null!;

    /// <summary>A spectator's resync and leave buttons, in the top right corner unless the running inset is there.</summary>
    private Box spectatorButtons = null!;
    private static readonly Vector2 ClearOfTheInset = new(-84, -20),
        UnderTheInset = new(-2 * Unit, -22 * Unit);

    /// <summary>Pictures and names of the header: own side first, or two against two the four seats in order.</summary>
    public Picture[] RawUser = [];
    public Label[] UserTxt = [];
    public Box[] TwoVSTwousers = [];

    public Box BuildHeader()
    {
        RawUser = Repeat(Seats2v2, _ => Avatar(28));
        UserTxt = Repeat(Seats2v2, _ => Heading("", 18).MaxWidth(130));
        var users = Repeat(Seats2v2, slot => Row(RawUser[slot], UserTxt[slot]).Gap(Unit));
        TwoVSTwousers = [users[1], users[3]];
        return Glass(users[0], users[1], Figure("V", 18), users[2], users[3])
            .Named("Header")
            .Rounded()
            .Pad(Unit, 4, 2 * Unit, 4)
            .At(Anchor.TopLeft, 16, -16)
            .ShownWhen(() => PreviewScreenScript.IsVisible && !SpectatorExtraControls.FillsTheScreen);
    }

    public Box BuildNotices()
    {
        // The notices of play lie in front of the pages of the match, but the result, which lies behind them, ends it.
        WaitingForOpponentGO = Box.Of(WaitingForOpponent.Create().Node)
            .At(Anchor.Top, 0, -40)
            .ShownWhen(() => !GameOverScreenScript.IsVisible);
        warningMessage = Glass(Icon(Icons.Alert, 24).Tint(Palette.Gold), WarningMessageText = Label())
            .Border(Palette.Bad)
            .At(Anchor.Top, 0, -96)
            .ShownWhen(() => !GameOverScreenScript.IsVisible)
            .Hidden();
        SkipText = Label("", 16).Shadowed();
        // S presses SKIP while it shows; with no SKIP up, S still ends a replay or a chart (GetKeyBoardInput).
        SkipBtn = Row(SkipText, Button("SKIP", Skip, Icons.SkipNext).Small().WithKey(Key.S))
            .Named("Skip")
            .At(Anchor.BottomRight, -24, 24)
            .Hidden();
        // A spectator's: everything in play has a key, and Escape, which a player's pause takes, leaves nobody's match.
        ReSynchButton = Button("RESYNC", ReSynchSpec, Icons.Sync).Small().WithKey(Key.R).Hidden();
        HomeButton = Button("LEAVE", LeaveMatchNGoHome, Icons.Home).Small().WithKey(Key.Q).Hidden();
        SplTut = Alert("Special delivery", "Stop the dial on a special delivery to surprise the batsman.", OkBtnSplTut)
            .Hidden();
        return Stack(
            WaitingForOpponentGO,
            warningMessage,
            SkipBtn,
            spectatorButtons = Row(ReSynchButton, HomeButton).Gap(0).At(Anchor.TopRight, -84, -20),
            SplTut
        );
    }

    public Routine StartLoad(string url, int slot, string userName) => GetOppProfilePicture(url, slot, userName);

    /// <param name="slot">The seat, from 1.</param>
    public Routine GetOppProfilePicture(string path, int slot, string userName)
    {
        ShowUser(slot - 1, null, userName);
        return WebPictures.Download(path, picture => ShowUser(slot - 1, picture, userName));
    }

    private void FillHeader()
    {
        if (Room.Is2v2Mode())
        {
            foreach (var (index, member) in SeatCard.All().Index())
                Run(StartLoad(member.PictureUrl, index + 1, member.UserName));
            return;
        }
        ShowUser(0, CONTROLLER.ud_ProfilePicture, CONTROLLER.ud_UserName.ToUpperInvariant());
        ShowUser(2, CONTROLLER.Opponent_ProfilePicture, CONTROLLER.OpponentGooglePlayUserName.ToUpperInvariant());
        Array.ForEach(TwoVSTwousers, partner => partner.SetActive(false));
    }

    private void ShowUser(int slot, Texture? picture, string name) =>
        (RawUser[slot].Texture, UserTxt[slot].Text) = (picture ?? Art.DefaultAvatar, name);

    /// <summary>
    /// The window pixels, y up, where the bar chart stands: right of the ball's captions and of the camera's stick and
    /// zoom, left of the analysis buttons, of the unfolded cameras and of the resync row, under the running inset and
    /// over the score strip, which may all show beside it.
    /// </summary>
    public Area ChartRoom()
    {
        var (scale, screen, gap) = (Canvas.Scale, Node.World.ScreenSize, 2 * Unit * Canvas.Scale);
        var rowLeft = screen.X + scale * (UnderTheInset.X - spectatorButtons.Size.X);
        var left = MathF.Max(SpectatorTimeLineContent.instance?.Reach.Max.X ?? 0, spectatorCam?.LensReach ?? 0);
        var cameras = spectatorCam?.spectatorCamUIManeger.CamerasReach?.Min.X ?? screen.X;
        var right = MathF.Min(MathF.Min(SpectatorExtraControls.instance.AnalysisReach.Min.X, rowLeft), cameras);
        return new(
            new(left + gap, scale * Scoreboard.Rise + gap),
            new(right - gap, screen.Y + scale * UnderTheInset.Y)
        );
    }

    private void KeepClearOfTheInset() =>
        spectatorButtons.AnchoredPosition = Ground.previewCamera.Enabled ? UnderTheInset : ClearOfTheInset;
}
