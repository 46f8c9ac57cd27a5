namespace Tilo.Engine;

/// <summary>
/// A value over time, straight between its keys. In content: values spread evenly over 0..1, or [time, value] pairs.
/// </summary>
public sealed class Curve(params Vector2[] keys) : IReadable<Curve>
{
    public static Curve Read(DataNode node)
    {
        var items = node.AsOneOrMany();
        if (items.Count == 0)
            throw node.Error("a curve needs a key");

        var last = Math.Max(1f, items.Count - 1);
        Vector2 KeyOf(DataNode key, int index) => key.Kind == DataKind.List ? key.AsVector() : new(index / last, key.AsFloat());
        return new Curve([.. items.Select(KeyOf)]);
    }

    public float At(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].X)
                return Maths.Lerp(keys[i - 1].Y, keys[i].Y, Maths.InverseLerp(keys[i - 1].X, keys[i].X, time));
        }

        return keys[^1].Y;
    }
}
