/*
 * Gives each bowler of a side an action number and the run-up data stored under that number. Deal
 * groups the bowlers by bowlType, TablesOf finds the arrays for the type, and Tables.Give copies
 * one entry of each into the bowler. The numbering starts afresh within each type.
 */
namespace Tarlons.Game;

/// <summary>Deals out the bowling actions, and with each the place and the length of its run-up.</summary>
public static class BowlingActions
{
    /// <summary>Within each type the actions go round from the highest down.</summary>
    public static void Deal(PlayingTeamInfo team)
    {
        // With three actions, four bowlers of one type get 2, 1, 0 and then 2 again, so an action
        // repeats only when the type has more bowlers than actions.
        foreach (
            var ofOneType in BowlerRota
                .RowsOf(team)
                .Select(index => team.PlayerList[index].BowlerList)
                .GroupBy(bowler => bowler.bowlType)
        )
            if (TablesOf(ofOneType.Key) is { } tables)
                foreach (var (turn, bowler) in ofOneType.Index())
                    tables.Give(bowler, tables.Count - 1 - turn % tables.Count);
    }

    /// <summary>
    /// A type without tables gives null, and Deal then leaves its bowlers as they were.
    /// </summary>
    private static Tables? TablesOf(string bowlType) =>
        bowlType switch
        {
            "0" => new(
                CONTROLLER.maxFastBowlers,
                CONTROLLER.fastBowlerOTWPos,
                CONTROLLER.fastBowlerATWPos,
                CONTROLLER.fastBowlerInitCam,
                CONTROLLER.fastBowlerReachTime,
                CONTROLLER.fastBowlerNoBallPos
            ),
            "1" => new(
                CONTROLLER.maxOffSpinBowlers,
                CONTROLLER.offBowlerOTWPos,
                CONTROLLER.offBowlerATWPos,
                CONTROLLER.offBowlerInitCam,
                CONTROLLER.offBowlerReachTime,
                CONTROLLER.offBowlerNoBallPos
            ),
            "2" => new(
                CONTROLLER.maxLegSpinBowlers,
                CONTROLLER.legBowlerOTWPos,
                CONTROLLER.legBowlerATWPos,
                CONTROLLER.legBowlerInitCam,
                CONTROLLER.legBowlerReachTime,
                CONTROLLER.legBowlerNoBallPos
            ),
            "3" => new(
                CONTROLLER.maxMediumFastBowlers,
                CONTROLLER.mediumBowlerOTWPos,
                CONTROLLER.mediumBowlerATWPos,
                CONTROLLER.mediumBowlerInitCam,
                CONTROLLER.mediumBowlerReachTime,
                CONTROLLER.mediumBowlerNoBallPos
            ),
            _ => null,
        };

    /// <summary>
    /// The arrays run in parallel, with one entry for each action, so each needs at least Count
    /// entries.
    /// </summary>
    private sealed record Tables(
        int Count,
        Vector3[] Over,
        Vector3[] Around,
        Vector3[] Camera,
        float[] Seconds,
        float[] NoBall
    )
    {
        public void Give(BowlerInfo bowler, int action)
        {
            bowler.bowlAction = action;
            // A bowler without a posInfo gets a new one; an existing one is overwritten in place.
            var runUp = bowler.posInfo ??= new();
            (runUp.initialOTWPos, runUp.initialATWPos, runUp.camInitPos) = (
                Over[action],
                Around[action],
                Camera[action]
            );
            (runUp.timeToReachCrease, runUp.noBallPos) = (Seconds[action], NoBall[action]);
        }
    }
}
