/*
 * Adds the room tag and the chat line to a hosted page. A subclass must call RoomIdTag and ChatBar
 * while it builds, because ShowRoom and ShowMe write to the controls that those two make.
 */
namespace Tarlons.Game;

/// <summary>What the host's lobby and a member's view of it share: the room's title and id, and a line of chat.</summary>
public abstract class RoomPage(MultiPlayerUIState state) : HostedPage(state)
{
    public Label roomId = null!,
        chatNotification = null!;
    public Button chat = null!,
        chatSend = null!;
    public TextInput ChatBox = null!;

    public override MultiPlayerUIState ShowMe()
    {
        // The inner assignment empties the box and yields "", which turns the send button off
        // without relying on Changed to fire for text set in code.
        ChatButtonONOFF(ChatBox.Text = "");
        return base.ShowMe();
    }

    public void ShowRoom(string title, string id) =>
        (screen.Title.Text, roomId.Text) = (title.ToUpperInvariant(), "Room ID:" + id);

    public void ChatButtonONOFF(string text) => chatSend.Interactable = text != "";

    protected Picture RoomIdTag() =>
        Strip(Icon(Icons.KeyVariant, 22).Tint(Palette.Gold), roomId = Label("", 22).Bold())
            .Tint(Palette.Panel)
            .Border(Palette.Line, 1)
            .Height(48)
            .Gap(10);

    protected Box ChatBar(TarlonsChatSystem window)
    {
        ChatBox = TextInput("Say something...", TarlonsMsgPacket.LongestMessage).Grow();
        ChatBox.Changed = ChatButtonONOFF;
        ChatBox.Submitted = _ => Send();
        chat = IconButton(Icons.Forum, window.ShowMe).Named("Chat").WithBadge(out chatNotification);
        return Row(chat, ChatBox, chatSend = IconButton(Icons.Send, Send)).Gap(Unit);

        void Send()
        {
            // The window gets the box itself and not its text, so the button is set again
            // afterwards from whatever is left in it.
            window.Send(ChatBox);
            ChatButtonONOFF(ChatBox.Text);
        }
    }
}
