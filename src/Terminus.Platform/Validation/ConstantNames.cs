/*
 * Walks the IL of a type's methods and constructors, modelling which evaluation stack slots hold
 * constant strings, so that the arguments of a call can be matched to its marked parameters. Of
 * caches the result by type; Scan gathers the methods, ScanMethod decodes each one in a single
 * forward pass, and Call records the names. The opcode tables are filled by the static constructor
 * and only read afterwards. Where the stack can't be followed the model is cleared, so a name may
 * go unreported. SceneValidator asks for each type of a behaviour's inheritance chain separately.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Validation;

/// <summary>
/// The constant names a type's own code passes to parameters marked <see cref="NamesAttribute"/>
/// (<c>Find("Skip")</c>, <c>SendMessage(nameof(SetSteerInput), …)</c>), read from its compiled code: a
/// constant string is a literal there, so a named constant counts as well. Names made at run time
/// (joined, read from a field) are not seen.
/// </summary>
public static class ConstantNames
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<NameReference>> Cache = new();
    /// <summary>
    /// Indexed by the low byte of the opcode; TwoByte holds those that follow a 0xFE prefix.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static ConstantNames()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short, so the cast keeps the shift below from extending the sign:
            // ceq, 0xFE01, gives 0xFE and lands in TwoByte[0x01].
            var value = (ushort)code.Value;
            if (value >> 8 == 0xFE) TwoByte[value & 0xFF] = code;
            else OneByte[value & 0xFF] = code;
        }
    }

    /// <summary>The names in the methods the type declares itself (its lambdas and routines included, not its base types').</summary>
    public static IReadOnlyList<NameReference> Of(Type type) => Cache.GetOrAdd(type, Scan);

    private static IReadOnlyList<NameReference> Scan(Type type)
    {
        var found = new List<NameReference>();
        foreach (var declaring in WithCompilerMadeTypes(type))
        {
            const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // The outer type is passed as owner, so a name found in a closure is reported under
            // the type that was asked for.
            foreach (var method in declaring.GetMethods(all)) ScanMethod(method, type, found);
            foreach (var constructor in declaring.GetConstructors(all)) ScanMethod(constructor, type, found);
        }
        return found;
    }

    /// <summary>The type and the closures, lambda holders and state machines the compiler made inside it.</summary>
    private static IEnumerable<Type> WithCompilerMadeTypes(Type type)
    {
        yield return type;
        // GetNestedTypes returns one level only, hence the recursion. A leading '<' can't occur in
        // a C# identifier, so nested types written by hand are left out.
        foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic))
            if (nested.Name.StartsWith('<'))
                foreach (var inner in WithCompilerMadeTypes(nested)) yield return inner;
    }

    private static void ScanMethod(MethodBase method, Type owner, List<NameReference> found)
    {
        byte[]? il;
        try
        {
            // Abstract and extern methods have no IL body and give null.
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            return;
        }
        if (il == null) return;
        var onlyWhereSet = method.GetCustomAttribute<OnlyWhereSetAttribute>()?.Field;
        // The evaluation stack, as far as it matters here: each slot holds the constant string pushed there, or null.
        var stack = new List<string?>();
        var at = 0;
        while (at < il.Length)
        {
            var code = il[at] == 0xFE ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            // Kept because at moves past the operand before the token is read.
            var operandAt = at;
            at += OperandSize(code.OperandType, il, at);
            if (code == OpCodes.Ldstr)
            {
                // An unresolved string still pushes a null slot, which keeps the later slots
                // aligned.
                stack.Add(Resolve<string>(() => method.Module.ResolveString(Token(il, operandAt))));
                continue;
            }
            if (code == OpCodes.Dup)
            {
                // Handled apart from the general path, which would push nulls and lose the
                // constant.
                stack.Add(stack.Count > 0 ? stack[^1] : null);
                continue;
            }
            if (code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj)
            {
                // Inside generic code a token may refer to type parameters, so the enclosing
                // type's and method's arguments are supplied.
                var callee = Resolve<MethodBase>(() => method.Module.ResolveMethod(Token(il, operandAt), GenericArguments(method.DeclaringType), GenericArguments(method))!);
                if (callee == null)
                {
                    // Without the callee its argument count is unknown, so no slot position can be
                    // relied on any more.
                    stack.Clear();
                    continue;
                }
                Call(callee, code == OpCodes.Newobj, stack, owner, onlyWhereSet, found);
                continue;
            }
            Pop(stack, Pops(code));
            for (var i = Pushes(code); i > 0; i--) stack.Add(null);
            // The next instruction isn't reached by falling through, so what was on the stack here
            // says nothing about it.
            if (code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw) stack.Clear();
        }
    }

    private static void Call(MethodBase callee, bool constructs, List<string?> stack, Type owner, string? onlyWhereSet, List<NameReference> found)
    {
        var parameters = callee.GetParameters();
        // The last argument is on top. For an instance Find("Skip") the stack ends [null, "Skip"]:
        // with one parameter first is 2 - 1 = 1, the slot of "Skip". It goes negative when the
        // stack was cleared partway through the arguments, and those slots are skipped.
        var first = stack.Count - parameters.Length;
        for (var i = 0; i < parameters.Length; i++)
        {
            var slot = first + i;
            if (slot < 0 || stack[slot] is not { } name) continue;
            if (parameters[i].GetCustomAttribute<NamesAttribute>() is { } names)
                found.Add(new NameReference(names.Kind, name, $"{owner.Name} ({callee.DeclaringType?.Name}.{callee.Name})", OnlyWhereSet: onlyWhereSet));
        }
        // An instance call also takes its receiver off the stack; newobj has none there.
        Pop(stack, parameters.Length + (callee.IsStatic || constructs ? 0 : 1));
        if (constructs || callee is MethodInfo { ReturnType: var r } && r != typeof(void)) stack.Add(null);
    }

    private static void Pop(List<string?> stack, int count)
    {
        // A negative count means the number popped is unknown. Otherwise it is clamped, as the
        // model may hold fewer slots than the real stack: popping 3 from 1 removes 1.
        if (count < 0) stack.Clear();
        else stack.RemoveRange(Math.Max(0, stack.Count - count), Math.Min(count, stack.Count));
    }

    /// <summary>
    /// Slots an instruction takes, or -1 where the opcode alone doesn't tell, as for ret. The
    /// default covers the behaviours that pop three.
    /// </summary>
    private static int Pops(OpCode code) => code.StackBehaviourPop switch
    {
        StackBehaviour.Pop0 => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8 or StackBehaviour.Popi_popr4
            or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
        StackBehaviour.Varpop => -1,
        _ => 3,
    };

    private static int Pushes(OpCode code) => code.StackBehaviourPush switch
    {
        StackBehaviour.Push0 => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };

    /// <summary>
    /// Bytes after the opcode; a wrong size would make the scan read operands as instructions. A
    /// switch stores a count and then that many 4-byte targets: 3 targets take 4 + 4 * 3 = 16.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static int Token(byte[] il, int at) => BitConverter.ToInt32(il, at);

    private static Type[]? GenericArguments(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    private static Type[]? GenericArguments(MethodBase method) => method.IsGenericMethod ? method.GetGenericArguments() : null;

    /// <summary>
    /// Turns a token that can't be resolved into null, so one bad reference doesn't end the scan;
    /// other exceptions pass through.
    /// </summary>
    private static T? Resolve<T>(Func<T> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException)
        {
            return null;
        }
    }
}
