using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tarlons.Lab;

public enum FailureKind
{
    Error,

    /// <summary>Something that was waited for never came.</summary>
    Stall,

    /// <summary>Devices differ from each other, or from the Lab's scorer.</summary>
    Desync,

    /// <summary>A device's ball could not end by itself and was ended from another device's record.</summary>
    Rescue,
}

/// <summary>Something that should have held did not.</summary>
public sealed class LabFailure(string message, FailureKind kind = FailureKind.Error) : Exception(message)
{
    public FailureKind Kind { get; } = kind;
}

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
