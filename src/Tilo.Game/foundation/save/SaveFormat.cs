using System.Reflection;

namespace Tilo.Game;

/// <summary>What the writer and the reader of the save, an MS-NRBF object graph, agree on.</summary>
internal static class SaveFormat
{
    public const string Library = "Tilo.Game";

    // The members of the format's growable list.
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>A record's saved fields, in the order of their declaration.</summary>
    public static FieldInfo[] FieldsOf(Type record) =>
        [.. record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>The name under which a class is written: it carries no version of the game or of the runtime.</summary>
    public static string NameOf(Type type)
    {
        if (!IsList(type))
            return type.FullName!;

        var element = type.GenericTypeArguments[0];
        return $"{typeof(List<>).FullName}[[{element.FullName}, {(element.IsPrimitive ? SystemLibrary : Library)}]]";
    }
}
