/*
 * Turns scored balls, overs and partnerships into rewards and profile figures. For each ball Score
 * calls CountInProfile and then PayFor, which pays coins and notes in flags what the over has
 * held. UpdateOverCompleteResult reads those flags later, through CurrentBallUpdate, so a ball has
 * to be paid for before its over is closed. Pay and Award pass the gains on to the scoreboard.
 */
namespace Tarlons.Game;

// Coins, experience and profile counters. Each goes only to the devices of the side that earned it.
public sealed partial class GameModel
{
    private const int Fifty = 50;

    public void UpdateOverCompleteResult()
    {
        // Has to run before WicketsInOver is cleared below, or the mission would see an over
        // without wickets.
        MissionsController.TrackCurrentOver(runsScoredInOver, WicketsInOver);
        // An innings can end in mid-over. Such a part of an over counts neither as a maiden nor as
        // a cheap over.
        var isWholeOver = currentBall >= LastBallOfOver;
        if (isWholeOver && runsScoredInOver <= 0)
            CountMaiden();
        WicketsInOver = 0;

        if (CONTROLLER.UserIsBatting && fourInOver && sixInOver)
            Award(ref UserXPs.FourAndSixInOver);
        // runsScoredInOver grows by each ball's Total, so extras help to reach the 30.
        if (CONTROLLER.UserIsBatting && runsScoredInOver >= 30)
            Award(ref UserXPs.MaxRunsInOver);
        if (CONTROLLER.UserIsBowling && dotBallInOver && wicketInOver)
            Award(ref UserXPs.DotBallAndWicketInOver);
        // A maiden passes this test as well, so it brings the bowling side experience on top of
        // its coins.
        if (CONTROLLER.UserIsBowling && isWholeOver && runsScoredInOver <= 6)
            Award(ref UserXPs.LessRunsConcededInOver);
    }

    public void UpdateInningsCompleteResult()
    {
        if (CONTROLLER.UserIsBatting)
            MissionsController.isLastOverBatting = true;
        // Rewards the stand that no wicket ended. After a wicket on the last ball it finds only
        // that ball's runs, since WicketBall has rewarded the stand and set it to zero.
        RewardPartnership();
    }

    private void RewardPartnership()
    {
        // Whole division: a stand of 120 counts as 2 and one of 49 as none.
        if (CONTROLLER.UserIsBatting && currentPartnership >= Fifty)
            Award(ref UserXPs.PartnerShipXPs, currentPartnership / Fifty);
    }

    private void CountMaiden()
    {
        CONTROLLER.Bowler.BowlerList.Maiden++;
        BowlingPage.UpdateScoreCard();
        // The maiden goes on the bowler's card on either side's devices; only the coins depend on
        // the side.
        if (CONTROLLER.UserIsBowling)
            Pay(ref CurrencyCoins.MaidenCoins, CurrencyCoins.CoinsPerMaiden);
    }

    private void CountInProfile(BallRecord ball)
    {
        var legal = ball.IsLegal ? 1 : 0;
        if (CONTROLLER.UserIsBatting)
        {
            UserProfileList.RunsScored += ball.Total;
            UserProfileList.BallsFaced += legal;
            UserProfileList.Sixes += ball.Runs == 6 ? 1 : 0;
            UserProfileList.Fours += IsFour(ball) ? 1 : 0;
            return;
        }
        UserProfileList.RunsGiven += ball.Total;
        UserProfileList.BallsBowled += legal;
        UserProfileList.WicketsTaken += ball.IsWicket ? 1 : 0;
        // Extras off a legal ball are left out here, though RunsGiven has them through Total.
        UserProfileList.ExtrasBowled += ball.IsLegal ? 0 : ball.Extras;
    }

    private void PayFor(BallRecord ball)
    {
        if (CONTROLLER.UserIsBowling)
            PayBowlers(ball);
        else if (IsHittable(ball))
            PayBatsmen(ball);
    }

    private void PayBatsmen(BallRecord ball)
    {
        if (!ball.IsBoundary)
            Pay(ref CurrencyCoins.RunCoins, CurrencyCoins.CoinsPerRun, ball.Runs);
        else if (IsFour(ball))
        {
            // IsFour also holds for a direct hit at the stumps, whatever the runs, so it is asked
            // before the six.
            Pay(ref CurrencyCoins.FourCoins, CurrencyCoins.CoinsPerFour);
            fourInOver = true;
        }
        else if (ball.Runs == 6)
        {
            Pay(ref CurrencyCoins.SixCoins, CurrencyCoins.CoinsPerSix);
            sixInOver = true;
        }
    }

    private void PayBowlers(BallRecord ball)
    {
        if (ball.IsWicket)
        {
            Pay(ref CurrencyCoins.WicketCoins, CurrencyCoins.CoinsPerWicket);
            wicketInOver = true;
            // Score clears WicketsInBallCount after a hat-trick, but only once PayFor has
            // returned, so the third wicket still shows here.
            if (IsHatTrick(CONTROLLER.Bowler.BowlerList))
                Pay(ref CurrencyCoins.HattrickCoins, CurrencyCoins.CoinsPerHattrick);
        }
        else if (ball.Total == 0)
        {
            Pay(ref CurrencyCoins.DotBallCoins, CurrencyCoins.CoinsPerDotBall);
            // A wicket ball never gets here, even without runs, so the reward for a dot ball and a
            // wicket in one over takes two separate balls.
            dotBallInOver = true;
        }
    }

    private void Pay(ref int counter, int coinsEach, int times = 1)
    {
        // The counter holds events, not coins: three runs add 3 to RunCoins and send three times
        // CoinsPerRun to the scoreboard.
        counter += times;
        ScoreBoardScript.UpdateCoinsXPs(coinsEach * times, 0);
    }

    private void Award(ref int counter, int times = 1)
    {
        counter += times;
        UserXPs.inMatchXPs += times;
        ScoreBoardScript.UpdateCoinsXPs(0, 1);
    }
}
