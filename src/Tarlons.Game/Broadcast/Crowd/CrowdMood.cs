namespace Tarlons.Game;

/// <summary>What the crowd makes of a wicket.</summary>
/// <param name="Weight">How loud, from 1 to 5.</param>
public readonly record struct CrowdMood(bool Cheers, int Weight)
{
    /// <summary>A batsman out in his forties is cheered off; one who falls within five of a fifty is mourned.</summary>
    public static CrowdMood? NearMilestone(int runs)
    {
        var weight = runs switch
        {
            < 150 => 3,
            < 200 => 4,
            _ => 5,
        };
        return runs % 50 >= 40 ? new(Cheers: runs % 50 < 45, weight) : null;
    }
}
