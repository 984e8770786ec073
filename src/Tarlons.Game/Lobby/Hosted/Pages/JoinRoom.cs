/*
 * Builds a card with an id field and a button that hands the field's text, read at the moment of
 * the press, to the join action.
 */
namespace Tarlons.Game;

/// <summary>A page of its own for entering a room's id.</summary>
public sealed class JoinRoom() : HostedPage(MultiPlayerUIState.JoinRoom)
{
    public TextInput roomId = null!;
    public Button joinNow = null!;

    public PageView Build(Action<string> join) =>
        Screen(
            "JOIN A ROOM",
            Card(
                    Labelled("Room id", roomId = RoomInputs.Id()),
                    Actions(joinNow = MainButton("JOIN NOW", () => join(roomId.Text), Icons.Login))
                )
                .Width(480)
                .At(Anchor.Centre)
        );
}
