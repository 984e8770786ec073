using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>From a fresh install to the hub, and back to it.</summary>
public static class HubSteps
{
    /// <summary>Signs a fresh install in as a guest and leaves the first-run guidance behind, as a player can.</summary>
    public static void ReachHub(this Device device)
    {
        device.JoinAsGuest();
        device.SkipGuidance();
    }

    /// <summary>From a fresh install, as a guest with a team of its own, to the welcome grant.</summary>
    public static void JoinAsGuest(this Device device)
    {
        device.PassFirstRunPages();
        device.Click("PLAY AS GUEST");
        device.CreateTeam();
    }

    /// <summary>Takes a new account's first daily reward, and names its team after the device.</summary>
    public static void CreateTeam(this Device device)
    {
        device.Click("CLAIM");
        device.ReadHints(3);
        device.Type("Team name", device.TeamNamed());
        device.Type("Abbreviation", device.Name.PadRight(3, 'X')[..3]);
        device.Click("SAVE");
        device.Click("YES");
    }

    /// <summary>The name that <see cref="CreateTeam"/> types for the device's team.</summary>
    public static string TeamNamed(this Device device) => $"{device.Name} XI".PadLeft(NameLimits.TeamNameMin, 'X');

    public static void ReadHints(this Device device, int count)
    {
        for (var hint = 0; hint < count; hint++)
            device.Click("NEXT");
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
        device.Locate("Practice");
    }
}
