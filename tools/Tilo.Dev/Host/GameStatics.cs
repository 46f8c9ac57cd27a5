using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tilo.Dev;

/// <summary>
/// Returns the game's static state to that of a new process. Its mutable statics have no initialisers for this reason.
/// </summary>
internal static class GameStatics
{
    private static readonly FieldInfo[] Fields =
    [
        .. typeof(TiloGame).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsLiteral),
    ];

    public static void Clear()
    {
        foreach (var field in Fields)
        {
            if (!field.IsInitOnly)
                field.SetValue(null, null);
            else if (field.GetValue(null) is IList { IsFixedSize: false, IsReadOnly: false } list)
                list.Clear();
            else if (field.GetValue(null) is IDictionary { IsReadOnly: false } table)
                table.Clear();
        }
    }
}
