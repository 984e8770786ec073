/*
 * Runs a training step from its start to the rise in skill. Add checks the request, sends the
 * player away and charges for the step; FinishNow, SpeedUp and PlayerDetails can then complete it.
 * What links these calls is kept on the player: the absence, its end time, and TrainedTree, which
 * tells CompleteStep and Progress which skill is meant.
 */
namespace Tarlons.Server;

/// <summary>
/// Training steps. A step whose time is up stays in its slot until the owner's game asks about it: were levels to rise
/// by themselves, an opponent could be sent a stronger eleven than its owner knows of.
/// </summary>
internal static class TrainingActions
{
    private const int MinutesPerToken = 10;

    /// <summary>
    /// Completes nothing: a step whose time is up is still listed until another request settles it.
    /// </summary>
    public static Reply List(Call call)
    {
        var slots = Slots.Of(call, Absence.Training);
        return new Reply
        {
            ["SlotCost"] = slots.NextPrice,
            ["Training"] = slots.ToJson(player => new JsonObject
            {
                ["tid"] = player.AbsenceId,
                ["skillID"] = player.StepText(),
            }),
        };
    }

    /// <summary>Starts a player's next step. A level's first step costs the tokens that unlock it; the others cost coins.</summary>
    public static Reply Add(Call call)
    {
        var player = call.Player(call.Form.Int("pid"));
        string step = call.Form.Matching("skillID", @"[123]\|\d+\|\d+");
        int tree = step[0] - '0';
        var skill = player.SkillIn(tree);
        // The game names the step it believes comes next, and the text must match the stored state
        // exactly. A repeated request for 1|2|3 is thus refused once the player stands at 1|2|4,
        // and not charged again.
        Refusal.Unless(step == $"{tree}|{skill.Level}|{skill.Steps}", "That is not the player's next training step.");
        Refusal.Unless(
            skill.Level < SkillTreeConstants.MaxLevel(player.Type, tree),
            "The player cannot train that skill any further."
        );
        Refusal.Unless(player.Energy > Cricketer.CriticalEnergy, "The player is too tired to train.");

        // Time grows with the level: a step at level 0 takes one StepTimePerLevel, and one at
        // level 3 takes four.
        Lineup.SendAway(call, player, Absence.Training, call.Settings.Training.StepTimePerLevel * (skill.Level + 1));
        if (skill.NextUnlocked)
            call.User.Wallet.Pay(coins: SkillTreeConstants.coinCosts[skill.Level]);
        else
            call.User.Wallet.Pay(tokens: SkillTreeConstants.unlockCosts[skill.Level]);
        (skill.NextUnlocked, player.TrainedTree) = (true, tree);
        // Progress reads TrainedTree, so the tree has to be set before this call.
        return Progress(call, player);
    }

    public static Reply FinishNow(Call call)
    {
        var (player, isTraining) = Lineup.Absentee(call, Absence.Training, "tid");
        // When the player is no longer training, nothing is charged and the reply just gives the
        // present state.
        if (isTraining)
        {
            // The price is worked out while the absence still stands, at one token for each
            // ten-minute period left.
            call.User.Wallet.Pay(tokens: player.PeriodsLeft(call.Now, MinutesPerToken));
            CompleteStep(player);
        }
        return Progress(call, player);
    }

    public static Reply SpeedUp(Call call)
    {
        var (player, isTraining) = Lineup.Absentee(call, Absence.Training, "tid");
        if (isTraining)
        {
            // A speed-up is the reward of a video, which nothing proves was watched.
            Refusal.Unless(RewardActions.WatchedOneMore(call), "You have had all of today's video rewards.");
            // This can move the end into the past, in which case the next call completes the step
            // within the same request.
            player.AbsentUntil -= call.Settings.Training.SpeedUp;
            CompleteIfDue(call, player);
        }
        return Progress(call, player);
    }

    public static Reply PlayerDetails(Call call)
    {
        var player = call.Player(call.Form.Int("pid"));
        // Lets a step that has run its time take effect without payment when the game asks about
        // the player.
        CompleteIfDue(call, player);
        return Progress(call, player);
    }

    public static Reply UnlockSlot(Call call)
    {
        var slots = Slots.Of(call, Absence.Training);
        // Comes before the reply is built, so that the price and count in it are those after the
        // unlocking.
        slots.Unlock();
        return new Reply
        {
            ["UpdatedCurrency"] = call.User.Wallet.ToJson(),
            ["TrainingSlotCost"] = slots.NextPrice,
            ["TrainingSlotCount"] = slots.Count,
        };
    }

    private static void CompleteIfDue(Call call, Cricketer player)
    {
        // The absence is tested too, so that a player away for recovery does not gain a training
        // step when that time runs out.
        if (player.Absence == Absence.Training && player.PeriodsLeft(call.Now, minutes: 1) == 0)
            CompleteStep(player);
    }

    private static void CompleteStep(Cricketer player)
    {
        player.SkillIn(player.TrainedTree).CompleteStep();
        // TrainedTree is left as it was, because Progress still reports the skill that was just
        // trained.
        player.Absence = Absence.None;
    }

    private static Reply Progress(Call call, Cricketer player) =>
        new()
        {
            ["player"] = new JsonArray(SquadDocument.Player(player)),
            ["SkillType"] = player.TrainedTree.ToString(),
            ["TrainingLevel"] = player.SkillIn(player.TrainedTree).Text,
            ["UpdatedCurrency"] = call.User.Wallet.ToJson(),
        };
}
