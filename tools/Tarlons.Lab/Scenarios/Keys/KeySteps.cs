namespace Tarlons.Lab;

/// <summary>The roads of <see cref="HubSteps"/> and <see cref="MatchSteps"/>, by the keys that the screen shows alone.</summary>
public static class KeySteps
{
    /// <summary>From a fresh install, past names that are too short and too long, to the bare hub.</summary>
    public static void ReachHubByKeys(this Device device)
    {
        device.PressKeyOf("CONTINUE");
        device.PressKeyOf("ACCEPT");
        device.AwaitMenuScene();
        device.WriteTheGamesAccountName();
        device.PressKeyOf("PLAY AS GUEST");
        device.PressKeyOf("CLAIM");
        // Letters typed under the cards of advice go to the name that the page opens on, and after a Tab to the short
        // name, to that, as they would without them.
        device.WriteUnderTheCards(
            "CREATE YOUR TEAM",
            [("Team name", "Fo"), ("Abbreviation", "H")],
            [("Abbreviation", "A")],
            [("Abbreviation", "R")]
        );

        // The question is answered by each of its keys in turn: N and Escape say no, and Enter and Y yes.
        const string Confirm = "Confirm your current changes?";
        device.SubmitByKeys("CREATE YOUR TEAM", "SAVE");
        device.AnswerNo(Confirm, Key.N, stays: "SAVE");
        device.Press(Key.Enter);
        device.Expect(Confirm);
        device.Press(Key.Enter);
        device.Expect("minimum of 5 characters");
        device.PressKeyOf("OK");
        device.WriteAsItOpens("CREATE YOUR TEAM, its warning answered", "Team name", "Asha Keys");
        device.FillInByKeys("The Longest Name In The League");
        device.Expect("Team name: 20 characters at most.");
        device.Shot("name-too-long");
        device.FillInByKeys("Asha Keys", "AK");
        device.SubmitByKeys("CREATE YOUR TEAM", "SAVE");
        device.AnswerNo(Confirm, Key.Escape, stays: "SAVE");
        device.Press(Key.Enter);
        device.Expect(Confirm);
        device.PressKeyOf("YES");

        device.PressKeyOf("COLLECT");
        device.Expect("Do you want to learn the controls?");
        device.PressKeyOf("YES");
        device.PressKeyOf("NOT NOW");
        device.PressKeyOf("SKIP");
        device.PressKeyOf("NEXT");
        device.PressKeyOf("SKIP");
        device.AwaitHub();
    }

    /// <summary>Says no to a question by a key, and fails unless the question goes and leaves the control behind it.</summary>
    public static void AnswerNo(this Device device, string question, Key key, string stays)
    {
        device.Expect(question);
        device.Press(key);
        device.ExpectGone(question, seconds: 2);
        device.Locate(stays, seconds: 2);
    }

    /// <summary>
    /// Opens the games account by Tab and writes a name at once, as a page whose one job is a field lets him, and leaves it
    /// by Escape unsigned, once to end the edit and once to close it.
    /// </summary>
    public static void WriteTheGamesAccountName(this Device device)
    {
        device.PressByTab("GAMES ACCOUNT");
        device.WriteAsItOpens("GAMES ACCOUNT", "Display name", device.Name);
        device.Shot("games-account");
        device.Press(Key.Escape);
        device.Press(Key.Escape);
        device.ExpectGone("Your name");
    }

    /// <summary>Goes round the hub by Tab, and by it to the squad, whose buttons show no keys, and back by Escape.</summary>
    public static void TabRoundTheHub(this Device device)
    {
        device.TabRound("the hub");
        device.PressByTab("MY SQUAD");
        device.Expect("PLAYING XI");
        device.TabRound("the squad");
        device.PressKeyOf("Back");
        device.AwaitHub();
    }

    /// <summary>
    /// Buys the first pack of the store by the number that it shows, as the packs of a shelf are alike, answers the
    /// question by its key, and goes back to the hub by Escape.
    /// </summary>
    public static void BuyAPackByKeys(this Device device)
    {
        device.PressByTab("Store");
        device.Locate("Buy Coins 1");
        var coins = device.CoinsShown() ?? throw new LabFailure($"{device.Name} sees no coins in the store's header");
        device.PressKeyOf("Buy Coins 1");
        device.Expect("Purchase 500 Coins?");
        device.PressKeyOf("Yes");
        device.Expect("You've purchased 500 Coins");
        device.PressKeyOf("OK");
        // The store's counter rises as the coins land in it.
        device.Expect(
            () => device.CoinsShown() == coins + 500,
            $"the store's header to go from {coins} to {coins + 500} coins",
            seconds: 5
        );
        device.PressKeyOf("Back");
        device.AwaitHub();
    }

    /// <summary>
    /// Starts a quick match on the 2 v 2 page by its key and calls it off, asks the page by Tab for a room with no code,
    /// and leaves its notice and then the page by Escape.
    /// </summary>
    public static void LeaveANoticeByEscape(this Device device)
    {
        device.PressByTab("2 v 2");
        device.PressKeyOf("QUICK MATCH");
        device.Expect("Looking for players...");
        device.PressKeyOf("Back");
        device.Expect("Play with friends");
        device.PressByTab("CREATE");
        device.Expect("ENTER 4 CHARACTERS");
        device.Press(Key.Escape);
        device.ExpectGone("ENTER 4 CHARACTERS");
        device.PressKeyOf("Back");
        device.AwaitHub();
    }

    /// <summary>Opens the form of a gold hosted room by the keys that its pages show, and goes back to the hub by Escape.</summary>
    public static void OpenAHostedFormByKeys(this Device device)
    {
        device.PressByTab("Hosted");
        device.PressKeyOf("CREATE ROOM");
        device.Expect("Up to 7 in the room");
        device.PressKeyOf("HOST GOLD");
        device.Expect("ENTER GAME TITLE...");
        for (var back = 0; back < 4 && !device.Sees("Win coins and climb the leagues"); back++)
            device.Press(Key.Escape);
        device.AwaitHub();
    }

    /// <summary>The coins that the page's header shows: its first figure, read from the left, before the tokens.</summary>
    public static int? CoinsShown(this Device device)
    {
        static bool InHeader(Node? node)
        {
            for (; node != null; node = node.Parent)
                if (node.Name == "Header")
                    return true;
            return false;
        }
        foreach (var seen in device.Hand.Texts.Where(seen => InHeader(seen.Box.Node)).OrderBy(seen => seen.Rect.Min.X))
            if (int.TryParse(seen.Text.Replace(",", ""), out var coins))
                return coins;
        return null;
    }

    /// <summary>Walks the ring by Tab until it stands on a button of the page, as a player who has looked round does.</summary>
    public static void RingOnAButton(this Device device, string page)
    {
        for (var stop = 0; device.Hand.UnderKeyCursor is not { Box: Button }; stop++)
        {
            if (stop == 20)
                throw new LabFailure($"{device.Name}: Tab puts the ring on no button beside {page}");
            device.Press(Key.Tab);
        }
    }

    /// <summary>
    /// Takes the tour again from the hub, as far as the notice of the wager rooms, which Escape closes, and leaves it by
    /// Escape, as its skip key does; the squad's tour that follows on the hub goes on from its league card by Escape, which
    /// has no skip, and is left by the skip key.
    /// </summary>
    public static void LeaveTheTourByKeys(this Device device)
    {
        device.PressByTab("Tour");
        device.Expect("Your first match");
        device.PressKeyOf("PLAY");
        device.Expect("Pay the entry fee of a room");
        device.Press(Key.Escape);
        device.Expect("Start unranked");
        device.Press(Key.Escape);
        device.ExpectGone("Start unranked");
        device.Expect("CHOOSE A MODE");
        device.PressKeyOf("Back");
        device.Expect("Your league");
        device.Press(Key.Escape);
        device.Expect("Your team");
        device.PressKeyOf("SKIP");
        device.AwaitHub();
    }

    /// <summary>From the result screen, by way of the earnings, to the hub.</summary>
    public static void LeaveResultByKeys(this Device device)
    {
        if (device.CanClick("LATER"))
            device.PressKeyOf("LATER");
        device.PressKeyOf("NEXT");
        if (device.LocateAny("HOME", "NOT NOW") == "NOT NOW")
            device.PressKeyOf("NOT NOW");
        device.TabRound("the earnings");
        // A match that earned nothing has nothing to claim; once claimed, HOME shows ENTER.
        if (device.CanClick("CLAIM"))
            device.PressKeyOf("CLAIM");
        device.PressKeyOf("HOME");
        device.AwaitHub();
    }
}
