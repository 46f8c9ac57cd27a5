namespace Tilo.Game;

/// <summary>Tells an arena block's own parts from what a fight has left on it, by their place in its tree.</summary>
internal static class ArenaParts
{
    /// <summary>An arena with a ceiling keeps all its parts only if its tree has this many objects.</summary>
    public const int FullTree = 10;

    private const int GroundIndex = 1;
    private const int SecondIndex = 4;
    private const int SecondIndexWithCeiling = 6;

    /// <summary>Sends every direct child that is not one of the block's own back to the pools.</summary>
    public static void ReturnLeftovers(SceneObject block, bool withCeiling)
    {
        var tree = new List<SceneObject>();
        List(block, tree);

        var isFull = withCeiling && tree.Count >= FullTree;
        var ground = tree.ElementAtOrDefault(GroundIndex);
        var second = withCeiling ? isFull ? tree[SecondIndexWithCeiling] : null : tree.ElementAtOrDefault(SecondIndex);
        var others = block.Children.ToArray().Where(child => child != ground && child != second);
        foreach (var leftover in others.Skip(isFull ? 1 : 0))
            Recycle(leftover);
    }

    private static void List(SceneObject node, List<SceneObject> tree)
    {
        tree.Add(node);
        foreach (var child in node.Children)
            List(child, tree);
    }
}
