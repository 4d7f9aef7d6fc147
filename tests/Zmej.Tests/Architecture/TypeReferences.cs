/*
 * Collects the types a compiled type uses by walking its metadata and decoding the IL of its
 * methods. Of starts an empty set, Collect fills it from the declarations and recurses into nested
 * types, and ReadBody steps through each method body and hands its metadata tokens to AddMember.
 * Everything ends in Add, which unwraps and deduplicates. The result is direct use only: the types
 * found are not themselves searched.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zmej.Tests.Architecture;

/// <summary>
/// Every type a compiled type uses: its base, interfaces, members' signatures, attributes, and
/// each type, field or method its method bodies name. Reading the IL is what makes a call
/// through a static delegate field or a `new` inside a lambda count as a use.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out; they are the base type's uses, not this one's.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Maps an opcode's numeric value to its description, from which ReadBody learns how long the
    /// operand is.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types <paramref name="type"/> and its nested types (closures, state machines) use.</summary>
    public static IReadOnlySet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Collect(type, found);
        return found;
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces())
            Add(i, found);
        foreach (var a in type.GetCustomAttributesData())
            Add(a.AttributeType, found);
        foreach (var f in type.GetFields(All))
            Add(f.FieldType, found);
        foreach (var p in type.GetProperties(All))
            Add(p.PropertyType, found);
        // Property accessors are among the methods and static constructors among the constructors,
        // so their bodies are read too.
        foreach (var m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo mi)
                Add(mi.ReturnType, found);
            foreach (var p in m.GetParameters())
                Add(p.ParameterType, found);
            ReadBody(m, found);
        }
        // Compilers put lambda closures, iterators and async state machines in nested types;
        // without this step the code written inside them would be missed.
        foreach (var nested in type.GetNestedTypes(All))
            Collect(nested, found);
    }

    private static void ReadBody(MethodBase method, HashSet<Type> found)
    {
        // Abstract and extern methods have no IL body.
        var body = method.GetMethodBody();
        if (body == null)
            return;
        foreach (var local in body.LocalVariables)
            Add(local.LocalType, found);
        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code may refer to type parameters, and resolving those needs the
        // arguments of the enclosing type and method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            // Most opcodes are one byte. 0xFE announces a second one, so the bytes FE 01 become
            // 0xFE01, which as a short is the negative value OpCode.Value holds for ceq.
            short value = il[i++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[i++]);
            // Without the opcode the operand length is unknown, and the next instruction cannot be
            // located.
            if (!OpCodesByValue.TryGetValue(value, out var op))
                return;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    AddMember(method.Module, BitConverter.ToInt32(il, i), typeArgs, methodArgs, found);
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores a count and then that many four-byte targets: 3 targets take
                    // 4 + 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                // The remaining operand kinds are four bytes long, such as long branch targets,
                // 32-bit constants and string tokens. A wrong length here would make operand bytes
                // be read as opcodes.
                default:
                    i += 4;
                    break;
            }
        }
    }

    private static void AddMember(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, HashSet<Type> found)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return;
        }
        switch (member)
        {
            case Type t:
                Add(t, found);
                break;
            // The declaring type makes reading another class's static field count as a use, even
            // when the field is only a bool.
            case FieldInfo f:
                Add(f.DeclaringType, found);
                Add(f.FieldType, found);
                break;
            case MethodBase m:
                Add(m.DeclaringType, found);
                if (m is MethodInfo { IsGenericMethod: true } g)
                    foreach (var a in g.GetGenericArguments())
                        Add(a, found);
                break;
        }
    }

    private static void Add(Type? type, HashSet<Type> found)
    {
        // Arrays, by-ref and pointer types are peeled down to their element, so DartBoard[] counts
        // as DartBoard.
        while (type is { HasElementType: true })
            type = type.GetElementType();
        // Add returning false means the type was handled before, which also ends the recursion for
        // generics that refer to themselves.
        if (type == null || type.IsGenericParameter || !found.Add(type))
            return;
        if (type.IsGenericType)
            foreach (var a in type.GetGenericArguments())
                Add(a, found);
    }
}
