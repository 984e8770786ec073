namespace Tarlons.Engine;

/// <summary>The device's random source.</summary>
public static class Dice
{
    private static Random Source => World.Current.Ports.Random;

    /// <summary>From 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; <paramref name="min"/> when they are equal.</summary>
    public static int Range(int min, int max) => min <= max ? Source.Next(min, max) : Source.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(params IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>Random bytes as hexadecimal text, fit for a secret.</summary>
    public static string Token(int bytes = 16)
    {
        var token = new byte[bytes];
        World.Current.Ports.FillSecret(token);
        return Convert.ToHexStringLower(token);
    }
}
