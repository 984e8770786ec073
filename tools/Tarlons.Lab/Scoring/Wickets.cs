namespace Tarlons.Lab;

/// <summary>
/// What a device shows of the ways a batsman can be out: who held a catch, which wicket was broken and by whom, and
/// where the batsmen stood when it was. It runs in that device's world, after each frame of a live ball.
/// </summary>
internal sealed class Wickets
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Stands for the keeper where a fielder is named by his place in the field.</summary>
    public const int Keeper = -2;

    /// <summary>Stands for nobody's hands: the ball itself, from the bowler or off the bat.</summary>
    private const int TheBall = -1;

    /// <summary>Stands for a throw: the ball free again after a fielder or the keeper had it.</summary>
    private const int Thrown = -3;

    /// <summary>The pose of stumps with their bails on.</summary>
    private const string Standing = "idle";

    /// <summary>Metres above the turf at which the ball's centre counts as on the ground.</summary>
    private const float Grounded = Ball.Radius + 0.1f;

    private (bool AtStrikersEnd, int By, int Nearer)? broken;
    private int? catcher;
    private int? firstHeldBy;
    private int lastHolder = TheBall;

    /// <summary>The place in the field of the last fielder who took the ball into his hand from the field.</summary>
    private int? gatheredBy;
    private bool downBehindTheStriker;

    /// <summary>The scoreboard name of the fielder who held a catch; "" when the bowler did, or nobody.</summary>
    public string Catcher { get; private set; } = "";

    private static GroundController Ground => BallWatcher.Ground;

    /// <summary>The stumps at either end have fallen.</summary>
    public bool IsBroken =>
        broken is not null
        || Ground.stump1Animation.CurrentState != Standing
        || Ground.stump2Animation.CurrentState != Standing;

    /// <summary>
    /// The scoreboard name of the fielder who last took the ball into his hand from the field before a wicket was
    /// broken, as a run-out names him; null when none was seen to. The keeper or the bowler gathers it with no fielder
    /// named, but a device that replays the fielding from a poor line may put the ball in a fielder's hand as it throws,
    /// so that nobody is seen to gather it.
    /// </summary>
    public string? Gatherer =>
        gatheredBy is { } slot ? CONTROLLER.BowlingPlayers[CONTROLLER.FieldersArray[slot]].ScoreboardName : null;

    /// <summary>The first stumps to fall were hit by a throw.</summary>
    public bool BrokenByAThrow => broken is { By: Thrown };

    /// <summary>A fielder, or the keeper, has caught the ball on the full.</summary>
    /// <param name="by">His place in the field, or <see cref="Keeper"/>.</param>
    public void Catch(int by)
    {
        catcher ??= by;
        if (by >= 0 && by != GroundController.BowlerSlot)
            Catcher = CONTROLLER.BowlingPlayers[CONTROLLER.FieldersArray[by]].ScoreboardName;
    }

    /// <param name="at">Where the ball is shown, or was last shown.</param>
    /// <param name="shown">The ball is shown free, in nobody's hands.</param>
    /// <param name="taken">A fielder or the keeper has had it.</param>
    public void Watch(Vector3 at, bool shown, bool taken, bool keeperHoldsIt, Batsmen batsmen)
    {
        var holder =
            keeperHoldsIt ? Keeper
            : Array.FindIndex(Ground.fielderBallGORenderer, ball => ball is { Enabled: true }) is >= 0 and var slot
                ? slot
            : TheBall;
        if (holder != TheBall)
            firstHeldBy ??= holder;
        // The bowler's hands at his stumps take throws as much as the ball from the field.
        if (broken is null && holder is >= 0 and not GroundController.BowlerSlot && lastHolder == TheBall)
            gatheredBy = holder;
        lastHolder = holder;
        downBehindTheStriker |= shown && firstHeldBy is null && at.Y <= Grounded && at.Z > Pitch.Crease;
        if (broken is not null)
            return;
        var (strikers, bowlers) = (Ground.stump1Animation.CurrentState, Ground.stump2Animation.CurrentState);
        if (strikers == Standing && bowlers == Standing)
            return;
        var end = strikers != Standing ? Pitch.Stumps : -Pitch.Stumps;
        broken = (
            end > 0,
            holder != TheBall ? holder
            : taken ? Thrown
            : TheBall,
            batsmen.NearerTo(end)
        );
    }

    /// <summary>How the batsman would be out, and which one: 0 for the striker of the ball, 1 for the other.</summary>
    /// <param name="runOutAppeal">The fielders appealed for a run-out.</param>
    /// <param name="caught">Caught off the bat before it came down.</param>
    public (HowOut HowOut, int Batsman) HowOut(bool runOutAppeal, bool caught) =>
        (runOutAppeal, broken, caught ? catcher : null) switch
        {
            (true, { } wicket, _) => (Lab.HowOut.RunOut, wicket.Nearer),
            (true, null, _) => (Lab.HowOut.RunOut, -1),
            (_, { AtStrikersEnd: true, By: TheBall }, _) => (Lab.HowOut.Bowled, 0),
            (_, _, >= 0) => (Lab.HowOut.Caught, 0),
            (_, { AtStrikersEnd: true, By: Keeper }, _) => (Lab.HowOut.Stumped, 0),
            (_, _, Keeper) => (Lab.HowOut.CaughtBehind, 0),
            _ when firstHeldBy == Keeper && !downBehindTheStriker => (Lab.HowOut.CaughtBehind, 0),
            _ => (Lab.HowOut.LegBefore, 0),
        };
}

/// <summary>
/// The two batsmen of one ball, by their names, where each was last seen, and where the keeper and the bowler stood then.
/// </summary>
internal sealed class Batsmen(string striker, string other)
{
    private Vector3 strikerAt;
    private Vector3 otherAt;
    private Vector3 keeperAt;
    private Vector3 bowlerAt;

    public void See(Vector3 striker, Vector3 other, Vector3 keeper, Vector3 bowler) =>
        (strikerAt, otherAt, keeperAt, bowlerAt) = (striker, other, keeper, bowler);

    /// <summary>
    /// The one judged at the stumps at <paramref name="end"/> (metres along the pitch): the laws of this game take the
    /// man nearer the keeper at the striker's end, or the bowler at his own, as the crow flies, so that of two men level
    /// mid-pitch on either side of it the one on the fielder's side is the one judged.
    /// </summary>
    public int NearerTo(float end)
    {
        var fielder = end > 0 ? keeperAt : bowlerAt;
        return Vector3.Distance(strikerAt, fielder) < Vector3.Distance(otherAt, fielder) ? 0 : 1;
    }

    /// <param name="man">0 for the striker of the ball, 1 for the other; "" for anything else.</param>
    public string Name(int man) =>
        man switch
        {
            0 => striker,
            1 => other,
            _ => "",
        };
}
