/*
 * Grows and spins the ball for as long as it touches the ground, then hops it at most once per
 * activation. SetBaseParameters supplies the size, velocity and spin that the frame loop builds
 * on.
 */
namespace Tilo.Game;

/// <summary>The green marmot's ball, which grows as it rolls. Once the pink one is dead, it may hop at the hero.</summary>
public sealed class SnowballGreen : MarmotSnowball
{
    public float growingRatio = 0.25f;
    public float jumpDistanceFromPlayer = 4;

    private float angularSpeed;
    private bool isJumping;
    private bool willJump;

    public void SetBaseParameters(float moveSpeed, float parentDiameter)
    {
        Size = parentDiameter;
        angularSpeed = MathF.Abs(moveSpeed - Hero.moveSpeed);
        myRb.Velocity = new Vector2(-moveSpeed, 0);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        (isJumping, willJump, myRb.Kind) = (false, Dice.Value() < 0.5f, BodyKind.Kinematic);
    }

    protected override void OnFrame()
    {
        if (!IsLevelRunning)
            return;

        if (!isJumping && TouchesGround(Size))
            Roll();
        // The hop needs the coin flip made at activation, the ball within jumpDistanceFromPlayer
        // ahead of the hero or past him, and Mourners present.
        if (willJump && Position.X < Hero.Position.X + jumpDistanceFromPlayer && Mourners?.IsPinkDead() == true)
            Jump();
        if (IsOutOfView())
            Despawn();
    }

    private void Roll()
    {
        var growth = growingRatio * TimeManager.deltaTime;
        Size += growth;
        // Raising the centre by half the growth keeps the bottom at the same height.
        Owner.Y += growth / 2;
        Spin(angularSpeed / Size);
    }

    private void Jump()
    {
        (isJumping, willJump) = (true, false);
        Hop(2 * jumpDistanceFromPlayer);
        Get<SoundSource>().PlayVaried();
    }
}
