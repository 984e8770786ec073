namespace Tarlons.Lab;

/// <summary>What a bowler knows of his own delivery before he bowls it.</summary>
internal readonly record struct Sights(Vector3 Release)
{
    /// <summary>The hand is never quite at its mark, so he goes by his last ball from that side.</summary>
    public static Sights Of(GroundController ground) =>
        new(AreSet(ground) ? ground.flight.deliveryPath.Release : ground.ballOriginGO.Position);

    /// <summary>The last ball was his, from this side.</summary>
    public static bool AreSet(GroundController ground) =>
        ground.GameModelScript.currentBall >= 0
        && ground.ballOriginGO.Position.X * ground.flight.deliveryPath.Release.X > 0;

    /// <summary>The x at which a ball of this length and turn must pitch to pass the stumps at <paramref name="line"/>.</summary>
    public float SpotFor(float line, float length, float turn)
    {
        const int Refinements = 12;
        var x = line;
        for (var i = 0; i < Refinements; i++)
            x += 0.7f * (line - new DeliveryPath(Release, new(x, 0, length), 1, turn).XAt(Pitch.Stumps));
        return x;
    }
}
