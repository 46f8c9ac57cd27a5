namespace Tilo.Dev;

/// <summary>The bench's report. It prints each figure beside its budget, and remembers those that miss it.</summary>
internal sealed class Figures
{
    public OrderedDictionary<string, object?> Report { get; } = [];

    public List<string> OverBudget { get; } = [];

    /// <summary>A null value is one that cannot be measured on this system.</summary>
    public void Add(string name, double? value, double? atMost = null, double? atLeast = null)
    {
        value = value is { } exact ? Math.Round(exact, Math.Abs(exact) < 20 ? 2 : 0) : null;
        Report[name] = value;
        var isOver = value > atMost || value < atLeast;
        if (isOver)
            OverBudget.Add(name);
        var budget = atMost is not null ? $"at most {atMost}" : atLeast is not null ? $"at least {atLeast}" : "";
        Console.WriteLine($"{name,-18}{value,8}  {budget}{(isOver ? "  MISSED" : "")}");
    }

    /// <summary>Reports how many there are, and prints them.</summary>
    public void Count(string name, IReadOnlyCollection<string> cases, int? atMost = null)
    {
        Add(name, cases.Count, atMost);
        foreach (var line in cases)
            Console.WriteLine($"    {line}");
    }
}
