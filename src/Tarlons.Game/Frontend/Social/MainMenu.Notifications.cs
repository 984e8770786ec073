/*
 * Fetches the counts of friend requests and unread messages and shows their sum on the menu's
 * badge. RefreshNotificationsOnExit starts the request, and its Type travels with the reply to
 * GetNotifications, which decides what happens next. The counts are stored in CONTROLLER, where
 * the profile page lowers them as the user deals with each item.
 */
namespace Tarlons.Game;

// The badge that counts friend requests and unread messages.
public sealed partial class MainMenu
{
    // What follows the arrival of the counts.
    public const int RefreshAndOpen = 1;
    public const int RefreshOnly = 2;

    public Routine WaitAndSendServerCalls()
    {
        yield return Wait.Seconds(2);
        RefreshNotificationsOnExit(RefreshOnly);
    }

    public void RefreshNotificationsOnExit(int Type) => Run(CheckSocialsNotification(Type));

    public Routine CheckSocialsNotification(int Type)
    {
        yield return new ServerCall("myNotifications").For(this).Send(reply => GetNotifications(reply, Type));
    }

    private void GetNotifications(HVWebResponse reply, int Type)
    {
        // A failed reply keeps the old counts and badge, and with RefreshAndOpen the social page
        // is not opened.
        if (!reply.Ok)
            return;
        CONTROLLER.FriendReqNotification = reply["list"]["friend_request"].Int;
        CONTROLLER.InboxNotification = reply["list"]["inbox"].Int;
        // Two requests and three messages show "5"; a sum of 0 hides the bubble.
        var waiting = CONTROLLER.FriendReqNotification + CONTROLLER.InboxNotification;
        (Bubble.Visible, NotificationBubbleText.Text) = (waiting > 0, $"{waiting}");

        if (Type == RefreshOnly && CONTROLLER.CurrentPage == UserProfile.PageName)
            UserProfileScript.CheckNotificationCount();
        else if (Type == RefreshAndOpen)
        {
            AnalyticsController.Instance.logEvent("home_SF_Clicked");
            UserProfileScript.ShowMeSocials();
        }
    }
}
