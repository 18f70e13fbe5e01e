using System.Reflection;
using System.Reflection.Emit;

namespace Cordon.Content.Startup;

/// <summary>
/// The generic code a method's body calls with value types among its type arguments: a walk over
/// a list of pointer samples, a span of bone matrices made on the stack, a pair of an object and
/// a point. Each is compiled for its own value types at its first call, which no field and no
/// signature shows, and the first shot, kill and load each met a handful of them. They are read
/// from the bodies' instructions; what they call in turn for the same value types is followed a
/// few calls deep.
/// </summary>
internal static class GenericCalls
{
    /// <summary>How far calls are followed into the code they reach.</summary>
    private const int Depth = 3;

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static GenericCalls()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
                continue;
            var value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xff] = code;
        }
    }

    /// <summary>Adds to <paramref name="calls"/> what <paramref name="method"/> calls of the kind above.</summary>
    public static void Collect(MethodBase method, HashSet<MethodBase> calls)
    {
        foreach (var callee in Callees(method))
            if (OverValueTypes(callee) && !callee.ContainsGenericParameters)
                calls.Add(callee);
    }

    /// <summary>
    /// The calls themselves and, a few calls deep, what they call for the same value types: the
    /// code behind a query or an enumerator is generic code of the library's own.
    /// </summary>
    public static IEnumerable<MethodBase> Reached(IEnumerable<MethodBase> calls)
    {
        var seen = new HashSet<MethodBase>(calls);
        var round = seen.ToList();
        for (var depth = 0; depth < Depth && round.Count > 0; depth++)
        {
            var next = new HashSet<MethodBase>();
            foreach (var call in round)
                Collect(call, next);
            round = [.. next.Where(seen.Add)];
        }
        return seen;
    }

    /// <summary>A method of a generic type or a generic method with a value type among its arguments.</summary>
    private static bool OverValueTypes(MethodBase method)
    {
        var type = method.DeclaringType;
        if (
            type is { IsConstructedGenericType: true }
            && Array.Exists(type.GetGenericArguments(), a => a.IsValueType)
        )
            return true;
        return method is MethodInfo { IsGenericMethod: true }
            && Array.Exists(method.GetGenericArguments(), a => a.IsValueType);
    }

    private static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or BadImageFormatException)
        {
            yield break;
        }
        if (code is null)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type
            ? type.GetGenericArguments()
            : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true }
            ? method.GetGenericArguments()
            : null;
        var at = 0;
        Type? constrained = null;
        while (at < code.Length)
        {
            var op = code[at++];
            var opCode = op == 0xfe && at < code.Length ? TwoByte[code[at++]] : OneByte[op];
            var operand = at + 4 <= code.Length ? BitConverter.ToInt32(code, at) : 0;
            if (opCode == OpCodes.Constrained)
                constrained = Resolved(() =>
                    method.Module.ResolveType(operand, typeArguments, methodArguments)
                );
            else if (opCode.OperandType == OperandType.InlineMethod)
            {
                if (
                    Resolved(() =>
                        method.Module.ResolveMethod(operand, typeArguments, methodArguments)
                    ) is
                    { } callee
                )
                    yield return constrained is null ? callee : Implementation(constrained, callee);
                constrained = null;
            }
            at += OperandSize(opCode, code, at);
        }
    }

    /// <summary>
    /// A call through an interface or an object's method on a value type, as a walk's
    /// <see cref="IDisposable.Dispose"/> on its enumerator: the value type's own method is what runs.
    /// </summary>
    private static MethodBase Implementation(Type type, MethodBase called)
    {
        if (!type.IsValueType || called is not MethodInfo method || type.IsGenericParameter)
            return called;
        try
        {
            if (method.DeclaringType is { IsInterface: true } face)
            {
                var map = type.GetInterfaceMap(face);
                var index = Array.IndexOf(map.InterfaceMethods, method);
                return index >= 0 ? map.TargetMethods[index] : called;
            }
            var parameters = Array.ConvertAll(method.GetParameters(), p => p.ParameterType);
            return type.GetMethod(
                    method.Name,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                    parameters
                ) ?? called;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return called;
        }
    }

    /// <summary>What a lookup of a token found, or nothing where the token cannot be resolved here.</summary>
    private static T? Resolved<T>(Func<T?> lookup)
        where T : class
    {
        try
        {
            return lookup();
        }
        catch (Exception error) when (CannotResolve(error))
        {
            return null;
        }
    }

    private static bool CannotResolve(Exception error) =>
        error
            is ArgumentException
                or TypeLoadException
                or MissingMemberException
                or BadImageFormatException
                or FileNotFoundException
                or NotSupportedException;

    private static int OperandSize(OpCode opCode, byte[] code, int at) =>
        opCode.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget
            or OperandType.ShortInlineI
            or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => at + 4 <= code.Length
                ? 4 + 4 * BitConverter.ToInt32(code, at)
                : 4,
            _ => 4,
        };
}
