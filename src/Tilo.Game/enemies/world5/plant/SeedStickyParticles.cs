/*
 * Hops off in a random direction, freezes on the ground, and turns into a fire column when a
 * bullet touches it, by way of a short routine that ends in its own despawning.
 */
namespace Tilo.Game;

/// <summary>A blob of resin from a sticky seed. It lies where it lands, until a shot sets it on fire.</summary>
public sealed class SeedStickyParticles : AttackObject
{
    private const float KindlingSeconds = 0.05f;

    public LayerMask layerGround;
    public LayerMask layerBullet;
    public required Template fireColumn;

    protected override void OnActivate()
    {
        myRb.Kind = BodyKind.Dynamic;
        myRb.Velocity = new Vector2(Dice.Range(-1.5f, 1.5f), Dice.Range(0.75f, 1.25f));
        Owner.Scale = new Vector2(Dice.Range(0.8f, 1.2f), Dice.Range(0.4f, 0.6f));
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (layerBullet.Contains(contact.Layer))
        {
            Run(StartFire());
        }
        else if (layerGround.Contains(contact.Layer) && myRb.Velocity.Y < 0)
        {
            // Just a falling blob comes to rest, so that touching the ground it springs from does
            // not cut its hop short.
            myRb.Kind = BodyKind.Kinematic;
            myRb.Stop();
        }
    }

    private IEnumerator<Wait> StartFire()
    {
        yield return WaitGameSeconds(KindlingSeconds);
        Seed.Sprout(fireColumn, Position);
        Despawn();
    }
}
