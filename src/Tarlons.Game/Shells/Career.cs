namespace Tarlons.Game;

// Shell
public sealed partial class Mission;

public sealed partial class GameOverTraining : Component
{
    public static GameOverTraining Instance => new();

    public void ShowMe() { }
}

public sealed partial class MissionsTracker
{
    public void TrackMissionStatus() { }
}

public sealed partial class StoreManager
{
    public bool shouldOpenTokens;
}

public sealed partial class WeekendChallenge
{
    public Node LoadingScreenGAM = null!;
}

public sealed partial class WeekendRewards : Component
{
    public static WeekendRewards instance = null!;
    public bool GameWinner;

    public void SaveRoomDetails(int room, int stage) { }

    public void ShowMe() { }
}
