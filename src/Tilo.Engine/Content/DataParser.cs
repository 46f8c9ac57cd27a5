/*
 * Parses UTF-8 JSON in one forward pass over a Utf8JsonReader and stamps every value with its file
 * and the line on which it starts. Parse steps to the first token and ReadValue turns it into a
 * node, through ReadTable and ReadList, which call it back for their contents. They share the
 * reader's position and a running line count, so values have to be read in text order. Broken JSON
 * surfaces as a ContentException.
 */
using System.Text.Json;

namespace Tilo.Engine;

/// <summary>Reads JSON, with comments and trailing commas, into <see cref="DataNode"/>s.</summary>
internal ref struct DataParser
{
    private readonly ReadOnlySpan<byte> text;
    private readonly string file;
    private Utf8JsonReader reader;
    /// <summary>
    /// Line breaks before this index are already in the line count, so ReadValue adds just those
    /// between the last value's start and the next one's.
    /// </summary>
    private int countedTo;
    private int line = 1;

    private DataParser(ReadOnlySpan<byte> text, string file)
    {
        this.text = text;
        this.file = file;
        reader = new Utf8JsonReader(text, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
    }

    public static DataNode Parse(ReadOnlySpan<byte> text, string file)
    {
        try
        {
            var parser = new DataParser(text, file);
            parser.reader.Read();
            var root = parser.ReadValue();

            // Reading on refuses anything after the value.
            parser.reader.Read();
            return root;
        }
        catch (JsonException broken)
        {
            throw new ContentException(file, (int)(broken.LineNumber ?? 0) + 1, broken.Message.Split(" LineNumber")[0]);
        }
    }

    private DataNode ReadValue()
    {
        var start = (int)reader.TokenStartIndex;
        line += text[countedTo..start].Count((byte)'\n');
        countedTo = start;

        // Kept before the switch, because reading members or items moves the count on to where the
        // last of them starts.
        var firstLine = line;
        object? value = reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadTable(),
            JsonTokenType.StartArray => ReadList(),
            JsonTokenType.String => ReadText(),
            JsonTokenType.Number => reader.GetDouble(),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            _ => null,
        };
        return new DataNode(value, file, firstLine);
    }

    private string ReadText()
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Counted from the top, because the running count still stands at the last value when
            // it is a key that fails.
            throw new ContentException(file, text[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1, "this text is not UTF-8");
        }
    }

    private OrderedDictionary<string, DataNode> ReadTable()
    {
        var table = new OrderedDictionary<string, DataNode>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = ReadText();
            reader.Read();
            var member = ReadValue();
            if (!table.TryAdd(key, member))
                throw member.Error($"\"{key}\" is written twice");
        }

        return table;
    }

    private List<DataNode> ReadList()
    {
        var list = new List<DataNode>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadValue());
        return list;
    }
}
