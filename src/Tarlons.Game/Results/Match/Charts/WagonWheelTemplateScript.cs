namespace Tarlons.Game;

/// <summary>
/// One shot of the wagon wheel: a path from the bat that rises in a half sine to each bounce and then runs along the
/// grass to where the ball ended, swept by a thin tube that grows from the bat, coloured by the runs of the shot.
/// </summary>
public sealed class WagonWheelTemplateScript : Component
{
    public const float DEG2RAD = 0.017453292f;
    public const float RAD2DEG = 57.295776f;

    /// <summary>The height of the path along the grass.</summary>
    private const float GrassHeight = 0.1f;
    private const int FewestSegments = 8;

    /// <summary>Nearer points, such as a bounce that ends one arc and starts the next, give the tube no direction.</summary>
    private const float LeastStep = 0.01f;

    public float TubeRadius = 0.3f;
    public int crossSegments = 4;

    /// <summary>Where the path starts: the batsman. Each bounce moves it on to the pitch point.</summary>
    public Vector3 wagonOriginPosition = new(0, GrassHeight, 8.75f);

    public Material material1 = Flat(Color.White),
        material2 = Flat(Palette.Gold),
        material4 = Flat(Palette.Sky),
        material6 = Flat(Palette.Bad);

    /// <summary>The bounce whose part of the path is being filled.</summary>
    public int BounceCount = 1;

    public int noOfBounce,
        runsScored;
    public Vector3 wagonFirstPitchPos,
        wagonSecondPitchPos,
        wagonThirdPitchPos,
        wagonFinalPitchPos;
    public float firstBounceHeight,
        secondBounceHeight,
        thirdBounceHeight;

    /// <summary>Headings in degrees, from the bat to the first pitch point and from each pitch point to the next.</summary>
    public float tubeAngle1,
        tubeAngle2,
        tubeAngle3;
    public float firstBounceDistance,
        secondBounceDistance,
        thirdBounceDistance;
    public int noOfSegmentsForFirstBounce,
        noOfSegmentsForSecondBounce,
        noOfSegmentsForThirdBounce;
    public int VerticesArraySize,
        ArrayFilledPos;
    public Vector3[] Vertices = [];

    public MeshRenderer mr = null!;

    /// <summary>Shots of other runs, such as overthrows, keep this.</summary>
    public static Material OtherRuns => Here.OtherRuns;

    public static Template Template => Here.Template;

    protected override void OnWake() => mr = Node.Add(new MeshRenderer { Material = OtherRuns });

    public void AssignValuestoTemplate(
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
        (noOfBounce, runsScored) = (Numberofbounce, runs);
        (wagonFirstPitchPos, wagonSecondPitchPos, wagonThirdPitchPos) = (firstpoint, secondpoint, thirdpoint);
        (firstBounceHeight, secondBounceHeight, thirdBounceHeight) = (firstheight, secondheight, thirdheight);
        wagonFinalPitchPos = finalpoint;
        FindValuesForWagonWheel();
        SizeOfVerticesArray();
        Run(MyUpdate());
    }

    /// <summary>The heading from one point to another on the ground, in degrees: 0 along +x, 90 along +z.</summary>
    public float AngleBetweenTwoVector3(Vector3 from, Vector3 to) =>
        (270 - MathF.Atan2(from.X - to.X, from.Z - to.Z) * RAD2DEG + 360) % 360;

    public void FindValuesForWagonWheel()
    {
        tubeAngle1 = AngleBetweenTwoVector3(wagonOriginPosition, wagonFirstPitchPos);
        tubeAngle2 = AngleBetweenTwoVector3(wagonFirstPitchPos, wagonSecondPitchPos);
        tubeAngle3 = AngleBetweenTwoVector3(wagonSecondPitchPos, wagonThirdPitchPos);
        firstBounceDistance = Vector3.Distance(wagonOriginPosition, wagonFirstPitchPos);
        secondBounceDistance = Vector3.Distance(wagonFirstPitchPos, wagonSecondPitchPos);
        thirdBounceDistance = Vector3.Distance(wagonSecondPitchPos, wagonThirdPitchPos);
        noOfSegmentsForFirstBounce = (int)(firstBounceDistance * 0.5f);
        noOfSegmentsForSecondBounce = (int)(secondBounceDistance * 0.5f);
        noOfSegmentsForThirdBounce = (int)(thirdBounceDistance * 0.5f);
    }

    /// <summary>Each arc, however short, gets enough segments to look round; the path ends with one straight stretch.</summary>
    public void SizeOfVerticesArray()
    {
        noOfSegmentsForFirstBounce = Math.Max(noOfSegmentsForFirstBounce, FewestSegments);
        noOfSegmentsForSecondBounce = Math.Max(noOfSegmentsForSecondBounce, FewestSegments);
        noOfSegmentsForThirdBounce = Math.Max(noOfSegmentsForThirdBounce, FewestSegments);
        var (p, q, r) = (noOfSegmentsForFirstBounce, noOfSegmentsForSecondBounce, noOfSegmentsForThirdBounce);
        VerticesArraySize = noOfBounce switch
        {
            0 => 2,
            1 => p + 2,
            2 => p + q + 3,
            _ => p + q + r + 4,
        };
        Vertices = new Vector3[VerticesArraySize];
    }

    /// <summary>Fills the part of the path that belongs to <see cref="BounceCount"/>, and ends it on the grass.</summary>
    public void ResetForBounceCount()
    {
        if (noOfBounce == 0)
            Vertices[0] = wagonOriginPosition;
        else if (BounceCount == 1)
            ArrayFilledPos = FillArc(0, noOfSegmentsForFirstBounce, firstBounceDistance, firstBounceHeight, tubeAngle1);
        else if (BounceCount == 2)
        {
            wagonOriginPosition = wagonFirstPitchPos.WithY(wagonOriginPosition.Y);
            ArrayFilledPos = FillArc(
                noOfSegmentsForFirstBounce + 1,
                noOfSegmentsForSecondBounce,
                secondBounceDistance,
                secondBounceHeight,
                tubeAngle2
            );
        }
        else if (BounceCount == 3)
        {
            wagonOriginPosition = wagonSecondPitchPos.WithY(wagonOriginPosition.Y);
            FillArc(
                ArrayFilledPos,
                VerticesArraySize - 2 - ArrayFilledPos,
                thirdBounceDistance,
                thirdBounceHeight,
                tubeAngle3
            );
            ArrayFilledPos = VerticesArraySize;
        }
        Vertices[^1] = wagonFinalPitchPos with { Y = GrassHeight };
    }

    /// <summary>A half sine of so many steps from the origin along the heading; gives the first vertex after it.</summary>
    private int FillArc(int first, int steps, float distance, float height, float heading)
    {
        var step = distance / steps;
        var (cos, sin) = (MathF.Cos(heading * DEG2RAD), MathF.Sin(heading * DEG2RAD));
        for (var k = 0; k <= steps; k++)
            Vertices[first + k] =
                wagonOriginPosition
                + new Vector3(k * step * cos, MathF.Sin(k * MathF.PI / steps) * height, k * step * sin);
        return first + steps + 1;
    }

    private Material MaterialOf(int runs) =>
        runs switch
        {
            6 => material6,
            4 => material4,
            1 => material1,
            2 or 3 => material2,
            _ => mr.Material,
        };

    /// <summary>Grows the tube a ring at a time: quickly along the first arc, then more slowly.</summary>
    private Routine MyUpdate()
    {
        mr.Material = MaterialOf(runsScored);
        for (BounceCount = 0; BounceCount <= noOfBounce; BounceCount++)
            ResetForBounceCount();
        BounceCount = noOfBounce;

        Vector3[] grown = [];
        for (var p = 0; p < Vertices.Length; p++)
        {
            yield return Wait.Seconds(p <= noOfSegmentsForFirstBounce ? 0.05f : 0.08f);
            if (grown.Length > 0 && Vector3.Distance(grown[^1], Vertices[p]) < LeastStep)
                continue;
            var path = grown = [.. grown, Vertices[p]];
            if (path.Length > 1)
                mr.Mesh = Mesh.Build(mesh => mesh.Tube(path, TubeRadius, crossSegments));
        }
    }

    private static Material Flat(Color color) =>
        new()
        {
            Color = color,
            Unlit = true,
            Hazy = false,
        };

    private sealed class WorldState
    {
        public readonly Material OtherRuns = Flat(Palette.Violet);
        public readonly Template Template = new("WagonWheelTemplate", node => node.Add<WagonWheelTemplateScript>());
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
