/*
 * Runs the review prompt from its showing to its answer. Showing it resets the clock and starts
 * CountDown; a button or the end of the count leads to Answer, which records the choice, hides the
 * prompt and then calls askForReview.
 */
namespace Tarlons.Game;

/// <summary>Asks the side that lost an appeal whether it wants a review. Silence means no.</summary>
public sealed partial class DRS : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public const int BattingFlag = 1;
    public const int BowlingFlag = 2;
    private const float SecondsToAnswer = 6;

    public GroundController GroundControllerScript = null!;
    public GameModel GameModelScript = null!;
    public float totalTime = SecondsToAnswer;

    public void ShowFlagDesign(int value)
    {
        if (value is BattingFlag or BowlingFlag)
            flag.Paint(
                CONTROLLER.PlayingTeamList[
                    value == BattingFlag ? CONTROLLER.BattingTeamIndex : CONTROLLER.BowlingTeamIndex
                ]
            );
    }

    public void setActive(bool status)
    {
        // Stopping first puts the clock back to 6 and keeps two countdowns from running together.
        stopCountDown();
        DRSTab.SetActive(status);
        if (status)
            setInfo();
    }

    public void setInfo()
    {
        ReviewsLeft.Text = GroundControllerScript.reviews.ReviewsOnOffer.ToString();
        Run(CountDown());
    }

    public Routine CountDown()
    {
        // Shows 6 down to 1, a second each, then answers no.
        for (; totalTime > 0; totalTime--)
        {
            TimeFill.Show(totalTime, SecondsToAnswer);
            yield return Wait.Seconds(1);
        }
        _no();
    }

    public void stopCountDown()
    {
        totalTime = SecondsToAnswer;
        Stop(nameof(CountDown));
    }

    public void _yes() => Answer(review: true);

    public void _no() => Answer(review: false);

    private void Answer(bool review)
    {
        GroundControllerScript.reviews.SetDRSStatus(review ? 1 : 0);
        GameModelScript.CutScenesScript.askedForReview = review;
        // A yes leaves an earlier no standing in this flag.
        GameModelScript.CutScenesScript.isNoBtnClicked |= !review;
        // Also stops the countdown, which would otherwise answer no after a button was pressed.
        setActive(false);
        GroundControllerScript.reviews.askForReview();
    }
}
