namespace Tarlons.Game;

/// <summary>The long lens behind the bowler's arm. The batting side's starts a little to one side of him.</summary>
public readonly record struct BroadcastView(string BowlerType, string BowlerSide, bool UserBats)
{
    public const float FieldOfView = 8;

    private (float Pitch, float Offset, float Depth) Lens =>
        BowlerType switch
        {
            BowlerStyle.Fast => (9, 5, -75),
            BowlerStyle.Medium => (9.7f, 3.5f, -68),
            _ => (10.3f, 2, -58),
        };

    private int Aside =>
        !UserBats ? 0
        : BowlerSide == Side.Left ? -1
        : 1;

    /// <summary>It turns as many degrees towards the pitch as it stands metres aside.</summary>
    public Vector3 Angles => new(Lens.Pitch, -Aside * Lens.Offset, 0);

    /// <summary>For a bowler who brings no camera position of his own.</summary>
    public Vector3 UsualPosition => new(Aside * Lens.Offset, 10.5f, Lens.Depth);

    public Vector3 PositionFor(Vector3 bowlersCamera) => bowlersCamera.WithX(Aside * bowlersCamera.X);
}
