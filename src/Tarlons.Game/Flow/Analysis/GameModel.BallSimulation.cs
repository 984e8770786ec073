/*
 * Shows the over's deliveries as growing tubes, seen by a camera hung on a pivot.
 * BowlingSimulationClicked sets up the view and runs CreateBallSimulation, which makes and draws
 * one copy for each slot with a ball number. BallSimulationSkipped closes it through SkipBallSim,
 * which destroys the copies and hands the view back. The BSCamStopped steps chain camera moves
 * through tween completions. Routines outlive a close, so they test skippedWWBS, a flag shared
 * with the wagon wheel, after waiting.
 */
namespace Tarlons.Game;

// The ball simulation: the path of each delivery of the over.
public sealed partial class GameModel
{
    public Template BallSimulationPrefab = BallSimulationPrefabScript.Template;
    /// <summary>
    /// Indexed by ball from 1, hence the extra slot; slot 0 stays null, which DestroyAll accepts.
    /// </summary>
    public readonly Node?[] BallSimulations = new Node?[CONTROLLER.totalBallInOver + 1];

    /// <summary>A close is under way.</summary>
    public bool CoroutineStarted;

    public void BowlingSimulationClicked()
    {
        // The last close left this true, and CreateBallSimulation's loop would end at once if it
        // were not cleared first.
        skippedWWBS = false;
        ABDScript.enabledBlackBoard(true);
        BallSimulationStarted();
        HangViewCamera(new(0, 0, 15), new(0, -180, 0), fieldOfView: 60);
        (ViewPivot.LocalPosition, ViewPivot.LocalEulerAngles) = (new(0, 1.5f, 0), new(0, 90, 0));
        Run(CreateBallSimulation());
    }

    public void BallSimulationStarted() => OfferSkip(SkipStatus.BallSimulation);

    public void BallSimulationCompleted() => WithdrawSkip();

    public Routine CreateBallSimulation()
    {
        if (!SpectatorExtraControls.IsBallSimulationShown)
            yield break;
        SetShadowDistance(10);
        for (var ball = 1; ball < BallSimulations.Length && !skippedWWBS; ball++)
        {
            if (CONTROLLER.BS_BallNumber[ball] == 0)
                continue;
            // Stored before the pause, so that a close during it finds this copy and destroys it;
            // the null check below then skips the drawing.
            var path = BallSimulations[ball] = BallSimulationPrefab.Instantiate();
            yield return Wait.Seconds(SecondsBetweenLines);
            if (path != null)
                DrawDelivery(path, ball);
        }
        // A full tube takes about 2 game seconds (51 waits of 0.02 and 25 of 0.04), so at normal
        // speed the last one is finished before the pivot turns from 90 degrees to 0.
        yield return Wait.RealSeconds(2.5f);
        ViewPivot.LocalEulerAngles = Vector3.Zero;
    }

    public void BallSimulationSkipped()
    {
        if (CoroutineStarted)
            return;
        // Set before the routine starts, because SkipBallSim waits a frame and a second request in
        // that time must not start another close.
        CoroutineStarted = true;
        Run(SkipBallSim());
    }

    public Routine SkipBallSim()
    {
        yield return Wait.Frame;
        if (SpectatorPanel.FullScreenOn)
            SpectatorPanel.GoFullScreen();
        // Comes before the destroying: it sets skippedWWBS, which keeps CreateBallSimulation from
        // adding copies afterwards.
        StopViewCamera();
        SpectatorPanel.WagonWheelCamera.FieldOfView = 40;
        ViewCamera.Parent = null;
        DestroyBallSimulation();
        BallSimulationCompleted();
        CoroutineStarted = false;
        HandViewBack();
    }

    /// <summary>Whatever the records say: a new over has already emptied them by now.</summary>
    public void DestroyBallSimulation() => DestroyAll(BallSimulations);

    // A camera sequence round the pitch, for a simulation that closes itself.
    public Routine BSCamStopped1()
    {
        yield return Wait.Frame;
        if (skippedWWBS)
            yield break;
        ViewCamera.Parent = ViewPivot;
        Glide(Tween.Rotate(ViewPivot, new(0, 150, 0), 2)).OnComplete(blinkTapToContinue);
        Glide(Tween.Move(ViewPivot, new(0, 1.5f, -1), 2));
        // Outlasts the two 2-second glides, then starts the next step. It belongs to ViewPivot, so
        // StopViewCamera kills it along with them.
        Tween.Sequence(ViewPivot).AppendPause(4).InRealTime().OnComplete(BSCamStopped2);
    }

    public void BSCamStopped2()
    {
        if (skippedWWBS)
            return;
        ViewCamera.Parent = null;
        Glide(Tween.Move(ViewCamera, new(0, 2.5f, 15), 3)).OnComplete(() => Run(BSCamStopped3()));
    }

    public Routine BSCamStopped3()
    {
        yield return Wait.Seconds(3);
        if (skippedWWBS)
            yield break;
        // The pivot is levelled while the camera is off it, so the camera does not swing with it.
        ViewPivot.EulerAngles = Vector3.Zero;
        ViewCamera.Parent = ViewPivot;
        Tween.Rotate(ViewPivot, new(-40, 0, 0), 4).Eased(Ease.InBack).InRealTime().OnComplete(BSCamStopped4);
    }

    public void BSCamStopped4()
    {
        if (!skippedWWBS)
            Glide(Tween.Value(Node, SpectatorPanel.WagonWheelCamera.FieldOfView, 80, 4, CameraZomming));
    }

    public Routine BSCamStopped5()
    {
        yield return Wait.Seconds(2);
        if (!skippedWWBS)
            BallSimulationSkipped();
    }

    public void CameraZomming(float val) => introCamera.FieldOfView = val;

    private static Tween Glide(Tween move) => move.Eased(Ease.OutSine).InRealTime();

    /// <summary>
    /// The arrays are read at the same index, so their entries for a ball must be filled together.
    /// </summary>
    private void DrawDelivery(Node path, int ball) =>
        path.Get<BallSimulationPrefabScript>()
            .AssignValuestoPrefab(
                CONTROLLER.BS_BallNumber[ball],
                CONTROLLER.BS_swingAdded[ball],
                CONTROLLER.BS_BallOrigin[ball],
                CONTROLLER.BS_InitialAngle[ball],
                CONTROLLER.BS_InitialHeight[ball],
                CONTROLLER.BS_PitchPoint[ball],
                CONTROLLER.BS_FirstPitchAngle[ball],
                CONTROLLER.BS_FirstPitchHeight[ball]
            );
}
