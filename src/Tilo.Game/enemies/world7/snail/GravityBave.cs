namespace Tilo.Game;

/// <summary>The laser snail's slime. The first touch turns gravity over and ends both of the snail's beams.</summary>
public sealed class GravityBave : Slime
{
    public required Sound flipSound;

    public bool hasBeenActivated { get; private set; }

    protected override void OnActivate()
    {
        base.OnActivate();
        hasBeenActivated = false;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (hasBeenActivated || !contact.IsHero || Hero.isDead)
            return;

        hasBeenActivated = true;
        if (Boss is Enemy0701 { isDead: false } snail)
        {
            snail.StopFlamingLaser();
            snail.StopCirclingLaser();
        }

        WorldGravity.Flip();
        Get<SoundSource>().PlayOneShot(flipSound);
        Get<Animator>().Trigger("spent");
    }
}
