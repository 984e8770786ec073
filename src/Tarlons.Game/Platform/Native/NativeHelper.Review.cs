/*
 * Decides when to ask for a rating from two preferences: a count of chances and the earliest time
 * for the next prompt. askForReview raises the count and shows the dialog once both limits are
 * passed, and AnswerReview then moves the due time according to the button.
 */
namespace Tarlons.Game;

// The prompt to rate the game.
public sealed partial class NativeHelper
{
    private const string ReviewChancesKey = "reviewChances";
    private const string ReviewDueKey = "reviewDue";
    private const string RateNow = "Rate now";
    private const string RemindLater = "Later";

    /// <summary>Prompts once enough chances and hours have gone by, and tells whether it did.</summary>
    public bool askForReview(
        int launchesUntilPrompt,
        int hoursUntilFirst,
        int hoursBetween,
        string title,
        string message
    )
    {
        var chances = Prefs.GetInt(ReviewChancesKey) + 1;
        Prefs.SetInt(ReviewChancesKey, chances);
        // The first call, or a date that can't be read, starts the first waiting time from now.
        if (!ServerClock.TryParse(Prefs.GetString(ReviewDueKey), out var due))
            PutOffReview(due = Clock.UtcNow.AddHours(hoursUntilFirst));
        // With launchesUntilPrompt at 3, the fourth chance is the first that can prompt.
        if (chances <= launchesUntilPrompt || Clock.UtcNow < due)
            return false;
        // Stored before the dialog opens, so "Later" keeps this wait, while the other two answers
        // replace it with a hundred years.
        PutOffReview(Clock.UtcNow.AddHours(hoursBetween));
        askForReviewNow(title, message);
        return true;
    }

    public void askForReviewNow(string title, string message) =>
        showTheAlertDialog(title, message, AnswerReview, RateNow, "No, thanks", RemindLater);

    public void resetTheAskForReview()
    {
        Prefs.Delete(ReviewChancesKey);
        Prefs.Delete(ReviewDueKey);
    }

    private static void AnswerReview(string answer)
    {
        if (answer != RemindLater)
            PutOffReview(Clock.UtcNow.AddYears(100));
        if (answer == RateNow)
            ExternalWebsiteOpener.instance.OrNull()?.Rate();
    }

    private static void PutOffReview(DateTime until) => Prefs.SetString(ReviewDueKey, until.ToString("s"));
}
