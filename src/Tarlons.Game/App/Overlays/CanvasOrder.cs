namespace Tarlons.Game;

/// <summary>What is in front of what. Pages stay below all of these.</summary>
public static class CanvasOrder
{
    /// <summary>The bowler's tap area covers the window, so every other button must be in front of it.</summary>
    public const int Controls = -2;

    /// <summary>Chat and voice: among the controls of play, behind the pages that cover the ground.</summary>
    public const int Talk = -1;

    /// <summary>The score strip and the other graphics of the broadcast. Made after Talk, so in front of it.</summary>
    public const int Broadcast = -1;
    public const int LogoWipe = 500;

    /// <summary>The pages of a match that lie over the ground.</summary>
    public const int MatchPages = 100;

    /// <summary>What holds a match up or ends it: in front of the pages of both the menu and the match.</summary>
    public const int Interruptions = 650;

    /// <summary>Ping, turn timers and reconnection: in front of every page.</summary>
    public const int RoomNotices = 700;
    public const int Rewards = 600;
    public const int Guidance = 700;
    public const int LoadingScreen = 800;
    public const int PopUps = 900;

    /// <summary>The game's own word on why its server cannot be reached, in front of the pop-ups that only say so.</summary>
    public const int ServerTrouble = 910;

    /// <summary>What belongs to the platform and not to the game: sign-in, adverts and alerts.</summary>
    public const int Platform = 950;
}
