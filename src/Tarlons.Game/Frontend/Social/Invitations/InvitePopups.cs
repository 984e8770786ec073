namespace Tarlons.Game;

/// <summary>The toast that slides down over the menus with an invitation to a match, or with a friend request.</summary>
public sealed class InvitePopups : Component
{
    public const string GameInvitation = "1";
    public const string FriendRequest = "2";

    // The toast comes down on a band over the whole header, as tall as the hub's, the tallest: it hides every word of
    // a header or none, where a toast narrower than the window would leave a letter of one out at its side.
    private const float BandHeight = 88;
    private const float Shadow = 24;

    // Of the band's middle, from the top edge.
    private const float ShownY = -BandHeight / 2;
    private const float HiddenY = BandHeight / 2 + Shadow;
    private const float ShownSeconds = 5;

    private Box BG = null!;
    private Label Content = null!;
    private Button Accept = null!,
        Deny = null!;

    public void BuildLayout() =>
        Node.Show(
            BG = Plate(
                    Palette.Navy,
                    Strip(
                            Icon(Icons.BellRing, 36).Tint(Palette.Gold),
                            Content = Label("", 22).Grow(),
                            // Not Enter, which belongs to the page beneath: a toast is not a question that stops it.
                            Deny = Button("DECLINE", null).WithKey(Key.N),
                            Accept = MainButton("ACCEPT", null).MinWidth(140).WithKey(Key.Y)
                        )
                        .Border(Palette.Gold)
                        .Rounded(12)
                        .Pad(20, 0)
                        .Size(920, 72),
                    Divider().At(Anchor.Bottom)
                )
                .Raised(Shadow)
                .Wide()
                .Height(BandHeight)
                .Blocking()
                .At(Anchor.Top, 0, HiddenY)
                .Pivot(Anchor.Centre)
                .Hidden()
        );

    // A toast that goes with its scene must not keep every later one away.
    protected override void OnDestroy() => CONTROLLER.IsShowingInvite = false;

    /// <param name="UserID">The room of an invitation, or the sender of a friend request.</param>
    public void ShowInvite(string UserName, string UserID, string Type)
    {
        if (Type == GameInvitation)
        {
            Content.Text = UserName + " has invited you for a match";
            (Accept.Clicked, Deny.Clicked) = (() => AcceptGameInvite(UserID), HideInvite);
        }
        else
        {
            Content.Text = UserName + " has sent you a friend request";
            Accept.Clicked = () => AcceptOrDenyFriendReq(FriendResponse.Accept, UserID, UserName);
            Deny.Clicked = () => AcceptOrDenyFriendReq(FriendResponse.Decline, UserID, UserName);
        }
        CONTROLLER.IsShowingInvite = BG.Visible = true;
        SlideTo(ShownY, 0.5f);
        After(ShownSeconds, HideInvite);
    }

    public void HideInvite()
    {
        if (!BG.Visible)
            return;
        Accept.Clicked = Deny.Clicked = null;
        SlideTo(HiddenY, 0.4f).OnComplete(ToHide);
    }

    public void ToHide() => CONTROLLER.IsShowingInvite = BG.Visible = false;

    public void AcceptGameInvite(string RoomID)
    {
        MainMenu.SetPendingJoin(RoomID);
        HideInvite();
        MainMenu.instance.CheckDeepLinkLobby();
    }

    public void AcceptOrDenyFriendReq(int Type, string UserID, string UserName)
    {
        CONTROLLER.PushUserToJoinRoom = false;
        HideInvite();
        FriendResponse
            .Call(UserID, Type)
            .Behind("please wait...", Tips.None)
            .For(this)
            .Send(reply => RespondingToFriendReq(reply, UserName, Type == FriendResponse.Accept));
    }

    private static void RespondingToFriendReq(HVWebResponse reply, string UserName, bool accepted)
    {
        var passesQuietly = !accepted && (reply.Ok || reply.statusCode == FriendResponse.NotPossible);
        if (passesQuietly || reply.AsksForRefresh(MainMenu.instance.OpenFriendRequests))
            return;
        if (!reply.Ok)
        {
            FriendResponse.ExplainFailure(reply);
            return;
        }
        AnalyticsController.Instance.logEvent("SF_FriendReqAccept");
        PopUpManager.instance.ShowPopUp("", "You are now friends with " + UserName, "OK");
    }

    private Tween SlideTo(float y, float seconds)
    {
        CancelCalls(nameof(HideInvite));
        Tween.KillAll(BG.Node);
        return Tween.MoveLocalY(BG.Node, y, seconds);
    }
}
