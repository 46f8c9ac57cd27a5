/*
 * Works out by reflection which fields and properties of a class can be set, and under which key,
 * and keeps the result per type for all threads. Of is the way in: it builds a shape on first use,
 * which takes its parent's members through Of as well and adds the type's own. Each member carries
 * the field that stores its value, so a property is reached through its backing field and its
 * setter is not run.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tilo.Engine;

/// <summary>The members of a class that content can set and that a copy takes over.</summary>
internal sealed class ContentShape
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ContentShape> Shapes = new();

    private readonly Type type;
    private readonly bool hasPlainConstructor;

    private ContentShape(Type type)
    {
        this.type = type;
        hasPlainConstructor = type.GetConstructor(Type.EmptyTypes) is not null;
        Members = [.. type.BaseType is { } parent ? Of(parent).Members : [], .. DeclaredMembers(type)];
    }

    public Member[] Members { get; }

    public static ContentShape Of(Type type) => Shapes.GetOrAdd(type, static key => new ContentShape(key));

    public Member? Find(string key) => Array.Find(Members, member => member.Key == key);

    /// <summary>
    /// Without a public parameterless constructor, no constructor or field initialiser runs, and
    /// the fields start as zero or null.
    /// </summary>
    public object CreateBlank() =>
        hasPlainConstructor ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);

    private static IEnumerable<Member> DeclaredMembers(Type type)
    {
        foreach (var field in type.GetFields(Own | BindingFlags.Public).Where(field => !field.IsInitOnly))
            yield return Describe(field, field);

        foreach (var property in type.GetProperties(Own | BindingFlags.Public))
        {
            // Needs a public setter and automatic storage; a property that computes its value has
            // no such field and is left out.
            if (property.GetSetMethod() is not null
                && type.GetField($"<{property.Name}>k__BackingField", Own | BindingFlags.NonPublic) is { } storage)
                yield return Describe(property, storage);
        }
    }

    /// <summary>
    /// Lowers the first letter only: "MaxSpeed" becomes "maxSpeed".
    /// </summary>
    private static string KeyOf(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    private static Member Describe(MemberInfo declared, FieldInfo storage) =>
        new(KeyOf(declared.Name), storage, declared.IsDefined(typeof(RequiredMemberAttribute)));

    /// <summary>A member under its name in content, which starts in lower case.</summary>
    public sealed record Member(string Key, FieldInfo Storage, bool IsRequired);
}
