namespace Tarlons.Game;

// Shell
public sealed partial class WeekendChallenge : Component
{
    public static WeekendChallenge instance = null!;

    public void GetWeekendDetails() { }

    public void OpenWeekendChallenge() { }
}
