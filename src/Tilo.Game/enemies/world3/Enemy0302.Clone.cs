namespace Tilo.Game;

// Above normal, the wounded golem raises one double from the ground, and cannot be hurt while that stands.
public sealed partial class Enemy0302
{
    private const float CloneLead = 2.5f;
    private const float BurialDepth = 3;
    private const float CloneSlowness = 1.25f;
    private const float DustRadius = 1.5f;

    /// <summary>The share of its health at which it clones itself.</summary>
    public float hardRatioDuplicate, hellRatioDuplicate;

    /// <summary>The dust that the clone rises in.</summary>
    public required Particles myParticle;

    /// <summary>Tells the clone from the golem.</summary>
    public Material? cloneMaterial;

    /// <summary>Set on the clone only.</summary>
    private Enemy0302? original;
    private bool isDuplicated;
    private bool outOfEarth;

    private float ratioDuplicate => ByMode(0, hardRatioDuplicate, hellRatioDuplicate);

    private void Duplicate()
    {
        var clone = Owner.Copy(active: false).Get<Enemy0302>();
        (clone.original, clone.isDuplicated, isDuplicated) = (this, true, true);
        clone.startPosition.X -= CloneLead;
        clone.popPosition = clone.startPosition.WithY(-BurialDepth);
        clone.Position = clone.popPosition;

        // The hit that brought this about has left the golem blinking.
        clone.SetDamageable();
        clone.mySprite.Material = clone.initialMaterial = cloneMaterial;
        clone.Owner.Active = true;

        SetInvincible(timeToKill);
        myAnim.Set("shielded", true);
    }

    private void BeginAsCloneOf(Enemy0302 golem)
    {
        healthPoint = golem.healthPoint;
        throwRockAttackDelay *= CloneSlowness;
        mySprite.SortingLayer = SortingLayer.Decor;
        myParticle.Owner.Active = true;
    }

    private void Rise()
    {
        myParticle.Owner.Y = -Level.heightStartBlock;
        myParticle.Radius = Maths.Lerp(0, DustRadius, lerpBeforeFight / Level.enemySpawnDelay);
        if (popEnemy)
            return;

        outOfEarth = true;
        myParticle.Emitting = false;
        mySprite.SortingLayer = SortingLayer.Enemy;
        Owner.Depth--;
    }

    private void DropShield()
    {
        SetDamageable();
        myAnim.Set("shielded", false);
    }
}
