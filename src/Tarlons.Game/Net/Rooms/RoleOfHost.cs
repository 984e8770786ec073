/*
 * Lets a host pick a place from a row of three buttons. The order of Roles ties the parts
 * together: a position there is the button's index, the value kept in prevIndex and what the two
 * conversions translate. A press goes to ChangeHostRole, which asks the event's subscriber and
 * recolours the row through UpdateUI only if the answer is true.
 */
namespace Tarlons.Game;

/// <summary>False refuses the role.</summary>
public delegate bool OnHostRoleChangeViaUI(TarlonsUserType userType);

public delegate void OnHostRoleChangeUpdateUI(int index);

/// <summary>The three buttons by which a host chooses to sit out, play or watch.</summary>
public sealed class RoleOfHost : Component
{
    private static readonly (TarlonsUserType Type, string Caption, Icons Icon)[] Roles =
    [
        (TarlonsUserType.HostIdle, "IDLE", Icons.Seat),
        (TarlonsUserType.HostPlayer, "PLAYER", Icons.Cricket),
        (TarlonsUserType.HostSpector, "SPECTATOR", Icons.Eye),
    ];

    public Button[] RoleButtons = [];
    public int prevIndex;

    /// <summary>
    /// With several subscribers the answer of the last one counts, as for any delegate that returns
    /// a value.
    /// </summary>
    public event OnHostRoleChangeViaUI? OnHostRoleChangeViaUIEvent;

    public static RoleOfHost Create()
    {
        var picker = new RoleOfHost();
        picker.RoleButtons = Repeat(Roles.Length, index =>
            Tab(Roles[index].Caption, () => picker.ChangeHostRole(index), Roles[index].Icon)
        );
        // Marks IDLE without raising the event, since nobody can have subscribed yet.
        picker.UpdateUI(0);
        return Row(picker.RoleButtons).Gap(0).Named(nameof(RoleOfHost)).Node.Add(picker);
    }

    public static TarlonsUserType ToTarlonsSpectatorType(int index) =>
        index >= 0 && index < Roles.Length
            ? Roles[index].Type
            : throw new ArgumentException(
                "Index on inspector for ChangeHostRole method in Main scene / roleofhost is out of range..."
            );

    /// <summary>
    /// IsHost admits just the three places in Roles, so the search finds its entry: HostSpector
    /// gives 2.
    /// </summary>
    public static int TarlonsSpectatorTypeToIndex(TarlonsUserType type) =>
        type.IsHost()
            ? Array.FindIndex(Roles, role => role.Type == type)
            : throw new ArgumentException(
                $"spectatorType cant be TarlonsSpectatorType.{(type.Is2v2Player() ? TarlonsUserType.Idle : type)}"
            );

    /// <summary>
    /// A press on the current button, a refusal or the lack of a subscriber leaves prevIndex and
    /// the colours as they were.
    /// </summary>
    public void ChangeHostRole(int index)
    {
        if (index != prevIndex && OnHostRoleChangeViaUIEvent?.Invoke(ToTarlonsSpectatorType(index)) == true)
            UpdateUI(index);
    }

    /// <summary>
    /// Raises no event, so a caller can show a choice without asking for it.
    /// </summary>
    public void UpdateUI(int index)
    {
        prevIndex = index;
        foreach (var (place, button) in RoleButtons.Index())
            button.Coloured(place == index ? Palette.Gold : Palette.Raised);
    }

    /// <param name="On">True makes the buttons usable.</param>
    public void Lock(bool On)
    {
        foreach (var button in RoleButtons)
            button.Interactable = On;
    }

    public void ClearOnHostRoleChangeViaUI() => OnHostRoleChangeViaUIEvent = null;
}
