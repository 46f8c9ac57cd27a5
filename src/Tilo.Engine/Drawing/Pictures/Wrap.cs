namespace Tilo.Engine;

/// <summary>The directions in which a picture repeats; in the others its edge is drawn out.</summary>
[Flags]
internal enum Wrap
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}
