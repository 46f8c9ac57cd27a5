/*
 * Packs a set of layers into 32 bits, where bit n stands for the layer with index n.
 */
namespace Tilo.Engine;

/// <summary>A set of layers. In content: one name, or a list of names.</summary>
public readonly record struct LayerMask(uint Bits) : IReadable<LayerMask>
{
    public static LayerMask All => new(uint.MaxValue);

    /// <summary>
    /// Index 3 gives 8. A shift by 32 would wrap round to bit 0, so Layer.Limit cannot outgrow the
    /// width of Bits.
    /// </summary>
    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        LayerMask mask = default;
        foreach (var layer in layers)
            mask |= layer;
        return mask;
    }

    public static LayerMask Read(DataNode node) => Of([.. node.AsOneOrMany().Select(Layer.Read)]);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;
}
