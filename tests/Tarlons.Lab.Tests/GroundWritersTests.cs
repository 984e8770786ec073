using System.Reflection;
using Tarlons.Game;

namespace Tarlons.Lab.Tests;

/// <summary>
/// The game outside the ground asks the ground through its methods: no code of it sets a field of the ground or of one
/// of its topics, not even the scenes that wire it, which hand the ground its nodes.
/// </summary>
public sealed class GroundWritersTests
{
    private const BindingFlags Declared =
        BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    [Fact]
    public void No_code_of_the_game_outside_the_ground_sets_a_field_of_the_ground()
    {
        var writes = typeof(GroundController)
            .Assembly.GetTypes()
            .Where(type => !IsGround(type))
            .SelectMany(type =>
                type.GetMethods(Declared)
                    .Cast<MethodBase>()
                    .Concat(type.GetConstructors(Declared))
                    .SelectMany(method =>
                        method.GetMethodBody()?.GetILAsByteArray() is { } il
                            ? Il.SetFields(method, il)
                                .Where(field => IsGround(field.DeclaringType))
                                .Select(field => $"{type.Name}.{method.Name} sets {field.Name}")
                            : []
                    )
            )
            .Distinct()
            .Order()
            .ToList();
        Assert.Empty(writes);
    }

    private static bool IsGround(Type? type) =>
        type is not null && (type == typeof(GroundController) || IsGround(type.DeclaringType));
}
