/*
 * Builds the cards from which a wager room is chosen and keeps their fees up to date. The
 * constructor takes the look from a fixed table and leaves the card hidden; Show fills it from the
 * server's data and reveals it, and Cut then lowers the fee. Show has to come before Cut, which
 * works from the fee that Show stored. Unranked cards stand upright, while ranked ones lie flat
 * and add a lock that LockFor sets or lifts.
 */
namespace Tarlons.Game;

/// <summary>A wager room as a list offers it: its name, its prize and its entry fee.</summary>
public abstract class RoomCard
{
    protected const float PictureWidth = 150;

    /// <summary>
    /// The constructor takes indexes 0 to 5 and throws beyond them, whereas NameOf counts from 1
    /// and falls back to a plain number: 1 gives "Backyard", 7 gives "room 7".
    /// </summary>
    private static readonly (string Name, int Color, string Picture)[] Looks =
    [
        ("Backyard", 0x1E9455, "Coin"),
        ("Club Ground", 0x128A8F, "Store/Coins1"),
        ("County Oval", 0x1F6FD0, "Store/Coins2"),
        ("Premier Park", 0x6E48CF, "Store/Coins3"),
        ("National Arena", 0xC2334D, "Store/Coins4"),
        ("World Stage", 0xB8651B, "Cup"),
    ];

    public readonly Button WagerRoomGO;
    public readonly Label WinCoins = Figure("", 44);
    public readonly Label EntryCoins;

    /// <summary>The selection frame.</summary>
    public readonly Picture Highlight = Plate(Color.Clear).Cover().Rounded(12).Border(Palette.Gold, 4).Hidden();

    /// <summary>The fee after any cut.</summary>
    public float EntryCoinsInt;

    /// <summary>The fee as the server sent it.</summary>
    public float EntryCoinsPermaInt;

    /// <summary>
    /// Counts from 0, and EntryFees doubles the cut for 0, so a number counted from 1 would give
    /// the discount to the wrong room.
    /// </summary>
    private readonly int index;

    /// <param name="room">From 1, as the user's choice is kept.</param>
    public static string NameOf(int room) => room >= 1 && room <= Looks.Length ? Looks[room - 1].Name : $"room {room}";

    protected RoomCard(int index, Action onClick, Flow flow)
    {
        this.index = index;
        var (name, color, picture) = Looks[index];
        var fee = Strip(Overline("Entry").Tint(Palette.Text).Grow(), Amount(Art.Coin, out EntryCoins, 24))
            .Tint(Palette.Well);
        var prize = Column(Overline("Winner takes").Tint(Palette.Text).Centred(), WinCoins.Centred().Shadowed()).Gap(0);
        var facts = Column(Heading(name, 30).Centred(), prize, fee).Justify(Align.Centre);
        var isUpright = flow == Flow.Column;
        // The first room's picture is drawn at 0.7 of the size: 154 instead of 220 on an upright
        // card, 105 instead of 150 on a flat one.
        var art = Picture(Art.Get(picture), (index == 0 ? 0.7f : 1) * (isUpright ? 220 : PictureWidth));
        WagerRoomGO = CardButton(
                onClick,
                Picture(Art.Get("Effects/Streaks"), 0).Cover().Stretched().Rounded(12),
                isUpright ? Stack(art).Grow() : Stack(art).Width(PictureWidth),
                isUpright ? facts : facts.Grow(),
                Highlight
            )
            .Named(name)
            .Tint(Color.Hex(color))
            .Shaded(0.55f)
            .Flowing(flow)
            .Raised()
            .WithCornerKey(Key.Digit1 + index)
            .Hidden();
        WagerRoomGO.Node.Add(new WagerIconScaler { button = art.Node, card = WagerRoomGO });
    }

    /// <summary>
    /// Both fees start from the server's number, so showing a card again drops an earlier cut until
    /// Cut is called anew.
    /// </summary>
    public void Show(Json room)
    {
        WagerRoomGO.Visible = true;
        (EntryCoins.Text, WinCoins.Text) = (room["EntryCoins"].Text, room["WinCoins"].Text);
        EntryCoinsInt = EntryCoinsPermaInt = room["EntryCoins"].Float;
    }

    /// <summary>
    /// The number of cuts is the total so far, not the new ones. With a fee of 1000 and 10 percent,
    /// two cuts give 800, or 600 for the first room; a third gives 700, or 400. The prize stays as
    /// it is.
    /// </summary>
    public void Cut(float percent, int cuts)
    {
        EntryCoinsInt = EntryFees.After(EntryCoinsPermaInt, index, percent, cuts);
        EntryCoins.Text = EntryCoinsInt.ToString("0");
    }
}

/// <summary>
/// Upright, and without a lock of its own.
/// </summary>
public sealed class WagerRoomsUnRanked(int index, Action onClick) : RoomCard(index, onClick, Flow.Column);

/// <summary>A ranked room, which stays locked until the user has won enough matches.</summary>
public sealed class WagerRoomsUnlocks : RoomCard
{
    public readonly Label RemainingWins = Heading("", 22).Centred().Wrapped();
    public readonly Picture Locked;

    /// <summary>1 while the room is locked, whatever the name says.</summary>
    public int Unlocked;
    public int RemaningWinsInt;

    /// <summary>
    /// The base constructor has already built WagerRoomGO, so the lock can be appended to it. A
    /// half-clear plate covers the card, and a solid one with the notice covers the picture's side,
    /// 20 wider than the picture.
    /// </summary>
    public WagerRoomsUnlocks(int index, Action onClick)
        : base(index, onClick, Flow.Row)
    {
        var notice = Column(Icon(Icons.Lock, 44).Tint(Palette.Gold), RemainingWins.Wide()).Centred();
        var overPicture = Plate(Palette.Navy, notice).Rounded(12).At(Anchor.Left).Width(PictureWidth + 20).Tall();
        Locked = WagerRoomGO.Append(Plate(Palette.Navy.WithAlpha(0.55f), overPicture).Cover().Rounded(12).Hidden());
    }

    public bool IsLocked => Unlocked == 1;

    /// <summary>
    /// One win left locks the card with "1 more win". Zero or less unlocks it and stores 0; the
    /// text is still written then, but it is hidden along with the plate that holds it.
    /// </summary>
    public void LockFor(int wins)
    {
        (Unlocked, Locked.Visible, RemaningWinsInt) = (wins > 0 ? 1 : 0, wins > 0, Math.Max(0, wins));
        RemainingWins.Text = $"Unlocks after\n{wins}" + (wins == 1 ? " more win" : " more wins");
    }
}
