namespace Tarlons.Lab;

/// <summary>How the gallery walks through the pages that open from the hub.</summary>
public static class PageTour
{
    /// <summary>Opens a page from the hub, looks at it, or at each of its tabs in turn, and goes back to the hub.</summary>
    public static void Tour(this Device device, Action<string> look, string entry, params string[] tabs)
    {
        device.Click(entry);
        if (tabs.Length == 0)
            look(entry);
        foreach (var tab in tabs)
        {
            device.Click(tab);
            look($"{entry}-{tab}");
        }
        device.Click("Back");
        device.AwaitHub();
    }
}
