namespace Tarlons.Lab;

/// <summary>
/// Follows the toss on every device by its pages: the winner's choice, as his page shows it once he has made it, what
/// each page then says was chosen, and whose cricketers walk out to bat at the first ball. It is made before the toss.
/// </summary>
public sealed class TossWatcher : IDisposable
{
    private readonly Simulation lab;
    private readonly Follower[] devices;
    private (string Choice, string Chooser, HashSet<string> ChoosersSide)? chosen;

    public TossWatcher(Simulation lab, Device[] players, Device[] spectators)
    {
        this.lab = lab;
        devices =
        [
            .. players.Select(player => new Follower(player, true)),
            .. spectators.Select(watcher => new Follower(watcher, false)),
        ];
        lab.Stepped += Watch;
    }

    public void Dispose() => lab.Stepped -= Watch;

    private void Watch()
    {
        foreach (var follower in devices.Where(follower => !follower.IsDone && follower.Device.IsRunning))
            Follow(follower);
    }

    private void Follow(Follower follower)
    {
        var device = follower.Device;
        var (choice, told, picks, striker) = follower.Look();
        if (choice is not null && chosen is null)
            chosen = (choice, device.Name, device.Read(() => TossSightings.OwnSide()));
        if (choice is not null && chosen is { } made && made.Choice != choice)
            Fail(
                device,
                $"{device.Name}'s page shows the choice to {choice}, where {made.Chooser} chose to {made.Choice}"
            );
        if (told is not null && chosen is { } heard && heard.Choice != told)
            Fail(device, $"the toss's page says the winner chose to {told}; {heard.Chooser} chose to {heard.Choice}");
        if (picks is not null && follower.IsPlayer && chosen is { } known && !follower.HasPicked)
        {
            follower.HasPicked = true;
            var onChoosersSide = IsSameSide(device.Read(() => TossSightings.OwnSide()), known.ChoosersSide);
            var bats = onChoosersSide == (known.Choice == "BAT");
            if ((picks == "BAT") != bats)
                Fail(
                    device,
                    $"its page has its side {(picks == "BAT" ? "bat" : "bowl")} first, where {known.Chooser}"
                        + $"{(onChoosersSide ? "" : ", of the other side,")} won the toss and chose to {known.Choice}"
                );
        }
        if (striker is not { } first)
            return;
        follower.IsDone = true;
        if (chosen is not var (what, chooser, side))
        {
            // A spectator who came after the toss never saw it; a player always has.
            if (follower.IsPlayer)
                Fail(device, "the first ball is bowled, but no page showed the toss winner's choice");
            return;
        }
        var choosersSideBats = IsSameSide(first.Side, side);
        if (choosersSideBats != ((what == "BAT") == (first.Innings == 0)))
            Fail(
                device,
                $"{first.Name} walks out to bat for {(choosersSideBats ? $"{chooser}'s side" : $"the side of {chooser}'s opponent")}, "
                    + $"where {chooser} won the toss and chose to {what}"
            );
    }

    /// <summary>Two elevens are one side when most of their cricketers are the same: two squads may share a name.</summary>
    private static bool IsSameSide(HashSet<string> one, HashSet<string> other) =>
        2 * one.Count(other.Contains) > Math.Max(one.Count, other.Count);

    private static void Fail(Device device, string message) =>
        throw new LabFailure($"{device.Name}, at the toss: {message}", FailureKind.Desync);

    private sealed class Follower(Device device, bool isPlayer)
    {
        private readonly Func<(string?, string?, string?, (string, int, HashSet<string>)?)> look = device.Probe(() =>
            (
                TossSightings.Choice(),
                TossSightings.Told(),
                TossSightings.Picks(),
                Sightings.Board() is { } board
                    ? (board.Striker, board.Innings, TossSightings.Batting())
                    : ((string, int, HashSet<string>)?)null
            )
        );

        public Device Device => device;
        public bool IsPlayer => isPlayer;

        /// <summary>His first ball has begun, and the toss was judged by it.</summary>
        public bool IsDone { get; set; }

        /// <summary>His side's first choice of players has been held to the toss.</summary>
        public bool HasPicked { get; set; }

        /// <returns>
        /// The choice that his page shows made, what it says was chosen, which of his side's players the first innings
        /// asks him for, and the striker at his first ball.
        /// </returns>
        public (
            string? Choice,
            string? Told,
            string? Picks,
            (string Name, int Innings, HashSet<string> Side)? Striker
        ) Look() => look();
    }
}

/// <summary>What a device shows of the toss. It runs in that device's copy of the game.</summary>
internal static class TossSightings
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private static PostTossPage? Page => Sightings.Hub?.PostTossScript is { IsVisible: true } page ? page : null;

    /// <summary>"BAT" or "BOWL" once the winner's page has taken his choice and greyed the other button; else null.</summary>
    public static string? Choice() =>
        Page is { batButton.Node.ActiveInHierarchy: true } page
        && page.batButton.Interactable != page.bowlButton.Interactable
            ? page.batButton.Interactable
                ? "BAT"
                : "BOWL"
            : null;

    /// <summary>"BAT" or "BOWL" when the page says what the winner chose to do first; else null.</summary>
    public static string? Told() =>
        Page?.outComeResult.Text switch
        {
            { } text when text.Contains("BAT FIRST", StringComparison.Ordinal) => "BAT",
            { } text when text.Contains("BOWL FIRST", StringComparison.Ordinal) => "BOWL",
            _ => null,
        };

    /// <summary>
    /// "BAT" while the first innings' page takes this device's choice of openers, or has it wait while the other side
    /// chooses its bowler; "BOWL" the other way round; else null, as two against two, where nobody chooses by hand.
    /// </summary>
    public static string? Picks()
    {
        if (Sightings.Hub is not { } hub || CONTROLLER.currentInnings != 0)
            return null;
        var (batsmen, bowler) = (Chooses(hub.BatsmanSelectionScript), Chooses(hub.BowlerSelectionScript));
        bool? bats = batsmen ?? !bowler;
        return bats switch
        {
            true => "BAT",
            false => "BOWL",
            null => null,
        };
    }

    /// <summary>True when the page takes this device's choice, false when it waits for the opponent's.</summary>
    private static bool? Chooses(SelectionPage page) =>
        !page.IsVisible ? null
        : page.Rows.Any(row => row.Plate.Visible && row.Button.Interactable) ? true
        : page.TopRightBarText.Text.Contains("YOUR OPPONENT IS SELECTING", StringComparison.Ordinal) ? false
        : null;

    /// <summary>The cricketers of this device's own side, by the scorer's names.</summary>
    public static HashSet<string> Batting() => [.. CONTROLLER.BattingPlayers.Select(Sightings.NameOf)];

    public static HashSet<string> OwnSide() =>
        [.. CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex].PlayerList.Select(Sightings.NameOf)];
}
