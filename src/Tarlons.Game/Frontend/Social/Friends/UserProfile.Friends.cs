/*
 * Runs the friends side of the profile page: searching, sending and answering requests, and
 * listing or removing friends. Server calls go through Ask, each with a handler for its reply. The
 * handlers that receive a list use Fill, which makes a FindFriendsGenerator row per entry and adds
 * the controls that suit that list. The methods that act on one player take his row, and change or
 * destroy it only after the server has replied Ok.
 */
namespace Tarlons.Game;

// Finding players, asking and answering them, and the list of friends. Nothing is kept: every tab fetches afresh.
public sealed partial class UserProfile
{
    private const string SearchInvitation = "Find other players by their user name.";
    private const string NobodyFound = "No user found in database";
    private const string NoFriendsAdded =
        "Add Friends by accepting Friend Requests or \nfinding new ones under Find Players.";

    /// <summary>The status of a friends list that is to be drawn as the results of a search.</summary>
    private const int Suggestions = 2;

    public void SearchFriends()
    {
        if (!Connectivity.Require(Connectivity.Header))
            return;
        // A blank name, such as three spaces, is refused before AwaitRows touches the list, so a
        // mistaken press leaves the earlier results alone.
        if (FindFriendsInputText.Text.Trim() == "")
        {
            PopUpManager.instance.ShowPopUp("", "Please enter a valid username", "OK");
            return;
        }
        AwaitRows(FindFriendsList);
        var call = new ServerCall("FindFriends").With("username", FindFriendsInputText.Text);
        Ask(call, "Fetching details...", ShowFindFriends, GenerateListFindFriends);
    }

    public void SendRequest(FindFriendsGenerator row) =>
        Ask(
            new ServerCall("FriendRequest").With("friend_id", row.Player.FriendID),
            "Sending friend request...",
            ShowFindFriends,
            reply => RequestSent(reply, row)
        );

    public void FriendRequests()
    {
        AwaitRows(RequestFriendsList);
        Ask(new("FriendRequestList"), "Checking new friend requests...", ShowFriendRequestsTab, CheckPendingRequests);
    }

    public void FriendsListGenerate()
    {
        AwaitRows(FriendsList);
        Ask(new("FriendList"), "Fetching friends list...", ShowFriendsList, GetFriendsList);
    }

    public void AcceptOrDeclineRequests(FindFriendsGenerator row, int AccOrDec) =>
        AcceptOrDecline(row, AccOrDec, "Validating response...", () =>
        {
            // Runs only after an Ok reply. Accepting and declining both settle a request, so
            // either lowers the count by one, say from 3 to 2, and CheckNotificationCount must
            // follow to work from the new number.
            CONTROLLER.FriendReqNotification--;
            CheckNotificationCount();
            RequestFriendsList.EmptyText.Text = "NO FRIEND REQUESTS";
            if (AccOrDec == FriendResponse.Accept)
                AnalyticsController.Instance.logEvent("SF_FriendReqAccept");
        });

    /// <summary>
    /// Sends nothing by itself: it opens the removal question, and RemoveFriend runs only if the
    /// user confirms there.
    /// </summary>
    public void AcceptOrDeclineRequestsWithPicture(FindFriendsGenerator row) =>
        RemoveFriendsScript.SetPopUp(row.Player, row.ProfilePicture.Texture, () => RemoveFriend(row));

    /// <summary>
    /// Ending a friendship is the same server call as declining a request. The notification count
    /// is left alone here, because no waiting request has been answered.
    /// </summary>
    public void RemoveFriend(FindFriendsGenerator row) =>
        AcceptOrDecline(row, FriendResponse.Decline, "Removing friend...", () =>
            AnalyticsController.Instance.logEvent("SF_FriendDelete")
        );

    /// <summary>
    /// Shared by answering a request and removing a friend. If the reply is not Ok, the row stays
    /// and taken is skipped, so counts and analytics record only what the server carried out.
    /// </summary>
    private void AcceptOrDecline(FindFriendsGenerator row, int AccOrDec, string waitText, Action taken) =>
        Ask(FriendResponse.Call(row.Player.FriendID, AccOrDec), waitText, ShowFriendsList, reply =>
        {
            if (!reply.Ok)
            {
                FriendResponse.ExplainFailure(reply);
                return;
            }
            row.Node.Destroy();
            taken();
        });

    private void GenerateListFindFriends(HVWebResponse reply)
    {
        // Set before the reply is judged, so that the list explains itself both after a failure
        // and after a search with no entries.
        FindFriendsList.EmptyText.Text = NobodyFound;
        if (reply.Ok)
            Fill(FindFriendsList, reply, (row, entry) => row.SetValues(entry["friend"].IntOr(-1)));
        else
            PopUpManager.instance.ShowPopUp("", NobodyFound, "OK");
    }

    private static void RequestSent(HVWebResponse reply, FindFriendsGenerator row)
    {
        if (!reply.Ok)
        {
            PopUpManager.instance.ShowPopUp("", reply["message"].Text, "OK");
            return;
        }
        row.ChangeStatus();
        AnalyticsController.Instance.logEvent("SF_FriendReqSent");
    }

    private void CheckPendingRequests(HVWebResponse reply)
    {
        RequestFriendsList.EmptyText.Text = "NO NEW FRIEND REQUESTS";
        if (reply.Ok)
            Fill(RequestFriendsList, reply, (row, _) => row.FriendRequest());
    }

    private void GetFriendsList(HVWebResponse reply)
    {
        FriendsList.EmptyText.Text = NoFriendsAdded;
        // An Ok reply gives rows with a friend's controls, and status 2 gives rows drawn as search
        // results. With any other status no rows are added, which leaves the hint on how to find
        // friends.
        if (reply.Ok)
            Fill(FriendsList, reply, (row, _) => row.FriendsListGen());
        else if (reply.statusCode == Suggestions)
            Fill(FriendsList, reply, (row, entry) => row.SetValues(entry["friend"].IntOr(-1)));
    }

    /// <summary>
    /// Serves results, requests and friends alike: addControls is called once for each entry, on a
    /// row already made from that entry's PlayerCard, and supplies the only part that differs.
    /// </summary>
    private void Fill(ItemList list, HVWebResponse reply, Action<FindFriendsGenerator, Json> addControls)
    {
        list.Show(reply["list"], entry =>
        {
            var row = FindFriendsGenerator.Create(this, PlayerCard.From(entry), entry["online_state"].Int);
            addControls(row, entry);
            return row;
        });
        list.Scroll.VerticalPosition = 1;
    }
}
