/*
 * Puts up the menu's interruption notices one after another on a single device in the hub, by
 * switching the panel's parts directly, so no match has to be broken off to picture them.
 */
namespace Tarlons.Lab;

/// <summary>The notices of the menu for a match that ends before it begins.</summary>
public sealed class InterruptionNotices : Exhibit
{
    public override string Name => "interruption-notices";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var device = lab.AddDevice("Asha");
        device.ReachHub();
        foreach (var notice in (string[])["opponent-left", "friend-left", "room-closed", "connection-lost"])
        {
            device.Stage(() =>
            {
                var panel = MultiplayerManager.Instance.InterruptsScreenScript;
                // Each pass sets all five parts, which also turns off the last notice;
                // "friend-left" alone turns on two.
                panel.GameQuit.SetActive(notice == "opponent-left");
                panel.GameLobbyQuit.SetActive(notice == "friend-left");
                panel.WinCaseImageHolder.SetActive(notice == "friend-left");
                panel.GameLobbyEsportsQuit.SetActive(notice == "room-closed");
                panel.LostPanel.SetActive(notice == "connection-lost");
            });
            lab.Run(1);
            device.Shot(notice);
        }
    }
}
