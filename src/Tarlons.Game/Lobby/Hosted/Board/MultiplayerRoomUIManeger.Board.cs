namespace Tarlons.Game;

// The host's board: one card for each member. A card is filled in the call that asks for it and only its picture comes
// later, so a member can be moved or removed at any moment.
public sealed partial class MultiplayerRoomUIManeger
{
    /// <summary>The share of a list card's size with which it meets other cards.</summary>
    private const float ListCardShare = 0.4f;

    public static ref LobbyUi? Host => ref Here.Host;
    public static ref LobbyUIInfo HostInfo => ref Here.HostInfo;

    /// <summary>Every card that shows a member, in no particular order.</summary>
    public readonly List<LobbyUi> lobbyUIList = [];
    public Box clamp1 = null!,
        clamp2 = null!;

    private readonly Queue<SpecUI> unUsedSpecUI = [];
    private readonly Queue<IdleUI> unUsedIdleUI = [];

    /// <summary>With no such seat free, the member is made idle.</summary>
    public void AddPlayerUI(LobbyUIDataHolder member, int teamIndex, string LogInType, string ImageUrl) =>
        Welcome(
            lobbyRoomUI.playerUI.ElementAtOrDefault(teamIndex) is { IsActive: false } seat ? seat : TakeIdleCard(),
            member,
            TarlonsPlayeState.connected,
            LogInType,
            ImageUrl
        );

    public void AddSpecUI(LobbyUIDataHolder member, TarlonsPlayeState state, string LogInType, string ImageUrl) =>
        Welcome(TakeSpectatorCard(), member, state, LogInType, ImageUrl);

    public void AddIdleUI(LobbyUIDataHolder member, TarlonsPlayeState state, string LogInType, string ImageUrl) =>
        Welcome(TakeIdleCard(), member, state, LogInType, ImageUrl);

    /// <summary>-1 when both seats are taken.</summary>
    public int GetPlayerUISlotIndex() => Array.FindIndex(lobbyRoomUI.playerUI, seat => !seat.IsActive);

    public bool ISPlayerUISlotAvaiable(out int index) => (index = GetPlayerUISlotIndex()) >= 0;

    public int NoOfSpecUISlotAvailable() =>
        Room.EsportsMode switch
        {
            EsportsMode.silver => MultiplayerManager.MaxTarlonsSpecsSilver,
            EsportsMode.gold => MultiplayerManager.MaxTarlonsSpecsGold,
            _ => throw new InvalidOperationException(
                "MultiplayerManager.Instance.esprotsMode is none..It cant be.... "
            ),
        } - lobbyUIList.Count(card => card.userType.IsSpectator());

    /// <summary>Every member counts, whatever his place.</summary>
    public int NoOfIdleUISlotAvailable() => Room.maxPlayerForRoom - Room.multiplayerRoom.GetTarlonsPlayersCount();

    public void ShowAddSpecORIdleUI()
    {
        lobbyRoomUI.addSpecUIs.Show(NoOfSpecUISlotAvailable() > 0);
        lobbyRoomUI.addUserUI.Show(NoOfIdleUISlotAvailable() > 0);
        // A list's free place takes all the room that its cards leave, so that a drop anywhere below them counts.
        foreach (var list in new[] { lobbyRoomUI.scrollRectSpec, lobbyRoomUI.scrollRectIdle })
            list.Content.MinHeight(list.Size.Y);
    }

    /// <summary>Empties the board.</summary>
    public void ResetMe()
    {
        foreach (var card in lobbyUIList.ToArray())
            ResetNAddToUsUSedUI(card);
        Host = null;
        lobbyRoomUI.SetUsable(true);
    }

    public void ResetNAddToUsUSedUI(LobbyUi g)
    {
        lobbyUIList.Remove(g);
        g.ResetMe();
        if (g is SpecUI spectator)
            unUsedSpecUI.Enqueue(spectator);
        else if (g is IdleUI idle)
            unUsedIdleUI.Enqueue(idle);
    }

    public LobbyUi? CardOf(int networkId) => lobbyUIList.Find(card => card.netID == networkId);

    private void Welcome(LobbyUi card, LobbyUIDataHolder member, TarlonsPlayeState state, string login, string imageUrl)
    {
        Fill(card, CarrierFor(member) with { status = state });
        // By the time the picture is here, the member may be on another card or gone.
        Run(MemberLook.GetProPicture(login, imageUrl, picture => CardOf(member.netID)?.profileImage = picture));
    }

    private void Fill(LobbyUi card, LobbyUIDataCarrier carrier)
    {
        lobbyUIList.Add(card);
        card.UpdateInfo(carrier);
        ShowAddSpecORIdleUI();
    }

    private SpecUI TakeSpectatorCard() => TakeListCard(unUsedSpecUI, lobbyRoomUI.content_SpecUI);

    private IdleUI TakeIdleCard() => TakeListCard(unUsedIdleUI, lobbyRoomUI.content_IdleUI);

    private static T TakeListCard<T>(Queue<T> unused, Box list)
        where T : ListCard, new()
    {
        var card = unused.TryDequeue(out var hidden) ? hidden : list.Append(ListCard.Create<T>());
        card.Node.SiblingIndex = list.Node.Children.Count - 1;
        return card;
    }

    private LobbyUIDataCarrier CarrierFor(LobbyUIDataHolder member) =>
        new()
        {
            Member = member,
            clamp1 = clamp1,
            clamp2 = clamp2,
            GetBColliderWidth = new Vector2(lobbyRoomUI.scrollRectSpec.Size.X, ListCard.CardHeight) * ListCardShare,
            removeAction = RemovePlayer,
            lockAction = LockUI,
            OnHostRoleChangeUpdateUI = lobbyRoomUI.roleOfHost.UpdateUI,
            ondragStartAction = OfferTargets,
            onDragEndAction = WithdrawTargets,
            moveToSeat = Move,
            moveToSpectators = MoveToSpectators,
            moveToIdle = MoveToIdle,
            pressed = SeatOrStandDown,
        };

    private sealed partial class WorldState
    {
        public LobbyUi? Host;
        public LobbyUIInfo HostInfo = new();
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
