namespace Tilo.Game;

/// <summary>A piece of decor. Its picture's origin is the left end of its foot.</summary>
public sealed class DecorElement : Component
{
    /// <summary>How likely it is, against the others in a spot's list.</summary>
    public int weight;

    /// <summary>Its width in whole units.</summary>
    public int size => (int)MathF.Ceiling(Get<Sprite>().Size.X * MathF.Abs(Owner.Scale.X));
}
