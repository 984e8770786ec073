/*
 * Fills the room cards from the server and reprices them when videos have been watched. LoadRooms
 * shows the table at once if CONTROLLER marks it as loaded, and otherwise runs FetchRoomDetails.
 * _JsonParse_RoomDetails sorts the reply by status: success goes through ReadTable and ShowTable,
 * and the rest ends in Conflict or GiveUp. The percentage and the number of cuts are kept in
 * CONTROLLER, and CheckEntryFeeReduction applies them to the cards.
 */
namespace Tarlons.Game;

// The server's table of rooms, and the cuts in their fees that rewarded videos buy.
public sealed partial class WagerRoom
{
    private const int UnrankedMatchesBeforeRanked = 5;
    private const int RankedIsOpenRegardless = -1;
    private const int Barred = 2;
    private const int SignedInElsewhere = 3;
    private const int BanStop = 4;

    /// <summary>The video offer's text, by the number of cuts taken.</summary>
    private static readonly string[] Offers =
    [
        "GET REDUCED ENTRY FEES!",
        "GET 2X ENTRY FEE REDUCTION!",
        "GET 3X ENTRY FEE REDUCTION!",
        "MAXIMUM FEE REDUCED!",
    ];

    public WagerRoomsUnlocks[] WagerRoomsUnlocks = [];

    /// <summary>The first rooms of the same table.</summary>
    public WagerRoomsUnRanked[] WagerRoomsUnRankedList = [];

    /// <summary>How many unranked matches the user has played.</summary>
    public int UnRankedCount;
    public bool IsRankedLock;

    /// <summary>
    /// Means something only while ranked is locked, when the count is below 5. ShowNotes writes it
    /// into the strip regardless, but the strip is shown only under the lock.
    /// </summary>
    private int MatchesToRanked => UnrankedMatchesBeforeRanked - UnRankedCount;

    public Routine FetchRoomDetails()
    {
        var call = new ServerCall("WagerRoom").With("deviceid", CONTROLLER.DeviceID).For(this).Send();
        yield return call;
        if (call.Reply.IsAnswered)
            _JsonParse_RoomDetails(call.Reply.jsonData);
        else
            GiveUp();
    }

    public void _JsonParse_RoomDetails(string _jsondata)
    {
        var reply = Json.Parse(_jsondata)["WagerRoom"];
        switch (reply["status"].Int)
        {
            case HVWebResponse.Success:
                ReadTable(reply);
                ShowTable();
                break;
            case Barred:
                Conflict(reply["msg"].Text, BanStop);
                break;
            case SignedInElsewhere:
                Conflict(reply["msg"].Text, MainMenu.ConflictStop);
                break;
            default:
                GiveUp();
                break;
        }
    }

    public void WatchRV()
    {
        if (CONTROLLER.MyRvRoomCount >= EntryFees.MostCuts)
            PopUpManager.instance.ShowPopUp("", "Room discount can be used a max of 3 times.", "OK");
        else
            MainMenuScript.ShowRewardedVideo();
    }

    /// <param name="Amount">The percentage that one video takes off.</param>
    public void CutDownEntry(float Amount)
    {
        (CONTROLLER.isLoadingpage, CONTROLLER.RvWagerRoom, CONTROLLER.WagerRoomDiscountPercentage) = (false, 1, Amount);
        // Raised before CheckEntryFeeReduction, which reads it. RvWagerRoom, set to 1 above, makes
        // ShowTable apply the cuts again at a later opening.
        CONTROLLER.MyRvRoomCount++;
        CheckEntryFeeReduction();
        PopUpManager.instance.ShowPopUp("", "ALL ENTRY FEES REDUCED!", "OK");
    }

    /// <summary>Applies the cuts taken so far. A locked room keeps its full fee, though its unranked twin does not.</summary>
    public void CheckEntryFeeReduction()
    {
        // The total number of cuts is handed to the cards on each run, not just the newest one.
        var (percent, cuts) = (CONTROLLER.WagerRoomDiscountPercentage, CONTROLLER.MyRvRoomCount);
        foreach (var (index, card) in WagerRoomsUnlocks.Index())
        {
            if (!card.IsLocked)
                card.Cut(percent, cuts);
            // The unranked list is the shorter one: past its end ElementAtOrDefault gives null and
            // the cut is skipped.
            WagerRoomsUnRankedList.ElementAtOrDefault(index)?.Cut(percent, cuts);
            CONTROLLER.WagerRoomEntry[index] = card.EntryCoinsInt;
        }
        ShowOffer(cuts);
    }

    /// <param name="Type">0 for the first offer, 1 for the exhausted one.</param>
    public void ResetRvButton(int Type) => ShowOffer(Type == 0 ? 0 : EntryFees.MostCuts);

    private void LoadRooms()
    {
        if (CONTROLLER.LoadedWagerRoomStats)
            ShowTable();
        else
            Run(FetchRoomDetails());
    }

    private void ReadTable(Json reply)
    {
        // Rooms beyond the number of cards are ignored, and cards beyond the number of rooms stay
        // as they were.
        foreach (var (index, room) in reply["Rooms"].Take(WagerRoomsUnlocks.Length).Index())
        {
            var card = WagerRoomsUnlocks[index];
            card.Show(room);
            card.LockFor(room["WinsToUnlock"].Int);
            WagerRoomsUnRankedList.ElementAtOrDefault(index)?.Show(room);
            (CONTROLLER.WagerRoomEntry[index], CONTROLLER.WagerRoomWins[index]) = (
                card.EntryCoinsInt,
                room["WinCoins"].Int
            );
        }
        // An empty table is not marked as loaded, so the next opening asks the server again.
        if (reply["Rooms"].Count == 0)
            return;
        CONTROLLER.LoadedWagerRoomStats = true;
        UnRankedCount = reply["urankcount"].Int;
        // The pattern reads as "not -1, and below 5". A count of 3 locks ranked and 5 opens it; -1
        // opens it too, and needs its own test because it is also below 5.
        IsRankedLock = UnRankedCount is not RankedIsOpenRegardless and < UnrankedMatchesBeforeRanked;
    }

    private void ShowTable()
    {
        ShowAfterLoad();
        // ShowMe has set the offer back to the first one and ReadTable may have written the
        // server's fees, so cuts already taken are applied again.
        if (CONTROLLER.RvWagerRoom == 1)
            CheckEntryFeeReduction();
    }

    private void ShowOffer(int cuts)
    {
        // The index is capped, so Offers needs one text more than EntryFees.MostCuts. With no cuts
        // the first text shows and the button works; at the cap the last text shows and the button
        // is disabled.
        RvVideoText.Text = Offers[Math.Min(cuts, EntryFees.MostCuts)];
        MainRvVideoButton.Interactable = cuts < EntryFees.MostCuts;
    }
}
