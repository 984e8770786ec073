namespace Tarlons.Game;

// The two ratings' changes. They are only shown here: the new ratings come from the server.
public sealed partial class GameOverScreen
{
    private const int OneOverIndex = 6;
    private const int UserRises = 1;
    private const int UserFalls = 2;
    private const int BothRise = 0;

    /// <summary>Its first entry is the winner's gain.</summary>
    public int[] SrArrayWinLoss = new int[2];

    /// <summary>Its first entry is the loser's loss, a negative number.</summary>
    public int[] SrArrayWinLossOpp = new int[2];

    /// <summary>The user's own change.</summary>
    public int acheivedSkillRate;

    public void IncreaseSrWeekend() => SrArrayWinLoss[0] += WeekendStage.RatingBonus(CONTROLLER.WeekendChallengeStage);

    private RoutineHandle? countingOwn,
        countingOther;

    public void UpdateSkillRate()
    {
        var (own, ownChange, other, otherChange, arrows) = RatingChanges();
        RankSideChange(arrows);
        countingOwn = Run(CountSR(own, ownChange));
        countingOther = Run(CountSROpp(other, otherChange));
    }

    /// <summary>
    /// The server's answer to the result came after the ratings began to count: they end where the server has them, so
    /// that the screen never shows a change that it did not make.
    /// </summary>
    private void ShowRatingsAsCounted()
    {
        if (countingOwn is null)
            return;
        var (own, ownChange, other, otherChange, _) = RatingChanges();
        Stop(countingOwn);
        Stop(countingOther);
        MyTeam.ShowRating(own, ownChange);
        Opponent.ShowRating(other, otherChange);
    }

    private (int Own, int OwnChange, int Other, int OtherChange, int Arrows) RatingChanges()
    {
        var (own, other) = (CONTROLLER.SkillRate, CONTROLLER.OpponentSkillRate);
        var (gain, loss) = (SrArrayWinLoss[0], SrArrayWinLossOpp[0]);
        // As the server counts it: a match played for nothing moves neither rating, and a result against a side that
        // has not yet played others moves the other side's by nothing.
        var (ownGain, otherGain) = (MatchWorth.Rated ? gain : 0, MatchWorth.OpponentRated ? gain : 0);
        if (!MatchWorth.Counted)
            loss = 0;
        var (ownChange, otherChange, arrows) =
            teamWon == Nobody ? (ownGain, otherGain, BothRise)
            : teamWon == CONTROLLER.myTeamIndex ? (ownGain, Math.Max(loss, Rating.Floor - other), UserRises)
            : (Math.Max(loss, Rating.Floor - own), otherGain, UserFalls);
        return (own, ownChange, other, otherChange, arrows);
    }

    public Routine CountSR(int SkillRate, int Count) => MyTeam.CountRating(SkillRate, Count);

    public Routine CountSROpp(int SkillRate, int Count) => Opponent.CountRating(SkillRate, Count);

    public void RankSideChange(int value)
    {
        MyTeam.Point(up: value != UserFalls);
        Opponent.Point(up: value != UserRises);
    }

    private void WorkOutRatings(bool won)
    {
        var (own, other) = (CONTROLLER.SkillRate, CONTROLLER.OpponentSkillRate);
        var calculation = SrCalculation.instance;
        SrArrayWinLoss = won ? calculation.CalculateSr(own, other) : calculation.CalculateSr(other, own);

        // The loser gives up the gain as it was before the winner's multiplier.
        var loss = calculation.WinSR;
        if (won && CONTROLLER.isWeekendChallenge)
        {
            IncreaseSrWeekend();
            WeekendRewards.instance.SaveRoomDetails(CONTROLLER.UserWagerRoom, CONTROLLER.WeekendChallengeStage);
        }
        if (CONTROLLER.oversSelectedIndex == OneOverIndex)
            (SrArrayWinLoss[0], loss) = ((SrArrayWinLoss[0] + 1) / 2, (loss + 1) / 2);
        SrArrayWinLossOpp[0] = -loss;
        acheivedSkillRate = won ? SrArrayWinLoss[0] : -loss;
    }
}
