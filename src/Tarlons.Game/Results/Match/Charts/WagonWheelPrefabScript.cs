/*
 * Draws one shot as a tube that lengthens over time. AssignValuestoPrefab turns the bounces into a
 * list of points through WagonPath, then starts MyUpdate, which adds the renderer and rebuilds the
 * mesh as each point joins.
 */
namespace Tarlons.Game;

/// <summary>One shot of the wagon wheel: a tube that grows from the bat, coloured by its runs.</summary>
public sealed class WagonWheelPrefabScript : Component
{
    private const float TubeRadius = 0.3f;
    private const int crossSegments = 4;

    /// <summary>Nearer points give the tube no direction.</summary>
    private const float LeastStep = 0.01f;

    public int runsScored;

    public static Template Template { get; } = new("WagonWheel", node => node.Add<WagonWheelPrefabScript>());

    public void AssignValuestoPrefab(
        int Numberofbounce,
        int runs,
        Vector3 firstpoint,
        float firstheight,
        Vector3 secondpoint,
        float secondheight,
        Vector3 thirdpoint,
        float thirdheight,
        Vector3 finalpoint
    )
    {
        // Set before the routine runs, since MyUpdate takes the tube's colour from it.
        runsScored = runs;
        (Vector3, float)[] bounces =
        [
            (firstpoint, firstheight),
            (secondpoint, secondheight),
            (thirdpoint, thirdheight),
        ];
        // Take keeps only the bounces that happened; with 0 the path is a straight line from the
        // origin to finalpoint.
        Run(
            MyUpdate(
                WagonPath.Through(bounces.Take(Numberofbounce), finalpoint),
                WagonPath.SegmentsFor(WagonPath.wagonOriginPosition, firstpoint)
            )
        );
    }

    /// <summary>
    /// Runs without an arm of their own, such as 0 or 5, turn violet.
    /// </summary>
    private static Color ColourOf(int runs) =>
        runs switch
        {
            1 => Color.White,
            2 or 3 => Palette.Gold,
            4 => Palette.Sky,
            6 => Palette.Bad,
            _ => Palette.Violet,
        };

    private Routine MyUpdate(List<Vector3> Vertices, int noOfSegmentsForFirstBounce)
    {
        var mr = Node.Add(
            new MeshRenderer
            {
                Material = new()
                {
                    Color = ColourOf(runsScored),
                    Unlit = true,
                    Hazy = false,
                },
            }
        );
        Vector3[] grown = [Vertices[0]];
        for (var ring = 1; ring < Vertices.Count; ring++)
        {
            // A first pitch 40 units off at the origin's height gives 20 segments, so its arc
            // takes about a second.
            yield return Wait.Seconds(ring <= noOfSegmentsForFirstBounce ? 0.05f : 0.08f);
            // Measured from the last point kept, so a ball that stops at its last pitch adds no
            // zero-length piece.
            if (Vector3.Distance(grown[^1], Vertices[ring]) < LeastStep)
                continue;
            var path = grown = [.. grown, Vertices[ring]];
            mr.Mesh = Mesh.Build(mesh => mesh.Tube(path, TubeRadius, crossSegments));
        }
    }
}
