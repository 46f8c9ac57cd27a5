/*
 * Serializes one graph of objects into bytes in memory. Write makes a new writer for each save,
 * because ids and described classes hold for a single stream. WriteGraph writes the header and
 * then empties a queue, which fills up again as the members of each object lead to objects not met
 * before. Strings skip the queue and are written in place. Ids go by reference, so an object that
 * is shared, or part of a circle, is written once.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Tilo.Game;

/// <summary>Writes the game's records as an MS-NRBF stream: the root first, then every object in the order it was met.</summary>
public sealed partial class SaveWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly BinaryWriter output;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds the id of the first object of each type, whose record carries the description that
    /// later objects point to.
    /// </summary>
    private readonly Dictionary<Type, int> describedClasses = [];
    private readonly Queue<object> unwritten = [];

    private SaveWriter(BinaryWriter output) => this.output = output;

    /// <summary>
    /// Fixed ids and counted ones share one number space. With only the root in the table this
    /// gives 2 + 1 = 3, the first free number, so the root must be entered before anything else
    /// asks.
    /// </summary>
    private int NextId => LibraryId + ids.Count;

    public static byte[] Write(GameData data)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new SaveWriter(output).WriteGraph(data);
        return stream.ToArray();
    }

    private void WriteGraph(GameData root)
    {
        WriteHeader();
        ids[root] = RootId;
        unwritten.Enqueue(root);
        while (unwritten.TryDequeue(out var next))
        {
            // An array is an IList too, so it must be tested first, or it would be taken apart as
            // a list.
            if (next is Array array)
                WriteArray(array);
            else
                WriteObject(next, next is IList list ? MembersOf(list) : MembersOf(next));
        }

        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteHeader()
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(SaveFormat.Library);
    }

    private void WriteObject(object instance, Member[] members)
    {
        var type = instance.GetType();
        // If the first object of a type has id 4, it is described in full; a second one with id 9
        // writes only 9, 4 and its values.
        if (describedClasses.TryAdd(type, ids[instance]))
            DescribeClass(ids[instance], type, members);
        else
            Begin(SerializationRecordType.ClassWithId, ids[instance], describedClasses[type]);

        foreach (var member in members)
            WriteValue(member.Value);
    }

    private void WriteArray(Array array)
    {
        const byte SingleDimension = 0;
        const int Rank = 1;
        var element = array.GetType().GetElementType()!;
        // DateTime does not count as primitive here, so an array of dates takes the general
        // record, although KindOf calls its element Primitive.
        if (element.IsPrimitive)
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, ids[array], array.Length);
        }
        else
        {
            Begin(SerializationRecordType.BinaryArray, ids[array]);
            output.Write(SingleDimension);
            output.Write(Rank);
            output.Write(array.Length);
            output.Write((byte)KindOf(element));
        }

        WriteTypeDetails(element);
        foreach (var item in array)
            WriteValue(item);
    }

    private void WriteValue(object value)
    {
        switch (value)
        {
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            case long number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case DateTime date:
                // Ticks stay below 2^62, which leaves the top two bits for the kind: Utc (1) sets
                // bit 62, and Local (2) sets bit 63 and makes the number negative.
                output.Write(date.Ticks | (long)date.Kind << 62);
                break;
            default:
                WriteReference(value);
                break;
        }
    }

    private void WriteReference(object target)
    {
        var isNew = ids.TryAdd(target, NextId);
        if (isNew && target is string text)
        {
            Begin(SerializationRecordType.BinaryObjectString, ids[target]);
            output.Write(text);
            return;
        }

        Begin(SerializationRecordType.MemberReference, ids[target]);
        // The record of the target has to wait, since the values of the current object must follow
        // each other unbroken. The reference may point ahead to an id not yet written.
        if (isNew)
            unwritten.Enqueue(target);
    }

    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers)
            output.Write(number);
    }
}
