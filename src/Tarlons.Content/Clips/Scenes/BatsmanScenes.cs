/*
 * Registers the batsmen's cut-scene motions in an AnimationSet, under the clip names that the
 * scenes use. AddTo runs four groups: walks, moves at the crease, talks and results. Nearly every
 * motion starts from a stance such as Standing, Leaning or Shouldering, changes it, and is handed
 * over as a factory, with local functions and loops covering families that differ only in a number
 * or a gesture. The walks take speeds and headings from WalkOut, which CameraMoves reads too, so a
 * path changed here by a literal would leave its camera behind.
 */
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Stances;

namespace Tarlons.Content;

/// <summary>The batsmen's parts in the cut-scenes.</summary>
internal static class BatsmanScenes
{
    public static void AddTo(AnimationSet set)
    {
        AddWalks(set);
        AddAtTheCrease(set);
        AddTalks(set);
        AddResults(set);
    }

    private static void AddWalks(AnimationSet set)
    {
        // The first two arguments are places across and along the ground. At 2.1 and 2.95 the
        // batsmen stand outside the fielders of the same walk-out, whose x runs from -3.1 to 1.4
        // in FielderScenes.
        set.AddScene("Intro_Batsman01", () => WalkOut.Walker(2.1f, 1.6f, 0.2f).Map(Running.CarryWalking));
        set.AddScene("Intro_Batsman02", () => WalkOut.Walker(2.95f, 1.1f, 0.7f).Map(Running.CarryWalking));
        // The pair walk a metre apart, either side of x = 0. The BatTeamEntry03 camera follows x =
        // 0 at the same speed and heading, so moving one man alone puts the pair off centre.
        set.AddScene("StrikerEntry", () => WalkOut.Batsman(WalkOut.Speed, 0f).Placed(-0.5f, 0f));
        set.AddScene("nonStrikerEntry", () => WalkOut.Batsman(WalkOut.Speed, 0f).Placed(0.5f, -0.3f));
        set.Add("entryWalkHand", () => Gait.Cycle(1.15f, 1.1f, travels: false, Running.CarryWalking));
        set.Add("entryWalkHip", () =>
            Gait.Cycle(1.15f, 1.15f, travels: false, pose => pose.Right(0.06f, -0.42f, 0.1f).Carrying(170f, -20f))
        );

        var bowed = Standing.Back(14f).Look(0f, 40f);
        var level = Standing.Right(0.1f, -0.3f, 0.38f).Carrying(5f, 0f);
        Func<Motion>[] exits =
        [
            () => Held(bowed, bowed.Look(8f, 46f), 3.2f),
            () => Beats(bowed, bowed.Look(-22f, 30f), bowed.Look(22f, 30f), 4, 0.75f),
            () =>
                Reactions
                    .Sinking(Standing.Back(-8f).Look(0f, -40f), bowed.Left(-0.1f, 0.22f, 0.2f))
                    .Map(pose => pose.Right(0.1f, -0.58f, 0.12f).Carrying())
                    .Lasting(4f),
        ];
        // In the windmill entry the mirroring has to come before the Map: the right arm is then
        // overwritten with the bat hold, and the swing is left to the other arm.
        Func<Motion>[] entries =
        [
            () => Held(Standing, Standing.Look(20f, -40f), 1.2f, 0.7f),
            () => Beats(Standing, level, level.Right(0.14f, -0.1f, 0.36f).Carrying(10f, 70f), 2, 1f, 0.5f),
            () => Fidget(3, Standing),
            () => Idles.Windmill(2, 1.1f).Mirrored.Map(pose => pose.Right(0.1f, -0.58f, 0.12f).Carrying()),
            () => Fidget(2, Standing),
        ];
        // The index counts from 0 but the clip names and ExitHeading count from 1. CameraMoves
        // passes the same number to ExitHeading for BatsmanExit1 to BatsmanExit3, so a new exit
        // needs a row of lenses at the same position there.
        foreach (var (index, gesture) in exits.Index())
            set.AddScene($"BatExitAfterWick{index + 1}", () =>
                WalkOut.Batsman(WalkOut.ExitSpeed, WalkOut.ExitHeading(index + 1), gesture())
            );
        // The five entries share one heading and differ only in gesture. Their order pairs them
        // with the five rows of entry lenses in CameraMoves.
        foreach (var (index, gesture) in entries.Index())
            set.AddScene($"BatEntryAfterWick{index + 1}", () =>
                WalkOut.Batsman(WalkOut.Speed, WalkOut.EntryHeading, gesture())
            );
    }

    private static void AddAtTheCrease(AnimationSet set)
    {
        // The guard is keyed to the ready pose over 0.45 s, and the stroke follows. Lasting
        // applies to the stroke alone, while AtCrease applies to the joined motion.
        Motion Rehearsing(string stroke) =>
            Keyed((0f, Crease.Guard), (0.45f, Crease.Ready)).Then(Strokes.Play(stroke).Lasting(2.8f), 0f).AtCrease();
        set.Add("BatsmanWarmUp", () => Rehearsing("CoverDrive2").Clip());
        set.Add("BatsmanWarmUp_Left", () => Rehearsing("StraightDrive_Pace").Clip());
        set.Add("BatsmanIdle_CreaseAnimation", () => Fidget(2, Standing).Clip());
        // The motion is the one used for the clip above; only the mirroring argument makes this
        // the left-handed version.
        set.Add("BatsmanIdle_CreaseAni_Left", () => Fidget(2, Standing).Clip(), mirroring: Mirroring.Always);
        set.Add("ExtraAnimations", () => Fidget(1, Standing).Clip());

        var overhead = Standing.Wielding(new(0.1f, 0.5f, 0.14f), new(-1f, 0.3f, 0f), Vector3.UnitY);
        set.Add("BatsmanStretch", () =>
            Beats(Standing, overhead.Back(0f, 0f, 20f), overhead.Back(0f, 0f, -20f), 1, 1.4f, 0.6f).Clip()
        );
    }

    private static void AddTalks(AnimationSet set)
    {
        // The bat stays in the right hand, so the left does the talking.
        Motion Talking(int manner) =>
            Idles
                .Talking(manner, Pose.Stand)
                .Mirrored.Map(pose => (pose with { RightArm = Standing.RightArm }).Carrying());
        set.Add("Striker", () => Talking(1).Lasting(1.6f).Clip());
        set.Add("nonStriker", () => Idles.Listening(Leaning).Clip());
        set.Add("Speaking1", () => Talking(3).Loop());
        set.Add("Speaking2", () => Idles.Listening(Leaning, 1.1f).Loop());
        set.Add("BatsmanBetweenOvers", () => Talking(5).Loop());
        set.Add("RunnerBetweenOvers", () => Idles.Listening(Shouldering).Loop());
        set.Add("strikerDRS_Idle", () => Idles.Shifting(Standing.Look(0f, 20f)).Loop());
        set.Add("NonStriker_DRS_Idle", () => Idles.Shifting(Leaning).Loop());
        set.Add("nonStrikerDRSIdle", () => Idles.Shifting(Leaning.Look(20f)).Loop());

        // The sign for a review: the bat upright, and the other forearm laid across its top.
        var sign = Standing.Right(-0.1f, -0.08f, 0.36f).Left(-0.26f, 0.12f, 0.34f, 60f, 80f).Carrying(0f, -85f);
        // Between beats only the left forearm moves, its height going from 0.12 to 0.2 while the
        // bat stays upright.
        set.Add("Batsman1_DRSAppeal", () =>
            Beats(Standing, sign, sign.Left(-0.26f, 0.2f, 0.34f, 60f, 80f), 3, 0.7f, 0.6f).Clip()
        );
    }

    private static void AddResults(AnimationSet set)
    {
        var raised = Standing.Arms(0.3f, 0.55f, 0.12f).Carrying(40f, 70f).Look(0f, -20f);
        var bowed = Standing.Back(16f).Look(0f, 45f);
        foreach (var scene in (int[])[0, 1, 2])
        {
            // The side places and turns the pair symmetrically: batsman 0 stands at x = -0.7
            // turned 25 degrees, batsman 1 at 0.7 turned -25, so both face a little inwards.
            foreach (var (who, side) in ((int, float)[])[(0, -1f), (1, 1f)])
            {
                // The second batsman gets three beats of 0.8 where the first gets two of 1, so
                // they don't cheer in unison. The scene number lifts the left hand by 0.1 a scene.
                var cheer = Beats(
                    Standing,
                    raised,
                    raised.Left(0.1f, 0.1f * scene, 0.28f).Back(-8f, side * 20f),
                    2 + who,
                    1f - 0.2f * who,
                    0.6f
                );
                set.AddScene($"Batting{scene}_{who}", () => cheer.Lasting(4f).Placed(side * 0.7f, 0f, -side * 25f));
                // Scene 0 has no losing counterpart, so the names run from Batsman01_Lose_01 to
                // Batsman02_Lose_02. Scene 2 is walked at 1.0 rather than 0.9, and the second man
                // starts 0.5 further back.
                if (scene > 0)
                    set.AddScene($"Batsman0{who + 1}_Lose_0{scene}", () =>
                        WalkOut
                            .Batsman(0.8f + 0.1f * scene, 0f, Held(bowed, bowed.Look(side * 10f, 45f), 3.4f))
                            .Placed(side * 0.6f, -2f - who * 0.5f)
                    );
            }
        }
    }
}
