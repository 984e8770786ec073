/*
 * Offers a shared instance whose training notification call does nothing.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class LocalNotificationsManager : Component
{
    public static LocalNotificationsManager instance = null!;

    public void AddTrainingNotification(PlayerInfo player) { }
}
