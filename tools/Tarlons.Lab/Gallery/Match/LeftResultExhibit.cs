namespace Tarlons.Lab;

/// <summary>A match won because the opponent's game went in the middle of a ball, whose record this one waits for.</summary>
public sealed class LeftResultExhibit : Exhibit
{
    public override string Name => "result-left";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        asha.PlayBy(() => new MatchBot { BatsFirst = false, Skips = true });
        ben.PlayBy(() => new MatchBot { BatsFirst = true, Skips = true });
        asha.Until(
            () =>
                MultiplayerManager.Instance.GameModelScript?.GroundControllerScript
                    is { action: GroundAction.InPlay, replayMode: false },
            240
        );
        ben.Kill();
        lab.AwaitResults([asha], 60);
        // A wait for him that goes on after the end, as one for the ball's record or at the innings break does, puts
        // its notice up again.
        asha.Stage(() => MultiplayerManager.Instance.GameModelScript.ShowWaitingForOpponent(true));
        asha.Shot("won", settle: 3);
        Check.That(!asha.Sees("WAITING FOR OPPONENT"), "the result page is under a notice that the match waits");
        asha.Click("NEXT");
        asha.Shot("earnings", settle: 2);
        Check.That(!asha.Sees("WAITING FOR OPPONENT"), "the earnings are under a notice that the match waits");
    }
}
