/*
 * Turns the outcome of a ball into small changes of skill. UpdateForm asks BatsmanChange and
 * BowlerChange for a pair of steps each, adds them to the players' figures and holds most of those
 * in range. The steps are fields, one for each kind of outcome, and some depend on whether the
 * batsman was beaten.
 */
namespace Tarlons.Game;

// Each ball moves the batsman's and the bowler's form a little.
public sealed partial class GameModel
{
    /// <summary>
    /// Also the floor of the timing skill, which has its own, higher ceiling.
    /// </summary>
    private const float LeastSkill = 30;
    private const float MostSkill = 85;
    private const float MostTiming = 100;

    public float oneRunForABatsman = 0.01f;
    public float twoRunsForABatsman = 0.02f;
    public float threeRunsForABatsman = 0.03f;
    public float fourRunsForABatsman = 0.04f;
    public float sixRunsForABatsman = 0.06f;
    public float outForABatsman = -0.1f;

    public float oneRunForABowler = -0.005f;
    public float twoRunsForABowler = -0.01f;
    public float threeRunsForABowler = -0.015f;
    public float fourRunsForABowler = -0.02f;
    public float sixRunsForABowler = -0.03f;
    public float dotBallForABowler = 0.06f;
    public float wktForABowler = 0.1f;

    /// <summary>The range that a batting or bowling skill is held in during a match.</summary>
    public static float InForm(float skill) => Math.Clamp(skill, LeastSkill, MostSkill);

    private void UpdateForm(BallRecord ball, BatsmenInfo batting, BowlerInfo bowling)
    {
        // A ball that he did not face leaves the batsman's form alone, while the bowler's is
        // updated either way.
        if (ball.IsFaced)
        {
            var (skill, timing) = BatsmanChange(ball);
            // The clamp applies even when the step is 0, so a skill of 90 drops to 85 on the first
            // ball faced.
            batting.battingSkill = InForm(batting.battingSkill + skill);
            batting.batsmanTimingSkill = Math.Clamp(batting.batsmanTimingSkill + timing, LeastSkill, MostTiming);
        }
        if (CONTROLLER.isSpecialDelivery || CONTROLLER.isSpecialDeliveryHitted)
            CONTROLLER.Bowler.BowlerList.specialBowlingSkill = CONTROLLER.Bowler.BowlerList.bowlingSkill;

        var (stock, special) = BowlerChange(ball);
        // A wicket adds to the step for the runs: a dot ball that bowls him is worth 0.06 + 0.1 =
        // 0.16. A run-out earns the bowler nothing extra.
        if (ball.IsBowlersWicket)
            (stock, special) = (stock + wktForABowler, special + wktForABowlerForSpecialDelivery);
        bowling.bowlingSkill = InForm(bowling.bowlingSkill + stock);
        // Unlike the stock skill, this one is not clamped.
        bowling.specialBowlingSkill += special;
    }

    private (float Skill, float Timing) BatsmanChange(BallRecord ball) =>
        ball.Runs switch
        {
            0 => (0, Ground.batting.isBeaten ? ballMissForABatsmanTiming : dotBallForABatsmanTiming),
            1 => (oneRunForABatsman, oneRunForABatsmanTiming),
            2 => (twoRunsForABatsman, twoRunsForABatsmanTiming),
            3 => (threeRunsForABatsman, threeRunsForABatsmanTiming),
            _ when IsFour(ball) => (fourRunsForABatsman, fourRunsForABatsmanTiming),
            6 => (sixRunsForABatsman, sixRunsForABatsmanTiming),
            _ => (0, 0),
        };

    private (float Stock, float Special) BowlerChange(BallRecord ball) =>
        (ball.Runs, ball.Extras) switch
        {
            (1, _) => (oneRunForABowler, oneRunForABowlerForSpecialDelivery),
            (2, _) => (twoRunsForABowler, twoRunsForABowlerForSpecialDelivery),
            (3, _) => (threeRunsForABowler, threeRunsForABowlerForSpecialDelivery),
            (4, _) or (_, 4 or 5) => (fourRunsForABowler, fourRunsForABowlerForSpecialDelivery),
            (6, _) => (sixRunsForABowler, sixRunsForABowlerForSpecialDelivery),
            (0, 0) => (
                dotBallForABowler,
                Ground.batting.isBeaten ? beatenBallForABowlerForSpecialDelivery : dotBallForABowlerForSpecialDelivery
            ),
            (_, >= 1) => (0, extraForABowlerForSpecialDelivery),
            _ => (0, 0),
        };
}
