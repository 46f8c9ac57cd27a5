/*
 * Converts DataNodes to .NET values by reflection, led by the type of the field that receives
 * them. Fill matches a table's keys to the members that ContentShape lists, and Read picks the
 * conversion for each value. The two recurse into each other: a type that nothing else claims
 * becomes a record, which Fill then fills in turn. Names of objects, components and methods are
 * looked up from the scope, so such values fail without one.
 */
using System.Collections;
using System.Reflection;

namespace Tilo.Engine;

/// <summary>Turns content's values into the types of the fields that they are written for.</summary>
/// <param name="library">Where assets come from.</param>
/// <param name="scope">The object from which other objects are named, if the value stands in a template.</param>
internal sealed class ValueBinder(ContentLibrary library, SceneObject? scope)
{
    public void Fill(object target, DataNode table)
    {
        var (name, shape) = (target.GetType().Name, ContentShape.Of(target.GetType()));
        foreach (var (key, value) in table.AsTable())
        {
            var member = shape.Find(key) ?? throw value.Error(
                $"{name} has no \"{key}\"; it has {string.Join(", ", shape.Members.Select(known => known.Key))}");
            member.Storage.SetValue(target, Read(member.Storage.FieldType, value));
        }

        foreach (var member in shape.Members)
        {
            // A required member written as null counts as missing. Members that are not required
            // and not written keep the value they were constructed with.
            if (member.IsRequired && table.Find(member.Key) is null or { Kind: DataKind.Null })
                throw table.Error($"{name} needs \"{member.Key}\"");
        }
    }

    public object? Read(Type type, DataNode node)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Null suits a class or a nullable such as int?. For a plain int it goes on to AsInt,
        // which reports the line.
        if (node.Kind == DataKind.Null && (underlying is not null || !type.IsValueType))
            return null;

        type = underlying ?? type;
        // A stage returns null to say that the type is not its own, and throws if the type is its
        // own but the value does not fit. ReadRecord comes last because it takes whatever type is
        // left.
        return ReadPlain(type, node) ?? ReadReference(type, node) ?? ReadCollection(type, node) ?? ReadRecord(type, node);
    }

    private static object? ReadPlain(Type type, DataNode node) => type switch
    {
        _ when type == typeof(float) => node.AsFloat(),
        _ when type == typeof(int) => node.AsInt(),
        _ when type == typeof(double) => node.AsDouble(),
        _ when type == typeof(bool) => node.AsFlag(),
        _ when type == typeof(string) => node.AsText(),
        _ when type == typeof(Vector2) => node.AsVector(),
        { IsEnum: true } => ReadEnum(type, node.AsText(), node),
        _ => null,
    };

    /// <summary>
    /// Matching against the names ignores case, so "additive" finds Additive, and it refuses
    /// numbers, which Enum.Parse alone would accept.
    /// </summary>
    private static object ReadEnum(Type type, string name, DataNode node) =>
        Array.Find(Enum.GetNames(type), known => known.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse(type, found)
            : throw node.Error($"\"{name}\" is none of {string.Join(", ", Enum.GetNames(type))}");

    private static bool Implements(Type type, Type definition) =>
        Array.Exists(type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == definition);

    private object? ReadReference(Type type, DataNode node)
    {
        // This has to come before the asset branch, which would try to load the table as a path. A
        // template given as text does go there.
        if (type == typeof(Template) && node.Kind == DataKind.Table)
            return library.BuildInline(node, NameOfInline(node));
        if (type == typeof(SceneObject))
            return ObjectReference.FindObject(ScopeFor(node), node.AsText(), node);
        if (type == typeof(MethodCall))
            return MethodCall.Read(ScopeFor(node), node);
        // Generic interfaces are left out, so that IReadOnlyList<float> reaches ReadCollection.
        if (type.IsAssignableTo(typeof(Component)) || type is { IsInterface: true, IsGenericType: false })
            return ObjectReference.FindComponent(ScopeFor(node), type, node);
        if (Implements(type, typeof(IAsset<>)) && !IsWrittenInPlace(type, node))
            return CallGeneric(nameof(LoadAsset), type, node);
        return Implements(type, typeof(IReadable<>)) ? CallGeneric(nameof(ReadOwnNotation), type, node) : null;
    }

    /// <summary>An asset that is a plain record, such as a material, may be spelt out instead of named.</summary>
    private static bool IsWrittenInPlace(Type type, DataNode node) =>
        node.Kind == DataKind.Table && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>
    /// A path that ends in "creatures/bat#small" gives "small"; without "extends" the name is
    /// "Object".
    /// </summary>
    private static string NameOfInline(DataNode node) => node.Find("extends")?.AsPath().Split('/', '#')[^1] ?? "Object";

    private object? ReadCollection(Type type, DataNode node)
    {
        if (type.IsArray)
            return ReadArray(type.GetElementType()!, node);
        if (type.IsAssignableTo(typeof(IList)))
            return Activator.CreateInstance(type, [ReadArray(type.GenericTypeArguments[0], node)]);
        if (type is { IsInterface: true, GenericTypeArguments: [var item] })
            return ReadArray(item, node);
        if (!type.IsAssignableTo(typeof(IDictionary)))
            return null;

        var table = (IDictionary)Activator.CreateInstance(type)!;
        // Make turns the key into a text node on its value's line, so keys pass through Read as
        // well: with Blend as the key type, "normal" becomes Blend.Normal.
        foreach (var (key, value) in node.AsTable())
            table[Read(type.GenericTypeArguments[0], value.Make(key))!] = Read(type.GenericTypeArguments[1], value);
        return table;
    }

    private Array ReadArray(Type itemType, DataNode node)
    {
        // Wildcards are expanded before the array is sized, as one item may become several. A lone
        // value counts as a list of one.
        var items = itemType == typeof(Template) ? [.. node.AsOneOrMany().SelectMany(TemplatesNamedBy)] : node.AsOneOrMany();
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(itemType, items[i]), i);
        return array;
    }

    /// <summary>In a list, "path#*" stands for every template of that file.</summary>
    private IEnumerable<DataNode> TemplatesNamedBy(DataNode item) =>
        item.Kind == DataKind.Text && item.AsPath().Split('#') is [var file, "*"]
            ? library.NamesIn(file, item).Select(name => item.Make($"{file}#{name}"))
            : [item];

    private object ReadRecord(Type type, DataNode node)
    {
        var record = ContentShape.Of(type).CreateBlank();
        Fill(record, node);
        return record;
    }

    /// <summary>
    /// MethodCall reads its fixed arguments with no scope, so an argument that has to name an
    /// object ends here.
    /// </summary>
    private SceneObject ScopeFor(DataNode node) => scope ?? throw node.Error("only a template can name an object");

    /// <summary>
    /// The type is known only at run time, so the generic method is found by name; renaming is
    /// covered by nameof. DoNotWrapExceptions lets a ContentException through as itself instead of
    /// inside a TargetInvocationException. The flags cover both LoadAsset, an instance method, and
    /// ReadOwnNotation, a static one that ignores the instance passed.
    /// </summary>
    private object? CallGeneric(string method, Type type, DataNode node) => typeof(ValueBinder)
        .GetMethod(method, BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic)!
        .MakeGenericMethod(type)
        .Invoke(this, BindingFlags.DoNotWrapExceptions, null, [node], null);

    private T LoadAsset<T>(DataNode node) where T : class, IAsset<T> => library.Load<T>(node);

    private static T ReadOwnNotation<T>(DataNode node) where T : IReadable<T> => T.Read(node);
}
