/*
 * Decodes the IL bytes of methods without running them. Mentions steps through a body with the
 * Codes table, resolves the operands of interest, and relies on OperandSize to land on the next
 * instruction. CallsWithLiteral then pairs neighbouring mentions.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Kerbside.Tests;

/// <summary>Reads out of compiled methods which texts they hold, what they call and which fields they set.</summary>
static class CompiledCode
{
    public const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    const byte TwoByteCode = 0xFE;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte codes are negative: FE 01 is -511.
    /// </summary>
    static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>
    /// DeclaredOnly lists a method under its declaring type alone, so inherited ones don't recur.
    /// </summary>
    public static IEnumerable<MethodBase> MethodsOf(Assembly assembly) =>
        assembly.GetTypes().SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)));

    /// <summary>In order: a string for each literal, a method for each call, and a field for each assignment.</summary>
    public static IEnumerable<object> Mentions(MethodBase method)
    {
        // Abstract methods have no body and so mention nothing.
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType?.GetGenericArguments();
        // Constructors throw when asked for generic arguments, hence the check.
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < body.Length;)
        {
            var code = Codes[body[at] == TwoByteCode ? (short)(body[at] << 8 | body[at + 1]) : body[at]];
            at += code.Size;
            // InlineMethod also covers constructors called by new and methods turned into
            // delegates. Stores to static fields aren't reported.
            if (code == OpCodes.Ldstr)
                yield return method.Module.ResolveString(BitConverter.ToInt32(body, at));
            else if (code.OperandType == OperandType.InlineMethod || code == OpCodes.Stfld)
                yield return method.Module.ResolveMember(BitConverter.ToInt32(body, at), typeArguments, methodArguments)!;
            at += OperandSize(code, body, at);
        }
    }

    /// <summary>The calls whose one text argument is a literal.</summary>
    public static IEnumerable<(MethodBase Callee, string Text)> CallsWithLiteral(MethodBase method)
    {
        var mentions = Mentions(method).ToList();
        foreach (var (before, mention) in mentions.Zip(mentions.Skip(1)))
        {
            // From "a", M, "b", N come (M, "a") and (N, "b"). Another call between the literal and
            // its callee breaks the pair.
            if (before is string text && mention is MethodBase callee)
                yield return (callee, text);
        }
    }

    /// <summary>
    /// Expects at to be past the opcode. A switch holds a count and then its targets, so three
    /// targets take 16 bytes.
    /// </summary>
    static int OperandSize(OpCode code, byte[] body, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
        _ => 4,
    };
}
