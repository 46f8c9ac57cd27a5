namespace Tilo.Engine;

/// <summary>A small immutable value with a notation of its own in content, such as a colour.</summary>
public interface IReadable<TSelf> : IShared where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(DataNode node);
}
