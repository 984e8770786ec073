namespace Tarlons.Game;

/// <summary>What rewarded videos take off a room's entry fee.</summary>
public static class EntryFees
{
    public const int MostCuts = 3;

    /// <summary>Always from the server's fee, never compounded; the first room (index 0) is cut twice as hard.</summary>
    public static float After(float serverFee, int roomIndex, float percent, int cuts) =>
        RoundOff(serverFee * (100 - (roomIndex == 0 ? 2 : 1) * percent * cuts) / 100);

    /// <summary>To the nearest whole number, with halves going up.</summary>
    public static float RoundOff(float value) => MathF.Floor(value + 0.5f);
}
