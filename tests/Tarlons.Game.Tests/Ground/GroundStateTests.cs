using System.Reflection;

namespace Tarlons.Game.Tests;

/// <summary>
/// The ground keeps its state in topics that write their own: the rest of the ground, and the game around it, reads a
/// topic's state and asks it to change through its methods.
/// </summary>
public sealed class GroundStateTests
{
    // Lowered as topics take their fields: the ground began with 702.
    private const int MostPublicFields = 257;

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static IEnumerable<Type> Topics =>
        typeof(GroundController).GetNestedTypes().Where(type => type.Name.EndsWith("Topic", StringComparison.Ordinal));

    [Fact]
    public void The_ground_holds_no_more_public_fields_than_before()
    {
        var fields = typeof(GroundController).GetFields(Declared);
        Assert.True(
            fields.Length <= MostPublicFields,
            $"The ground has {fields.Length} public fields, more than {MostPublicFields}: "
                + string.Join(
                    ", ",
                    fields.Select(field => field.Name).Order().TakeLast(fields.Length - MostPublicFields)
                )
        );
    }

    [Fact]
    public void No_one_but_a_topic_writes_its_state()
    {
        var writable = Topics
            .SelectMany(topic =>
                topic
                    .GetFields(Declared)
                    .Where(field => !field.IsInitOnly)
                    .Select(field => $"{topic.Name}.{field.Name}")
                    .Concat(
                        topic
                            .GetProperties(Declared)
                            .Where(property => property.SetMethod is { IsPrivate: false })
                            .Select(property => $"{topic.Name}.{property.Name}")
                    )
            )
            .ToList();
        Assert.NotEmpty(Topics);
        Assert.Empty(writable);
    }
}
