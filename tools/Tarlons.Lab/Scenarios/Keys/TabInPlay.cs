namespace Tarlons.Lab;

/// <summary>
/// A player who has once walked the ring round a page by Tab still bowls and bats with Space: the ring, left on a
/// button in play, does not take the key that the meters and the loft dial show as theirs. On the choice of players,
/// Down and Up move the row that Space marks; and Enter presses the control that the ring is on, as the bowler's boost
/// and the handle of the voice panel, which shows no key of its own.
/// </summary>
public sealed class TabInPlay : Scenario
{
    public override string Name => "tab-in-play";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        Device[] players = [asha, ben];
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1, byKeys: true) { Skips = true, BowlsUnordered = false });
        var choosing = Array.ConvertAll(players, player => player.Probe(() => Choosing.MarkableRow));
        lab.Until(() => choosing.Any(it => it() >= 0), seconds: 120, "a choice of players");
        var chooser = choosing[0]() >= 0 ? asha : ben;
        foreach (var player in players)
            player.PlayBy(() => null);
        chooser.ChooseByArrows();
        chooser.MarkByRing(lab);
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1, byKeys: true) { Skips = true, BowlsUnordered = false });

        var asked = Array.ConvertAll(players, player => player.Probe(() => BallWatcher.IsAskedToBowl));
        lab.Until(() => asked.Any(it => it()), seconds: 150, "the first ball");
        var (bowling, batting) = asked[0]() ? (asha, ben) : (ben, asha);
        foreach (var player in players)
            player.PlayBy(() => null);

        bowling.BoostByEnter();
        batting.FoldVoiceByEnter(lab);
        bowling.RingOnAButton("the bowling meters");
        foreach (var stage in new[] { BowlingStage.Arrow, BowlingStage.Speed, BowlingStage.Angle })
            bowling.StopMeter(stage);

        batting.Until(() => BallWatcher.Ground.BattingControlsScript.LoftButtonGAM.ActiveInHierarchy, 10);
        batting.Expect("LOFT OR DRIVE?", 5);
        batting.RingOnAButton("the loft dial");
        batting.Press(Key.Space);
        batting.ExpectGone("LOFT OR DRIVE?", RingSteps.Answer);

        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1, byKeys: true) { Skips = true });
        lab.Until(() => asked.Any(it => it()), seconds: 150, "the second ball");
    }
}

file static class RingSteps
{
    /// <summary>Longer than a meter takes to answer a key, shorter than its turn timer.</summary>
    public const float Answer = 0.5f;

    /// <summary>Enter, in play, presses the control that the ring is on, as Space is the meters': the bowler's boost card.</summary>
    public static void BoostByEnter(this Device device)
    {
        var card = device.Hand.FindSeen("BowlingBoost")?.Box
            ?? throw new LabFailure($"{device.Name} sees no bowling boost as the first ball comes");
        for (var stop = 0; device.Hand.UnderKeyCursor?.Box != card; stop++)
        {
            if (stop == 40)
                throw new LabFailure($"{device.Name}: Tab never puts the ring on the bowling boost's card");
            device.Press(Key.Tab);
        }
        device.Press(Key.Enter);
        try
        {
            device.Until(() => CONTROLLER.isBowlingBoosted, Answer);
        }
        catch (LabFailure)
        {
            throw new LabFailure(
                $"{device.Name}: Enter with the ring on the bowling boost's card left the boost unused"
            );
        }
    }

    /// <summary>
    /// The voice panel's handle, reached by Tab, folds the panel away by Enter and opens it again, as a click on it does.
    /// </summary>
    public static void FoldVoiceByEnter(this Device device, Simulation lab)
    {
        const float Folding = 1.3f;
        var handle = device.Hand.FindSeen("Voice")?.Box
            ?? throw new LabFailure($"{device.Name} sees no handle on the voice panel as the first ball comes");
        for (var stop = 0; device.Hand.UnderKeyCursor?.Box != handle; stop++)
        {
            if (stop == 40)
                throw new LabFailure($"{device.Name}: Tab never puts the ring on the voice panel's handle");
            device.Press(Key.Tab);
        }
        device.Shot("voice-handle-ringed");
        var talk = device.Probe(() => Expander.instance.MicRect.Node.LocalScale.X);
        foreach (var (what, open) in new[] { ("folded", 0f), ("opened", 1f) })
        {
            device.Press(Key.Enter);
            lab.Run(Folding);
            if (Math.Abs(talk() - open) > 0.01f)
                throw new LabFailure(
                    $"{device.Name}: Enter with the ring on the voice panel's handle left the panel at {talk():F2}, where it should have {what}"
                );
            device.Shot($"voice-{what}-by-enter");
        }
    }

    /// <summary>Down moves the choice to the next row that may be marked, and Up takes it back to the row it left.</summary>
    public static void ChooseByArrows(this Device device)
    {
        var (from, markable) = device.Read(() => (Choosing.MarkableRow, Choosing.MarkableRows));
        if (markable.Length < 2)
            throw new LabFailure($"{device.Name}: the choice of players offers {markable.Length} row to choose from");
        var next = markable[(Array.IndexOf(markable, from) + 1) % markable.Length];
        foreach (var (key, to) in new[] { (Key.Down, next), (Key.Up, from) })
        {
            var before = device.Read(() => Choosing.MarkableRow);
            device.Press(key);
            try
            {
                device.Until(() => Choosing.MarkableRow == to && Choosing.IsChosen(to), Answer);
            }
            catch (LabFailure)
            {
                var now = device.Read(() => Choosing.MarkableRow);
                throw new LabFailure(
                    $"{device.Name}: {key} on the choice of players left the choice on row {now}, where it was on row {before} and should be on row {to}"
                );
            }
        }
    }

    /// <summary>
    /// With the ring on a row, Space marks that row; with it on CONTINUE, Space still marks as the page's legend says,
    /// and the page stays up until CONTINUE is pressed by its own key.
    /// </summary>
    public static void MarkByRing(this Device device, Simulation lab)
    {
        var row = device.Read(() => Choosing.MarkableRow);
        TabUntil(device, () => Choosing.RingIsOnARow && Choosing.RingRow != row, "a row below the cursor's");
        var ringed = device.Read(() => Choosing.RingRow);
        device.Press(Key.Space);
        device.Until(
            () => Choosing.StateOf(ringed) != RowState.Normal && Choosing.StateOf(row) == RowState.Normal,
            Answer
        );

        // A batsman's page asks for the non-striker too.
        lab.Run(Answer);
        if (!device.CanClick("CONTINUE"))
            device.Press(Key.Space);
        device.Locate("CONTINUE", 3);
        TabUntil(device, () => Choosing.RingIsOnContinue, "CONTINUE");
        device.Press(Key.Space);
        lab.Run(Answer);
        if (device.Read(() => Choosing.MarkableRow) < 0)
            throw new LabFailure(
                $"{device.Name}: Space with the ring on CONTINUE pressed it, where the page marks by Space"
            );
    }

    private static void TabUntil(Device device, Func<bool> there, string what)
    {
        for (var stop = 0; !device.Read(there); stop++)
        {
            if (stop == 30)
                throw new LabFailure($"{device.Name}: Tab never puts the ring on {what}");
            device.Press(Key.Tab);
        }
    }

    /// <summary>Space, as the meter shows, moves the bowling panel on from this meter.</summary>
    public static void StopMeter(this Device device, BowlingStage stage)
    {
        var panel = device.Probe(() => MultiplayerManager.Instance.GameModelScript.BowlingControlsScript.Stage);
        device.Until(() => MultiplayerManager.Instance.GameModelScript.BowlingControlsScript.Stage == stage, 5);
        var ring = device.Hand.UnderKeyCursor?.Text ?? "nothing";
        device.Press(Key.Space);
        try
        {
            device.Until(
                () => MultiplayerManager.Instance.GameModelScript.BowlingControlsScript.Stage != stage,
                Answer
            );
        }
        catch (LabFailure)
        {
            throw new LabFailure($"{device.Name}: Space left the {stage} meter running (the ring was on \"{ring}\")");
        }
        if (panel() == BowlingStage.Choice)
            device.Press(Key.Digit1);
    }
}

/// <summary>The page of batsmen or bowlers that this device is choosing from, if one is up.</summary>
file static class Choosing
{
    private static SelectionPage? Page =>
        new SelectionPage[]
        {
            MultiplayerManager.Instance.GameModelScript.BatsmanSelectionScript,
            MultiplayerManager.Instance.GameModelScript.BowlerSelectionScript,
        }.FirstOrDefault(page => page.Cursor >= 0);

    /// <summary>The row that Space would mark, or -1.</summary>
    public static int MarkableRow => Page?.Cursor ?? -1;

    public static int RingRow =>
        Page is { } page ? Array.FindIndex([.. page.Rows], row => row.Button.HasKeyCursor) : -1;

    public static bool RingIsOnARow => RingRow >= 0;

    public static int[] MarkableRows => Page?.MarkableRows ?? [];

    /// <summary>Whether a row is shown as the one that Space would mark.</summary>
    public static bool IsChosen(int row) => Page?.Rows[row].Button.Selected == true;

    public static bool RingIsOnContinue => Page?.ContinueBtn.HasKeyCursor == true;

    public static RowState StateOf(int row) => Page?.Rows[row].State ?? RowState.Normal;
}
