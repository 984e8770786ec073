namespace Tarlons.Server;

/// <summary>One weekend's knockout tournament.</summary>
internal readonly record struct Tournament(DateTime Opens, DateTime Closes)
{
    public int Id => DateOnly.FromDateTime(Opens).DayNumber;

    /// <summary>The tournament that is running, or else the next one.</summary>
    public static Tournament At(Call call)
    {
        var settings = call.Settings.Weekend;
        var opens = call.Now.Date.AddDays(-((call.Now.DayOfWeek - settings.Opens + 7) % 7));
        if (call.Now >= opens.AddHours(settings.Hours))
            opens = opens.AddDays(7);
        return new Tournament(opens, opens.AddHours(settings.Hours));
    }

    public bool IsOpen(DateTime now) => now >= Opens;

    /// <summary>A user's run in this tournament; one left over from an earlier weekend is forgotten.</summary>
    public WeekendRun RunOf(Account user)
    {
        if (user.Weekend.Tournament != Id)
            user.Weekend = new WeekendRun { Tournament = Id };
        return user.Weekend;
    }

    /// <summary>Makes a match count for the user's run, taking the entry if it is due. If it cannot, the match is an ordinary one.</summary>
    public void Enter(Call call, Account user, Seat seat)
    {
        if (!IsOpen(call.Now))
            return;
        var run = RunOf(user);
        int due = run.Paid ? 0 : call.Settings.Weekend.EntryTokens;
        if (run.IsOver || due > user.Wallet.Tokens)
            return;
        user.Wallet.Pay(tokens: due);
        run.Paid = true;
        (seat.Tournament, seat.Stage) = (Id, run.Stage);
    }
}
