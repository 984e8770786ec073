namespace Tarlons.Game;

/// <summary>Values of <see cref="CONTROLLER.PlayMode"/>.</summary>
public static class PlayModes
{
    public const int OneAgainstOne = 0;
    public const int FriendLobby = 1;
    public const int Hosted = 2;
    public const int TwoAgainstTwo = 5;
}

/// <summary>Values of <see cref="CONTROLLER.BowlerType"/> and, as text, of <see cref="BowlerInfo.bowlType"/>.</summary>
public static class BowlerTypes
{
    public const int Fast = 0;
    public const int OffSpin = 1;
    public const int LegSpin = 2;
    public const int Medium = 3;
}

/// <summary>Values of <see cref="PlayerInfo.Role"/>.</summary>
public static class PlayerRoles
{
    public const int Batsman = 1;
    public const int AllRounder = 2;
    public const int Bowler = 3;
}
