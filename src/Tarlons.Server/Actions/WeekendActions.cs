namespace Tarlons.Server;

/// <summary>The weekend challenge's schedule, and a user's run in it.</summary>
internal static class WeekendActions
{
    private const int NotYetOpen = 2;

    public static Reply Schedule(Call call)
    {
        var tournament = Tournament.At(call);
        bool isOpen = tournament.IsOpen(call.Now);
        return new Reply(isOpen ? Status.Ok : NotYetOpen)
        {
            ["tournament_id"] = tournament.Id,
            ["day_num"] = isOpen ? (call.Now - tournament.Opens).Days + 1 : 0,
            ["entry_amount"] = call.Settings.Weekend.EntryTokens,
            ["startsin"] = Reply.Time(tournament.Opens),
            ["endsin"] = Reply.Time(tournament.Closes),
        };
    }

    public static Reply Challenge(Call call)
    {
        var tournament = Named(call);
        var run = tournament.RunOf(call.User);
        return new Reply
        {
            ["endsin"] = Reply.Time(tournament.Closes),
            ["entry"] = run.Paid ? 1 : 0,
            ["knockout"] = run.Knockouts,
            ["stage"] = run.Stage,
        };
    }

    public static Reply Reset(Call call)
    {
        // A new run, whose entry is due again: its lives come with that entry. The stages already cleared in this
        // tournament stay cleared, so that passing them again pays nothing.
        var run = Named(call).RunOf(call.User);
        (run.Paid, run.Stage, run.Knockouts) = (false, 0, 0);
        return Challenge(call);
    }

    private static Tournament Named(Call call)
    {
        var tournament = Tournament.At(call);
        bool isRunning = call.Form.Int("tournament_id") == tournament.Id && tournament.IsOpen(call.Now);
        return isRunning ? tournament : throw new Refusal("That tournament is not open.", Status.Declined);
    }
}
