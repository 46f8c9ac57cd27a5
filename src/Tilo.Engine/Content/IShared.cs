namespace Tilo.Engine;

/// <summary>Marks an immutable class that the copies of an object share.</summary>
public interface IShared;
