/*
 * Stages three entrances: the fielders walking in, the team group in two shots, and the openers
 * crossing the outfield. placeFielders puts the men on their marks and starts FieldersEntry, which
 * begins the timed scene a frame later; StepFieldersWalkIn then moves the men and follows the
 * camera's legs. showTeamGroup leads through StepTeamGroup to nextTeamGroup and then to
 * nextCutScene. SendRunning stores the heading that RunOn is later given for the group's runners,
 * so it must be called before they are stepped.
 */
namespace Tarlons.Game;

// Other ways on to the field: the fielders alone, the two shots of the team group, and the openers.
public sealed partial class CutScenes
{
    private const float KeeperWalkingPace = 2;

    /// <summary>Fielders 1 to 9, with their speeds in metres a second.</summary>
    private static readonly (string Clip, float Pace, float X, float Z)[] Walkers =
    [
        ("Run", 4.5f, -56, -2),
        ("Jog", 0.75f, -50.16f, -1.43f),
        ("HeadShakeWalk", 2, -50.81f, -6.35f),
        ("Talk_Walk", 2, -50.45f, -4.82f),
        ("Pair2_2", 2, -54.57f, -5.49f),
        ("walking", 0.1f, -50.91f, -2.69f),
        ("running_1", 5.5f, -54.09f, -0.06f),
        ("walking", 0.1f, -46.61f, -2),
        ("walking", 0.2f, -54.63f, -3.8f),
    ];

    private static readonly CameraSetUp[] WalkInCameras =
    [
        new(new(-41.24f, 3.31f, 1.78f), new(16.37f, -123.46f, 5.49f), 50),
        new(new(-55.18f, 2, -8.2f), new(-0.12f, 40.79f, 5.05f), 50),
    ];

    /// <summary>The openers' walks, numbered from 1.</summary>
    private static readonly (Vector3 Camera, StageMark Striker, StageMark Runner)[] batsmanEntryArray =
    [
        (new(-40, 0.5f, -6), new(-45, -5, 90), new(-46, -7, 90)),
        (new(-40, 0.5f, -6), new(-45, -4, 90), new(-46, -3, 90)),
        (new(-35, 0.5f, -4), new(-40, -2, 90), new(-41, -1, 90)),
        (new(-47, 1, -11), new(-45, -5, 90), new(-46, -7, 90)),
        (new(-30, 0.5f, -6), new(-45, -5, 90), new(-46, -7, 90)),
    ];

    public int FielderCamCase,
        cutSceneIndex,
        fielderpos,
        BatCamCase;
    public bool skip;

    /// <summary>The headings along which the team group's runners go.</summary>
    private readonly float[] fielderGOAngle = new float[Bowler];
    /// <summary>
    /// The place in batsmanEntryArray for the next call, from 0 to 4. It moves on at each call, so
    /// the walks come in turn: after index 4, BatCamCase is 5 and 5 % 5 brings this back to 0.
    /// </summary>
    private int _batsmanEntryIndex;

    public Routine placeFielders()
    {
        action = SceneAction.None;
        teamHuddlePlaying = false;
        fielderpos = Dice.Range(1, 3);
        yield return Wait.Frame;

        GameModelScript.setActionForCutscene();
        CueKeeper("Talk_Walk", new(-46.72f, -4.65f, 90));
        Ground.wicketKeeperAnimation.updateSpeed(0.65f);
        foreach (var (index, (clip, pace, x, z)) in Walkers.Index())
        {
            CueFielder(index + 1, clip, new(x, z, 90));
            Ground.fielderScript[index + 1].SetPace(pace);
        }

        CutTo(WalkInCameras[fielderpos - 1]);
        FielderCamCase = cutSceneIndex = 1;
        Run(FieldersEntry());
        GameModelScript.IntroScript.changeAction();
        Ground.presentation.DestroyFielder11();
    }

    public Routine FieldersEntry()
    {
        // Cleared on entry, so only a skip asked for during the one-frame wait counts. In that
        // case the timed scene is never begun and the camera is not switched on here.
        skip = false;
        yield return Wait.Frame;
        if (skip)
            yield break;
        BeginTimed(SceneAction.FieldersWalkIn, 5);
        CutSceneCamera.Enabled = true;
    }

    public void showTeamGroup()
    {
        playUpdate = "Team";
        BeginTimed(SceneAction.TeamGroup, 3.75f);
        SendRunning(1, "running_1", new(-12, 32, 170), pace: 6, speed: 0.9f);
        CueKeeper("walking_collect 0", new(-1.25f, 14.5f, 180));
        hideBatsmanCutScene(StrikerAlone);
        CueStriker("BatsmanIntro_Idle", new(-0.15f, 9.5f, 180));
        Film("CamNoise", new(-0.15f, 9.5f, 180), 55);
    }

    public void nextTeamGroup()
    {
        BeginTimed(SceneAction.TeamGroupSecondShot, 3.5f);
        Ground.mainUmpireSkin.SetActive(false);
        // Sending the whole side to the wings must come before the two calls of SendRunning, which
        // bring fielders 1 and 7 back into the shot.
        foreach (var number in AllFielders)
            Ground.fielder[number].StandAt(Blocking.Wings);
        SendRunning(1, "running_1", Towards(new(-3.5f, 2.5f), new(-10, 0, -7)), pace: 6, speed: 0.9f);
        SendRunning(7, "Jog", Towards(new(11, -16), Ground.directHitStump1Spot.Position), pace: 1.5f, speed: 1.1f);

        TurnOffDynamicBat(false);
        CueStriker("Striker", new(0, -2.75f, 180));
        CueRunner("nonStriker", new(0, -4.85f));
        Ground.wicketKeeper.StandAt(new(-5.85f, -2, 165));
        Film("CamNoise", new(0, -3.8f, -48), CameraSetUp.Mounted(55) with { Angles = new(0, -87, 6) });

        // Turns a mark to face its goal. SendRunning takes both the stance and the running heading
        // from this yaw, so the man runs the way he looks.
        static StageMark Towards(StageMark mark, Vector3 goal) =>
            mark with
            {
                Yaw = Pitch.Yaw(Pitch.Bearing(mark.Position, goal)),
            };
    }

    /// <summary>The openers cross the outfield; <see cref="BatController"/> walks the camera beside them.</summary>
    public void BatsmanIntro()
    {
        Ground.fielding.ResetFielders();
        var (camera, striker, runner) = batsmanEntryArray[_batsmanEntryIndex];
        BatCamCase = _batsmanEntryIndex + 1;
        _batsmanEntryIndex = BatCamCase % batsmanEntryArray.Length;

        CueStriker("entryWalkHand", striker);
        CueRunner("entryWalkHip", runner);
        CutTo(new(camera, Vector3.Zero, 32));
        CutSceneCamera.Node.LookAt(striker.Position.WithY(1));
        animNumber = 0;
        action = SceneAction.EntryOver;
    }

    private void SendRunning(int number, string clip, StageMark from, float pace, float speed)
    {
        CueFielder(number, clip, from, speed);
        Ground.fielderScript[number].SetPace(pace);
        // Turns a yaw into the heading that RunOn expects: a yaw of 170 becomes -80, and 90
        // becomes 0. That is why StepFieldersWalkIn passes 0 for men whose marks have a yaw of 90.
        fielderGOAngle[number] = 90 - from.Yaw;
    }

    private void RunOn(int number, float heading) =>
        Ground.fielder[number].Position +=
            Pitch.Direction(heading) * Ground.fielderScript[number].speedValue * Clock.DeltaTime;

    private void StepTeamGroup()
    {
        // Noted before anything can change the action. Fielder 7 runs only in the second shot,
        // since nextTeamGroup is what gives him a heading.
        var firstShot = action == SceneAction.TeamGroup;
        RunOn(1, fielderGOAngle[1]);
        if (!firstShot)
            RunOn(7, fielderGOAngle[7]);
        if (!HasRun())
            return;

        if (firstShot)
        {
            nextTeamGroup();
            return;
        }
        // Undoes the hiding of the umpire in nextTeamGroup, so it belongs to the end of the second
        // shot only.
        Ground.mainUmpireSkin.SetActive(true);
        nextCutScene();
    }

    private void StepFieldersWalkIn()
    {
        foreach (var number in Outfielders)
            RunOn(number, 0);
        Ground.wicketKeeper.Position += Vector3.UnitX * KeeperWalkingPace * Clock.DeltaTime;

        if (FielderCamCase == WalkInPath.HandBack)
            fieldersEntryNextScene();
        else if (FielderCamCase == WalkInPath.Finished)
            action = SceneAction.None;
        else if (WalkInPath.Find(FielderCamCase, cutSceneIndex) is { } leg)
            Follow(leg);
    }

    private void Follow(WalkInPath leg)
    {
        // Until is counted from the start of the scene, shifted by diffDivided, and not from the
        // start of the leg. When it has passed, a leg with a cut raises cutSceneIndex, so that the
        // next step finds the next leg; a leg without one ends the path, and the next step calls
        // fieldersEntryNextScene.
        if (Clock.Time <= SceneTime + diffDivided + leg.Until)
            CutSceneCamera.Drift(leg.Move, leg.Turn);
        else if (leg.Cut is { } cut)
        {
            cutSceneIndex++;
            // A cut with no lens of its own keeps the field of view that the camera has now.
            CutSceneCamera.Take(cut.Lens > 0 ? cut : cut with { Lens = CutSceneCamera.FieldOfView });
        }
        else
            FielderCamCase = WalkInPath.HandBack;
    }
}
