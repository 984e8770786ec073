/*
 * Builds one inbox row and keeps its look in step with whether the message has been read.
 * CreateMessage makes the row, wires its clicks to the UserProfile page and attaches it to the
 * button's node. The read state lives in the shared Message, so the setters change it there first
 * and then redraw from it.
 */
namespace Tarlons.Game;

/// <summary>A message's row in the inbox.</summary>
public sealed class InboxMessage : Component
{
    private static readonly Color ReadColor = Palette.Panel;
    /// <summary>
    /// Lies 45% of the way from the first colour to the second: a channel going from 100 to 200
    /// would give 145.
    /// </summary>
    private static readonly Color UnReadColor = Color.Lerp(Palette.Raised, Palette.Button, 0.45f);

    public InboxMessages Message = null!;

    private Button LinkButton = null!;
    private Picture unreadMark = null!;

    public static InboxMessage CreateMessage(UserProfile page, InboxMessages message)
    {
        // The row exists before its button because the click handlers capture it. ShowWhetherRead
        // needs both the button and the mark, so it can only be called after both are set.
        var row = new InboxMessage { Message = message, unreadMark = Dot(Palette.Gold) };
        row.LinkButton = StripButton(
            () => page.OpenInboxPopUp(row),
            row.unreadMark,
            Avatar(54).As(out var picture),
            Label(message.SenderName).Tint(message.Sender == null ? Palette.Gold : Palette.Text).Width(200),
            Heading(message.MessageHeading, 24).Grow(),
            Overline(message.Time),
            IconButton(Icons.Delete, () => page.DeleteMessage(row), 40).Named("Delete")
        );
        row.LinkButton.Named(message.MessageID).Height(78).Node.Add(row);
        row.ShowWhetherRead();
        page.Run(message.FetchImages(picture));
        return row;
    }

    /// <summary>
    /// Changes only the local copy; UserProfile calls this once the server has accepted the change.
    /// </summary>
    public void SetToReadMessage()
    {
        Message.MessageViewed = true;
        ShowWhetherRead();
    }

    public void SetToUnreadMessage()
    {
        Message.MessageViewed = false;
        ShowWhetherRead();
    }

    private void ShowWhetherRead() =>
        (LinkButton.Color, unreadMark.Alpha) = Message.MessageViewed ? (ReadColor, 0) : (UnReadColor, 1);
}
