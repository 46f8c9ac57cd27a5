using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Tilo.Engine;

/// <summary>
/// The solver's own pass for times of impact, run after its step instead of inside it. Inside, for every pair of a moving
/// body and a still solid that it tests at every step, it copies each shape's corners into a new array: two arrays a pair,
/// the only garbage that play made in the solver. This is the same code, copied from the solver as it is first used, but
/// for those copies, which it makes once for each shape; so it moves everything exactly as the solver's own did.
/// </summary>
internal static class ContinuousCollision
{
    private const BindingFlags Anything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly ConditionalWeakTable<Shape, StrongBox<DistanceProxy>> Proxies = [];
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(opCode => opCode.Value);

    private static readonly Pass? Copied = Copy();

    [ThreadStatic]
    private static Solver.Body[]? pair;

    private delegate void Pass(Solver.World world, float step, ref Solver.SolverIterations iterations);

    /// <summary>
    /// Takes the pass out of the solver's step, in every world of the process alike. Should the solver ever change so
    /// that its pass cannot be copied, it keeps its own, which makes the garbage but moves the same.
    /// </summary>
    public static void TakeOver()
    {
        if (Copied is not null)
            Settings.ContinuousPhysics = false;
    }

    /// <summary>Follows <see cref="Solver.World.Step(float, ref Solver.SolverIterations)"/>, as it did within it.</summary>
    public static void Run(Solver.World world, float step, ref Solver.SolverIterations iterations)
    {
        if (Copied is not null && !Settings.ContinuousPhysics && step > 0)
            Copied(world, step, ref iterations);
    }

    /// <summary>What the copy calls where the solver made a proxy: a shape's corners never change once it is made.</summary>
    private static DistanceProxy ProxyOf(Shape shape, int child)
    {
        if (child != 0)
            return new DistanceProxy(shape, child);
        if (!Proxies.TryGetValue(shape, out var proxy))
            Proxies.Add(shape, proxy = new StrongBox<DistanceProxy>(new DistanceProxy(shape, 0)));
        return proxy.Value;
    }

    /// <summary>What the copy calls where the solver made an array of the two bodies that it was about to solve.</summary>
    private static Solver.Body[] PairOfBodies() => pair ??= new Solver.Body[2];

    private static Pass? Copy()
    {
        var original = typeof(Solver.World).GetMethod("SolveTOI", Anything);
        var body = original?.GetMethodBody();
        if (original is null || body is null || body.ExceptionHandlingClauses.Count > 0)
            return null;

        var stepType = original.GetParameters()[0].ParameterType;
        var copy = new DynamicMethod(
            "SolveTOI", null, [typeof(Solver.World), stepType, typeof(Solver.SolverIterations).MakeByRefType()],
            typeof(Solver.World), skipVisibility: true);
        var info = copy.GetDynamicILInfo();
        var code = body.GetILAsByteArray()!;
        if (!Retarget(code, original.Module, info))
            return null;

        var locals = SignatureHelper.GetLocalVarSigHelper();
        foreach (var local in body.LocalVariables)
            locals.AddArgument(local.LocalType, local.IsPinned);
        info.SetCode(code, body.MaxStackSize);
        info.SetLocalSignature(locals.GetSignature());

        // The solver hands its pass the step's length in a structure of its own.
        var run = new DynamicMethod(
            "RunSolveTOI", null, [typeof(Solver.World), typeof(float), typeof(Solver.SolverIterations).MakeByRefType()],
            typeof(Solver.World), skipVisibility: true);
        var emit = run.GetILGenerator();
        var step = emit.DeclareLocal(stepType.GetElementType()!);
        emit.Emit(OpCodes.Ldloca, step);
        emit.Emit(OpCodes.Ldarg_1);
        emit.Emit(OpCodes.Stfld, step.LocalType.GetField("dt", Anything)!);
        emit.Emit(OpCodes.Ldarg_0);
        emit.Emit(OpCodes.Ldloca, step);
        emit.Emit(OpCodes.Ldarg_2);
        emit.Emit(OpCodes.Call, copy);
        emit.Emit(OpCodes.Ret);
        return run.CreateDelegate<Pass>();
    }

    /// <summary>
    /// Points every token of the code at the copy's own table, and the two kinds of garbage at their replacements, which
    /// take the same arguments and leave the same on the stack. False if the code is not the one this was written for.
    /// </summary>
    private static bool Retarget(byte[] code, Module module, DynamicILInfo info)
    {
        var proxyMaker = typeof(DistanceProxy).GetConstructor([typeof(Shape), typeof(int)]);
        var proxyOf = typeof(ContinuousCollision).GetMethod(nameof(ProxyOf), Anything)!;
        var pairOf = typeof(ContinuousCollision).GetMethod(nameof(PairOfBodies), Anything)!;
        var (proxies, pairs, previous) = (0, 0, OpCodes.Nop);
        for (var at = 0; at < code.Length;)
        {
            if (!Read(code, ref at, out var opCode))
                return false;
            var size = OperandSize(opCode, code, at);

            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok or OperandType.InlineString)
            {
                var token = BitConverter.ToInt32(code, at);
                var member = opCode.OperandType == OperandType.InlineString ? null : module.ResolveMember(token);
                if (opCode == OpCodes.Newobj && member == proxyMaker)
                {
                    (code[at - 1], member) = ((byte)OpCodes.Call.Value, proxyOf);
                    proxies++;
                }
                else if (opCode == OpCodes.Newarr && member == typeof(Solver.Body) && previous == OpCodes.Ldc_I4_2)
                {
                    (code[at - 2], code[at - 1], member) = ((byte)OpCodes.Nop.Value, (byte)OpCodes.Call.Value, pairOf);
                    pairs++;
                }

                var retargeted = member switch
                {
                    null => info.GetTokenFor(module.ResolveString(token)),
                    MethodBase method => info.GetTokenFor(method.MethodHandle, method.DeclaringType!.TypeHandle),
                    FieldInfo field => info.GetTokenFor(field.FieldHandle, field.DeclaringType!.TypeHandle),
                    Type type => info.GetTokenFor(type.TypeHandle),
                    _ => 0,
                };
                if (retargeted == 0)
                    return false;
                BitConverter.TryWriteBytes(code.AsSpan(at), retargeted);
            }
            else if (opCode.OperandType == OperandType.InlineSig)
            {
                return false;
            }

            (at, previous) = (at + size, opCode);
        }

        return proxies == 2 && pairs == 1;
    }

    private static bool Read(byte[] code, ref int at, out OpCode opCode)
    {
        var value = (short)code[at++];
        if (value == 0xFE)
            value = (short)(0xFE00 | code[at++]);
        return OpCodesByValue.TryGetValue(value, out opCode);
    }

    private static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
