using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tilo.Engine;

/// <summary>
/// A public method that content names: "Play_Click" on the nearest component above that has it, "Menu.Play_Click" on
/// that object, and "Select(3)" with a fixed number, flag or word as its argument.
/// </summary>
public sealed partial class MethodCall
{
    private readonly MethodInfo method;
    private readonly object?[]? fixedArguments;

    private MethodCall(Component target, MethodInfo method, object?[]? fixedArguments)
    {
        Target = target;
        this.method = method;
        this.fixedArguments = fixedArguments;
    }

    public Component Target { get; }

    public string Name => method.Name;

    [GeneratedRegex(@"^(?:(?<object>[^(]+)\.)?(?<method>\w+)(?:\((?<argument>.+)\))?$")]
    private static partial Regex Notation { get; }

    /// <summary>Resolves a method's name as seen from an object.</summary>
    public static MethodCall Read(SceneObject from, DataNode node)
    {
        if (Notation.Match(node.AsText()) is not { Success: true, Groups: var groups })
            throw node.Error("expected Method, Object.Method or Method(argument)");

        var start = groups["object"].Success ? ObjectReference.FindObject(from, groups["object"].Value, node) : from;
        var argument = groups["argument"].Success ? groups["argument"].Value : null;
        for (var owner = start; owner is not null; owner = owner.Parent)
        {
            foreach (var component in owner.Components)
            {
                if (FindMethod(component, groups["method"].Value, argument is not null) is { } found)
                    return new MethodCall(component, found, argument is null ? null : [ReadArgument(found, argument, node)]);
            }
        }

        throw node.Error($"no component on or above {start} has a public method {node.AsText()}");
    }

    /// <summary>Calls it. <paramref name="value"/> goes to a method that takes an argument which content did not fix.</summary>
    public void Invoke(object? value = null)
    {
        var arguments = fixedArguments ?? (method.GetParameters().Length == 0 ? null : [value]);
        Faults.Contain(method, called => called.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null));
    }

    internal MethodCall Retarget(Component target) => new(target, method, fixedArguments);

    private static MethodInfo? FindMethod(Component component, string name, bool hasArgument) => component.GetType()
        .GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public)
        .Cast<MethodInfo>()
        .Where(candidate => candidate.GetParameters().Length is var count && (count == 1 || (count == 0 && !hasArgument)))
        .MinBy(candidate => candidate.GetParameters().Length);

    private static object? ReadArgument(MethodInfo method, string text, DataNode node)
    {
        object plain = bool.TryParse(text, out var flag) ? flag
            : double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number
            : text;
        return new ValueBinder(Content, null).Read(method.GetParameters()[0].ParameterType, node.Make(plain));
    }
}
