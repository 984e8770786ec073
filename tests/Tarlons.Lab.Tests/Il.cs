/*
 * Reads the raw instruction bytes of a method body and answers two questions: which read-only
 * statics it changes in place, and which instance fields it sets. Both start from Decode, which
 * turns the bytes into opcodes with their resolved fields and methods. For the first question,
 * ChangesWhatIsOnTop walks on from each load and keeps count of the stack through Pops and Pushes,
 * until Changes judges the instruction that takes the value. The opcode table is the one piece of
 * shared state, and it is only read once built.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tarlons.Lab.Tests;

/// <summary>
/// Follows each read-only static that a method body loads, along a straight run of instructions, to what takes it off
/// the stack, and tells which of them that changes. Where the run branches it gives up, so it finds the plain cases.
/// </summary>
internal static class Il
{
    /// <summary>
    /// Keyed by the opcode's value as a signed short. Two-byte opcodes start with 0xFE and so have
    /// negative keys: 0xFE01 is -511. Decode must build its keys the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// Yields a field once for each load that leads to a change, so a field changed twice comes
    /// twice.
    /// </summary>
    public static IEnumerable<FieldInfo> ChangedStatics(MethodBase method, byte[] il)
    {
        // Made a list because the walk looks ahead by index from each load.
        var code = Decode(method, il).ToList();
        for (var at = 0; at < code.Count; at++)
            if (
                code[at].Code == OpCodes.Ldsfld
                && code[at].Operand is FieldInfo { IsInitOnly: true } field
                && ChangesWhatIsOnTop(code, at + 1)
            )
                yield return field;
    }

    /// <summary>The instance fields that a method body sets.</summary>
    public static IEnumerable<FieldInfo> SetFields(MethodBase method, byte[] il) =>
        Decode(method, il)
            .Where(instruction => instruction.Code == OpCodes.Stfld)
            .Select(instruction => instruction.Operand)
            .OfType<FieldInfo>();

    /// <summary>
    /// Takes the index just after the load, when the tracked value is on top of the stack. A value
    /// that is stored in a local or duplicated counts as taken there, without a change.
    /// </summary>
    private static bool ChangesWhatIsOnTop(List<(OpCode Code, object? Operand)> code, int from)
    {
        // How many values lie on top of the tracked one.
        var above = 0;
        for (var at = from; at < code.Count; at++)
        {
            var (op, operand) = code[at];
            // Past a jump, the next instruction in the list need not be the next to run, so the
            // count would mean nothing.
            if (
                op.FlowControl
                is FlowControl.Branch
                    or FlowControl.Cond_Branch
                    or FlowControl.Return
                    or FlowControl.Throw
            )
                return false;
            // Without a known number of pops the depth of the tracked value is lost.
            if (Pops(op, operand) is not { } pops)
                return false;
            // The instruction takes only values above the tracked one, which stays where it is.
            if (pops <= above)
            {
                above += Pushes(op, operand) - pops;
                continue;
            }
            // The place of the tracked value among those popped, counted from the first pushed.
            // For list.Add(x), x makes above 1 and the call pops 2, so this is 0, the receiver.
            var argument = pops - above - 1;
            // The loaded part takes the place of its owner, on top of the stack, and is followed
            // in its stead. So a change to an element of a static array counts against the static.
            if (argument == 0 && IsPartOf(op))
            {
                above = 0;
                continue;
            }
            return Changes(op, operand, argument);
        }
        return false;
    }

    /// <summary>Loads an element or a field of what is on the stack, or the address of one: a part that can change.</summary>
    private static bool IsPartOf(OpCode op) =>
        op == OpCodes.Ldelem_Ref
        || op == OpCodes.Ldelem
        || op == OpCodes.Ldelema
        || op == OpCodes.Ldfld
        || op == OpCodes.Ldflda;

    /// <summary>
    /// A store changes its first operand, the array, object or address, and not the value being
    /// stored. An instance method changes its receiver. Of static methods only those of Array
    /// count, at any argument, save that the first argument of Copy is its source and is merely
    /// read.
    /// </summary>
    private static bool Changes(OpCode op, object? operand, int argument) =>
        op.Name!.StartsWith("stelem", StringComparison.Ordinal) || op == OpCodes.Stfld || op == OpCodes.Stobj
            ? argument == 0
            : operand is MethodInfo method
                && (op == OpCodes.Call || op == OpCodes.Callvirt)
                && IsChanger(method.Name)
                && (
                    method.IsStatic
                        ? method.DeclaringType == typeof(Array) && (method.Name != "Copy" || argument > 0)
                        : argument == 0
                );

    /// <summary>
    /// Goes by name alone, whatever the declaring type of an instance method, so a changing method
    /// that is not listed here goes unnoticed. An indexer's setter is called set_Item.
    /// </summary>
    private static bool IsChanger(string name) =>
        name
            is "Add"
                or "AddRange"
                or "Clear"
                or "Insert"
                or "Remove"
                or "RemoveAt"
                or "RemoveAll"
                or "TryAdd"
                or "set_Item"
                or "Enqueue"
                or "Dequeue"
                or "Push"
                or "Pop"
                or "Sort"
                or "Reverse"
                or "Fill"
                or "Resize"
                or "Copy"
                or "SetValue"
                or "GetOrAdd"
                or "AddOrUpdate"
                or "TryRemove"
                or "UnionWith"
                or "ExceptWith"
                or "IntersectWith";

    /// <summary>
    /// Null means that the count is not known, as for a call whose method did not resolve. A call
    /// pops its parameters and, for an instance method, the receiver: Add(x) pops 2. Newobj pops no
    /// receiver, since it makes the object itself.
    /// </summary>
    private static int? Pops(OpCode op, object? operand) =>
        op.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Pop1_pop1
            or StackBehaviour.Popi_pop1
            or StackBehaviour.Popi_popi
            or StackBehaviour.Popi_popi8
            or StackBehaviour.Popi_popr4
            or StackBehaviour.Popi_popr8
            or StackBehaviour.Popref_pop1
            or StackBehaviour.Popref_popi => 2,
            StackBehaviour.Popi_popi_popi
            or StackBehaviour.Popref_popi_pop1
            or StackBehaviour.Popref_popi_popi
            or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4
            or StackBehaviour.Popref_popi_popr8
            or StackBehaviour.Popref_popi_popref => 3,
            StackBehaviour.Varpop when operand is MethodBase method => method.GetParameters().Length
                + (method.IsStatic || op == OpCodes.Newobj ? 0 : 1),
            _ => null,
        };

    /// <summary>
    /// A call to a constructor pushes nothing, as it is no MethodInfo; newobj falls to the last
    /// case and pushes 1.
    /// </summary>
    private static int Pushes(OpCode op, object? operand) =>
        op.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            StackBehaviour.Varpush => operand is MethodInfo { ReturnType: var type } && type != typeof(void) ? 1 : 0,
            _ => 1,
        };

    /// <summary>
    /// Walks the bytes lazily. Fields and methods are resolved, and every other operand is given as
    /// null but still stepped over.
    /// </summary>
    private static IEnumerable<(OpCode Code, object? Operand)> Decode(MethodBase method, byte[] il)
    {
        // A token inside generic code can refer to type parameters, which resolve only with the
        // arguments of the type and of the method.
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length; )
        {
            short value = il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            // The operand length of an unknown opcode is unknown too, so nothing after it could be
            // read in step.
            if (!Codes.TryGetValue(value, out var op))
                yield break;
            var token = op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                ? BitConverter.ToInt32(il, at)
                : 0;
            object? operand = op.OperandType switch
            {
                OperandType.InlineField => Resolve(() =>
                    method.Module.ResolveField(token, typeArguments, methodArguments)
                ),
                OperandType.InlineMethod => Resolve(() =>
                    method.Module.ResolveMethod(token, typeArguments, methodArguments)
                ),
                _ => null,
            };
            // Steps over the operand to the next opcode; a wrong size would make all that follows
            // nonsense. A switch holds a count and then four bytes for each target, so three
            // targets take 16 bytes.
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            yield return (op, operand);
        }
    }

    private static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            // A token that does not resolve becomes a null operand: SetFields drops it, and Pops
            // gives up on a call without its method.
            return null;
        }
    }
}
