namespace Tilo.Game;

/// <summary>A world's story records on one difficulty.</summary>
[Serializable]
public sealed class StoryData
{
    public int scoreRecord;
    public float scoreRatioRecord;
    public int distanceRecord;

    /// <summary>The world's length; its bosses wait at each third of it.</summary>
    public int distanceMax;
    public bool isBossDead;

    /// <summary>The best, over won runs, of the lowest share of health the hero fell to.</summary>
    public float healthRatioRecord;

    // Each boss has been beaten without taking a hit.
    public bool perfectOne;
    public bool perfectTwo;
    public bool perfectThree;
}
