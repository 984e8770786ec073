/*
 * Loads the inbox page by page, and opens and deletes its messages. InboxMessageGenerator clears
 * the list and asks for a page, and FetchMessages turns the reply into rows and page buttons.
 * Opening an unread message and deleting any message both pass through ChangeMessageStatus, which
 * updates the shared unread count and then runs the caller's own step. PageNumberLastSet and
 * TotalMessageInPage let a deletion tell when the page is empty and which one to load next.
 */
namespace Tarlons.Game;

// The inbox, one of the server's pages at a time.
public sealed partial class UserProfile
{
    private const int Unnumbered = -1;
    private const int MarkAsRead = 1;
    private const int Delete = 2;

    private int PageNumberLastSet = Unnumbered;
    private int TotalMessageInPage;

    /// <param name="PageNumber">From 1; anything less also gives the first.</param>
    public void InboxMessageGenerator(int PageNumber = Unnumbered)
    {
        if (!Connectivity.Require(Connectivity.Header))
            return;
        ClearInbox();
        // Kept before the request goes out, because FetchMessages uses it to mark the current
        // button and DeleteMessage to step back a page.
        PageNumberLastSet = PageNumber;
        var call = new ServerCall("myInbox");
        if (PageNumber > 0)
            call.With("page", PageNumber);
        Ask(call, "Fetching inbox messages...", ShowInbox, FetchMessages);
    }

    public void OpenInboxPopUp(InboxMessage row)
    {
        // A message already read needs no change of status, so it opens without an InboxAction
        // call. An unread one opens only once the server has marked it.
        if (row.Message.MessageViewed)
        {
            if (Connectivity.Require(Connectivity.Header))
                InboxPopUpScript.GeneratePopupForMessage(row);
            return;
        }
        ChangeMessageStatus(MarkAsRead, row, "Opening inbox message...", () =>
        {
            row.SetToReadMessage();
            InboxPopUpScript.GeneratePopupForMessage(row);
        });
    }

    public void DeleteMessage(InboxMessage row)
    {
        if (!Connectivity.Require(Connectivity.Header))
            return;
        // The delete may come from the row or from the opened message, so the popup is closed in
        // either case.
        InboxPopUpScript.CloseInbox();
        ChangeMessageStatus(Delete, row, "Deleting inbox message...", () =>
        {
            row.Node.Destroy();
            // Emptying page 3 loads page 2. Emptying page 1 asks for 0, and an unnumbered page for
            // -2; both are sent without a number and give the first page.
            if (--TotalMessageInPage == 0)
                InboxMessageGenerator(PageNumberLastSet - 1);
        });
    }

    private void ChangeMessageStatus(int action, InboxMessage row, string waitText, Action done)
    {
        var call = new ServerCall("InboxAction")
            .With("message_id", row.Message.MessageID)
            .With("message_action", action);
        Ask(call, waitText, ShowInbox, reply =>
        {
            if (!reply.Ok)
                return;
            // Must come before done, which may mark the message as read and so hide that it was
            // counted. With 3 unread, opening or deleting an unread message leaves 2, while
            // deleting a read one leaves 3.
            if (!row.Message.MessageViewed)
                CONTROLLER.InboxNotification--;
            CheckNotificationCount();
            done();
        });
    }

    private void FetchMessages(HVWebResponse reply)
    {
        InBoxScrollTab.EmptyText.Text = "NO MESSAGES";
        if (!reply.Ok)
            return;
        TotalMessageInPage = reply["list"].Count;
        InBoxScrollTab.Show(reply["list"], entry => InboxMessage.CreateMessage(this, InboxMessages.From(entry)));

        // A single page gets no buttons, and ClearInbox has already removed the old ones.
        var TotalPageNumbers = reply["total_pages"].Int;
        if (TotalPageNumbers < 2)
            return;

        // Deleting moves later messages up, so the last page may have gone since its button was made.
        var current = Math.Clamp(PageNumberLastSet, 1, TotalPageNumbers);
        // With 3 pages, a last request for page 4 highlights 3, and an unnumbered request (-1)
        // highlights 1.
        PagesGrid.Holding(Repeat(TotalPageNumbers, index => PageNumberInbox(index + 1, index + 1 == current)));
    }

    private Button PageNumberInbox(int number, bool isCurrent) =>
        Button($"{number}", () => InboxMessageGenerator(number))
            .Named($"Page {number}")
            .Small()
            .MinWidth(56)
            .Coloured(isCurrent ? Palette.Gold : Palette.Button);

    private void ClearInbox()
    {
        AwaitRows(InBoxScrollTab);
        PagesGrid.Clear();
    }
}
