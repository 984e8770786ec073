namespace Tarlons.Game;

/// <summary>The kinds of effect. Several may be combined into a mask.</summary>
[Flags]
public enum ParticleTriggerTypes
{
    ImpactHit = 1,
    ImpactTrail = 4,
    BallTrail = 8,
    BoundaryFX = 16,
    StadiumFX = 32,
}
