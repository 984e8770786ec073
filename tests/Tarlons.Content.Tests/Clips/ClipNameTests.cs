/*
 * Checks that the animation sets hold the names listed here, so that a renamed or dropped state
 * fails a test before anything asks for it at run time. The lists are written in a brace
 * shorthand. Names joins the lines of each kind into one string and hands it to the theory, which
 * picks the matching set, unfolds the string through Expand and looks up each result. Expand
 * splits at spaces, ExpandOne unfolds braces by recursion, and UnderscoreIsSpace runs last, on
 * finished names. Names that fail the lookup are gathered first, so one failure reports them
 * together.
 */
using System.Text.RegularExpressions;
using Tarlons.Rules;

namespace Tarlons.Content.Tests;

/// <summary>
/// Every state that the match, the cut-scenes, practice and the squad page ask each kind of actor for, including
/// those that no path reaches today. A name is written once with its ranges: <c>Throw{30..36}</c>, <c>{Left,Right}</c>.
/// </summary>
public sealed partial class ClipNameTests : ClipTest
{
    /// <summary>
    /// Braces multiply: Runner{1,2}_Idle{,1,2,3}{,_Left} stands for 2 x 4 x 2 = 16 states. The
    /// blank choice before a comma counts as one, so Runner1_Idle itself is among them. Line breaks
    /// mean nothing, because the lines are joined with spaces before they are split.
    /// </summary>
    private static readonly string[] Batsman =
    [
        "StandingV2 Standing Idle Idle5 Idle6 Idle7 WellLeftNormalHeight LeaveTheBallBouncer Forward Backward",
        "BatsmanIdle_PostShot{01..03} {1..4}_IdleLoop {1..4}_IdleLoopVariation {1..4}_PreIdle {1..4}_TappingIdle",
        "{1..4}_FocusTapping PreIdleV2 TappingIdle FocusTapping HeadInjury1 HeadInjury2 StomachInjury BowledDisappointed",
        "Runner{1,2}_Idle{,1,2,3}{,_Left} Runner{1,2}_GetReady{,_Left} Runner{1,2}_GettingReady{,_Left}",
        "Runner{1,2}_BacktoIdle{,_Left} WalkAndRun ReachCrease_New{,_Left} PlantNTurn180 BatsmanDive{,Left}",
        "ReturnToStump Run2 Walk Batsman_Celebration{01..05} Intro_Batsman{01,02} StrikerEntry nonStrikerEntry",
        "BatsmanWarmUp_Left BatsmanIdle_CreaseAnimation BatExitAfterWick{1..3} BatEntryAfterWick{1..4} Striker",
        "nonStriker strikerDRS_Idle Batsman1_DRSAppeal NonStriker_DRS_Idle nonStrikerDRSIdle entryWalkHand",
        "entryWalkHip ExtraAnimations Batting{0..2}_{0,1} Batsman0{1,2}_Lose_0{1,2} Speaking{1,2} BatsmanBetweenOvers",
        "RunnerBetweenOvers BatsmanIntro_Idle BatsmanIdle BatsmanIdle_CreaseAni_Left BatsmanWarmUp BatsmanStretch",
    ];

    /// <summary>
    /// Gaps in the numbers are deliberate parts of the list: FielderAppeal1 and
    /// FielderAppeal{3..13} leave out 2, and the four Throw entries give 4 + 2 + 3 + 7 = 16 states.
    /// Widening a range makes the test demand the states in between as well.
    /// </summary>
    private static readonly string[] Fielder =
    [
        "Locomotion Idle Idle{1..4} GetReady GetReady1 GetReadyInSlip1 IdleToTurn BallShining{1,3}",
        "LBWAppealDisappointment Defeated{1,2} Frustration{1,2} relieved_sigh Disappointed{2,3} angry_gesture",
        "look_away_gesture defeat jumping annoyed_head_shake shaking_head_no thoughtful_head_shake sarcastic_head_nod",
        "lengthy_head_nod FielderCelebration_{1..13} FielderCelebration_-5 Celebration{1..10} FielderAppeal1",
        "FielderAppeal{3..13} LBW_Appeal{1..7} Stumping Stumping{1..4} StumpingNew{0..5} StumpingCollect{0..4}",
        "StumpingCollectNew{0..5} Stumps_BallCollect01 DirectHit_Reaction02 DirectHit_MissReaction",
        "Throw{1..4} Throw{11,12} Throw{23..25} Throw{30..36} CasualThrow1 BoundaryCatchMiss FielderFrustration_0{1..3}",
        "ArmStretch ShoulderExercise CheckGroundView IdleRelaxed LeftWristTouch PalmStretch RightWristTouch",
        "RelaxingHandsLegs CheckingFieldSet shoulder_rubbing waving StandardIdle StretchingLegs FoldingHandsAtBack",
        "ForwardWalk BackwardWalk walkBackward walkForward Clapping Clapping{11,12,14} DuckDown Close_Fielders0{1..4}",
        "RunToStop_0{1,2} RunStop Intro_Fielder{1..10} TH_Fielder_0{1..9} TH_Captain F0{1,2}_WicketCeleb0{1,2,3,6,7}",
        "F03_WicketCeleb0{1..3} Team{1..6} WicketFallCelebration{1,2} BowlerTeamCelebration DRS_CaptainDiscuss",
        "DRS_KeeperDiscuss DRS_CaptainAppeal DRS_KeeperIdle DRS_BowlerDiscuss DRS_BowlerIdle BowlerWalkingtoSpot",
        "Bowler_WarmupDrill BowlerRunUpMark FieldChange_{0..2} Captain{1,2}_Toss Run Jog HeadShakeWalk Talk_Walk",
        "Pair2_2 walking running_1 Walk2 Fielder0{1..3}_Lose_0{1,2} FieldTV_f01 FieldTV_02_Fielder{,1}",
        "Victory1_f1 Victory2_f{1..3} Victory3_f{1..5} Victory3_f3_1 Bowler_Capt_WK Capt_Bowler_WK Bowler_Capt",
        "Capt_Bowler",
    ];

    /// <summary>
    /// The keeper has a set of his own, so names he shares with the fielder, such as
    /// StumpingNew{0..5}, are listed again here and looked up separately.
    /// Slip{Left,Right}{Low,LowDive,MedDive,HighDive}Catch alone gives 2 x 4 = 8 states.
    /// </summary>
    private static readonly string[] Keeper =
    [
        "Idle Run GetReady Keeper_PreBowlingIdle01 GetReady0{1..8} GetReady_Spin{1..8} jumping",
        "FielderAppeal{1,3,5} KeeperCeleb{,1} SpinnerBowledCelebration Cheer3 Disappointed3 DirectHit_Reaction02",
        "DirectHit_MissReaction LowCatch KneeCatch HipCatch ChestCatch{1..3} CatchAtFace CatchAboveHead",
        "{Left,Right}LowCatch Slip{Left,Right}{Low,LowDive,MedDive,HighDive}Catch {Left,Right}Catch{_Spin,2,_High}",
        "Forward{Left,Right}ChestCatch Dive{Left,Right} ChestCatch{,2}{Left,Right} AboveHead{,Side}{Left,Right}",
        "AboveHead{Left,Right}2 Slip{Left,Right}HighDiveCatchStand extreme{Left,Right}Dive Stumping Stumping{1..6}",
        "StumpingNew{0..5} StumpingCollect{0..4} StumpingCollectNew{0..5} DiveForward Intro_Keeper TH_Keeper",
        "KeeperTeamCelebration CheckGroundView CheckingFieldSet Clapping RelaxingHandsLegs shoulder_rubbing",
        "DRS_CaptainDiscuss DRS_KeeperDiscuss DRS_CaptainAppeal DRS_KeeperIdle Talk_Walk walking_collect_0",
        "KeeperFieldChanges WK_Capt_Bowler FieldTV_02_Keeper Victory02_1 Victory03_1",
    ];

    /// <summary>
    /// These are looked up as states, the names that Play takes. Only spaces, braces and the two
    /// underscore names mean anything to the expansion, so the ampersand in Byes&amp;Four and the
    /// apostrophe in Bye's are matched literally.
    /// </summary>
    private static readonly string[] Umpire =
    [
        "Idle NoBall NoBall0 NoBall_0 Out Out{2,3} NotOut MoveAway MoveInPlace Umpire_Spin{Left,Right}",
        "Umpire_Idle_{left,right} UmpireRun{Left,Right} 3rd_Umpire Drs_3rdUmpire RunOut RunNotOut NotOutFreeHit",
        "OutNoBallFreeHit {Four,Six}NoBall{,FreeHit} Byes&Four NoBallFreeHit{,_1} Bye's DRS_{Out,NotOut}",
        "DRS_Sorry{Out,NotOut} Four Six Wide&Four WideBall Bouncer{2,3}_New Umpire_Toss Umpire{1,2} Talk{11,13}",
    ];

    /// <summary>
    /// These are looked up with FindClip in the same umpire set, because a state and its clip can
    /// be named differently: the state SixNoBall goes with the clip SixNoBall_New. DRS_Out and its
    /// like stand in both lists, since there the state and the clip share one name.
    /// </summary>
    private static readonly string[] UmpireClips =
    [
        "{Six,Four}NoBall{,FreeHit}_New ByesFour_New NoBallFreeHit_New NoBall_New Bye's_New DRS_{Out,NotOut}",
        "DRS_Sorry{Out,NotOut}",
    ];

    /// <summary>
    /// WicketCelebration0{1,2,3,6,7}_{0..2} gives 5 x 3 = 15 states; the zero before the brace is
    /// plain text and stays in front of each choice.
    /// </summary>
    private static readonly string[] CutSceneCamera =
    [
        "Idle CamAnim Cam01_Intro TH_Cam{1,2,4} WicketCelebration0{1,2,3,6,7}_{0..2} BatsmanExit{1..3}_Cam{1..3}",
        "Cam{1..3}_intro{1..4} BatTeamEntry03 BatsmanWarmUp_Cam{1..3} BatsmanIdle_Crease BowlerWalkingtoSpot_Camera",
        "BowlerWarmupDrills_Camera BowlerMarkUp{1..3} FieldChange_{0..2}_{0,1} BattingTeamCelebration{,1,2}",
        "01_FieldingTeamLose 02_FieldingTeamLose_{1,2} 0{1,2}_BattingTeamLose FieldTV_Camera0{1,2}",
        "Victory0{2,3}_Camera{,_1} Cam0{1,2}_KeeperFieldChanges Capt_Bowler_WK_Cam{1,2} BowlerCapt_Cam{1,2}",
        "BatsmanOversCam3 CamNoise",
    ];

    /// <summary>
    /// Gives one row for each kind, not one for each name, so a whole list passes or fails as a
    /// single test case. The kind must match an arm of the switch in the theory.
    /// </summary>
    public static TheoryData<string, string> Names()
    {
        // The batsman's row also takes the names in ShotTable, so a shot added to the table needs
        // a state in his set without any change here. Those names go through the same expansion,
        // which would split one that held a space.
        var sets = new (string Kind, string[] Names)[]
        {
            ("batsman", [.. Batsman, .. ShotTable.All.Select(shot => shot.Name)]),
            ("fielder", Fielder),
            ("keeper", Keeper),
            ("umpire", Umpire),
            ("umpire clip", UmpireClips),
            ("camera", CutSceneCamera),
            ("celebration camera", ["Idle Batsman_Celebration_Camera50_{0,1} Batsman_Celebration_Camera100_{0..2}"]),
            ("coin", ["CoinBoneAction"]),
            ("ball", ["Idle WalkingtoSpot WarmupDrills Ball_CaptBowler"]),
        };
        var data = new TheoryData<string, string>();
        // The separator matters: without the space, the last name of one line and the first of the
        // next would run together into a name that no list contains.
        foreach (var (kind, lines) in sets)
            data.Add(kind, string.Join(' ', lines));
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryStateThatTheGameAsksForExists(string kind, string names)
    {
        // The last arm catches whatever is not named above it, which today is just the ball. A new
        // kind added to Names without an arm here would be checked against the ball's set.
        var set = kind switch
        {
            "batsman" => AnimationSets.Batsman,
            "fielder" => AnimationSets.Fielder,
            "keeper" => AnimationSets.Keeper,
            "umpire" or "umpire clip" => AnimationSets.Umpire,
            "camera" => AnimationSets.CutSceneCamera,
            "celebration camera" => AnimationSets.CelebrationCamera,
            "coin" => AnimationSets.TossCoin,
            _ => AnimationSets.SceneBall,
        };
        // Only the umpire's clips go through FindClip. ToList runs the lookups once, so the count
        // and the message below come from the same result.
        var missing = Expand(names)
            .Where(name => kind == "umpire clip" ? set.FindClip(name) is null : set.Find(name) is null)
            .ToList();
        Assert.True(missing.Count == 0, string.Join(' ', missing));
    }

    [Fact]
    public void TheNetsBowlerAndTheStumpsHaveTheirs()
    {
        // The stumps' set is reached through a StumpSet built for the test, in the world that
        // ClipTest has already entered.
        var stumps = new StumpSet(new Node("Stump1"), StumpSet.Material()).Animator.Set;
        // The pattern unfolds to 1 + 6 + 1 + 2 + 2 = 12 states, the six being fast or spin on each
        // of the three stumps.
        string[] breaks =
        [
            .. Expand(
                "idle {fast,spin}{Off,Mid,Leg}Stump allThreeStumps {legSide,offSide}Stumping fielderRunout{In,Away}"
            ),
        ];
        AssertNone(breaks.Where(name => stumps.Find(name) is null));
        Assert.NotNull(AnimationSets.PracticeBowler.Find("Locomotion"));
    }

    /// <summary>Spaces part names; in a name, {a,b} gives each choice and {1..4} or {01..04} each number.</summary>
    private static IEnumerable<string> Expand(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(ExpandOne).Select(UnderscoreIsSpace);

    /// <summary>
    /// Unfolds the first brace group and calls itself on each result until no braces are left.
    /// F0{1,2}_Lose_0{1,2} first becomes F01_Lose_0{1,2} and F02_Lose_0{1,2}, then four names. A
    /// name without braces comes back alone, which ends the recursion.
    /// </summary>
    private static IEnumerable<string> ExpandOne(string name)
    {
        // The match is the leftmost group, so names come out with the first group varying slowest.
        if (Braces().Match(name) is not { Success: true } group)
            return [name];
        // The text between the braces is either a range of numbers or a comma list. For 30..36 the
        // count is 36 - 30 + 1 = 7, both ends included. Padding takes its width from the first
        // number: {01..04} gives 01 to 04, while {1..13} gives 1 to 13 with no zeros.
        var inside = group.Groups[1].Value;
        var choices = Range().Match(inside) is { Success: true } range
            ? Enumerable
                .Range(
                    int.Parse(range.Groups[1].Value),
                    int.Parse(range.Groups[2].Value) - int.Parse(range.Groups[1].Value) + 1
                )
                .Select(number => number.ToString().PadLeft(range.Groups[1].Length, '0'))
            : inside.Split(',');
        // The chosen text replaces the group, braces included, and the text on either side is
        // kept, so later groups are still there for the next call.
        return choices.SelectMany(choice =>
            ExpandOne(name[..group.Index] + choice + name[(group.Index + group.Length)..])
        );
    }

    // A space cannot be written in a spaced list, so the two names with one in it are written with an underscore.
    private static string UnderscoreIsSpace(string name) =>
        name switch
        {
            "3rd_Umpire" => "3rd Umpire",
            "walking_collect_0" => "walking_collect 0",
            _ => name,
        };

    /// <summary>
    /// The inner class shuts out both braces, so a match can't run on from one group into the next.
    /// The star lets a group be blank.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Braces();

    /// <summary>
    /// Anchored at both ends, so a comma list is not taken for a range. Signs are not digits, which
    /// is why FielderCelebration_-5 is written out by itself.
    /// </summary>
    [GeneratedRegex(@"^(\d+)\.\.(\d+)$")]
    private static partial Regex Range();
}
