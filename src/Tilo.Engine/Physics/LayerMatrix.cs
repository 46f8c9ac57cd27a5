namespace Tilo.Engine;

/// <summary>Which layers meet, as solids and as triggers. At first all do.</summary>
public sealed class LayerMatrix
{
    private readonly uint[] ignored = new uint[Layer.Limit];

    /// <summary>Makes every layer of one set pass unnoticed through every layer of the other.</summary>
    public void Separate(LayerMask these, LayerMask those)
    {
        for (var index = 0; index < Layer.Limit; index++)
        {
            if ((these.Bits >> index & 1) != 0)
                ignored[index] |= those.Bits;
            if ((those.Bits >> index & 1) != 0)
                ignored[index] |= these.Bits;
        }
    }

    public bool Meet(Layer a, Layer b) => MetBy(a).Contains(b);

    internal LayerMask MetBy(Layer layer) => new(~ignored[layer.Index]);
}
