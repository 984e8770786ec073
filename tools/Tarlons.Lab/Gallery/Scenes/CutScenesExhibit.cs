/*
 * Starts the director's scenes directly and lists them as takes in four groups, from the pauses
 * between balls to the entrances. Most takes give a HasEnded test that watches the match state a
 * scene leaves behind, such as the hub's action or a pending call; others run for a set number of
 * Seconds. BeforeABall, Walk, Opening and Result hold the end test that similar scenes share.
 * Where a scene depends on match state, as with results and reviews, the helper writes that state
 * first and calls the director last.
 */
using static Tarlons.Lab.Backstage;

namespace Tarlons.Lab;

/// <summary>The director's scenes, whether or not a match starts them.</summary>
public sealed class CutScenesExhibit : StagedExhibit
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public override string Name => "cut-scenes";

    protected override Take[] Takes => [.. BetweenBalls, .. RoundAWicket, .. Ceremonies, .. Entrances];

    /// <summary>
    /// These scenes hand over to the next delivery, which is how BeforeABall knows they are done.
    /// The captain's field setting is written out in full because it leads to the bowling interface
    /// instead.
    /// </summary>
    private static Take[] BetweenBalls =>
        [
            BeforeABall("new-bowler", () => Hub.ShowNewBowlerCutscene(), 3) with
            {
                Skippable = true,
            },
            BeforeABall("batsman-settles", () => Director.batsmanCutSceneFn()),
            BeforeABall("batsman-idles", () => Director.ShowGenericBatsmanCutscene(), 3),
            BeforeABall("batsman-stretches", () => Director.ShowBatsmanStretchCutscene(), 2),
            BeforeABall("batsman-warms-up", () => Director.showBatsmanWarmUp(), 3),
            BeforeABall("batsmen-talk", () => Director.ShowBatsmenSpeakingCutscene(), 3),
            BeforeABall("batsmen-between-overs", () => Director.ShowBatsmanBetweenOvers()),
            BeforeABall("fielder-idles", () => Director.showFielders(), 8),
            BeforeABall("ground-tour", () => Director.showGround(), 4) with
            {
                OfPeople = false,
            },
            BeforeABall("team-group", () => Director.showTeamGroup()),
            BeforeABall("keeper-sets-the-field", () => Director.wicketKeeperFieldChange()),
            BeforeABall("captain-bowler-keeper", () => Director.bowlerCaptainWK()),
            BeforeABall("captain-and-bowler", () => Director.bowlerCaptain()),
            new("captain-sets-the-field", () => Director.showManualFieldCutScene())
            {
                Showings = 6,
                Skippable = true,
                HasEnded = () => Hub.action == MatchAction.BowlingInterface,
            },
        ];

    /// <summary>
    /// The celebration is over when the hub moves on to the batsman's exit, while the walks end
    /// when the director has no scene action left. The two conferences have no such test and run
    /// for three seconds.
    /// </summary>
    private static Take[] RoundAWicket =>
        [
            new("wicket", () => Director.showWicketCelebration())
            {
                Showings = 5,
                Skippable = true,
                HasEnded = () => Hub.action == MatchAction.BatsmanExit,
            },
            Walk("batsman-walks-off", () => Director.BatsmanExit(), 3),
            Walk("batsman-walks-on", () => Director.BatsmanEntry(), 4),
            new("batsmen-confer", () => Confer(ReviewSide.Batting)) { Seconds = 3 },
            new("fielders-confer", () => Confer(ReviewSide.Bowling)) { Seconds = 3 },
        ];

    /// <summary>
    /// The two milestones differ in the name given to the crowd's celebration, and the two awards
    /// in the director's method handed to Award.
    /// </summary>
    private static Take[] Ceremonies =>
        [
            new("fifty", () => Ground.crowd.batsmanCelebration("halfcentury", 0)) { Showings = 2, Seconds = 3.4f },
            new("hundred", () => Ground.crowd.batsmanCelebration("century", 0)) { Showings = 3, Seconds = 3.4f },
            Result("won-batting", battersWin: true),
            Result("won-bowling", battersWin: false),
            new("man-of-the-match", () => Award(Director.SetManOftheMatchCustomization)) { OfPeople = false },
            new("man-of-the-series", () => Award(Director.SetManOfTheSeriesCustomization)) { OfPeople = false },
            new("walk-off", () => Director.gatherFielders()) { Seconds = 3 },
        ];

    /// <summary>
    /// Flaw names a check on the picture. For the huddle the arms are checked first, and bare heads
    /// are looked for only when the arms give no fault, because ?? stops at the first text that is
    /// not null.
    /// </summary>
    private static Take[] Entrances =>
        [
            Opening("walk-out", () => Director.newIntro()) with
            {
                Skippable = true,
                Flaw = BareHead,
            },
            Opening("huddle", () => Director.showTeamHuddle(), 3) with
            {
                Skippable = true,
                Flaw = () => ArmsNotLinked() ?? BareHead(),
            },
            Opening("fielders-walk-in", () => Director.Run(Director.placeFielders()), 2) with
            {
                Flaw = BareHead,
            },
            new("openers-cross", () => Director.BatsmanIntro()) { Showings = 5 },
            new("openers-tracked", TrackTheOpeners) { Seconds = 3 },
        ];

    /// <summary>
    /// Over once the hub's action is Delivery, so the scene must lead the match there.
    /// </summary>
    private static Take BeforeABall(string name, Action start, int showings = 1) =>
        new(name, start) { Showings = showings, HasEnded = () => Hub.action == MatchAction.Delivery };

    private static Take Walk(string name, Action start, int showings) =>
        new(name, start)
        {
            Showings = showings,
            EndsOnAPage = true,
            HasEnded = () => Director.action == SceneAction.None,
        };

    /// <summary>
    /// The end is the moment when groundIntroOver has been scheduled and has not yet run, so the
    /// take closes before that call moves the match on.
    /// </summary>
    private static Take Opening(string name, Action start, int showings = 1) =>
        new(name, start)
        {
            Showings = showings,
            EndsOnAPage = true,
            HasEnded = () => Hub.IsCallPending(nameof(Hub.groundIntroOver)),
        };

    /// <summary>
    /// The scores make the result: 31 against 30 for a win by the batting side, 24 against 30 for a
    /// loss. The showing picks the celebration, so the three showings use ids 0, 4 and 8.
    /// </summary>
    private static Take Result(string name, bool battersWin) =>
        new(name, showing =>
        {
            (CONTROLLER.BattingTeam.currentMatchScores, CONTROLLER.BowlingTeam.currentMatchScores) = battersWin
                ? (31, 30)
                : (24, 30);
            (CONTROLLER.meFirstBatting, Hub.isCelebFromAutoSave, CONTROLLER.CelebrationId) = (1, true, showing * 4);
            // Comes after the scores, the flags and the celebration id, so that the scene starts
            // with this result in place.
            Director.playCelebrationAnimation();
        })
        {
            Showings = 3,
            EndsOnAPage = true,
            HasEnded = () => Director.CutSceneCamera.Node.Parent == null,
        };

    /// <summary>
    /// Both conferences go through the same director call; the appealing side written just before
    /// it is what tells them apart.
    /// </summary>
    private static void Confer(string side)
    {
        (Director.drsAppealBy, Director.drsAppealTeam) = (side, PlayedBy.User);
        Director.showBatsmanForDRS();
    }

    /// <summary>
    /// Changes to the ground camera first, then lets the given director's method set up the award.
    /// </summary>
    private static void Award(Action present)
    {
        Hub.GroundCameraController.ShowMe(1);
        present();
    }

    /// <summary>
    /// Begins with the same intro as openers-cross, then has the BatController on the director's
    /// node move its zoom, so the intro must already be running.
    /// </summary>
    private static void TrackTheOpeners()
    {
        Director.BatsmanIntro();
        Director.Node.Get<BatController>().zoomToAnother();
    }
}
