/*
 * Builds one player's row and fills its right-hand side to suit the list it stands in. Create
 * makes the common part and leaves the controls box empty. The list then calls SetValues for a
 * search result, FriendRequest for a request to answer, or FriendsListGen for a friend. The
 * buttons pass the row or its player back to UserProfile or the custom lobby, which do the work.
 */
namespace Tarlons.Game;

/// <summary>One player in a list of the socials page. Each list adds its own controls to the same row.</summary>
public sealed class FindFriendsGenerator : Component
{
    // How a player who was found stands to the user.
    private const int Asked = 0;
    private const int Friend = 1;
    private const int Stranger = 2;
    private const int Asking = 3;

    /// <summary>
    /// Codes for where the player is now, separate from the standing codes above though both begin
    /// at 0. Create shows any other value as being in a match.
    /// </summary>
    private const int Offline = 0;
    private const int InMenus = 1;

    public PlayerCard Player = null!;
    public Picture ProfilePicture = null!;

    private UserProfile UserProfileScript = null!;
    private Box controls = null!;

    public static FindFriendsGenerator Create(UserProfile page, PlayerCard player, int FriendStatus)
    {
        var (state, color) = FriendStatus switch
        {
            Offline => ("Offline", Color.Bytes(102, 102, 102)),
            InMenus => ("Online", Color.Bytes(0, 255, 42)),
            _ => ("In a match", Color.Bytes(255, 0, 0)),
        };
        // The row object is made before the strip, so that the picture and controls can be stored
        // in it while the strip is being built.
        var row = new FindFriendsGenerator { UserProfileScript = page, Player = player };
        var strip = Strip(
            row.ProfilePicture = Avatar(60),
            Column(Heading(player.UserName, 28), Row(Dot(color).Named("FriendIndicator"), Note(state)).Gap(6))
                .Gap(0)
                .Width(220),
            TeamFlag(66).SplitFlagColors(player.FlagDesign, player.FlagColor),
            Heading(player.TeamName, 20).Tint(Palette.Muted).Grow(),
            SrCalculation.BadgedRating(player.SR, 56).Width(136),
            row.controls = Row().Gap(Unit).Justify(Align.End).Width(260)
        );
        // Attaching the row to the strip's node ties the component to what is shown.
        strip.Named(player.UserName).Height(80).Node.Add(row);
        // The page runs the download, so the row is returned at once and its pictures follow
        // later.
        page.Run(player.FetchImages(row.ProfilePicture));
        return row;
    }

    /// <summary>As the result of a search.</summary>
    public void SetValues(int friend)
    {
        Box? standing = friend switch
        {
            Asked => Pill("REQUEST SENT", Palette.Button),
            Friend => Pill("FRIEND", Palette.Good),
            Stranger => MainButton("ADD FRIEND", () => UserProfileScript.SendRequest(this), Icons.AccountPlus)
                .WithoutKey()
                .Small(),
            Asking => Pill("REQUEST PENDING", Palette.Orange),
            _ => null,
        };
        // Cleared first because a row can be filled twice: after a request is sent, ChangeStatus
        // replaces ADD FRIEND with REQUEST SENT. An unknown standing leaves the box empty, without
        // even the stats button.
        controls.Clear();
        if (standing != null)
            controls.Holding(standing, StatsButton());
    }

    public void ChangeStatus() => SetValues(Asked);

    public void FriendRequest() =>
        controls.Holding(
            Answer("DECLINE", FriendResponse.Decline, Icons.CloseThick),
            Answer("ACCEPT", FriendResponse.Accept, Icons.CheckBold).Coloured(Palette.Good)
        );

    public void FriendsListGen()
    {
        // Coming from a custom lobby, the friend can only be invited into it. Otherwise the row
        // offers a challenge, the statistics and removal.
        if (UserProfileScript.FromCustomLobby)
            controls.Holding(MainButton("INVITE", InviteToGame, Icons.Send).WithoutKey().Small());
        else
            controls.Holding(
                MainButton("CHALLENGE", InviteToHost, Icons.Cricket).WithoutKey().Small(),
                StatsButton(),
                IconButton(Icons.AccountRemove, RemoveFriend, 40)
                    .Named("Remove friend")
                    .With(it => it.Icon.Tint(Palette.Bad))
            );
    }

    private void InviteToGame() => MainMenu.instance.CustomLobbyScript.InviteFriendToGame(Player.FriendID);

    private void InviteToHost() => UserProfileScript.HostLobbyFromSocials(Player.FriendID);

    private void RemoveFriend() => UserProfileScript.AcceptOrDeclineRequestsWithPicture(this);

    private Button StatsButton() =>
        IconButton(Icons.ChartBar, () => UserProfileScript.ShowStats(Player), 40)
            .Named("Stats")
            .Coloured(Palette.Button);

    /// <summary>
    /// The answer code is captured by the button, so accepting and declining share one page method
    /// and differ only in that value.
    /// </summary>
    private Button Answer(string text, int AccOrDec, Icons icon) =>
        Button(text, () => UserProfileScript.AcceptOrDeclineRequests(this, AccOrDec), icon).WithoutKey().Small();
}
