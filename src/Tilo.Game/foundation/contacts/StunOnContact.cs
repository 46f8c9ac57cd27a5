/*
 * Passes its settings to the hero when contact begins, and ignores a touch that comes while he is
 * already stunned.
 */
namespace Tilo.Game;

/// <summary>Stuns the hero when he touches it.</summary>
public sealed class StunOnContact : Component
{
    public float timeToStun = 0.25f;
    public bool disableTouch = true;
    public bool slowPlayer = true;
    public bool showEffect = true;

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero && !Hero.isStunned)
            Hero.ShakePlayer(timeToStun, disableTouch, slowPlayer, showEffect);
    }
}
