namespace Tarlons.Game;

// What the server says of the tournament and of the user's run, and the countdowns on the hub's entry.
public sealed partial class WeekendChallenge
{
    private const int Scheduled = 2;

    public int tournamentID,
        dayNum;

    /// <summary>The tournament's entry fee in tokens, due again with each new run.</summary>
    private int entryFee;

    private DateTime tournamentEndTime;
    private RoutineHandle? countdown;

    /// <summary>Days, hours, minutes and seconds.</summary>
    public static string CountdownText(TimeSpan span) =>
        span <= TimeSpan.Zero ? "00:00:00:00" : $"{span.Days:00}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";

    public void GetWeekendDetails() => GetWeekendData();

    public void GetWeekendData() =>
        Ask(new ServerCall("WeekendTournament").With("platform", "Android"), ParseWeekendData);

    public void GetWeekendChallengeData() => AskForRun("WeekendChallenge");

    public void OnClickResetWeekendData()
    {
        LoadingScreenGAM.Visible = true;
        AskForRun("ResetWeekendChallenge");
    }

    private void AskForRun(string action) =>
        Ask(new ServerCall(action).With("tournament_id", tournamentID), ParseWeekendChallengeData);

    // On the hub this is work in the background; on the page the user is waiting for it.
    private void Ask(ServerCall call, Action<HVWebResponse> answered) =>
        (Content.Visible ? call.ExplainingErrors() : call.Silently()).For(this).Send(answered, _ => LeaveEmptyPage());

    private void ParseWeekendData(HVWebResponse reply)
    {
        dayNum = reply["day_num"].Int;
        if (reply.Ok)
        {
            (entryAmount, tournamentID) = (entryFee = reply["entry_amount"].Int, reply["tournament_id"].Int);
            ShowEntry(isOpen: true, "Open now");
            GetWeekendChallengeData();
            return;
        }

        Stop(countdown);
        ShowEntry(isOpen: false, "Opening soon");
        if (
            reply.statusCode == Scheduled
            && ServerClock.TryParse(reply["startsin"].Text, out var tournamentStartTime)
            && ServerClock.TryParse(reply["endsin"].Text, out tournamentEndTime)
        )
            countdown = Run(CountDown(tournamentStartTime));
        LeaveEmptyPage();
    }

    private void ParseWeekendChallengeData(HVWebResponse reply)
    {
        if (!reply.Ok || !ServerClock.TryParse(reply["endsin"].Text, out var endTime))
        {
            LeaveEmptyPage();
            return;
        }
        tournamentEndTime = endTime;
        CONTROLLER.WeekendChallengeStage = StageLevel = reply["stage"].Int;
        CONTROLLER.WeekendKnockoutCount = KnockoutLevel = reply["knockout"].Int;
        // A run's entry is paid with its first match, and a reset starts a new run whose entry is due again.
        entryAmount = reply["entry"].Int != 0 ? 0 : entryFee;
        Stop(countdown);
        countdown = Run(CountDown(opening: ServerClock.Now));
        ShowRun();
    }

    private void LeaveEmptyPage()
    {
        if (Content.Visible && LoadingScreenGAM.Visible)
            ReturnToHub();
    }

    private Routine CountDown(DateTime opening)
    {
        while (ServerClock.Now < opening)
        {
            ShowEntry(isOpen: false, $"Opens in {CountdownText(opening - ServerClock.Now)}");
            yield return Wait.RealSeconds(1);
        }
        do
        {
            ClosingText.Text = CountdownText(tournamentEndTime - ServerClock.Now);
            ShowEntry(isOpen: true, $"Ends in {ClosingText.Text}");
            yield return Wait.RealSeconds(1);
        } while (ServerClock.Now < tournamentEndTime);

        ShowEntry(isOpen: false, "Opening soon");
        LoadingScreenGAM.Visible = true;
        GetWeekendData();
    }

    private void ShowEntry(bool isOpen, string caption)
    {
        (WeekendChallengeButton.Interactable, menu.WeekendCaption.Text) = (isOpen, caption);
        WeekendChallengeButton.Color = isOpen ? openColor : Palette.Panel;
    }
}
