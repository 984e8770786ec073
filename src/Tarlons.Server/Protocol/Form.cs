using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Tarlons.Server;

/// <summary>A request's fields. Every reader checks what it reads and refuses the action when it is missing or malformed.</summary>
internal sealed class Form(string encoded)
{
    private readonly Dictionary<string, StringValues> fields = QueryHelpers.ParseQuery(encoded);

    public static Refusal Malformed(string name) => new($"The request's {name} is missing or not valid.");

    /// <summary>Reads a whole number that is part of the field <paramref name="name"/>.</summary>
    public static int Int(string name, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, null, out int value) && value >= min && value <= max
            ? value
            : throw Malformed(name);

    /// <summary>Checks a name that a player has typed.</summary>
    public static string Name(string what, string text, int min, int max)
    {
        string name = text.Trim();
        Refusal.Unless(name.Length >= min && name.Length <= max, $"A {what} needs {min} to {max} characters.");
        Refusal.Unless(name.All(NameLimits.Allows), $"A {what} may hold only letters, digits, spaces and . - _ ' &");
        return name;
    }

    /// <summary>The field as it was sent; empty when it is absent or was sent more than once.</summary>
    public string Raw(string name) => fields.TryGetValue(name, out var values) && values is [{ } only] ? only : "";

    public string Text(string name, int min, int max) =>
        Raw(name) is var text && text.Length >= min && text.Length <= max ? text : throw Malformed(name);

    /// <summary>A field that <paramref name="pattern"/> matches from end to end.</summary>
    public string Matching(string name, [StringSyntax(StringSyntaxAttribute.Regex)] string pattern) =>
        Regex.IsMatch(Raw(name), $@"\A(?:{pattern})\z") ? Raw(name) : throw Malformed(name);

    /// <summary>The name of a realtime room. It travels on inside texts that are split at "|".</summary>
    public string Room(string name) => Matching(name, @"[^|\p{C}]{1,64}");

    public int Int(string name, int min = 0, int max = int.MaxValue) => Int(name, Raw(name), min, max);

    public bool Flag(string name) => Int(name, 0, 1) == 1;

    public long Id(string name) => OptionalId(name) ?? throw Malformed(name);

    public long? OptionalId(string name) => long.TryParse(Raw(name), NumberStyles.None, null, out long id) ? id : null;

    public double Fraction(string name) =>
        double.TryParse(Raw(name), NumberStyles.Float, null, out double value) && value is >= 0 and <= 1
            ? value
            : throw Malformed(name);

    /// <summary>Records joined by "*", each of <paramref name="width"/> values joined, and perhaps ended, by "|".</summary>
    public List<string[]> Records(string name, int width)
    {
        var records = Raw(name)
            .Split('*', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => text.TrimEnd('|').Split('|'))
            .ToList();
        return records.All(record => record.Length == width) ? records : throw Malformed(name);
    }
}
