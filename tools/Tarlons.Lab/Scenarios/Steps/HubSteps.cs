namespace Tarlons.Lab;

/// <summary>From a fresh install to the hub, and back to it.</summary>
public static class HubSteps
{
    /// <summary>Signs a fresh install in as a guest and leaves the first-run guidance behind, as a player can.</summary>
    public static void ReachHub(this Device device)
    {
        device.PassFirstRunPages();
        device.Click("PLAY AS GUEST");
        device.Click("CLAIM");
        device.SkipGuidance();
    }

    /// <summary>From the welcome grant, past the lesson and both tours, to the bare hub.</summary>
    public static void SkipGuidance(this Device device)
    {
        device.Click("COLLECT");
        device.Click("NO");
        device.Click("SKIP");
        device.Click("NEXT");
        device.Click("SKIP");
        device.AwaitHub();
    }

    /// <summary>Waits until the hub is up, with nothing over it.</summary>
    public static void AwaitHub(this Device device)
    {
        device.Until(() => CONTROLLER.CurrentPage == MainMenu.PageName && !LoadingScreen.Instance.IsUp);
        device.Locate("Weekend challenge");
    }
}
