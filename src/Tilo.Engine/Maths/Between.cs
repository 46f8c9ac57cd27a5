namespace Tilo.Engine;

/// <summary>A range to draw from. In content: [min, max], or one number.</summary>
public readonly record struct Between(float Min, float Max) : IReadable<Between>
{
    public static implicit operator Between(float exactly) => new(exactly, exactly);

    public static Between Read(DataNode node) => new(node.AsVector().X, node.AsVector().Y);

    public float Roll(DiceCup dice) => dice.Range(Min, Max);
}
