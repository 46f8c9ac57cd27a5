namespace Tilo.Game;

// The row of blocks that slides under the hero.
public sealed partial class LevelManager
{
    private const int SpaceWorld = 7;

    /// <summary>The pool groups that ordinary blocks are drawn from, easiest first.</summary>
    public static readonly string[] listeDifficulte = ["difficulty_1", "difficulty_2", "difficulty_3"];

    /// <summary>The chance of each group in percent, for each third of a story run.</summary>
    private static readonly int[][] StoryWeights = [[85, 15, 0], [15, 70, 15], [0, 15, 85]];
    private static readonly int[] ArcadeWeights = [50, 30, 20];

    public required SceneObject blockStart;

    /// <summary>The blocks in play, from left to right.</summary>
    public List<SceneObject> blockList { get; } = [];

    private static float RightEnd(SceneObject block) => block.X + block.Get<BlockSize>().blockSize;

    /// <summary>Lays a block after the last one.</summary>
    private void PositionBlock(SceneObject? block)
    {
        if (block is null)
            return;

        var last = blockList[^1];
        block.Position = new Vector2(RightEnd(last), last.Y);
        _StaticFunction.SetActiveRecursively(block, true);
        blockList.Add(block);
    }

    private void LayStartBlock()
    {
        blockStart.Position = new Vector2(-heightStartBlock);
        blockList.Add(blockStart);
    }

    private SceneObject? LayCopyOf(Template? template)
    {
        var block = template?.Create(active: false);
        PositionBlock(block);
        return block;
    }

    private void RenewBlocks()
    {
        if (blockList.Count > 1 && RightEnd(blockList[0]) < CameraManager.cameraStartPosition)
            DropFirstBlock();
        if (RightEnd(blockList[^1]) < CameraManager.cameraEndPosition)
            PositionBlock(GetNewBlock());
    }

    private void DropFirstBlock()
    {
        var block = blockList[0];
        if (block.Name == blockCurrentEnemy?.Name)
            ArenaParts.ReturnLeftovers(block, withCeiling: GetCurrentLevel() == SpaceWorld);

        block.Active = false;
        blockList.RemoveAt(0);
    }

    private SceneObject? GetNewBlock()
    {
        var template = blockPhase ? PoolingManager.current!.NextOfGroup(RandomDifficulty(currentPhase)) : blockCurrentEnemy;
        return template is null ? null : Spawn(template);
    }

    /// <summary>Draws the group of the next ordinary block.</summary>
    public string RandomDifficulty(int phase)
    {
        if (phase >= listPhase.Length)
            return listeDifficulte[0];

        var weights = IsStory() ? StoryWeights[Math.Min(phase, StoryWeights.Length - 1)] : ArcadeWeights;
        return listeDifficulte[Dice.PickWeighted(weights)];
    }

    private void MoveWorld()
    {
        Emitters.Scroll = -localDistance;
        foreach (var block in blockList)
            block.X -= localDistance;
    }
}
