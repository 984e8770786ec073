/*
 * Shows one member as a row with flag, names and role. Create makes the row hidden and attaches
 * this component to its node. Show then fills and reveals it, and may be called again for another
 * member.
 */
namespace Tarlons.Game;

/// <summary>One member in the list that those who have joined see.</summary>
public sealed class SpecUIJoinedRoom : Component
{
    private Label userName = null!,
        TeamName = null!,
        specType = null!;
    private TeamFlag flag = null!;

    public static SpecUIJoinedRoom Create()
    {
        var row = new SpecUIJoinedRoom();
        var names = Column(row.userName = Label("", 19).Bold(), row.TeamName = Label("", 15).Tint(Palette.Muted));
        return Strip(row.flag = TeamFlag(54), names.Gap(0).Grow(), row.specType = Heading("", 22))
            .Height(58)
            .Hidden()
            .Node.Add(row);
    }

    /// <summary>
    /// A type that is neither spectator nor player reads "None".
    /// </summary>
    public static string SpecTatorTypeFromIndex(TarlonsUserType type) =>
        type.IsSpectator() ? "Spectator"
        : type.IsPlayer() ? "Player"
        : "None";

    /// <summary>Null hides the row.</summary>
    public void Show(TarlonsDataCarrierSpecJoinedRoom? member)
    {
        // Set before the early return, so that null also hides a row that was showing someone.
        Node.SetActive(member != null);
        if (member == null)
            return;
        var type = (TarlonsUserType)member.specType;
        // Being host is separate from the role, so a host who plays has " (H)" after his name and
        // "Player" at the end of the row.
        userName.Text = member.userName + (type.IsHost() ? " (H)" : "");
        TeamName.Text = member.TeamName;
        specType.Text = SpecTatorTypeFromIndex(type);
        specType.Color =
            type.IsPlayer() ? Palette.Gold
            : type.IsSpectator() ? Palette.Sky
            : Palette.Muted;
        flag.PaintMember(member.TeamFlagDesignIndex, member.FlagDesignColorString);
    }
}
