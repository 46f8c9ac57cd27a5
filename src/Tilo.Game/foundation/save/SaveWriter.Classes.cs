/*
 * Reads the members of an object and writes the description that its class needs once per stream.
 * MembersOf pairs names with values, and DescribeClass writes the class name, the member names and
 * their types for the first object of a type. Later objects of that type write bare values, so
 * their members must keep the same order and types. KindOf and PrimitiveCodeOf choose the type
 * bytes, for array elements as well.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Tilo.Game;

// How a class is described the first time one of its objects is written.
public sealed partial class SaveWriter
{
    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// No field may hold null: DescribeClass asks each value for its type, and the id table takes
    /// no null key.
    /// </summary>
    private static Member[] MembersOf(object record) =>
        [.. SaveFormat.FieldsOf(record.GetType()).Select(field => new Member(field.Name, field.GetValue(record)!))];

    private static Member[] MembersOf(IList list)
    {
        // The copy has exactly Count elements, so a list of 3 with room for 4 writes an array of
        // 3.
        var items = Array.CreateInstance(list.GetType().GenericTypeArguments[0], list.Count);
        list.CopyTo(items, 0);
        return [new(SaveFormat.ListItems, items), new(SaveFormat.ListSize, list.Count), new(SaveFormat.ListVersion, 0)];
    }

    private static MemberKind KindOf(Type type) => type switch
    {
        { IsValueType: true } => MemberKind.Primitive,
        { IsArray: true } when type.GetElementType()!.IsPrimitive => MemberKind.PrimitiveArray,
        _ when type == typeof(string) => MemberKind.String,
        _ when SaveFormat.IsList(type) => MemberKind.SystemClass,
        _ => MemberKind.Class,
    };

    /// <summary>
    /// Each type listed here needs a case in WriteValue that writes its value in the matching
    /// width. A double, for one, throws, and Write then returns no bytes.
    /// </summary>
    private static byte PrimitiveCodeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => 1,
        TypeCode.Int32 => 8,
        TypeCode.Int64 => 9,
        TypeCode.Single => 11,
        TypeCode.DateTime => 13,
        _ => throw new NotSupportedException($"A save cannot hold a {type.Name}."),
    };

    private void DescribeClass(int id, Type type, Member[] members)
    {
        var isOurs = KindOf(type) == MemberKind.Class;
        var record = isOurs
            ? SerializationRecordType.ClassWithMembersAndTypes
            : SerializationRecordType.SystemClassWithMembersAndTypes;
        Begin(record, id);
        output.Write(SaveFormat.NameOf(type));
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.Name);
        // The format wants every kind before the first detail: an int and a string give 0, 1, then
        // 8 alone, as a string has no detail.
        foreach (var member in members)
            output.Write((byte)KindOf(member.Value.GetType()));
        foreach (var member in members)
            WriteTypeDetails(member.Value.GetType());
        if (isOurs)
            output.Write(LibraryId);
    }

    private void WriteTypeDetails(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                output.Write(PrimitiveCodeOf(type.GetElementType() ?? type));
                break;
            case MemberKind.SystemClass:
                output.Write(SaveFormat.NameOf(type));
                break;
            case MemberKind.Class:
                output.Write(SaveFormat.NameOf(type));
                output.Write(LibraryId);
                break;
        }
    }

    private readonly record struct Member(string Name, object Value);
}
