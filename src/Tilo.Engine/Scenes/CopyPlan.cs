using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tilo.Engine;

/// <summary>
/// How a copy takes over the members of one class. A member whose every value the copy shares (a number, a string, an
/// asset) is copied straight from field to field: through reflection each such value would be boxed, and those boxes
/// were most of the garbage of making a copy, some 6 KB for a leaf.
/// </summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private CopyPlan(Type type)
    {
        var members = ContentShape.Of(type).Members;
        var (shared, deep) = (members.Where(IsShared).ToArray(), members.Where(member => !IsShared(member)).ToArray());
        if (shared.Length > 0 && RuntimeFeature.IsDynamicCodeCompiled)
        {
            CopyShared = Compile(type, shared);
            Deep = deep;
        }
        else
        {
            Deep = members;
        }
    }

    /// <summary>Copies the shared members from an original to its copy, or null when there is nothing to do.</summary>
    public Action<object, object>? CopyShared { get; }

    /// <summary>The members that the copier must look into, value by value.</summary>
    public ContentShape.Member[] Deep { get; }

    public static CopyPlan Of(Type type) => Plans.GetOrAdd(type, static key => new CopyPlan(key));

    /// <summary>Whatever it holds is shared by the copy, as the copier shares nulls, strings, values, delegates and assets.</summary>
    private static bool IsShared(ContentShape.Member member)
    {
        var type = member.Storage.FieldType;
        return type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)
            || typeof(IShared).IsAssignableFrom(type);
    }

    private static Action<object, object> Compile(Type type, ContentShape.Member[] shared)
    {
        var method = new DynamicMethod(
            $"CopyShared{type.Name}", null, [typeof(object), typeof(object)], typeof(CopyPlan).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        var (from, to) = (code.DeclareLocal(type), code.DeclareLocal(type));
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Stloc, from);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Stloc, to);
        foreach (var member in shared)
        {
            code.Emit(OpCodes.Ldloc, to);
            code.Emit(OpCodes.Ldloc, from);
            code.Emit(OpCodes.Ldfld, member.Storage);
            code.Emit(OpCodes.Stfld, member.Storage);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
