namespace Tarlons.Game;

public sealed partial class TarlonsChatSystem
{
    public Box Chat = null!;
    public TextInput userInputField = null!;

    private ItemList rows = null!;
    private Button send = null!;

    /// <summary>The window, closed. Put it after the lobby's views, so that it opens in front of them.</summary>
    public static TarlonsChatSystem Create()
    {
        var chat = new TarlonsChatSystem();
        return Stack(chat.Window()).Named(nameof(TarlonsChatSystem)).Node.Add(chat);
    }

    private Box Window()
    {
        userInputField = TextInput("Type a message", TarlonsMsgPacket.LongestMessage).Grow();
        userInputField.Changed = ChatButtonONOFF;
        userInputField.Submitted = _ => Send(userInputField);
        // The field has the keyboard while the window is open, so the back key would only end the typing.
        userInputField.EditEnded = _ =>
        {
            if (Keys.Pressed(Key.Escape) && Chat.Visible)
                HideMe();
        };
        return Chat = Dialog(
                "ROOM CHAT",
                HideMe,
                Row(userInputField, send = MainButton("SEND", () => Send(userInputField), Icons.Send).MinWidth(140))
                    .Gap(Unit),
                rows = ItemList("No messages yet. Say hello!", Icons.ChatOutline)
            )
            .Sized(720, 640)
            .Named(nameof(Chat))
            .Hidden();
    }
}
