namespace Tarlons.Game;

/// <summary>Three skill levels or three boost counts. All three at -1 means that the host left them alone.</summary>
public struct TarlonPlayerSkillorBoost(int batting, int bowling, int fielding)
{
    public static readonly TarlonPlayerSkillorBoost Unset = new(-1, -1, -1);

    public int batting = batting;
    public int bowling = bowling;
    public int fielding = fielding;

    public readonly bool TryGetValue() => (batting, bowling, fielding) != (-1, -1, -1);

    public readonly bool TryGetValue(out TarlonPlayerSkillorBoost triple)
    {
        triple = this;
        return TryGetValue();
    }
}
