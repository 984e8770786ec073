/*
 * Fetches the user's recent matches, shows them as rows and acts on the one selected. ShowMe
 * resets the tab and sends for the list unless it is already held; BuildList turns the reply into
 * rows. The selection changes only through Select, which keeps the rows' highlights and the
 * footer's buttons in step with it. Both the rows and the footer call OpenStats, HostLobby and
 * SendFriendRequest, passing the match concerned.
 */
namespace Tarlons.Game;

/// <summary>The profile's tab of recent matches, from which an opponent can be looked up, challenged or befriended.</summary>
public sealed partial class MatchHistoryScript : Component
{
    public static ref MatchHistoryScript instance => ref Here.instance;

    public readonly List<MatchHistoryContainer> HistoryContainers = [];

    /// <summary>The list has been fetched. It is kept until the menu is loaded again, as it is after every match.</summary>
    public bool GotDetails;

    private ProfilePage ProfilePageScript = null!;
    private StatsLoader MatchStatsLoader = null!;
    private MatchHistoryContainer? selected;

    protected override void OnWake() => instance = this;

    public void ShowMe()
    {
        Select(null);
        RankedTick.IsOn = UnrankedTick.IsOn = true;
        if (GotDetails)
            return;
        // Set before the call, so this text stands if the fetch fails; BuildList replaces it only
        // after a good reply.
        list.EmptyText.Text = "Your matches could not be fetched.";
        new ServerCall("MatchHistory").Behind("Fetching your match history...", Tips.None).For(this).Send(BuildList);
    }

    public void Select(MatchHistoryContainer? row)
    {
        selected = row;
        // With a null row no entry matches, so the whole list loses its highlight and closes its
        // action bars.
        foreach (var each in HistoryContainers)
            each.Highlight(each == row);
        ActionsButton.Visible = row != null;
        if (row != null)
            (selectedName.Text, SendFriendReqButton.Interactable) = (row.Match.UserName, !row.Match.FriendOrNot);
    }

    public void OpenStats(PastMatch match) =>
        MatchStatsLoader.ShowStatsFromHistory(match.UserID, match.UserName, LeaveForFriends);

    /// <summary>
    /// Leaves the opponent's id and a flag in CONTROLLER, then hides the profile; no call to the
    /// server is made here.
    /// </summary>
    public void HostLobby(PastMatch match)
    {
        (CONTROLLER.HostLobbyFromSocials, CONTROLLER.HostFriendID) = (true, match.UserID);
        ProfilePageScript.HideMe();
    }

    public void SendFriendRequest(PastMatch match) =>
        new ServerCall("FriendRequest")
            .With("friend_id", match.UserID)
            .Behind("Sending friend request...", Tips.None)
            .For(this)
            .Send(reply =>
            {
                PopUpManager.instance.ShowPopUp("", reply.Ok ? "Friend request sent!" : reply["message"].Text, "OK");
                if (reply.Ok)
                    MarkAsAsked(match.UserID);
            });

    private void BuildList(HVWebResponse reply)
    {
        if (!reply.Ok)
            return;
        HistoryContainers.AddRange(reply["list"].Select(entry => MatchHistoryContainer.Create(this, new(entry))));
        list.Show(HistoryContainers, row => row);
        list.EmptyText.Text = HistoryContainers.Count == 0 ? "You have played no matches yet." : "No such matches.";
        // Reached only after a good reply, so a failed fetch is tried again the next time the tab
        // is shown.
        GotDetails = true;
    }

    private void FilterHistory()
    {
        foreach (var row in HistoryContainers)
            row.Node.SetActive((row.Match.IsRanked ? RankedTick : UnrankedTick).IsOn);
        // A row that the filter has just hidden must not stay selected, or the footer would act on
        // a match the player cannot see. The pattern does not match when nothing is selected.
        if (selected is { Node.ActiveSelf: false })
            Select(null);
    }

    private void MarkAsAsked(string userId)
    {
        // The same opponent can have several rows, and a request to him settles the button on each
        // of them.
        foreach (var row in HistoryContainers.Where(row => row.Match.UserID == userId))
            row.Match.FriendOrNot = true;
        // Selecting the same row again redraws the friend buttons in the rows and in the footer
        // from the new flags.
        Select(selected);
    }

    private void LeaveForFriends()
    {
        ProfilePageScript.HideMe();
        MainMenu.instance.OpenSocials();
    }

    private sealed partial class WorldState
    {
        public MatchHistoryScript instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
