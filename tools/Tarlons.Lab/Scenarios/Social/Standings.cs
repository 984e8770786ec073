/*
 * Lets two bots play one ranked match, then compares what each player's pages say about it. The
 * news and the inbox are gone through first, on Asha's device. The runs are read from the finished
 * match and the rating from the winner's game; these values are then looked for in the profile,
 * the history and the leaderboard of both. The checks from CheckCareer on start at the hub, and
 * the first two return to it, so they can follow one another.
 */
using Tarlons.Content;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>A ranked match shows alike in both players' history, figures and leaderboard. Then the inbox and the news.</summary>
public sealed class Standings : Scenario
{
    public override string Name => "standings";

    public override void Play(Simulation lab)
    {
        var settings = lab.ServerSettings;
        // Two brand new players go straight into a ranked match below, so this is set before
        // either device exists. The copy keeps the other settings.
        lab.ServerSettings = settings with { Matches = settings.Matches with { RankedOpenFromStart = true } };
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        ReadTheNews(asha);
        PageThroughTheInbox(lab, asha);

        asha.MeetAtRandom(ben, "RANKED");
        lab.AwaitGround(asha, ben);
        asha.PlayBy(() => new MatchBot(0.8f));
        ben.PlayBy(() => new MatchBot(0.3f));
        lab.PlayToResult(asha, ben);
        lab.Run(3);
        asha.DeclineRating();
        // The bots' unequal settings do not decide who counts as the winner; Asha's result page
        // does. The totals are taken before either player leaves it.
        var (winner, loser) = asha.Sees("YOU WON") ? (asha, ben) : (ben, asha);
        var (winnersRuns, losersRuns) = (Total(winner), Total(loser));
        winner.LeaveResult();
        loser.LeaveResult();

        var rating = winner.Read(() => CONTROLLER.SkillRate);
        Check.That(rating > 1000);
        // A newcomer's rating is taken to be 1000, so a winner now at 1024 must find +24 in the
        // history.
        CheckCareer(winner, "Won", winnersRuns, loser, $"+{rating - 1000}");
        CheckCareer(loser, "Lost", losersRuns, winner, "LOSS");
        CheckLeaderboard(winner, winner, loser, rating);
        CheckLeaderboard(loser, winner, loser, rating);
        UseTheHistory(winner, loser);
    }

    private static void ReadTheNews(Device device)
    {
        device.Expect("Welcome to QTX Tarlons");
        // The pictures arrive apart from the text, so this waits until none of the three banners
        // shows the default picture.
        device.Until(() =>
            Banners().Length == 3 && Banners().All(banner => banner.Texture != Art.Get("Banners/Default"))
        );
        device.Scroll(device.Hand.Texts.First(seen => seen.Text.StartsWith("Welcome")).Point, -10);
        device.Expect("The Weekend Challenge opens");
    }

    /// <summary>
    /// Reads the game's static state, so it has to be called inside Until or Read, which run it for
    /// one device.
    /// </summary>
    private static Picture[] Banners() =>
        [.. MainMenu.instance.NewsSlot.Node.World.Live<Picture>().Where(picture => picture.Node.Name == "Banner")];

    /// <summary>
    /// Seven unread messages spill onto a second page. Opening one leaves 6 unread. Deleting that
    /// one leaves six messages, which fit one page, so the button for page 2 can no longer be
    /// clicked. Deleting an unread one from the list brings the bubble on the hub to 5.
    /// </summary>
    private static void PageThroughTheInbox(Simulation lab, Device device)
    {
        // Seven fifties would take many matches, so the server is only told of them.
        for (var message = 0; message < 7; message++)
        {
            device.Stage(() => new ServerCall("SendInboxMessage").With("message_status", 2).Send());
            lab.Run(1.1f);
        }
        device.Click("Friends");
        device.Click("INBOX");
        device.Click("Page 2");
        device.Click("Half-century");
        device.Expect("Well batted!");
        Check.Equal(6, device.Read(() => CONTROLLER.InboxNotification));
        device.Click("DELETE");
        device.Locate("Half-century");
        Check.That(!device.CanClick("Page 2"));
        device.Click("Delete");
        device.BackToHub();
        device.Until(() => MainMenu.instance.NotificationBubbleText.Text == "5");
    }

    private static int Total(Device device) => device.Read(() => CONTROLLER.TeamList[0].currentMatchScores);

    /// <summary>
    /// The outcome is the key of a figure, "Won" or "Lost", and must stand at 1 like Played, as
    /// this was the only match. The verdict is the text expected in the history.
    /// </summary>
    private static void CheckCareer(Device device, string outcome, int runs, Device opponent, string verdict)
    {
        device.Click("Profile");
        device.Click("STATISTICS");
        device.Expect("Hat-tricks");
        device.Locate("HISTORY");
        Check.Equal(("1", "1", $"{runs}"), (device.Figure("Played"), device.Figure(outcome), device.Figure("Runs")));
        device.Click("HISTORY");
        device.Expect(opponent.UserName());
        device.Shot("history");
        Check.That(device.Sees(verdict));
        device.BackToHub();
    }

    private static void CheckLeaderboard(Device device, Device first, Device second, int topRating)
    {
        device.Click("Leaderboard");
        device.Expect($"{topRating}");
        device.Shot("leaderboard");
        // A greater Y is higher on the screen, so the winner has to stand above the loser. Names
        // are compared without regard to case.
        Check.That(HeightOf(first) > HeightOf(second));
        var own = device.Read(() => CONTROLLER.SkillRate);
        // A league spans 200 points, so each point is half a percent of the way: 1024 gives 24 *
        // 0.5 = 12.00 %. The row of the league is (1024 - 1000) / 200 = 0, and 1250 would give row
        // 1.
        Check.That(device.Sees($"{own % 200 * 0.5:0.00} %"));
        device.Click("LEAGUES");
        device.Expect("1000 - 1199");
        Check.Equal((46, (own - 1000) / 200), device.Read(() => LeaguesAndOwn()));
        device.BackToHub();

        float HeightOf(Device player) =>
            device
                .Hand.Texts.First(seen => seen.Text.Equals(player.UserName(), StringComparison.OrdinalIgnoreCase))
                .Point.Y;
    }

    /// <summary>
    /// The second number is the highlighted row, or -1 if none is.
    /// </summary>
    private static (int, int) LeaguesAndOwn()
    {
        var rows = MainMenu.instance.LeaderboardTabScript.leaderboardManager.badgeListing;
        return (rows.Count, rows.FindIndex(row => row.highlighter.Visible));
    }

    private static void UseTheHistory(Device winner, Device loser)
    {
        winner.Click("Profile");
        winner.Click("HISTORY");
        // Switches the ranked matches off, which hides the only one there is; the second click
        // brings it back.
        winner.Click("Ranked");
        winner.ExpectGone(loser.UserName());
        winner.Click("Ranked");
        winner.Click(loser.UserName());
        winner.Click("STATS");
        winner.Locate("Close");
        Check.Equal("1", winner.Figure("Lost"));
        winner.Click("Close");
        winner.Click("ADD FRIEND");
        winner.Expect("Friend request sent!");
        winner.Click("OK");
        Check.That(!winner.CanClick("ADD FRIEND"));
        // The loser refuses the friendship, so the challenge that follows reaches a player who is
        // not a friend.
        loser.Click("DECLINE");
        winner.Click("CHALLENGE");
        winner.Click("CREATE ROOM");
        loser.Expect("has invited you for a match");
    }
}
