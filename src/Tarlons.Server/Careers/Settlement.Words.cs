using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

// What each side's game says of a match. Nothing proves a word, so a result stands when both words agree, or when one
// game claimed a win or a tie and the other said nothing and has left the room: at once for a win over a game that left
// in the middle, as a forfeit does, and otherwise once it has been gone long enough to have spoken. A loss alone is not
// taken, since the game that says nothing may have dropped out as well. Words that disagree call the match off, unless
// one of them is a win over a game that left in the middle having claimed a win or a tie before one could have been
// played: that game forfeited. A word that a game gave only after it had left the room is set aside against one given in
// it: the game that stayed to the end spoke while it could see the match, and one that went away can deny anything.
internal static partial class Settlement
{
    /// <summary>How long a game waits for an absent opponent before it gives its own player the match.</summary>
    private static readonly TimeSpan AbsenceCountdown = TimeSpan.FromSeconds(30);

    /// <summary>A side's first word holds for that side; a word on a match that is settled changes nothing.</summary>
    public static void Hear(Call call, Seat seat, Outcome word, string text)
    {
        var match = seat.Match;
        if (seat.Reported != Outcome.Open || match.Seats.Any(each => each.Outcome != Outcome.Open))
            return;
        // A loss by disconnection, this word or the other side's before it, whose text is kept until a win's comes.
        var lostItsLine =
            word == Outcome.Lost && text == ByDisconnection ? seat
            : seat.Opponent() is { Reported: Outcome.Lost } other && match.ResultText == ByDisconnection ? other
            : null;
        (seat.Reported, seat.SaidAt) = (word, call.Now);
        // The history shows the winner's margin; the loser's is kept only until the winner's comes.
        if (word == Outcome.Won || match.ResultText == "")
            match.ResultText = text;
        if (lostItsLine is null || !CutOffTogether(call, lostItsLine))
            Weigh(call, match);
        else if (!MayYetComeBack(call, lostItsLine.Opponent()))
            CallOff(call, match);
    }

    /// <summary>
    /// The side's game left the room only a moment ago and has said nothing: it may take its place again before its
    /// countdown runs out and be shown the win, which its word from the room then claims. A room that the service no
    /// longer knows, as after a restart, has nobody coming back.
    /// </summary>
    private static bool MayYetComeBack(Call call, Seat seat) =>
        seat.Reported == Outcome.Open
        && call.Room(seat.Match.RoomName, seat.AccountId, seat.Opponent().AccountId) is not null
        && Visits(call, seat).Gone?.Left is { } left
        && call.Now - left < AbsenceCountdown;

    /// <summary>
    /// The side's game lost its line, and the other's left the room with it, as both do when the rooms stop under
    /// them: neither game could have been shown a win, so a loss by disconnection then is no forfeit, and a win that
    /// the other claimed only after its game left gives it nothing. A word that the other gave in the room still stands.
    /// </summary>
    private static bool CutOffTogether(Call call, Seat seat)
    {
        var (gone, stayed) = Visits(call, seat);
        var other = seat.Opponent();
        return gone?.Left is { } left
            && stayed?.Left is { } otherLeft
            && (left - otherLeft).Duration() < AbsenceCountdown
            && (other.Reported == Outcome.Open || SpokeAfterLeaving(call, other));
    }

    /// <summary>Settles an open match whose words, and its players' time in the room, now decide it.</summary>
    public static void Weigh(Call call, Match match)
    {
        if (match.Seats.Any(seat => seat.Outcome != Outcome.Open))
            return;
        switch (match.Seats.Where(seat => seat.Reported != Outcome.Open).ToList())
        {
            case [var first, var second] when Agree(first.Reported, second.Reported):
                Stand(call, first);
                break;
            case [var first, var second] when WinByForfeit(call, first, second) is { } winner:
                Win(call, winner, ByDisconnection);
                break;
            case [var first, var second] when OverLateWord(call, first, second) is { } inTime:
                if (Stands(call, inTime))
                    Stand(call, inTime);
                break;
            case [var first, var second]:
                Dispute(call, first, second);
                break;
            case [var alone] when Stands(call, alone):
                Stand(call, alone);
                break;
            case [{ Reported: Outcome.Lost } alone]
                when match.ResultText == ByDisconnection
                    && CutOffTogether(call, alone)
                    && !MayYetComeBack(call, alone.Opponent()):
                CallOff(call, match);
                break;
        }
    }

    /// <summary>
    /// Whether the other side's game was still in the room when this one's left it, or stayed in it for the whole
    /// countdown that a game gives an absent opponent before it declares its own player the winner. A room that is no
    /// longer known leaves the forfeit as it was.
    /// </summary>
    public static bool Outwaited(Call call, Seat gone)
    {
        var (left, stayed) = Visits(call, gone);
        if (left is null || stayed is null)
            return true;
        var at = left.Left ?? call.Now;
        return stayed.Left is not { } since || since - at >= AbsenceCountdown;
    }

    private static bool Stands(Call call, Seat alone) =>
        alone.Reported switch
        {
            Outcome.Won => LeftInTheMiddle(call, alone.Opponent()) || LongGone(call, alone.Opponent()),
            Outcome.Tied => LongGone(call, alone.Opponent()),
            _ => false,
        };

    // The game that left may have gone because its match was over, as a winner's does once it has said so; only a win
    // or a tie that it claimed before one could have been played shows that it went in the middle whatever it said.
    // Otherwise a loser's game could stay on in the room, outwait the winner's and take the match.
    private static Seat? WinByForfeit(Call call, params Seat[] both) =>
        both.FirstOrDefault(seat =>
            seat.Reported == Outcome.Won
            && LeftInTheMiddle(call, seat.Opponent())
            && SpokeTooSoon(call, seat.Opponent())
        );

    /// <summary>The word given in the room, when the other was given only after its game had left the room.</summary>
    private static Seat? OverLateWord(Call call, Seat first, Seat second) =>
        (SpokeAfterLeaving(call, first), SpokeAfterLeaving(call, second)) switch
        {
            (true, false) => second,
            (false, true) => first,
            _ => null,
        };

    /// <summary>The side's game gave its word when it was out of the room, and has not come back since.</summary>
    public static bool SpokeAfterLeaving(Call call, Seat seat) =>
        seat.SaidAt is { } said && Visits(call, seat).Gone?.Left is { } left && said > left;

    private static bool SpokeTooSoon(Call call, Seat seat) =>
        seat.SaidAt is { } said && EarningsActions.ShareOfWin(call, seat, said - seat.Match.StartedAt) < 1;

    private static bool Agree(Outcome one, Outcome other) =>
        (one, other) is (Outcome.Won, Outcome.Lost) or (Outcome.Lost, Outcome.Won) or (Outcome.Tied, Outcome.Tied);

    private static void Stand(Call call, Seat seat)
    {
        var match = seat.Match;
        switch (seat.Reported)
        {
            case Outcome.Won:
                Win(call, seat, match.ResultText);
                break;
            case Outcome.Lost:
                Win(call, seat.Opponent(), match.ResultText);
                break;
            default:
                Tie(call, match);
                break;
        }
    }

    private static void Dispute(Call call, Seat first, Seat second)
    {
        call.Log.LogWarning(
            "Match {Match} in room {Room} is called off, as its players' games disagree: {FirstId} {FirstName} said "
                + "{FirstWord}, {SecondId} {SecondName} said {SecondWord}",
            first.MatchId,
            first.Match.RoomName,
            first.AccountId,
            first.UserName,
            first.Reported,
            second.AccountId,
            second.UserName,
            second.Reported
        );
        // Nothing tells the liar from the honest side, so both are held to the day's few disputes: an honest player
        // meets few liars, and a game that denies every loss meets its bound by the day's first few.
        if (!first.Match.PlayedForNothing)
            first.DisputedAt = second.DisputedAt = call.Now;
        CallOff(call, first.Match);
    }

    /// <summary>The side's game had begun to play, left the room, and the other's waited out its countdown.</summary>
    private static bool LeftInTheMiddle(Call call, Seat gone) =>
        gone.Begun && Visits(call, gone).Gone?.Left is not null && Outwaited(call, gone);

    /// <summary>
    /// The side's game has been out of the room long enough to have given its word. A room that the room service no
    /// longer remembers was left long ago.
    /// </summary>
    private static bool LongGone(Call call, Seat seat) =>
        Visits(call, seat).Gone is not { } visit
        || visit.Left is { } left && call.Now - left >= call.Settings.Matches.LoneWordStandsAfter;

    /// <summary>
    /// Both sides' time in the match's room. A match that began before the room service did was in its room when the
    /// service stopped, and both games left the room together then, as far as anything can be known of it.
    /// </summary>
    private static (RoomVisit? Gone, RoomVisit? Stayed) Visits(Call call, Seat gone)
    {
        var (other, match) = (gone.Opponent(), gone.Match);
        var room = call.Room(match.RoomName, gone.AccountId, other.AccountId);
        if (room is null && call.RoomsSince is { } since && match.StartedAt < since)
        {
            // Words are timed in whole seconds, so one given in the service's first second is after it too.
            var stopped = since.AddTicks(-(since.Ticks % TimeSpan.TicksPerSecond) - 1);
            return (
                new(gone.AccountId, match.StartedAt, stopped, null),
                new(other.AccountId, match.StartedAt, stopped, null)
            );
        }
        return (room?.Of(gone.AccountId), room?.Of(other.AccountId));
    }
}
