namespace Tarlons.Game;

/// <summary>Which view of the match is up: the values of <see cref="GameModel.action"/>.</summary>
public static class MatchAction
{
    public const int ReviewReplayDone = -500;

    /// <summary>The ground is playing a delivery; also the value before the match starts.</summary>
    public const int Delivery = -100;
    public const int StrikerRecord = -21;
    public const int GroundPreview = -20;
    public const int OpenersWalkOut = -5;
    public const int Toss = -2;
    public const int Idle = -1;
    public const int BattingCard = 0;
    public const int BowlerChoice = 1;
    public const int BatsmanEntry = 2;
    public const int BatsmanExit = 3;
    public const int BowlingInterface = 4;
    public const int ShotInput = 5;
    public const int Running = 6;
    public const int GameOver = 8;
    public const int GroundAnimation = 9;
    public const int Target = 10;
    public const int CutScene = 12;
    public const int Replay = 13;
    public const int WicketCelebration = 14;
    public const int ManualFieldScene = 32;
    public const int BowlerScene = 200;
}

/// <summary>The values of <see cref="GameModel.matchStatus"/>.</summary>
public static class MatchStatus
{
    public const string Toss = "toss";
    public const string InMatch = "inmatch";
    public const string InningsBreak = "inngsbreak";
}

/// <summary>What the skip control would end: the values of <see cref="GameModel.skipStatus"/>.</summary>
public static class SkipStatus
{
    public const string None = "";
    public const string Replay = "replay";
    public const string StumpingReplay = "stumpingReplay";
    public const string RunOutReplay = "thirdUmpireRunoutReplay";
    public const string WagonWheel = "wagonwheel";
    public const string BallSimulation = "ballsimulation";
    public const string BarChart = "barchart";
    public const string DrawingBarChart = "drawingbarchart";
}

/// <summary>What the batsman may do: the values of <see cref="GameModel.userAction"/>.</summary>
public static class BattingStage
{
    public const int None = -1;
    public const int Moving = 10;
    public const int Choosing = 11;
}

/// <summary>Where a player's device is in the match, as it tells the room.</summary>
public static class ScreenIndex
{
    public const int BallInPlay = 0;
    public const int BatsmanSelection = 1;
    public const int BowlerSelection = 2;
    public const int ReadyForBall = 3;
    public const int DeliveryAgreed = 4;
    public const int InningsBreak = 5;
    public const int MatchOver = 6;
}

/// <summary>The page whose outcome a device has taken, as it tells the room.</summary>
public static class ScreenAck
{
    public const byte None = 0;
    public const byte TossCall = 1;
    public const byte TossResult = 2;
    public const byte Bowler = 3;
    public const byte Batsman = 4;
    public const byte Delivery = 14;
    public const byte Target = 15;
    public const byte MatchOver = 16;
}
