namespace Tilo.Game;

// The carrot rides on the hero who picks it up, takes the place of his next shot and sticks in the snowman.
public sealed partial class SnowballFalling
{
    private const float StuckBeforeCentre = 0.5f;

    private static readonly Vector2 CarryOffset = new(0.75f, 0);

    public required Picture orangeCarotDrop;
    public required Sound carrotPicked, carrotHit;

    private float orangeCarotDamage;
    private int orangeCarotPenetration;

    /// <summary>The hero has picked it up, and may have fired it since.</summary>
    public bool playerGotOrange { get; private set; }

    /// <summary>A carrot always gains from both the chance and the power of a critical hit, which are percentages.</summary>
    public void EmpowerCarot(int power, int penetration, int critical, int critPower) =>
        (orangeCarotDamage, orangeCarotPenetration) = (critPower / 100f * (critical / 100f + 1) * power, penetration);

    public void FlyLike(Body bullet)
    {
        Owner.SetParent(PoolingManager.pooledObjectParent);
        (Position, Owner.Rotation) = (bullet.Position, bullet.Owner.Rotation);
        myRb.Velocity = bullet.Velocity;
    }

    private void LandAsCarrot()
    {
        SettleInSnow(orangeCarotDrop);
        (Size, mySprite.Order) = (1, initOrderLayer + 1);
        Owner.Y = MathF.Min(Owner.Y, SinkDepth);
    }

    private void CarrotContact(Contact contact, Enemy0601 snowman)
    {
        if (!playerGotOrange && contact.IsHero && !snowman.IsPlayerCarotted())
            PickUp(snowman);
        else if (playerGotOrange && contact.Object == snowman.Owner)
            StickIn(snowman);
    }

    private void PickUp(Enemy0601 snowman)
    {
        EndFall();
        (playerGotOrange, Size) = (true, 1);
        mySprite.Picture = ballTypeSprite[(int)SnowballFallingType.Orange];
        myRb.Stop();
        Owner.SetParent(Hero.Owner);
        Owner.LocalPosition = CarryOffset;
        myAudio.PlayOneShot(carrotPicked);
        snowman.PlayerHasCarot(this);
    }

    private void StickIn(Enemy0601 snowman)
    {
        myRb.Stop();
        myCollider.Enabled = false;
        Owner.X = snowman.Position.X - StuckBeforeCentre;
        myAudio.PlayOneShot(carrotHit);
        spray.Play();

        // Last, as a killing blow takes every ball out of play.
        snowman.Hurt(orangeCarotDamage, orangeCarotPenetration, ignoreDefense: false, Hero);
    }
}
