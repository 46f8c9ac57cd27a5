namespace Tilo.Game;

/// <summary>The ring of worlds, which opens on the one last shown.</summary>
public sealed class LevelRingMenu : RingMenu
{
    protected override int DefineCurrentItem() => Data.displayedLevel;
}
