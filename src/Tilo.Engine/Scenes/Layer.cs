namespace Tilo.Engine;

/// <summary>A named group of objects that decides who meets whom. The game declares its layers before content loads.</summary>
public readonly record struct Layer : IReadable<Layer>
{
    public const int Limit = 32;

    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public int Index { get; }

    public static Layer Declare(string name)
    {
        if (!Names.Contains(name))
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(Names.Count, Limit);
            Names.Add(name);
        }

        return new Layer(Names.IndexOf(name));
    }

    public static Layer Read(DataNode node) => Names.IndexOf(node.AsText()) is >= 0 and var index
        ? new Layer(index)
        : throw node.Error($"unknown layer \"{node.AsText()}\"; there are {string.Join(", ", Names)}");

    public override string ToString() => Names[Index];
}
