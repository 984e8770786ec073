/*
 * Builds the list of takes that the base class asks for through Takes. A take pairs a name with an
 * action that sets one thing going in the running match, and some add a condition that tells when
 * it is over. View, OnTheGrass and Signal fill in what similar takes share, and the small methods
 * below them hold the longer actions. Those actions work on the live Ground, Hub and Director
 * reached through Backstage, and several point the cut-scene camera through Watch before the thing
 * to be seen is made.
 */
using static Tarlons.Lab.Backstage;

namespace Tarlons.Lab;

/// <summary>The umpire's signals, the cameras that stand by themselves, the graphics and the effects.</summary>
public sealed class BroadcastExhibit : StagedExhibit
{
    /// <summary>
    /// Bears its type's name, so that match state reads here as CONTROLLER.StrikerIndex. It asks
    /// for the playing instance at each use and keeps no reference to an earlier one.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// Each string goes unchanged to the umpire's animation as a state name, so its spelling,
    /// spaces and signs matter. With the signs removed it also names the take, so two entries must
    /// differ in more than punctuation.
    /// </summary>
    private static readonly string[] SignalStates =
    [
        "Out",
        "Out2",
        "Out3",
        "NotOut",
        "Four",
        "Six",
        "WideBall",
        "Wide&Four",
        "Bye's",
        "Byes&Four",
        "NoBall0",
        "NoBallFreeHit",
        "SixNoBallFreeHit",
        "DRS_SorryOut",
        "DRS_SorryNotOut",
        "3rd Umpire",
        "Bouncer2_New",
    ];

    public override string Name => "broadcast";

    /// <summary>
    /// Put together afresh at each read, signals first; reading it also reads the number of ball
    /// trails, so the match effects must be there by then.
    /// </summary>
    protected override Take[] Takes => [.. SignalStates.Select(Signal), .. Cameras, .. Graphics, .. Effects];

    private static Take[] Cameras =>
        [
            new("camera-broadcast", () => { }),
            new("camera-keeper", () => Ground.cameras.ZoomCameraToWicketKeeper()),
            new("camera-establishing", () => Ground.cameras.moveCameraBeforeBowlAnimation())
            {
                Seconds = 2.8f,
                OfPeople = false,
            },
            View("camera-side-on", _ => Ground.cameras.positionMainCameraForBarChart()),
            View("camera-running-inset", _ => Ground.cameras.showPreviewCamera(true)),
            View("camera-overview", ShowOverview, 3),
        ];

    /// <summary>
    /// Takes that come and go by themselves carry a HasEnded test; the others stay as their action
    /// leaves them. Showings count from zero, so grass-score passes 1 to 5 and grass-players 1 to
    /// 3.
    /// </summary>
    private static Take[] Graphics =>
        [
            View("coin", ShowCoin, 14),
            new("logo-wipe", () => Ground.Run(Ground.replays.startLogoTransition()))
            {
                HasEnded = () => !Ground.transitionStart,
                EndsOnAPage = true,
            },
            View("batsman-record", _ => ShowRecord()),
            OnTheGrass("grass-headline", _ => Hub.OnGroundTextScript.showText(0)),
            OnTheGrass("grass-score", showing => Hub.OnGroundTextScript.inGameText(showing + 1), 5),
            OnTheGrass("grass-players", showing => Hub.OnGroundTextScript.batsmanBowlerText(showing + 1), 3),
            View("stump-lights", _ => LightTheStumps()),
            new("loading-cover", _ => CoverTheGround())
            {
                HasEnded = () => Node.Find("UICanvas/FirstTimeLoading") is null,
                EndsOnAPage = true,
            },
        ];

    /// <summary>
    /// One showing for each ball trail in the list, so a trail added there is filmed without a
    /// change here.
    /// </summary>
    private static Take[] Effects =>
        [
            View("effect-trail", FlyTrail, MatchEffects.BallTrails.bowlFXes.Count),
            View("effect-boundary", _ => Erupt<BoundaryFXRenderer>()),
            View("effect-stadium", _ => Erupt<StadiumFXRenderer>()),
            View("effect-preview", _ => PreviewEffects()),
        ];

    /// <summary>
    /// The showing's number reaches the action, which may use it to pick a variant or ignore it.
    /// OfPeople is off, as the subject is a graphic, an effect or a place.
    /// </summary>
    private static Take View(string name, Action<int> start, int showings = 1) =>
        new(name, start) { Showings = showings, OfPeople = false };

    /// <summary>Words painted on the grass must read whole: nobody may stand over them.</summary>
    private static Take OnTheGrass(string name, Action<int> start, int showings = 1) =>
        View(name, start, showings) with
        {
            Flaw = StandsOverThePaintedText,
        };

    /// <summary>
    /// Only letters and digits go into the name: "Wide&amp;Four" becomes signal-WideFour and "3rd
    /// Umpire" becomes signal-3rdUmpire. The take is over once the umpire's animation is back in
    /// Idle.
    /// </summary>
    private static Take Signal(string state) => new($"signal-{string.Concat(state.Where(char.IsLetterOrDigit))}", () =>
        {
            // The same call brings the umpire on for all the signals, and the state played after
            // it decides which one he gives.
            Ground.umpiring.showMainUmpireForNoBallAction();
            Ground.mainUmpireAnimation.play(state);
        }) { EndsOnAPage = true, HasEnded = () => Ground.mainUmpireAnimation.anim.CurrentState == "Idle" };

    /// <summary>
    /// Showings 0 to 2 ask ChangeCamera for 1 to 3. StopAll has to come before Run, or it would
    /// also stop the camera change just begun.
    /// </summary>
    private static void ShowOverview(int showing)
    {
        var overview = Hub.GroundCameraController;
        overview.ShowMe(1);
        overview.StopAll();
        overview.Run(overview.ChangeCamera(showing + 1));
    }

    private static void ShowCoin(int face)
    {
        Hub.FourSixAnimationScript.FourSixAnimationsGAM.SetActive(true);
        Hub.FourSixAnimationScript.CoinAnim(face);
    }

    /// <summary>
    /// The record is filled in for the striker of the side now batting before it is shown.
    /// </summary>
    private static void ShowRecord()
    {
        Hub.BatsmanRecordScript.UpdateRecord(CONTROLLER.BattingTeamIndex, CONTROLLER.StrikerIndex);
        Hub.BatsmanRecordScript.ShowMe();
    }

    /// <summary>The cover that a ground wears until its intro, lifted again after a moment.</summary>
    private static void CoverTheGround()
    {
        var cover = FirstTimeLoading.Create(Node.Require("UICanvas").Get<Canvas>());
        // This removal is what ends the loading-cover take, whose HasEnded waits until UICanvas
        // has no FirstTimeLoading under it.
        Ground.After(1.2f, () => cover.Node.Destroy());
    }

    private static void LightTheStumps()
    {
        // Aims half a unit up the first stump, whatever height its own node stands at.
        Watch(new(1.5f, 0.9f, 7.5f), Ground.stump1.Position.WithY(0.5f));
        foreach (var light in (Node[])[Ground.sLedBail1, Ground.sLedBail2, Ground.sLedOffStump, Ground.sLedLegStump])
            light.SetActive(true);
    }

    private static void FlyTrail(int index)
    {
        // The camera looks at the middle of the flight: halfway between (-14, 1, 4) and (14, 4, 4)
        // lies (0, 2.5, 4), which the trail passes after 0.7 of its 1.4 seconds.
        Watch(new(0, 6, -6), new(0, 2.5f, 4));
        var trail = MatchEffects.BallTrails.bowlFXes[index].BowlingFXPrefab.Instantiate();
        trail.Position = new(-14, 1, 4);
        Tween.Move(trail, new(14, 4, 4), 1.4f).Eased(Ease.Linear).OnComplete(() => trail.Destroy());
    }

    /// <summary>
    /// Serves both renderers, since the stadium's also meets the BoundaryFXRenderer constraint. The
    /// type decides where the camera looks: 55 along X for the stadium, straight ahead at 0 for the
    /// boundary.
    /// </summary>
    private static void Erupt<T>()
        where T : BoundaryFXRenderer, new()
    {
        Watch(new(0, 6, 15), new(typeof(T) == typeof(StadiumFXRenderer) ? 55 : 0, 3, 69));
        var fountains = new Node("Fountains").Add(new T());
        fountains.Init();
        // The fountains' own node is the single place given to erupt from, with no offset or turn.
        fountains.RenderParticle(Vector3.Zero, Quaternion.Identity, [fountains.Node]);
    }

    private static void PreviewEffects()
    {
        // The preview gets a canvas of its own, and its page is built before an effect is rendered
        // into it.
        var page = Canvas
            .Create("PreviewCanvas", CanvasOrder.LogoWipe)
            .Node.AddChild("Effects")
            .Add<ParticlePreviewManager>();
        page.Build();
        page.RenderParticle(MatchEffects.PowerShot, ParticleTriggerTypes.BallTrail);
    }

    private static void Watch(Vector3 from, Vector3 subject)
    {
        Director.CutSceneCamera.Take(new(from, Vector3.Zero, 45));
        // Has to follow Take, which puts the camera in place with no rotation: the direction is
        // worked out from where the camera stands, and Take would undo a turn made earlier.
        Director.CutSceneCamera.Node.LookAt(subject);
        Director.CutSceneCamera.Enabled = true;
    }
}
