namespace Tarlons.Game;

/// <summary>The look at the server's configuration that a lobby takes before it opens.</summary>
public static class ServiceCheck
{
    /// <summary>Runs exactly one of the three; the overlay is left up only for <paramref name="open"/>.</summary>
    /// <param name="closed">Gets the server's message and the kind of stop, as the menu's conflict screen takes them.</param>
    public static Routine Make(Action open, Action<string, int> closed, Action unreachable)
    {
        var download = Http.Get(CONTROLLER.ServerURL);
        yield return Wait.Until(() => download.IsDone, CONTROLLER.timedOutDuration);
        var configuration = new RemoteConfiguration(download.Result?.IsSuccess == true ? download.Result.Text : "");
        if (configuration is { IsReadable: true, NeedsUpdate: false, UnderMaintenance: false })
        {
            open();
            yield break;
        }

        LoadingScreen.Instance.HideMe();
        if (!configuration.IsReadable)
            unreachable();
        else if (configuration.NeedsUpdate)
            closed(configuration.UpdateMessage, MainMenu.UpdateStop);
        else
            closed(configuration.MaintenanceMessage, MainMenu.MaintenanceStop);
    }
}
