/*
 * Plain saved values that LevelData holds for its world, so renaming, retyping or reordering a
 * field changes the save format.
 */
namespace Tilo.Game;

/// <summary>A world's arcade records and marks.</summary>
[Serializable]
public sealed class ArcadeData
{
    public int scoreRecord;
    public float scoreRatioRecord;
    public int distanceRecord;
    public bool starterFirstMark;
    public bool starterSecondMark;
    public bool heroFirstMark;
    public bool heroSecondMark;
}
