/*
 * Describes the shots that close a match as plain data: a camera, its mounting, an anchor and the
 * clips to play. Four factories cover batsmen or fielders, winning or losing, and each turns a
 * variant number into a fixed choice by thresholds, so every int gets a shot. The batsmen's
 * factories return a single shot, and the fielders' an array of one or two with the first shot in
 * front.
 */
namespace Tarlons.Game;

/// <summary>One shot of the scenes that end a match.</summary>
/// <param name="Clips">The parts of fielders 1, 2 and 3, or of the two batsmen. Whoever has none is not seen.</param>
public sealed record ResultShot(
    string Camera,
    CameraSetUp Mounting,
    StageMark Anchor,
    string[] Clips,
    string Keeper = ""
)
{
    /// <summary>
    /// Anchors the first shot of every pair in FieldersWin; the second shots stand elsewhere.
    /// </summary>
    private static readonly StageMark Deep = new(-50, 0);
    private static readonly StageMark Square = new(2, 16);
    /// <summary>
    /// Fixed pose of the fielders' losing shots, which take it through Sorrow instead of calling
    /// Mount.
    /// </summary>
    private static readonly CameraSetUp Downcast = new(new(0.018f, 0.008f, -0.0025f), new(0, -80, 0), 50);

    /// <summary>The share of the first player's clip that is shown.</summary>
    public float Share { get; init; } = 0.99f;

    /// <summary>
    /// Variants up to 3 take the first scene, 4 to 6 the second and 7 upwards the last. The arms
    /// are tested in order, so the test for 6 must stay below the one for 3. A clip's place in the
    /// list picks its batsman, so swapping a pair would swap the two parts.
    /// </summary>
    public static ResultShot BatsmenWin(int variant) =>
        variant switch
        {
            <= 3 => new(
                "BattingTeamCelebration",
                Mount(40, -100, new(0, 0.15f, 0)),
                default,
                ["Batting0_1", "Batting0_0"]
            ),
            <= 6 => new(
                "BattingTeamCelebration1",
                Mount(35, -90, new(1.5f, 0, 0.5f)),
                default,
                ["Batting1_1", "Batting1_0"]
            ),
            _ => new("BattingTeamCelebration2", Mount(40, -90, new(0, 0.5f, 0)), default, ["Batting2_1", "Batting2_0"]),
        };

    /// <summary>
    /// Here 4 still takes the first scene and 5 the second, a different split from BatsmenWin and
    /// from FieldersLose.
    /// </summary>
    public static ResultShot BatsmenLose(int variant) =>
        variant > 4
            ? new("02_BattingTeamLose", Mount(80), default, ["Batsman01_Lose_02", "Batsman02_Lose_02"])
            : new("01_BattingTeamLose", Mount(65), default, ["Batsman01_Lose_01", "Batsman02_Lose_01"]);

    public static ResultShot[] FieldersWin(int variant)
    {
        (ResultShot First, ResultShot Second) shots = variant switch
        {
            <= 3 => (
                new("FieldTV_Camera01", Mount(30, -100), Deep, ["FieldTV_f01"]),
                new(
                    "FieldTV_Camera02",
                    Mount(40),
                    new(-5, 10),
                    ["FieldTV_02_Fielder", "FieldTV_02_Fielder1"],
                    "FieldTV_02_Keeper"
                )
            ),
            <= 6 => (
                new("Victory02_Camera", Mount(35, -90, new(1, 0, 0)), Deep, ["Victory1_f1"], "Victory02_1"),
                new("Victory02_Camera_1", Mount(35), Square, ["Victory2_f1", "Victory2_f2", "Victory2_f3"])
            ),
            _ => (
                new(
                    "Victory03_Camera",
                    Mount(40, -85, new(0, 0.75f, 0)),
                    Deep,
                    ["Victory3_f1", "Victory3_f2", "Victory3_f3_1"]
                ),
                new(
                    "Victory03_Camera_1",
                    Mount(42),
                    Square,
                    ["Victory3_f3", "Victory3_f4", "Victory3_f5"],
                    "Victory03_1"
                )
            ),
        };
        // Both shares replace the default of 0.99 on copies, for whichever pair was chosen: a
        // first clip of 4 seconds is shown for 3.8 in the first shot and for 3.98 in the second.
        return [shots.First with { Share = 0.95f }, shots.Second with { Share = 0.995f }];
    }

    /// <summary>
    /// Variants up to 5 give one shot of three fielders, 6 upwards two shots. In the latter case
    /// the empty name holds fielder 1's place in the second shot, so that the remaining clips still
    /// fall to fielders 2 and 3.
    /// </summary>
    public static ResultShot[] FieldersLose(int variant) =>
        variant <= 5
            ?
            [
                Sorrow(
                    "01_FieldingTeamLose",
                    new(-40, 0),
                    "Fielder01_Lose_01",
                    "Fielder02_Lose_01",
                    "Fielder03_Lose_01"
                ),
            ]
            :
            [
                Sorrow("02_FieldingTeamLose_1", new(-40, 0), "Fielder01_Lose_02"),
                Sorrow("02_FieldingTeamLose_2", new(40, 20), "", "Fielder02_Lose_02", "Fielder03_Lose_02"),
            ];

    private static ResultShot Sorrow(string camera, StageMark anchor, params string[] clips) =>
        new(camera, Downcast, anchor, clips) { Share = 0.98f };

    /// <summary>
    /// A call that gives the lens alone gets a yaw of -90 and no offset.
    /// </summary>
    private static CameraSetUp Mount(float lens, float yaw = -90, Vector3 offset = default) =>
        CameraSetUp.Mounted(lens, yaw, offset);
}
