/*
 * Shows one opened message in a dialog that is built once, hidden, and refilled for each message.
 * GeneratePopupForMessage replaces the texts, picture and button handlers before making it
 * visible, and ShowSender handles the parts that only a player's message has. Deleting, joining
 * and showing stats are all passed on to the UserProfile page.
 */
namespace Tarlons.Game;

/// <summary>An opened message, with its sender and what can be done about it.</summary>
public sealed class InboxPopup
{
    public readonly DialogView MainContent;

    private readonly UserProfile UserProfileScript;
    private readonly Picture ProfilePicture = Avatar(72);
    private readonly Label UserNameUI = Heading("", 30),
        TeamNameUI = Heading("", 20).Tint(Palette.Muted),
        Content = Paragraph("", 22);
    private readonly Box standing = Row();
    private readonly Button DeleteMessage = Button("DELETE", null, Icons.Delete),
        OpenStats = Button("STATS", null, Icons.ChartBar),
        AcceptButton = MainButton("ACCEPT", null, Icons.CheckBold);

    public InboxPopup(UserProfile page)
    {
        UserProfileScript = page;
        MainContent = Dialog(
                "",
                CloseInbox,
                Strip(ProfilePicture, Column(UserNameUI, TeamNameUI).Gap(0).Grow(), standing).Pad(16, 12),
                ScrollView(Content).Height(110),
                Actions(DeleteMessage, OpenStats, AcceptButton)
            )
            .Sized(760)
            .Hidden();
    }

    /// <summary>
    /// Expects a row whose message is already marked as read, which OpenInboxPopUp sees to.
    /// </summary>
    public void GeneratePopupForMessage(InboxMessage row)
    {
        var message = row.Message;
        (MainContent.Title.Text, Content.Text) = (message.MessageHeading, message.MessageContent);
        UserNameUI.Text = message.SenderName;
        ShowSender(message.Sender);
        // FetchImages sets a default picture before it returns its routine, so the previous
        // sender's face is gone even while a new one is loading.
        UserProfileScript.Run(message.FetchImages(ProfilePicture));
        DeleteMessage.Clicked = () => UserProfileScript.DeleteMessage(row);
        AcceptButton.Clicked = () => UserProfileScript.OpenLobby(message.MessageLink);
        // InboxMessages.From keeps a link only if a player sent the message and its type is 1, so
        // the button is hidden for everything else.
        AcceptButton.Visible = message.MessageLink != "";
        MainContent.Visible = true;
    }

    public void CloseInbox() => MainContent.Visible = false;

    private void ShowSender(PlayerCard? sender)
    {
        // Cleared before the early return; otherwise a game message opened after a player's would
        // still show that player's flag and rating.
        standing.Clear();
        TeamNameUI.Visible = OpenStats.Visible = sender != null;
        if (sender == null)
            return;
        TeamNameUI.Text = sender.TeamName;
        standing.Holding(
            TeamFlag(78).SplitFlagColors(sender.FlagDesign, sender.FlagColor),
            SrCalculation.BadgedRating(sender.SR, 64)
        );
        OpenStats.Clicked = () => UserProfileScript.ShowStats(sender);
    }
}
