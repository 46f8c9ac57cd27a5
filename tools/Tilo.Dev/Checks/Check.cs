namespace Tilo.Dev;

/// <summary>One kind of fault that ./dev check looks for. Every subclass is found and run.</summary>
public abstract class Check
{
    public string Name => GetType().Name.Replace(nameof(Check), "").ToLowerInvariant();

    /// <summary>One line for each fault, saying where it is.</summary>
    public abstract IEnumerable<string> FindFaults(Survey survey);
}
