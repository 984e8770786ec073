/*
 * Draws the innings' scoring shots as lines and closes the view again. WagonWheelClicked starts
 * two routines side by side: one holds the camera in place, the other makes the lines and then
 * sets wagonWheelCreated. Until that flag is set, WagonWheelSkipped and DestroyWagonWheel do
 * nothing. WagonWheelCompleted moves the match on.
 */
namespace Tarlons.Game;

// The wagon wheel: a line for each scoring shot of the innings.
public sealed partial class GameModel
{
    public Template WagonWheelPrefab = null!;
    public Node?[] WagonWheels = [];
    public bool wagonWheelCreated;

    public void WagonWheelClicked()
    {
        wagonWheelCreated = skippedWWBS = false;
        WagonWheelStarted();
        // Stops a loop left from an earlier opening, so that two never run together.
        Stop(nameof(LockWagonWheelCam));
        Run(LockWagonWheelCam());
        Run(CreateWagonWheel());
    }

    public void WagonWheelStarted() => OfferSkip(SkipStatus.WagonWheel);

    public Routine LockWagonWheelCam()
    {
        // Puts the camera back every real second, so another change to its position or angle lasts
        // a second at most while the wheel is shown. The loop ends by itself once the wheel is
        // hidden.
        while (SpectatorExtraControls.IsWagonWheelShown)
        {
            (ViewPivot.Position, ViewPivot.EulerAngles) = (new(0, 0, 35), new(30, 0, 0));
            HangViewCamera(new(0, 15, -105), new(35, 0, 0), fieldOfView: 80);
            SpectatorPanel.WagonWheelCamera.NearClip = 2;
            yield return Wait.RealSeconds(1);
        }
    }

    public Routine CreateWagonWheel()
    {
        // Balls count from 1, so the records need TotalMatchBalls + 1 entries: 120 balls take 121,
        // with slot 0 unused.
        WagonWheels = new Node?[CONTROLLER.Wagon_RunScored.Length];
        for (var ball = 1; ball <= CONTROLLER.TotalMatchBalls && !skippedWWBS; ball++)
        {
            // A ball without runs gets neither a line nor a pause, and its slot stays null.
            if (CONTROLLER.Wagon_RunScored[ball] == 0)
                continue;
            var line = WagonWheels[ball] = WagonWheelPrefab.Instantiate();
            yield return Wait.Seconds(SecondsBetweenLines);
            if (line != null)
                DrawShot(line, ball);
        }
        // Reached even when no ball scored, so an empty wheel can be closed too.
        wagonWheelCreated = true;
    }

    public void WagonWheelSkipped()
    {
        // A request made while lines are still being added is dropped, not queued.
        if (!wagonWheelCreated)
            return;
        StopViewCamera();
        (introCamera.FieldOfView, introCamera.NearClip) = (40, 0.4f);
        introCamGO.Parent = null;
        DestroyWagonWheel();
        SpaceTextValue();
        destroyWagonWheelDescription();
        Ground.presentation.TurnOffSkins(false);
        // Comes last, since it may start the routine that opens another view 1.5 real seconds
        // later.
        HandViewBack();
    }

    public void DestroyWagonWheel()
    {
        if (wagonWheelCreated)
            DestroyAll(WagonWheels);
    }

    public void destroyWagonWheelDescription() => SkipBtn.SetActive(false);

    /// <summary>
    /// Goes on to a new over in mid-innings, to the result after the second innings, and to the
    /// batting card after the first.
    /// </summary>
    public void WagonWheelCompleted()
    {
        WithdrawSkip();
        if (!inningsCompleted)
            NewOver();
        else if (IsSecondInnings)
            AwaitResult();
        else
            ShowBattingScoreCard();
    }

    // A camera sequence for a wheel that closes itself.
    public void WWCamStopped1() => LevelPivot(WWCamStopped2);

    public void WWCamStopped2() => LevelPivot(() => Run(WWCamStopped3()));

    public Routine WWCamStopped3()
    {
        yield return Wait.Seconds(1);
    }

    public Routine WWCamStopped4()
    {
        yield return Wait.Seconds(5);
        if (!skippedWWBS)
            WagonWheelSkipped();
    }

    /// <summary>
    /// Turns the pivot level in a tween of no length and goes on when it completes. After a close,
    /// then is not called, which ends the chain.
    /// </summary>
    private void LevelPivot(Action then)
    {
        if (!skippedWWBS)
            Tween.Rotate(ViewPivot, Vector3.Zero, 0).InRealTime().OnComplete(then);
    }

    private void DrawShot(Node line, int ball)
    {
        line.Layer = AnalysisLayer;
        line.Get<WagonWheelTemplateScript>()
            .AssignValuestoTemplate(
                CONTROLLER.Wagon_NoOfBounce[ball],
                CONTROLLER.Wagon_RunScored[ball],
                CONTROLLER.Wagon_FirstPitchPoint[ball],
                CONTROLLER.Wagon_FirstPitchHeight[ball],
                CONTROLLER.Wagon_SecondPitchPoint[ball],
                CONTROLLER.Wagon_SecondPitchHeight[ball],
                CONTROLLER.Wagon_ThirdPitchPoint[ball],
                CONTROLLER.Wagon_ThirdPitchHeight[ball],
                CONTROLLER.Wagon_FinalPitchPoint[ball]
            );
    }
}
