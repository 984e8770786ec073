namespace Tarlons.Server;

/// <summary>A user's training slots or his recovery slots.</summary>
internal readonly record struct Slots(Call Call, Absence Kind, int[] Prices)
{
    public int Count => Math.Min(Prices.Length, Prices.Count(price => price == 0) + Bought);

    /// <summary>Tokens for the next slot; the last one's price once all are open.</summary>
    public int NextPrice => Prices[Math.Min(Count, Prices.Length - 1)];

    private int Bought => Kind == Absence.Training ? Call.User.TrainingSlotsBought : Call.User.RecoverySlotsBought;

    public static Slots Of(Call call, Absence kind) =>
        new(
            call,
            kind,
            kind == Absence.Training
                ? call.Settings.Training.TrainingSlotTokens
                : call.Settings.Training.RecoverySlotTokens
        );

    /// <summary>Opens the next slot, whichever locked one "slot" names. One that is open already costs nothing.</summary>
    public void Unlock()
    {
        if (Call.Form.Int("slot", 1, Prices.Length) <= Count)
            return;
        Call.User.Wallet.Pay(tokens: NextPrice);
        if (Kind == Absence.Training)
            Call.User.TrainingSlotsBought++;
        else
            Call.User.RecoverySlotsBought++;
    }

    /// <summary>Every slot's state by its number: the busy ones first, then the open ones, then the locked.</summary>
    public JsonObject ToJson(Func<Cricketer, JsonObject> describe)
    {
        var busy = Call.PlayersAway(Kind);
        var slots = new JsonObject();
        for (int i = 0; i < Prices.Length; i++)
        {
            var slot = i < busy.Count ? describe(busy[i]) : [];
            slot["slotState"] =
                i < busy.Count ? "2"
                : i < Count ? "1"
                : "0";
            if (i < busy.Count)
            {
                slot["pid"] = busy[i].Pid;
                slot["timeRemaining"] = (long)busy[i].TimeLeft(Call.Now).TotalSeconds;
            }
            slots[$"{i + 1}"] = slot;
        }
        return slots;
    }
}
