namespace Tilo.Game;

// It sticks in the floor. Where the hero would have no room to jump it, it shatters there and does no harm.
public sealed partial class Stalactite
{
    private const float SinkingDepth = 1.25f;

    /// <summary>The clear, level floor that a jump over it needs on either side.</summary>
    private const int RunUp = 4;
    private const float Headroom = 3;
    private const float FloorMargin = 0.1f;

    public required SceneObject landingDust;
    public required Picture rubble;

    /// <summary>Its glow in the dark.</summary>
    public required SceneObject embers;
    public Sound? hittingSound;
    public float hittingVolume = 1;

    private readonly Collider[] neighbours = new Collider[8];
    private Routine? sinking;

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Layer != Layers.Ground || sinking is not null)
            return;

        // Clouds do not stop it, nor does a platform with nothing underneath.
        var block = BlockSize.Of(contact.Other);
        if (IsFloorAt(Position.X, block))
            sinking = Run(BlockingFall(block));
    }

    private static bool IsFloorAt(float x, SceneObject block) =>
        Physics.ColliderAt(new Vector2(x, block.Y - SinkingDepth), Layers.Ground) is { } floor
        && floor.Find<CloudBlock>() is null;

    private IEnumerator<Wait> BlockingFall(SceneObject block)
    {
        Owner.SetParent(block);
        myRb.Velocity = myRb.Velocity.WithX(0);
        while (Owner.Y > block.Y - SinkingDepth)
            yield return Wait.PhysicsStep;

        myRb.Stop();
        landingDust.Position = Position.WithY(MathF.Ceiling(block.Y));
        landingDust.Active = true;
        LevelCamera.ShakeScreen(2, QuakeSeconds);
        Find<SoundSource>()?.PlayOneShot(hittingSound, hittingVolume);
        if (!HasRunUp(block) || IsCrowded(block))
            SetWhole(false);
    }

    private bool HasRunUp(SceneObject block)
    {
        for (var step = -RunUp; step <= RunUp; step++)
        {
            if (!IsFloorAt(Position.X + step, block))
                return false;
        }

        return true;
    }

    /// <summary>Whether a step, a ledge or another danger is in the way of the jump.</summary>
    private bool IsCrowded(SceneObject block)
    {
        var (centre, size) = (Position.WithY(block.Y + FloorMargin + Headroom / 2), new Vector2(2 * RunUp, Headroom));
        if (Physics.OverlapBox(centre, size, Layers.Ground) is not null)
            return true;

        var count = Physics.OverlapBox(centre, size, Layers.Hazard, neighbours);
        return neighbours.Take(count).Any(neighbour => neighbour.Owner.FindInParents<Pickup>() is null);
    }

    private void SetWhole(bool isWhole)
    {
        Get<Collider>().Enabled = embers.Active = isWhole;
        Get<Sprite>().Picture = isWhole ? CosmeticDice.Pick(possibleSprite) : rubble;
    }
}
