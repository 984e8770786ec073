/*
 * Parses the configuration text once and answers questions about it. Callers must test IsReadable
 * first, because the other members read their fields without checking them.
 */
namespace Tarlons.Game;

/// <summary>The server's configuration document: whether this build may play, and what the free rewards are worth.</summary>
public readonly struct RemoteConfiguration(string text)
{
    private static readonly string[] Numbers =
    [
        "server_maintenance",
        "force_update_version",
        "rewardedtoken",
        "rewardedcoins",
        "wagerdiscount",
    ];

    private readonly Json document = Json.Parse(text);

    /// <summary>
    /// The two message texts are not part of this check.
    /// </summary>
    public bool IsReadable => document.HasIntegers(Numbers) && document.Has("DailyReward");
    /// <summary>
    /// Only a higher number forces an update: with build 12, a server value of 12 lets the player
    /// in and 13 does not.
    /// </summary>
    public bool NeedsUpdate => document["force_update_version"].Int > CONTROLLER.CURRENT_VERSION;
    public bool UnderMaintenance => document["server_maintenance"].Int == 1;
    public string UpdateMessage => document["force_update_version_msg"].Text;
    public string MaintenanceMessage => document["server_maintenance_msg"].Text;

    public void StoreRewards()
    {
        CONTROLLER.RewardedVideoToken = document["rewardedtoken"].Int;
        CONTROLLER.RewardedVideoCoins = document["rewardedcoins"].Int;
        CONTROLLER.WagerRoomDiscount = document["wagerdiscount"].Int;
        // The daily rewards arrive as one text parted by asterisks, so "10*20*30" becomes three
        // strings, still unconverted.
        CONTROLLER.DailyRewardsValue = document["DailyReward"].Text.Split('*');
    }
}
