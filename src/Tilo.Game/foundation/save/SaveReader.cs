using System.Collections;
using System.Formats.Nrbf;

namespace Tilo.Game;

/// <summary>Reads a save into new records. Their own fields lead it, so a file cannot make it build anything else.</summary>
public static class SaveReader
{
    /// <summary>A real save takes about 6 KB.</summary>
    public const int MaxBytes = 256 * 1024;

    private const int MaxItems = 256;

    /// <exception cref="InvalidDataException">The bytes are not a whole graph of the game's records.</exception>
    public static GameData Read(byte[] bytes)
    {
        try
        {
            return (GameData)ReadValue(typeof(GameData), NrbfDecoder.Decode(new MemoryStream(bytes)));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder reports damage with half a dozen unrelated exceptions.
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static object ReadValue(Type type, object? stored) => stored switch
    {
        float number when !float.IsFinite(number) => throw new InvalidDataException("A number is not finite."),
        not null when stored.GetType() == type => stored,
        ArrayRecord array when type.IsArray => ReadArray(type.GetElementType()!, array, array.Lengths[0]),
        ClassRecord list when SaveFormat.IsList(type) => ReadList(type, list),
        ClassRecord record when record.TypeName.FullName == type.FullName => ReadRecord(type, record),
        _ => throw new InvalidDataException($"A {type.Name} is missing."),
    };

    private static object ReadRecord(Type type, ClassRecord stored)
    {
        if (type.Assembly != typeof(GameData).Assembly)
            throw new InvalidDataException($"A {type.Name} is stored as an object.");

        var record = Activator.CreateInstance(type)!;
        foreach (var field in SaveFormat.FieldsOf(type).Where(field => !field.IsInitOnly))
            field.SetValue(record, ReadValue(field.FieldType, stored.GetRawValue(field.Name)));
        return record;
    }

    private static object ReadList(Type type, ClassRecord stored)
    {
        var items = stored.GetArrayRecord(SaveFormat.ListItems) ?? throw new InvalidDataException("A list has no items.");
        var size = stored.GetInt32(SaveFormat.ListSize);
        return Activator.CreateInstance(type, ReadArray(type.GenericTypeArguments[0], items, size))!;
    }

    private static Array ReadArray(Type element, ArrayRecord stored, int count)
    {
        // A few bytes can claim billions of items: check before asking the decoder for them.
        if (stored.Rank != 1 || stored.Lengths[0] > MaxItems || count < 0 || count > stored.Lengths[0])
            throw new InvalidDataException("An array has an impossible length.");

        IList items = stored switch
        {
            SZArrayRecord<bool> flags => flags.GetArray(),
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            _ => throw new InvalidDataException($"An array does not hold {element.Name}."),
        };
        var array = Array.CreateInstance(element, count);
        for (var i = 0; i < count; i++)
            array.SetValue(ReadValue(element, items[i]), i);
        return array;
    }
}
