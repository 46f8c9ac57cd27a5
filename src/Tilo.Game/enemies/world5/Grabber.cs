namespace Tilo.Game;

/// <summary>
/// A limb that shoots out of a boss, takes hold of the hero and carries him. The object sits at the tip, and its tiled sprite
/// reaches back from there to the boss.
/// </summary>
public abstract class Grabber : Component
{
    public float timeToReachHero = 0.25f;

    /// <summary>How far above the hero the tip aims.</summary>
    public float offsetOverHero;

    /// <summary>Where it grows from, seen from the boss.</summary>
    private Vector2 startPosition;

    public bool heroGrabbed { get; private set; }

    protected float currentReachTime { get; set; }

    protected Vector2 BossPosition => Owner.Parent!.Position;

    protected float DistanceToBoss => Vector2.Distance(Position, BossPosition);

    protected abstract bool CanGrab { get; }

    protected override void OnCreate() => startPosition = Owner.LocalPosition + Vector2.UnitX;

    protected override void OnContactEnter(Contact contact) => TryGrab(contact);

    // A grab that is refused at the first touch must be tried again, as the tip stays on the hero.
    protected override void OnContactStay(Contact contact) => TryGrab(contact);

    protected abstract void OnGrab();

    /// <summary>Gives up and leaves the hero alone.</summary>
    protected abstract void Despawn();

    /// <summary>Homes in on the hero, and then stays over his head.</summary>
    protected void ReachFrom(Vector2 start)
    {
        Position = Maths.Lerp(start, Hero.Position + new Vector2(0, offsetOverHero), currentReachTime / timeToReachHero);
        currentReachTime += TimeManager.deltaTime;
    }

    protected void LetGo() => (heroGrabbed, Get<FixedJoint>().Connected) = (false, null);

    /// <summary>Turns and lengthens the sprite so that it joins the tip to the boss.</summary>
    protected void StretchToBoss()
    {
        var way = Position - (BossPosition + startPosition);
        Owner.Rotation = (way.X > 0 ? way : -way).Angle();
        var sprite = Get<Sprite>();
        sprite.Size = sprite.Size.WithX(DistanceToBoss + MathF.Abs(Maths.Direction(Owner.Rotation).Y));
    }

    protected static void KeepHeroWeightless()
    {
        Hero.myRb.GravityScale = 0;
        Hero.PreventPlane();
    }

    protected static void DropHeroByParachute(float gravityScale)
    {
        Hero.ActiveParachute(true);
        Hero.wasFlying = true;
        Hero.myAnim.Set("flying", false);
        Hero.myRb.GravityScale = gravityScale;
    }

    private void TryGrab(Contact contact)
    {
        if (!contact.IsHero || heroGrabbed || !CanGrab || Hero.wasFlying || Hero.isDead)
            return;

        if (Hero.IsOnLastWish)
        {
            Despawn();
            return;
        }

        (heroGrabbed, currentReachTime, Get<FixedJoint>().Connected) = (true, 0, Hero.myRb);
        Hero.myAnim.Trigger("parachute");
        Hero.myAnim.Set("flying", true);
        if (Hero.isFlying)
            Hero.HasTypePickup<FlyPickup>()?.Disable();
        OnGrab();
    }
}
