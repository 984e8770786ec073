/*
 * Refuses a squad that breaks the match rules, and moves players out to training or recovery under
 * the same rules. SendAway tests the limits on absences first, then changes the players and ends
 * with Check, so the squad is judged as it would stand afterwards. Absentee later matches a
 * request to the absence that SendAway numbered.
 */
namespace Tarlons.Server;

/// <summary>What a squad must look like for a match to be played with it, on both devices alike.</summary>
internal static class Lineup
{
    public const int Size = 11;

    private const int MostOfRoleAway = 4;

    public static void Check(List<Cricketer> squad)
    {
        var eleven = squad.FindAll(player => player.InEleven);
        Refusal.Unless(eleven.Count == Size, "The Playing XI must have eleven players.");
        Refusal.Unless(
            eleven.All(player => player.Absence == Absence.None),
            "A player in training or recovery cannot play."
        );
        Refusal.Unless(eleven.Count(player => player.IsCaptain) == 1, "The Playing XI needs one captain.");
        // The pattern matches a list of exactly one, so no keeper, two keepers or a keeper who
        // bowls are all refused.
        Refusal.Unless(
            eleven.FindAll(player => player.IsKeeper) is [{ Bowls: false }],
            "The Playing XI needs one wicketkeeper who does not bowl."
        );
        Refusal.Unless(
            eleven.Count(player => player.Bowls) is >= 5 and <= 8,
            "The Playing XI needs 5 to 8 bowlers and all-rounders."
        );
        // Counted over the whole squad, bench included, unlike the rules above.
        Refusal.Unless(
            squad.DistinctBy(player => player.ShirtNumber).Count() == squad.Count,
            "Two players cannot share a jersey number."
        );
    }

    /// <summary>Sends a player to training or recovery. If he is in the eleven, "replaceID" takes his place and his roles.</summary>
    public static void SendAway(Call call, Cricketer player, Absence absence, TimeSpan duration)
    {
        var away = call.Squad.FindAll(other => other.Absence != Absence.None);
        Refusal.Unless(player.Absence == Absence.None, "That player is already in training or recovery.");
        Refusal.Unless(
            away.Count(other => other.Absence == absence) < Slots.Of(call, absence).Count,
            "All slots are in use.",
            Status.SlotsFull
        );
        // Training and recovery count together here: with three of a role away a fourth may go,
        // and a fifth is refused.
        Refusal.Unless(
            away.Count(other => other.Role == player.Role) < MostOfRoleAway,
            "You can't add more than 4 of the same Player type to Training/Recovery!"
        );

        int replacementPid = call.Form.Int("replaceID");
        if (player.InEleven)
        {
            // The roles must be copied before Bench clears them.
            var replacement = call.Squad.Find(other => other.Pid == replacementPid && !other.InEleven)
                ?? throw new Refusal("Nobody on the bench is free to take his place.");
            (replacement.InEleven, replacement.IsCaptain, replacement.IsKeeper) = (
                true,
                player.IsCaptain,
                player.IsKeeper
            );
            Bench(player);
        }
        (player.Absence, player.AbsentUntil) = (absence, call.Now + duration);
        // A new number for each absence lets Absentee tell this one from those before.
        player.AbsenceId++;
        // Catches a replacement who is himself away, or a bowler handed the keeper's role.
        Check(call.Squad);
    }

    /// <summary>The player that "pid" names, and whether the absence that <paramref name="idField"/> names is still running.</summary>
    public static (Cricketer Player, bool IsAway) Absentee(Call call, Absence absence, string idField)
    {
        var player = call.Player(call.Form.Int("pid"));
        // With AbsenceId at 3, an id of 2 names an ended absence; AbsentUntil is not compared
        // here.
        int id = call.Form.Int(idField, 1, player.AbsenceId);
        return (player, player.Absence == absence && player.AbsenceId == id);
    }

    public static void Bench(Cricketer player) =>
        (player.InEleven, player.IsCaptain, player.IsKeeper) = (false, false, false);
}
