namespace Tilo.Game;

/// <summary>One world's records.</summary>
[Serializable]
public sealed class LevelData
{
    public int levelNumber;
    public ArcadeData arcadeData = new();

    /// <summary>Indexed by difficulty: normal, hard, hell.</summary>
    public StoryData[] storyData = [];
}
