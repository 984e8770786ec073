using System.Reflection;
using Xunit.Abstractions;

namespace Tarlons.Lab.Tests;

/// <summary>
/// Keeps the state of the game and of the Lab in their worlds: counts the static fields that can change, and fails when
/// there are more than the ceiling, which comes down as state moves into the worlds. A field can change if it can be
/// assigned, if it holds an object with a field that can be assigned, or if the code changes the table it holds.
/// </summary>
public sealed class StaticStateTests(ITestOutputHelper output)
{
    private const int Ceiling = 0;
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Scanned =
    [
        typeof(Tarlons.Game.CONTROLLER).Assembly,
        typeof(Simulation).Assembly,
        typeof(MemoryBenchmark).Assembly,
    ];

    /// <summary>
    /// Statics that can change, reviewed: each is a thread-safe cache of data that never changes, or the one plain static
    /// that a benchmark measures the world's slot against.
    /// </summary>
    private static readonly Dictionary<string, string> Reviewed = new()
    {
        ["Tarlons.Game.Jerseys.Dyed"] =
            "A concurrent cache of shirts dyed from the kit alone, the same in every world.",
        ["Tarlons.Game.Json.Plain"] = "Options are fixed at their first use and shared by the runtime's own readers.",
        ["Tarlons.Lab.RoomFlood.Attacker"] = "An address, which only caches its own text.",
        ["Tarlons.Lab.RoomFlood.Victims"] = "An address, which only caches its own text.",
        ["Tarlons.Lab.RoomLine.Clock"] = "Started once and only read after, from any thread.",
        ["Tarlons.Lab.SlotBenchmark.plain"] =
            "What a plain static costs, for the slot benchmark to compare with; only its own thread touches it.",
    };

    [Fact]
    public void No_more_static_fields_can_change_than_the_ceiling()
    {
        var changed = ChangedTables();
        var changeable = Scanned
            .SelectMany(Fields)
            .Where(field => !Reviewed.ContainsKey(Name(field)) && CanChange(field, changed))
            .Select(field => field.IsInitOnly ? $"{Name(field)} (read-only, {field.FieldType.Name})" : Name(field))
            .Order()
            .ToList();
        foreach (var field in changeable)
            output.WriteLine(field);
        Assert.True(changeable.Count <= Ceiling, $"{changeable.Count} static fields can change, more than {Ceiling}.");
    }

    [Fact]
    public void Every_reviewed_field_is_still_a_static_that_can_change()
    {
        var changed = ChangedTables();
        var changeable = Scanned.SelectMany(Fields).Where(field => CanChange(field, changed)).Select(Name).ToHashSet();
        Assert.All(Reviewed.Keys, name => Assert.Contains(name, changeable));
    }

    private static bool CanChange(FieldInfo field, HashSet<FieldInfo> changed) =>
        !field.IsLiteral
        && (
            !field.IsInitOnly
            || changed.Contains(field)
            || (!IsTable(field.FieldType) && HoldsChangeable(field.FieldType))
        );

    private static IEnumerable<FieldInfo> Fields(Assembly assembly) =>
        assembly.GetTypes().Where(type => !IsCompilers(type)).SelectMany(type => type.GetFields(Statics));

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>The compiler's own caches of lambdas and constant data, and the types it writes for closures.</summary>
    private static bool IsCompilers(Type type) =>
        type.Name.StartsWith('<') || (type.DeclaringType is { } outer && IsCompilers(outer));

    /// <summary>An array or a collection of the runtime's: a table, as long as nothing changes it.</summary>
    private static bool IsTable(Type type) =>
        type.IsArray
        || (type.IsGenericType && type.Namespace == "System.Collections.Generic")
        || type.Namespace == "System.Collections.Frozen";

    /// <summary>An array, or an object with a field that can be assigned.</summary>
    private static bool HoldsChangeable(Type type) =>
        type.IsArray
        || (
            !type.IsValueType
            && type != typeof(string)
            && !typeof(Delegate).IsAssignableFrom(type)
            && !typeof(MemberInfo).IsAssignableFrom(type)
            && Hierarchy(type).SelectMany(type => type.GetFields(Instances)).Any(field => !field.IsInitOnly)
        );

    private static IEnumerable<Type> Hierarchy(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
    }

    /// <summary>
    /// The read-only statics that some method loads and then changes in place: an element stored, a field set or a
    /// changing method called on the object, or the object handed to one of the array's changing methods.
    /// </summary>
    private static HashSet<FieldInfo> ChangedTables()
    {
        var changed = new HashSet<FieldInfo>();
        foreach (var assembly in Scanned)
        foreach (var type in assembly.GetTypes())
        foreach (
            var method in type.GetMethods(Statics | Instances)
                .Cast<MethodBase>()
                .Concat(type.GetConstructors(Statics | Instances))
        )
            if (method.GetMethodBody()?.GetILAsByteArray() is { } il)
                foreach (var field in Il.ChangedStatics(method, il))
                    changed.Add(field);
        return changed;
    }
}
