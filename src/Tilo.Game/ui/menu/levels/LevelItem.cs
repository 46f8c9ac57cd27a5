namespace Tilo.Game;

/// <summary>A world's island on the ring.</summary>
public sealed class LevelItem : LockableRingItem
{
    public int levelNumber => _order;

    public override bool IsOpen => WorldAccess.IsOpen(levelNumber);

    protected override string NameKey => WorldAccess.NameKey(levelNumber);
}
