/*
 * Switches one card between a spinner and a player's details. UpdatePlayer fills the details but
 * does not reveal them, so a caller also needs ShowLoading(false). The picture comes from a
 * routine and can arrive after the names and the flag.
 */
namespace Tarlons.Game;

/// <summary>A seat as a member sees it: waiting, until the host has settled who plays.</summary>
public sealed class JoinedRoomPlayerInfo : Component
{
    private Box waitingForOpponent = null!,
        details = null!;
    private Label teamName = null!,
        userName = null!;
    private Picture proImage = null!;
    private TeamFlag flag = null!;
    private RoutineHandle? fetchProfileImage;

    public static JoinedRoomPlayerInfo Create()
    {
        var seat = new JoinedRoomPlayerInfo();
        seat.waitingForOpponent = Column(Spinner(), Note("Waiting for the host").Centred()).Centred().Gap(12);
        seat.details = Column(
            Row(seat.proImage = Avatar(64), seat.flag = TeamFlag(72)),
            seat.userName = Heading("", 26).Wide().Centred(),
            seat.teamName = Label("", 17).Tint(Palette.Muted).Wide().Centred()
        );
        return Card(seat.waitingForOpponent, seat.details.Centred().Gap(2).Hidden())
            .Justify(Align.Centre)
            .Pad(12)
            .MinHeight(168)
            .Grow()
            .Tall()
            .Node.Add(seat);
    }

    /// <summary>
    /// The two boxes get opposite values, so the card shows one of them and not both.
    /// </summary>
    public void ShowLoading(bool waiting) => (waitingForOpponent.Visible, details.Visible) = (waiting, !waiting);

    public void UpdatePlayer(string team, string flagColors, string pattern, string user, string imageUrl, string login)
    {
        (teamName.Text, userName.Text) = (team, user);
        flag.PaintMember(pattern, flagColors);
        // A seat can change hands while a picture is still being fetched. Stopping the earlier
        // fetch keeps it from putting the former player's picture over the new one's.
        Stop(fetchProfileImage);
        fetchProfileImage = Run(MemberLook.GetProPicture(login, imageUrl, picture => proImage.Texture = picture));
    }
}
