/*
 * Shows the ground with a slowly drifting camera, and goes on to the choice of batsmen. In the
 * first innings OnWake picks and frames the opening shot, initGameIntro starts it, and
 * NextGroundShot cuts to a second shot and then finishes. In the second innings setCameraIntro2
 * sets a single fixed view, the fielders stroll while it drifts, and the first call of
 * NextGroundShot finishes. MoveOverTheGround advances whichever version is running, and introType
 * holds the place in the first.
 */
namespace Tarlons.Game;

// The two shots of the ground before the toss.
public sealed partial class Intro
{
    private const float StrollingPace = 2;

    private static readonly Shot[] FirstShots =
    [
        new(new(new(30, 1, -60), Vector3.Zero, 45), Vector3.Zero, new(0, 3.5f, 0)),
        new(new(new(16, 5, -65), Vector3.Zero, 35), new(1.25f, 0, 1.75f), new(-0.75f, -2.5f, 0)),
    ];

    private static readonly Shot[] SecondShots =
    [
        new(new(new(-5, 2, 20), new(-5, 170, 0), 40), new(0, 0, -3.5f), new(0, -1.25f, 0)),
        new(new(new(-23.75f, 2.5f, -4.5f), new(-2.5f, 80, 0), 45), new(-1.5f, 0, 0), new(0, 0.25f, 0)),
    ];

    /// <summary>Where fielders 1 to 9 stroll to before the second innings.</summary>
    private static readonly StageMark[] StrollGoals =
    [
        new(-2.65f, 20.5f),
        new(-25, 10),
        new(-22, -9),
        new(-5, -5),
        new(-25, -25),
        new(13.3f, -31.5f),
        new(25, -8),
        new(20, 10),
        new(-41, -47),
    ];

    /// <summary>0 in the first shot, 1 in the second, 2 after it.</summary>
    public int introType = -1;

    private Shot groundIntroCam1 = FirstShots[0],
        groundIntroCam2 = SecondShots[0];

    /// <summary>The cover that hides the ground until its first shot.</summary>
    private Node? firstTimeLoading;

    /// <summary>
    /// The camera takes its opening position here, while the cover still hides the ground, so the
    /// right picture is there when setIdle removes the cover.
    /// </summary>
    protected override void OnWake()
    {
        firstTimeLoading = Node.Find("UICanvas/FirstTimeLoading");
        groundIntroCam1 = Dice.Pick(FirstShots);
        introCamera.Take(groundIntroCam1.Start);
    }

    /// <summary>
    /// Without the intro this still rests the batsmen and removes the cover, but leaves the step at
    /// None and introType untouched.
    /// </summary>
    public void initGameIntro(bool intro)
    {
        Begin(IntroStep.None, 2);
        setIdle();
        GameModelScript.cutScenePreview();
        if (!intro)
            return;
        GroundControllerScript.presentation.initGameIntro();
        (introAction, introType) = (IntroStep.GroundShots, 0);
    }

    public void setIdle()
    {
        GroundControllerScript.strikerScript._playAnimation("StandingV2");
        GroundControllerScript.runnerScript._playAnimation("StandingV2");
        firstTimeLoading.OrNull()?.Destroy();
    }

    public void groundIntroCompleted()
    {
        introAction = IntroStep.Done;
        GameModelScript.playReverseMatchInfo();
    }

    public void setCameraIntro2()
    {
        Begin(IntroStep.GroundShots, 1);
        introCamera.Take(new(new(-13.5f, 2, -20), new(0, -7, 0), 30));
        GroundControllerScript.presentation.gatherFieldersForIntro();
    }

    private void MoveOverTheGround()
    {
        if (SecondInnings)
            setIntro2();
        else
            setIntro();
    }

    private void setIntro()
    {
        if (introType is not (0 or 1))
            return;
        var shot = introType == 0 ? groundIntroCam1 : groundIntroCam2;
        introCamera.Drift(shot.Move, shot.Turn);
    }

    private void setIntro2()
    {
        introCamera.Drift(new(0.05f, 0, 0.05f), new(0, 0.59f, 0));
        // Goals count from 0 and fielders from 1, so the first goal belongs to fielder 1. At a
        // frame of 0.02 seconds each man moves at most 0.04, and MoveTowards stops him on his goal
        // instead of overshooting.
        foreach (var (index, goal) in StrollGoals.Index())
        {
            var man = GroundControllerScript.fielder[index + 1];
            man.Position = Maths.MoveTowards(man.Position, goal.Position, StrollingPace * Clock.DeltaTime);
        }
    }

    /// <summary>
    /// In the first innings introType goes from 0 to 1 to 2, and a call at any other value than 0
    /// or 1 does nothing. The second innings ignores introType and finishes on every call.
    /// </summary>
    private void NextGroundShot()
    {
        if (SecondInnings || introType == 1)
        {
            GameModelScript.playReverseMatchInfo();
            introType = 2;
            showBatsmanSelection();
        }
        else if (introType == 0)
        {
            introType = 1;
            groundIntroCam2 = Dice.Pick(SecondShots);
            introCamera.Take(groundIntroCam2.Start);
            Begin(IntroStep.GroundShots, 1);
        }
    }

    /// <summary>Its move is in metres, and its turn in degrees, a second.</summary>
    private sealed record Shot(CameraSetUp Start, Vector3 Move, Vector3 Turn);
}
