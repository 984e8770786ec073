/*
 * Defines the fourteen goals that a mission can set. Each class passes its id, texts and group to
 * Mission and supplies only Holds, a test on the static tally of MissionsController.
 * Mission.CheckStatus reads Holds and records the first success, so a condition need only be true
 * at one check. The ids must agree with the switch in Mission.Of.
 */
using static Tarlons.Game.BoostKind;
using static Tarlons.Game.MissionsController;

namespace Tarlons.Game;

// The kinds of mission, in the order of their ids.

public sealed class InsatiableHunger()
    : Mission(1, "INSATIABLE HUNGER", "Win a match by taking all the wickets", Bowling)
{
    private const int requiredWickets = 5;

    protected override bool Holds => wicketsTaken >= requiredWickets && isWinGame;
}

public sealed class Immovable() : Mission(2, "IMMOVABLE", "Win a match by not losing a wicket", Batting)
{
    /// <summary>
    /// No wicket has fallen when a match begins, so the win is what keeps this from holding at
    /// once.
    /// </summary>
    protected override bool Holds => wickets == 0 && isWinGame;
}

public sealed class LineBreaker() : Mission(3, "LINE-BREAKER", "Continuous 3 fours in a match", Batting)
{
    /// <summary>
    /// Holds only while the run stands at exactly 3, so a check has to come at that moment;
    /// afterwards isAchieved keeps the success.
    /// </summary>
    protected override bool Holds => continuousFours == 3;
}

public sealed class MasterClass() : Mission(4, "MASTER-CLASS", "Continuous 3 sixes in a match", Batting)
{
    protected override bool Holds => continuousSixes == 3;
}

public sealed class BowlingWizard() : Mission(5, "BOWLING WIZARDS", "Continuous 3 wickets in a match", Bowling)
{
    protected override bool Holds => continuousWickets == 3;
}

public sealed class MasterBlaster() : Mission(6, "MASTER BLASTER", "Score 30 runs in an innings", Batting)
{
    protected override bool Holds => playerScore >= 30;
}

public sealed class BattingMaestro() : Mission(7, "BATTING MAESTRO", "Score 24 runs in the last over", Batting)
{
    protected override bool Holds => currentOverScore >= 24 && isLastOverBatting;
}

public sealed class MercilessFury()
    : Mission(8, "MERCILESS FURY", "Score 12 runs through running between wickets", Batting)
{
    protected override bool Holds => runningScore >= 12;
}

public sealed class BowlersDream() : Mission(9, "BOWLER'S DREAM", "Take a wicket in a maiden over", Bowling)
{
    /// <summary>
    /// Waits for the over to end, since an unfinished over may still concede runs. The wicket count
    /// separates this from Choker: a maiden with one wicket counts here, one with none counts
    /// there.
    /// </summary>
    protected override bool Holds => isOverComplete && opponentScoreThisOver == 0 && currentOverWickets >= 1;
}

public sealed class Choker() : Mission(10, "CHOKER", "Take a maiden over without any wickets", Bowling)
{
    protected override bool Holds => isOverComplete && opponentScoreThisOver == 0 && currentOverWickets == 0;
}

public sealed class EvenSteven() : Mission(11, "EVEN-STEVEN", "Hit a Half-century", Batting)
{
    /// <summary>
    /// Reads the same score as MasterBlaster, so 50 satisfies both.
    /// </summary>
    protected override bool Holds => playerScore >= 50;
}

public sealed class LegBlaster() : Mission(12, "LEG BLASTER", "Take 3 wickets by LBW in a match", Bowling)
{
    protected override bool Holds => lbwWickets >= 3;
}

public sealed class SafestHands() : Mission(13, "SAFEST HANDS", "Take 3 wickets by catch", Fielding)
{
    protected override bool Holds => caughtWickets >= 3;
}

public sealed class StumpBreaker() : Mission(14, "STUMP BREAKER", "Take 3 wickets by bowled", Bowling)
{
    protected override bool Holds => bowledWickets >= 3;
}
