/*
 * Walks one device through the social pages and photographs each, with made-up server replies in
 * place of real ones. The invitation popups come first, then a loop restarts the game with 0, 1
 * and 20 rows and visits each tab. The replies of the last round stay in force, so the pages after
 * the loop have rows to open. Those later steps are one chain of clicks, each starting from the
 * page or popup where the one before it ended, so moving or dropping one breaks those that follow.
 */
namespace Tarlons.Lab;

/// <summary>Friends, the inbox, the leaderboard and the history, each with no rows, one row and many.</summary>
public sealed class SocialExhibit : Exhibit
{
    public override string Name => "social";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();

        // The hub's own invitation question, which no page of the game opens.
        asha.Stage(() => MainMenu.instance.GameInvitePopUp.Visible = true);
        Look("hub-invitation");
        asha.Click("CANCEL");

        // Sixteen of a wide letter try the room that the popup leaves for a name.
        asha.Stage(() => MainMenu.instance.ShowGameInvitePopUp(new string('W', 16), "1", InvitePopups.FriendRequest));
        Look("invitation");
        // The toast's band lies over the whole header at any width, the hub's logo and its corner buttons too.
        var usual = asha.World.ScreenSize;
        foreach (var size in (Vector2[])[new(1024, 768), new(2560, 1080)])
        {
            asha.World.ScreenSize = size;
            asha.Shot($"invitation-{size.X}", settle: 0.3f);
        }
        asha.World.ScreenSize = usual;

        // The inbox count is a whole-number division, so 0, 1 and 20 rows give 0, 0 and 3. The
        // ratings have four and five digits, to try both widths on the leaderboard.
        foreach (var (rows, rating) in new[] { (0, 1000), (1, 10150), (20, 4275) })
        {
            asha.Http.Interfere = SampleReplies.With(
                ("myNotifications", new { status = 1, list = new { friend_request = rows, inbox = rows / 6 } }),
                ("FriendList", SampleReplies.Players(rows)),
                ("FriendRequestList", SampleReplies.Players(rows)),
                ("FindFriends", SampleReplies.Players(rows)),
                ("myInbox", SampleReplies.Inbox(rows)),
                ("InboxAction", new { status = 1 }),
                ("GetStats", SampleReplies.Stats()),
                ("leaderboard", SampleReplies.Leaderboard(rows, rating)),
                ("MatchHistory", SampleReplies.History(rows))
            );
            // The replies are in place before the restart, so that what the game asks for as it
            // starts is answered with this round's rows as well.
            asha.Restart();
            asha.AwaitHub();
            Visit(rows, "Friends", "MY FRIENDS", "REQUESTS", "INBOX", "FIND PLAYERS");
            // The visit ends on FIND PLAYERS, which is the tab with the search box.
            asha.TypeAndEnter("Search by user name", "a");
            Look($"found-{rows}");
            asha.BackToHub();
            Visit(rows, "Leaderboard", "TOP PLAYERS");
            asha.BackToHub();
            Visit(rows, "Profile", "HISTORY");
            asha.BackToHub();
        }

        Open("leagues", "Leaderboard", "LEAGUES");
        Open("statistics", "Back", "Profile", "STATISTICS");
        Open("history-actions", "HISTORY", "Arrow");
        // Needs the action bar that the click on the arrow has just opened, so it must come before
        // the next step.
        ActionBarHidesNothingHalfway(asha);
        Open("opponent-stats", "STATS");
        Open("friend-stats", "Close", "Back", "Friends", "Stats");
        Open("remove-friend", "Close", "Remove friend");
        // The question answers to its keys: N and Escape keep the friend, and Y, shown on REMOVE, would remove him.
        const string Removal = "Remove this friend?";
        asha.AnswerNo(Removal, Key.N, stays: "Remove friend");
        // The key N has closed the question, so it is opened again to read the key on REMOVE and
        // to try Escape.
        asha.Click("Remove friend");
        Check.That(
            asha.Hand.KeyShownOn("REMOVE") == Key.Y,
            $"REMOVE on \"{Removal}\" shows {asha.Hand.KeyShownOn("REMOVE")?.ToString() ?? "no key"}"
        );
        asha.AnswerNo(Removal, Key.Escape, stays: "Remove friend");
        Open("player-message", "INBOX", "has challenged you");
        Open("game-message", "Close", "Half-century");
        asha.World.ScreenSize = new(1024, 768);
        Open("friends-1024", "Close", "MY FRIENDS");
        Open("inbox-1024", "INBOX");
        Open("history-1024", "Back", "Profile", "HISTORY");
        Open("leaderboard-1024", "Back", "Leaderboard");
        asha.World.ScreenSize = new(2560, 1080);
        // No clicks are needed, as the leaderboard is still open from the step before and only the
        // screen has changed.
        Open("leaderboard-2560");
        Open("history-2560", "Back", "Profile", "HISTORY");

        void Visit(int rows, string entry, params string[] tabs)
        {
            asha.Click(entry);
            foreach (var tab in tabs)
                Open($"{tab}-{rows}", tab);
        }

        // Clicks the controls in the order given, then takes the picture; with none given it films
        // what is already there.
        void Open(string name, params string[] controls)
        {
            foreach (var control in controls)
                asha.Click(control);
            Look(name);
        }

        void Look(string name) => asha.Shot(name, settle: 1.2f);
    }

    /// <summary>A history row's open action bar takes the place of what it stands over: nothing shows round its edge.</summary>
    private static void ActionBarHidesNothingHalfway(Device asha)
    {
        var showing = asha.Read(() =>
        {
            var view = new WidgetView();
            // Exactly one open bar is expected, and Single throws if there is none or a second.
            var bar = view.Widgets.Single(widget => widget is { Box.Node.Name: "Actions", IsSeen: true });
            var row = bar.Box.Node.Parent!;
            // Keeps what is visibly drawn in the same row and overlaps the bar. The bar's own
            // contents are left out, and so is whatever contains the bar, since that overlaps it
            // by nature. The list is built inside the read, so the query runs in the device's
            // world.
            return view
                .Widgets.Where(widget =>
                    widget is { IsSeen: true, Box: Picture { IsDrawn: true } or Label { ShownText: not "" } }
                    && widget.Box.Node.IsWithin(row)
                    && !widget.Box.Node.IsWithin(bar.Box)
                    && !bar.Box.Node.IsWithin(widget.Box)
                    && widget.Rect.Overlaps(bar.Rect)
                )
                .Select(widget => widget.Box.Node.Path)
                .ToList();
        });
        Check.That(showing.Count == 0, $"the action bar stands over part of {string.Join(", ", showing)}");
    }
}
