/*
 * Sends tired players away to rest and brings them back: early, sooner for a video, or at once for
 * tokens. Add turns missing energy into a length of time, and EnergyNow turns the time left back
 * into energy whenever a rest is cut short. Exit, SpeedUp and Finish find the player by his
 * absence and change him only while he is still resting, but answer with his state and the wallet
 * either way.
 */
namespace Tarlons.Server;

/// <summary>Resting players. A rest ends when stamina would be full, so the time left tells how much is still missing.</summary>
internal static class RecoveryActions
{
    private const int MinutesPerToken = 60;

    private static readonly TimeSpan SpeedUpTime = TimeSpan.FromMinutes(30);

    public static Reply List(Call call)
    {
        var slots = Slots.Of(call, Absence.Recovery);
        return new Reply
        {
            ["SlotCost"] = slots.NextPrice,
            ["RecoveryList"] = slots.ToJson(player => new JsonObject { ["rid"] = player.AbsenceId }),
        };
    }

    public static Reply Add(Call call)
    {
        var player = call.Player(call.Form.Int("pid"));
        int missing = Cricketer.FullEnergy - player.Energy;
        Refusal.Unless(missing > 0, "The player is fully rested.");
        // The length follows the missing points: 30 missing at 3 minutes each make a rest of 90
        // minutes.
        Lineup.SendAway(
            call,
            player,
            Absence.Recovery,
            TimeSpan.FromMinutes(missing * call.Settings.Training.MinutesPerStaminaPoint)
        );
        return Progress(call, player);
    }

    public static Reply Exit(Call call)
    {
        var (player, isResting) = Lineup.Absentee(call, Absence.Recovery, "rid");
        // Read before EndRest overwrites it, so that "0" can tell a rest that gained nothing; a
        // player no longer resting gets "1".
        int before = player.Energy;
        if (isResting)
            EndRest(player, EnergyNow(call, player));
        var reply = Progress(call, player);
        reply["isRecover"] = isResting && player.Energy == before ? "0" : "1";
        return reply;
    }

    public static Reply SpeedUp(Call call)
    {
        var (player, isResting) = Lineup.Absentee(call, Absence.Recovery, "rid");
        if (isResting)
        {
            // A speed-up is the reward of a video, which nothing proves was watched.
            Refusal.Unless(RewardActions.WatchedOneMore(call), "You have had all of today's video rewards.");
            // The end moves first, so that EnergyNow already counts the half hour: 10 points at 3
            // minutes each.
            player.AbsentUntil -= SpeedUpTime;
            player.Energy = EnergyNow(call, player);
            if (player.Energy == Cricketer.FullEnergy)
                player.Absence = Absence.None;
        }
        return Progress(call, player);
    }

    public static Reply Finish(Call call)
    {
        var (player, isResting) = Lineup.Absentee(call, Absence.Recovery, "rid");
        if (isResting)
        {
            // Priced by the time left, so this must come before the rest is ended.
            call.User.Wallet.Pay(tokens: player.PeriodsLeft(call.Now, MinutesPerToken));
            EndRest(player, Cricketer.FullEnergy);
        }
        return Progress(call, player);
    }

    public static Reply UnlockSlot(Call call)
    {
        var slots = Slots.Of(call, Absence.Recovery);
        slots.Unlock();
        return new Reply
        {
            ["UpdatedCurrency"] = call.User.Wallet.ToJson(),
            ["SlotCost"] = slots.NextPrice,
            ["RecoverySlotCost"] = slots.NextPrice,
            ["RecoverySlotCount"] = slots.Count,
        };
    }

    private static int EnergyNow(Call call, Cricketer player)
    {
        int missing = player.PeriodsLeft(call.Now, call.Settings.Training.MinutesPerStaminaPoint);
        // Energy never drops below what is stored, even if the minutes per point are lowered
        // during a rest, which makes the same time left count as more missing points.
        return Math.Max(player.Energy, Cricketer.FullEnergy - missing);
    }

    private static void EndRest(Cricketer player, int energy) =>
        (player.Energy, player.Absence) = (energy, Absence.None);

    private static Reply Progress(Call call, Cricketer player) =>
        new() { ["player"] = SquadDocument.Player(player), ["UpdatedCurrency"] = call.User.Wallet.ToJson() };
}
