namespace Tilo.Engine;

/// <summary>An immutable JSON value that remembers where it was written, so that errors can say so.</summary>
public sealed class DataNode : IReadable<DataNode>
{
    private readonly object? value;

    internal DataNode(object? value, string file, int line)
    {
        this.value = value;
        File = file;
        Line = line;
    }

    public string File { get; }

    public int Line { get; }

    public DataKind Kind => value switch
    {
        null => DataKind.Null,
        bool => DataKind.Flag,
        double => DataKind.Number,
        string => DataKind.Text,
        List<DataNode> => DataKind.List,
        _ => DataKind.Table,
    };

    /// <summary>A table's member, which must be there.</summary>
    public DataNode this[string key] => Find(key) ?? throw Error($"\"{key}\" is missing");

    public static DataNode Read(DataNode node) => node;

    public bool AsFlag() => value as bool? ?? throw Error("expected true or false");

    public double AsDouble() => value as double? ?? throw Error("expected a number");

    public float AsFloat() => (float)AsDouble();

    public int AsInt() =>
        AsDouble() is var number && number == (int)number ? (int)number : throw Error("expected a whole number");

    public string AsText() => value as string ?? throw Error("expected a text in quotes");

    public IReadOnlyList<DataNode> AsList() => value as List<DataNode> ?? throw Error("expected a list in [ ]");

    /// <summary>A list's items, or the value itself as the only item.</summary>
    public IReadOnlyList<DataNode> AsOneOrMany() => value as List<DataNode> ?? [this];

    /// <summary>A table's members in the order in which they were written.</summary>
    public IReadOnlyDictionary<string, DataNode> AsTable() =>
        value as OrderedDictionary<string, DataNode> ?? throw Error("expected a table in { }");

    /// <summary>[x, y], or one number for both.</summary>
    public Vector2 AsVector() => value switch
    {
        double both => new Vector2((float)both),
        List<DataNode> and [var x, var y] => new Vector2(x.AsFloat(), y.AsFloat()),
        _ => throw Error("expected [x, y] or one number"),
    };

    /// <summary>A content path. One that starts with "./", "../" or "#" is relative to the file it is written in.</summary>
    public string AsPath() => ContentPath.Resolve(AsText(), File);

    public DataNode? Find(string key) => AsTable().GetValueOrDefault(key);

    /// <summary>Refuses a table that has any member but these.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach (var (key, member) in AsTable())
        {
            if (!keys.Contains(key))
                throw member.Error($"unknown key \"{key}\"; there are {string.Join(", ", keys)}");
        }
    }

    public ContentException Error(string cause) => new(File, Line, cause);

    /// <summary>This table laid over another: tables merge member by member, anything else replaces.</summary>
    public DataNode Over(DataNode under)
    {
        // An object that names a base of its own starts afresh.
        if (Kind != DataKind.Table || under.Kind != DataKind.Table || Find("extends") is not null)
            return this;

        var merged = new OrderedDictionary<string, DataNode>(under.AsTable());
        foreach (var (key, member) in AsTable())
            merged[key] = merged.TryGetValue(key, out var inherited) ? member.Over(inherited) : member;
        return new DataNode(merged, File, Line);
    }

    public DataNode Without(params string[] keys) =>
        new(new OrderedDictionary<string, DataNode>(AsTable().Where(member => !keys.Contains(member.Key))), File, Line);

    /// <summary>A new table that counts as written where this node is, for macros to build on.</summary>
    public DataNode Table(params IEnumerable<(string Key, object? Value)> members) =>
        new(new OrderedDictionary<string, DataNode>(members.Select(m => KeyValuePair.Create(m.Key, Make(m.Value)))), File, Line);

    /// <summary>A new node of a flag, number, text, vector or sequence, that counts as written where this node is.</summary>
    public DataNode Make(object? plain) => plain switch
    {
        DataNode node => node,
        null or bool or double or string => new DataNode(plain, File, Line),
        int number => Make((double)number),
        float number => Make((double)number),
        Vector2 vector => Make(new[] { vector.X, vector.Y }),
        System.Collections.IEnumerable items => new DataNode(items.Cast<object?>().Select(Make).ToList(), File, Line),
        _ => throw new ArgumentException($"A {plain.GetType().Name} cannot be written in content.", nameof(plain)),
    };
}
