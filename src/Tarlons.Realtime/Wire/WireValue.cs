/*
 * Wraps plain objects in typed records for the wire and unwraps them at the other end.
 * Property.From turns a whole table into entries through WireValue.Of, and Unwrap is the way back.
 * A new type needs a record, a union number of its own and an arm in both switches.
 */
using MemoryPack;

namespace Tarlons.Realtime;

/// <summary>A property value or call argument. The set of types is closed, and a value never changes its type on the way.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(IntValue))]
[MemoryPackUnion(1, typeof(ByteValue))]
[MemoryPackUnion(2, typeof(FloatValue))]
[MemoryPackUnion(3, typeof(BoolValue))]
[MemoryPackUnion(4, typeof(TextValue))]
[MemoryPackUnion(5, typeof(VectorValue))]
[MemoryPackUnion(6, typeof(IntsValue))]
[MemoryPackUnion(7, typeof(BytesValue))]
public abstract partial record WireValue
{
    /// <summary>
    /// Matches the exact boxed type and converts nothing: a long, a double or an enum value throws,
    /// as does null, which the message names as "null". An array is wrapped without a copy, so a
    /// later change to it shows in the value.
    /// </summary>
    public static WireValue Of(object value) =>
        value switch
        {
            int number => new IntValue(number),
            byte number => new ByteValue(number),
            float number => new FloatValue(number),
            bool flag => new BoolValue(flag),
            string text => new TextValue(text),
            Vector3 vector => new VectorValue(vector),
            int[] numbers => new IntsValue(numbers),
            byte[] bytes => new BytesValue(bytes),
            _ => throw new ArgumentException(
                $"A room cannot carry a {value?.GetType().Name ?? "null"}.",
                nameof(value)
            ),
        };

    /// <summary>
    /// Gives back the type that went in, boxed: Of((byte)5) unwraps to a byte, and casting that
    /// object straight to int throws.
    /// </summary>
    public object Unwrap() =>
        this switch
        {
            IntValue v => v.Value,
            ByteValue v => v.Value,
            FloatValue v => v.Value,
            BoolValue v => v.Value,
            TextValue v => v.Value,
            VectorValue v => v.Value,
            IntsValue v => v.Value,
            BytesValue v => v.Value,
            _ => throw new InvalidOperationException(),
        };
}

[MemoryPackable]
public sealed partial record IntValue(int Value) : WireValue;

[MemoryPackable]
public sealed partial record ByteValue(byte Value) : WireValue;

[MemoryPackable]
public sealed partial record FloatValue(float Value) : WireValue;

[MemoryPackable]
public sealed partial record BoolValue(bool Value) : WireValue;

[MemoryPackable]
public sealed partial record TextValue(string Value) : WireValue;

[MemoryPackable]
public sealed partial record VectorValue(Vector3 Value) : WireValue;

[MemoryPackable]
public sealed partial record IntsValue(int[] Value) : WireValue;

[MemoryPackable]
public sealed partial record BytesValue(byte[] Value) : WireValue;

/// <summary>One entry of a room's property table.</summary>
[MemoryPackable]
public sealed partial record Property(string Key, WireValue Value)
{
    /// <summary>
    /// Keeps the table's order, and an empty table gives an empty array. One value that Of refuses
    /// throws for the whole table, so no partial result comes back.
    /// </summary>
    public static Property[] From(IEnumerable<KeyValuePair<string, object>> table) =>
        [.. table.Select(entry => new Property(entry.Key, WireValue.Of(entry.Value)))];
}
