namespace Tarlons.Game;

/// <summary>A member's card on the host's board. The card stays in its place; its details are what is dragged.</summary>
public abstract partial class LobbyUi : Component
{
    public Picture DetailsParent = null!;
    public Button KickOut = null!;

    protected Label TeamName = null!,
        UserName = null!;
    protected TeamFlag flag = null!;

    private LobbyUIDataCarrier board = null!;
    private bool _interactaable;

    public LobbyUIDataHolder Member { get; private set; } = new() { index = -1 };
    public int netID => Member.netID;
    public TarlonsUserType userType => Member.userType;

    public int index
    {
        get => Member.index;
        set => Member = Member with { index = value };
    }

    public Texture? profileImage
    {
        get => Member.texture2D;
        set => UpdateMe(Member with { texture2D = value });
    }

    protected static Color defaultColor => Palette.Raised;

    /// <summary>Copies the card into the record.</summary>
    public static LobbyUIInfo operator ^(LobbyUi card, LobbyUIInfo info)
    {
        info.Member = card.Member;
        return info;
    }

    /// <summary>The full fill, which puts the card into use.</summary>
    public virtual void UpdateInfo(LobbyUIDataCarrier carrier)
    {
        board = carrier;
        Lock(false);
        UpdateMe(carrier.Member);
    }

    /// <summary>Shows another member, who takes the place in the room that this kind of card stands for.</summary>
    public virtual void UpdateMe(LobbyUIDataHolder member)
    {
        Member = member with { userType = PlaceFor(member.userType) };
        (UserName.Text, TeamName.Text) = (member.username, member.TeamName);
        flag.PaintMember(member.FlagDesignPattern, member.FlagColors);
        KickOutOffForHost();
    }

    public virtual void ResetMe()
    {
        if (dragState == UIDragState.dragEnabled)
            PutDown();
        (dragState, index, _interactaable, bCollider.Enabled) = (UIDragState.dragCompleted, -1, false, false);
        HighLightMe(false);
    }

    public void Lock(bool _lock)
    {
        _interactaable = KickOut.Interactable = !_lock;
        DetailsParent.Alpha = _lock ? 0.5f : 1;
    }

    public void HighLightMe(bool on) => DetailsParent.ShowAsTarget(on, defaultColor);

    /// <summary>The user type of a member who comes onto this card. A host stays a host.</summary>
    protected abstract TarlonsUserType PlaceFor(TarlonsUserType before);

    /// <summary>The end of a card's details: the remove button or, on the host's own card, a word that says so.</summary>
    protected Box Ending() =>
        Row(
            Pill("HOST", Palette.Gold).ShownWhen(() => userType.IsHost()),
            KickOut = IconButton(Icons.CloseThick, () => board.removeAction(this), 36)
                .Named("Remove")
                .Coloured(Palette.Bad)
        );

    private void KickOutOffForHost()
    {
        KickOut.Visible = !userType.IsHost();
        if (!userType.IsHost())
            return;
        board.OnHostRoleChangeUpdateUI(RoleOfHost.TarlonsSpectatorTypeToIndex(userType));
        MultiplayerRoomUIManeger.Host = this;
        MultiplayerRoomUIManeger.HostInfo = this ^ MultiplayerRoomUIManeger.HostInfo;
    }
}
