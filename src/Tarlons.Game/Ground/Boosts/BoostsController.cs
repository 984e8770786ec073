namespace Tarlons.Game;

/// <summary>
/// The boosts that a player may spend during a match, each for one ball. A peer's boost is applied here too, so that
/// every device plays the ball with the same skills. What was used is parked for the match report.
/// </summary>
public sealed partial class BoostsController : Component
{
    private const int BoostsPerOver = 2;

    /// <summary>Marks a hosted match whose boosts come from the player's own stock, and so are to be reported.</summary>
    private const string OwnStockKey = "UpdateBoostForEsports";
    private const string OwnStockMarker = "ESportsBoost";

    private static readonly BoostKind[] Kinds = Enum.GetValues<BoostKind>();

    public static ref BoostsController instance => ref Here.instance;

    public GroundController GroundControllerScript = null!;
    public BattingControls battingControls = null!;
    public BowlingControls bowlingControls = null!;

    /// <summary>The most of each kind that may be used in this match.</summary>
    public int maxAllowedBoost;

    private readonly BoostedLevels levels = new();
    private bool stockIsHostGiven;

    private static MultiplayerManager Room => MultiplayerManager.Instance;

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        foreach (var kind in Kinds)
            Active(kind) = false;
        EsportSBoostOverride();
        maxAllowedBoost = BoostsPerOver * GroundController.MatchOvers;
        CheckBoostAvailability();
    }

    // The players' records outlive a match that ends between a boost and the scoring of its ball.
    protected override void OnDestroy() => Array.ForEach(Kinds, Remove);

    /// <summary>Applies a hosted room's rules to the stock.</summary>
    public void EsportSBoostOverride()
    {
        if (Room.IsSpectator() || !Room.IsEsporstsMode() || Room.matchInfo is not { } match)
            return;
        var gold = Room.EsportsMode == EsportsMode.gold;
        stockIsHostGiven = gold ? match.boostP1.TryGetValue() && match.boostP2.TryGetValue() : !match.BoostsAllowed;
        if (!stockIsHostGiven)
            SecretPrefs.SetString(OwnStockKey, OwnStockMarker);
        else if (!gold)
            SetStock(default);
        else if (Room.tarlonsPlayer.tarlonP1P2 is TarlonP1P2.p1 or TarlonP1P2.p2)
            SetStock(Room.tarlonsPlayer.tarlonP1P2 == TarlonP1P2.p1 ? match.boostP1 : match.boostP2);
    }

    public void CheckBoostAvailability()
    {
        foreach (var kind in Kinds)
            slots[kind].Show(Math.Min(Stock(kind), maxAllowedBoost - Used(kind)), usable: !levels.IsActive(kind));
    }

    public void ApplyBattingBoost()
    {
        Spend(BoostKind.Batting);
        battingControls.SetControlValues(CONTROLLER.Striker.batsmanSkills);
        battingControls.DisableBoosterForBatting();
    }

    /// <summary>The bowling panel starts anew, with the raised skills.</summary>
    public void ApplyBowlingBoost()
    {
        Spend(BoostKind.Bowling);
        bowlingControls.ResetBowlingParameters();
        bowlingControls.ShowMe();
    }

    public void ApplyFieldingBoost() => Spend(BoostKind.Fielding);

    /// <summary>A peer has used a boost of this code.</summary>
    public void ApplyForOppBatting(int Type)
    {
        if (Enum.IsDefined((BoostKind)Type))
            Apply((BoostKind)Type);
    }

    /// <summary>The ball is scored: its boosts end.</summary>
    public void CheckAndClearBoosts()
    {
        Array.ForEach(Kinds, Remove);
        CheckBoostAvailability();
    }

    /// <summary>In two against two only the striker and the bowler may boost.</summary>
    public void HideBoostsFor2v2()
    {
        CheckBoostAvailability();
        if (Room.BattingTeamNonStriker())
            slots[BoostKind.Batting].Hide();
        if (!Room.BowlingTeamCurrentFielder())
            return;
        slots[BoostKind.Bowling].Hide();
        slots[BoostKind.Fielding].Hide();
    }

    private void Spend(BoostKind kind)
    {
        Stock(kind)--;
        Used(kind)++;
        if (!stockIsHostGiven)
            SecretPrefs.SetInt($"{kind}Boost", Used(kind));
        Apply(kind);
        Room.SendBoostConsumable((int)kind);
        CheckBoostAvailability();
    }

    private void Apply(BoostKind kind)
    {
        Active(kind) = true;
        levels.Raise(
            kind,
            kind switch
            {
                BoostKind.Batting => [CONTROLLER.Striker],
                BoostKind.Bowling => [CONTROLLER.Bowler],
                _ => GroundControllerScript.fielderScript[1..].Select(fielder => fielder.playerInfo),
            }
        );
    }

    private void Remove(BoostKind kind)
    {
        Active(kind) = false;
        levels.Restore(kind);
    }

    private static void SetStock(TarlonPlayerSkillorBoost stock) =>
        (Stock(BoostKind.Batting), Stock(BoostKind.Bowling), Stock(BoostKind.Fielding)) = (
            stock.batting,
            stock.bowling,
            stock.fielding
        );

    private static ref int Stock(BoostKind kind) =>
        ref Of(
            kind,
            ref CONTROLLER.battingBoostCount,
            ref CONTROLLER.bowlingBoostCount,
            ref CONTROLLER.fieldingBoostCount
        );

    private static ref bool Active(BoostKind kind) =>
        ref Of(
            kind,
            ref CONTROLLER.isBattingBoosted,
            ref CONTROLLER.isBowlingBoosted,
            ref CONTROLLER.isFieldingBoosted
        );

    private static ref int Used(BoostKind kind) =>
        ref Of(
            kind,
            ref MissionsController.battingBoostsUsed,
            ref MissionsController.bowlingBoostsUsed,
            ref MissionsController.fieldingBoostsUsed
        );

    private static ref T Of<T>(BoostKind kind, ref T batting, ref T bowling, ref T fielding) =>
        ref kind == BoostKind.Batting ? ref batting : ref kind == BoostKind.Bowling ? ref bowling : ref fielding;

    private sealed partial class WorldState
    {
        public BoostsController instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
