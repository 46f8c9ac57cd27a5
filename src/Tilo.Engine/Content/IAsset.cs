namespace Tilo.Engine;

/// <summary>Something that content names by path. It is loaded once and shared.</summary>
public interface IAsset<TSelf> : IShared where TSelf : class, IAsset<TSelf>
{
    /// <summary>The endings its files may have, such as ".svg".</summary>
    static abstract IReadOnlyList<string> Extensions { get; }

    /// <summary>Reads and checks it. This may run off the main thread; slow work belongs in <see cref="IHeavyAsset"/>.</summary>
    static abstract TSelf Load(AssetSource source);
}
