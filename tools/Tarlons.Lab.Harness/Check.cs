using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tarlons.Lab;

/// <summary>Something that should have held did not.</summary>
public sealed class LabFailure(string message) : Exception(message);

/// <summary>A script's expectations. A failure quotes the expression.</summary>
public static class Check
{
    public static void That(
        [DoesNotReturnIf(false)] bool held,
        [CallerArgumentExpression(nameof(held))] string what = ""
    )
    {
        if (!held)
            throw new LabFailure($"Did not hold: {what}");
    }

    public static void Equal<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "")
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
            throw new LabFailure($"Expected {expected} but found {actual}: {what}");
    }
}
