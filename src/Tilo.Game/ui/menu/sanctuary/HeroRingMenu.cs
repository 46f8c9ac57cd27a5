namespace Tilo.Game;

/// <summary>The ring of heroes, which opens on the current one.</summary>
public sealed class HeroRingMenu : RingMenu
{
    protected override int DefineCurrentItem() => Progress.currentHero + 1;
}
