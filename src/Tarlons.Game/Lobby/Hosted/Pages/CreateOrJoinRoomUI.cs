/*
 * Lays out two cards side by side, one that runs the create action and one that takes an id and
 * runs the join action. Build must run before ShowMe, since it assigns the controls and the page
 * that ShowMe makes visible. The join action gets no argument, so whoever supplies it reads the id
 * from roomId.
 */
namespace Tarlons.Game;

/// <summary>The first screen of hosted rooms: make one, or enter one by its id.</summary>
public sealed class CreateOrJoinRoomUI() : HostedPage(MultiPlayerUIState.CreateOrJoin)
{
    public Button createRoom = null!,
        joinRoom = null!;
    public TextInput roomId = null!;

    public override MultiPlayerUIState ShowMe()
    {
        // The clearing comes first because base.ShowMe then subscribes this page's own handler,
        // which a later clear would take away again.
        AndroidBack.ClearBackBtnEvents();
        return base.ShowMe();
    }

    public PageView Build(Action create, Action join)
    {
        roomId = RoomInputs.Id().Width(280);
        // Submitting the field does the same as pressing JOIN.
        roomId.Submitted = _ => join();
        return Screen(
            "HOSTED ROOMS",
            Spacer(),
            Row(
                    Way(
                        Icons.Podium,
                        "Host a match",
                        "Invite your friends, choose who plays and who watches, and set the rules.",
                        createRoom = MainButton("CREATE ROOM", create, Icons.PlusThick)
                    ),
                    Way(
                        Icons.DoorOpen,
                        "Join a room",
                        "Type or paste the id that the host has shared with you.",
                        Row(roomId, joinRoom = Button("JOIN", join, Icons.Login).WithKey(Key.J)).Gap(Unit)
                    )
                )
                .Gap(3 * Unit)
                .Justify(Align.Centre),
            Spacer()
        );
    }

    private static Picture Way(Icons icon, string title, string about, Box controls) =>
        Card(Icon(icon, 144).Tint(Palette.Gold), Heading(title, 48), Note(about, 20).Centred().Size(420, 72), controls)
            .Centred()
            .Gap(2 * Unit)
            .Size(560, 480);
}
