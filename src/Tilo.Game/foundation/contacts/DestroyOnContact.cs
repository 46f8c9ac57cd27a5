namespace Tilo.Game;

/// <summary>A marker that shows while the hero can break things by touch, and breaks its parent when he does.</summary>
public sealed class DestroyOnContact : DestroyObject
{
    private const string rockName = "Rock";

    protected override void OnFrame()
    {
        if (!hasExploded)
            ShowSelf(Hero.canBreakByContact > 0);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (hasExploded || Hero.canBreakByContact <= 0 || !contact.IsHero)
            return;

        Destroy();
        Hero.canBreakByContact--;
        if (Owner.Parent?.Name.Contains(rockName, StringComparison.Ordinal) == true)
            Progress.explodedRock++;
    }
}
