namespace Tarlons.Lab;

/// <summary>Ways about the socials page.</summary>
public static class SocialSteps
{
    public static string UserName(this Device device) => device.Read(() => CONTROLLER.ud_UserName);

    /// <summary>From the hub, and back to it.</summary>
    public static void AskToBeFriends(this Device device, Device other)
    {
        device.Click("Friends");
        device.Search(other.UserName());
        device.Click("ADD FRIEND");
        device.Expect("REQUEST SENT");
        device.BackToHub();
    }

    public static void Search(this Device device, string userName)
    {
        device.Click("FIND PLAYERS");
        device.TypeAndEnter("Search by user name", userName);
    }

    /// <summary>Escape does nothing under the overlay, so this waits until the page can be left.</summary>
    public static void BackToHub(this Device device)
    {
        device.Locate("Back");
        device.Press(Key.Escape);
        device.AwaitHub();
    }

    /// <summary>The text on the visible label of this name, such as a career figure under its key.</summary>
    public static string Figure(this Device device, string name) =>
        device.Hand.Texts.Single(seen => seen.Box.Node.Name == name).Text;
}
