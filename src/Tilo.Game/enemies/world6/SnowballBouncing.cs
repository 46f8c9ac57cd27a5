/*
 * Hops to the left in equal leaps whose length is fixed at launch from the distance to the hero.
 * OnActivate picks that length, and OnPhysicsStep watches for each landing, where the ball either
 * jumps again or collapses for good into a heap. The heap drifts with the level and pushes back a
 * hero who stands in it.
 */
namespace Tilo.Game;

/// <summary>The pink marmot's ball. Its hops either come down on the hero or pass right over him.</summary>
public sealed class SnowballBouncing : MarmotSnowball
{
    private const float RisingSpeed = 0.1f;
    private const float HeapHeight = -0.25f;
    private const int IceWidth = 2;

    public float groundCheckRadius = 0.1f;
    public float minJumpDistance = 5;

    public required Picture ball, heap;
    public float normalSplashedForce = 1, hardSplashedForce = 2, hellSplashedForce = 2.5f;
    public required Template poolOfIce;

    private float jumpDistance;
    private bool isSplashed;

    private float splashedForce => ByMode(normalSplashedForce, hardSplashedForce, hellSplashedForce);

    public void SetSize(float parentDiameter) => Size = parentDiameter;

    protected override void OnActivate()
    {
        base.OnActivate();
        (isSplashed, mySprite.Picture) = (false, ball);

        var distance = Position.X - Hero.Position.X;
        var hops = MathF.Max(1, MathF.Floor(distance / minJumpDistance));
        // Whole hops land on him, and half a hop less puts him under the middle of one. At
        // distance 12 with a minimum of 5 there are 2 hops: 12 / 2 = 6 lands at 6 and 12, while 12
        // / 1.5 = 8 lands at 8 and 16, with its peak at 12.
        jumpDistance = distance / (Dice.Value() < 0.5f ? hops - 0.5f : hops);
        Hop(jumpDistance);
        Spin(Dice.Range(1f, 4f));
    }

    // In the physics step, so that the hops are as long at any frame rate.
    protected override void OnPhysicsStep()
    {
        // A ball that has just taken off still overlaps the ground, so without the speed test one
        // landing would count several times.
        if (isSplashed || !IsLevelRunning || myRb.Velocity.Y >= RisingSpeed || !TouchesGround(groundCheckRadius))
            return;

        Get<SoundSource>().PlayVaried();
        if (Mourners?.IsGreenDead() == true && Dice.Value() < 0.5f)
            Splash();
        else
            Jump();
    }

    protected override void OnFrame()
    {
        if (isSplashed)
            Owner.X -= Level.GetLocalDistance();
        if (IsOutOfView())
            Despawn();
    }

    protected override void OnContactStay(Contact contact)
    {
        if (isSplashed && contact.IsHero && Hero is { isDead: false, isFlying: false, isActiveShield: false })
            Pool.PushBack(splashedForce);
    }

    private void Jump()
    {
        Hop(jumpDistance);
        if (Mourners?.IsBlueDead() == true)
            IcePatch.Lay(poolOfIce, Position, IceWidth);
    }

    private void Splash()
    {
        // Kinematic, so that gravity no longer pulls on the heap. Hop makes the body dynamic again
        // when the ball is next thrown.
        myRb.Kind = BodyKind.Kinematic;
        myRb.Stop();
        (isSplashed, mySprite.Picture) = (true, heap);
        (Owner.Y, Owner.Rotation) = (HeapHeight, 0);
    }
}
