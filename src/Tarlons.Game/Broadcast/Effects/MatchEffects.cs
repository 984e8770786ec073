/*
 * Gathers the templates and layouts of the match's effects into the configs that the renderers
 * read. Five coloured trails serve both lists, and the ball trails add two power trails at the
 * end. Create wraps these shared lists and two fountain layouts in a new scene component.
 */
namespace Tarlons.Game;

/// <summary>The effects that the game has.</summary>
public static class MatchEffects
{
    /// <summary>
    /// An index into BallTrails: the colours fill 0 to 4, so the power trails land on 5 and 6.
    /// Adding a colour would shift both.
    /// </summary>
    public const int PowerShot = 5;
    public const int PowerDrive = 6;

    /// <summary>
    /// Must stay above the two lists, as static initialisers run in the order written.
    /// </summary>
    private static readonly Template[] ColouredTrails =
    [
        BallEffects.Tail("GreenTrail", Color.Hex(0xC8FFB0), Color.Hex(0x18B84A)),
        BallEffects.Tail("PinkTrail", Color.Hex(0xFFD0F0), Color.Hex(0xF0209A)),
        BallEffects.Tail("YellowTrail", Color.Hex(0xFFFBD0), Color.Hex(0xF6C544)),
        BallEffects.Tail("PurpleTrail", Color.Hex(0xE4D0FF), Color.Hex(0x7A30F0)),
        BallEffects.Tail("FrostTrail", Color.White, Color.Hex(0x7FE4FF)),
    ];

    public static BowlerFXConfig BallTrails { get; } =
        new(
            [
                .. ColouredTrails
                    .Concat([BallEffects.PowerShotTrail, BallEffects.PowerDriveTrail])
                    .Select(trail => new BowlerFX(trail)),
            ],
            BallEffects.Burst
        );

    public static ImpactFXConfig Impacts { get; } =
        new([.. ColouredTrails.Select(trail => new ImpactFX(BallEffects.Burst, trail))]);

    /// <summary>
    /// The arc's step is 40 / (5 - 1) = 10 degrees, which puts emitters at -20, -10, 0, 10 and 20.
    /// Each stadium side has 6, spaced 80 / 7 apart.
    /// </summary>
    public static ParticleRendererSceneComponent Create() =>
        new()
        {
            activeIndices = [PowerShot, PowerDrive],
            bowlerFXConfig = BallTrails,
            impactFXConfig = Impacts,
            boundaryFXConfig = new()
            {
                trailFX = BallEffects.Fountain,
                numberOfEmitters = 5,
                radius = 69,
                totalArcAngle = 40,
            },
            stadiumFXConfig = new()
            {
                particlePrefab = BallEffects.Fountain,
                origin = new(0, 0, -40),
                directionOfRect = Vector3.UnitZ,
                length = 80,
                breadth = 110,
                numberOfEmittersPerSide = 6,
            },
        };
}
