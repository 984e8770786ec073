namespace Tarlons.Lab;

/// <summary>Steps on the squad page.</summary>
public static class SquadSteps
{
    public static void OpenSquad(this Device device)
    {
        device.Click("My squad");
        device.Locate("REST OF SQUAD");
    }

    /// <summary>The names as the page lists them, the eleven first.</summary>
    public static string[] SquadNames(this Device device) =>
        device.Read(() =>
            MainMenu.instance.MySquadPageScript.Draft.Players.Select(player => player.PlayerName).ToArray()
        );

    /// <summary>On the edit page.</summary>
    public static void Swap(this Device device, string leaving, string entering)
    {
        device.Click(leaving);
        device.Click(entering);
        device.Click("SWAP");
    }

    public static void SaveSquad(this Device device)
    {
        device.Click("SAVE CHANGES");
        device.Click("OK");
        device.Until(() => !MainMenu.instance.MySquadPageScript.HasUnsavedEdits && !LoadingScreen.Instance.IsUp);
    }
}
