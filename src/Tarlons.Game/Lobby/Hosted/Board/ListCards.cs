/*
 * Supplies the cards of the spectator and idle lists. MultiplayerRoomUIManeger takes a hidden card
 * from its queue or calls Create, fills it through UpdateInfo, and queues it again after ResetMe.
 * The two kinds differ only in the user type they give a member and in the free places they
 * accept.
 */
namespace Tarlons.Game;

/// <summary>A card in one of the board's two lists. It is hidden while it shows nobody, and used again.</summary>
public abstract class ListCard : LobbyUi
{
    public const float CardHeight = 56;

    private Picture status = null!;

    protected override float LiftedScale => 0.9f;

    public static T Create<T>()
        where T : ListCard, new()
    {
        var card = new T();
        // Details builds the labels, flag and button that later fills write to, and MakeDraggable
        // sets the DetailsParent that the next line wraps.
        card.MakeDraggable(card.Details());
        return Stack(card.DetailsParent).Named(typeof(T).Name).Height(CardHeight).Node.Add(card);
    }

    public override void UpdateInfo(LobbyUIDataCarrier carrier)
    {
        Node.SetActive(true);
        status.Color = carrier.status == TarlonsPlayeState.connected ? Palette.Good : Palette.Bad;
        base.UpdateInfo(carrier);
    }

    public override void ResetMe()
    {
        // The base puts down a card that is still being dragged, so this comes before hiding the
        // node.
        base.ResetMe();
        Node.SetActive(false);
    }

    private Picture Details() =>
        Strip(
                Icon(Icons.DragVertical, 24).Tint(Palette.Muted),
                flag = TeamFlag(48),
                UserName = Label("", 19).Bold().Grow(),
                TeamName = Label("", 17).Tint(Palette.Muted).Grow(),
                status = Dot(Palette.Good),
                Ending().Width(56).Justify(Align.End)
            )
            .Pad(10, 0)
            .Gap(12);
}

/// <summary>A member who will watch the match.</summary>
public sealed class SpecUI : ListCard
{
    protected override TarlonsUserType PlaceFor(TarlonsUserType before) =>
        before.IsSpectator() ? before : before.ConvertToSpectator();

    /// <summary>
    /// Its own list's free place is no target, so a drop there moves nothing.
    /// </summary>
    protected override bool CanMoveTo(AddLobbyUiTYpe list) => list != AddLobbyUiTYpe.specUI;
}

/// <summary>A member who neither plays nor watches.</summary>
public sealed class IdleUI : ListCard
{
    protected override TarlonsUserType PlaceFor(TarlonsUserType before) =>
        before.IsIdle() ? before : before.ConvertToIDle();

    protected override bool CanMoveTo(AddLobbyUiTYpe list) => list != AddLobbyUiTYpe.userUI;
}
