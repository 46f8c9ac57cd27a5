namespace Tilo.Game;

/// <summary>What the carnivorous plant spits. It hurts or greases the hero, or comes up as something where it lands.</summary>
public sealed class Seed : AttackObject
{
    private const float SoilHeight = -0.3125f;
    private const float PlantingRadius = 0.75f;
    private const int FewestBlobs = 5;
    private const int MostBlobs = 9;

    public SeedType seedType;
    public LayerMask layerGround;

    /// <summary>What leaves a vine no room to grow. The seed's own layer is among them.</summary>
    public LayerMask layerEnemyDrop;

    public float timeToScale = 1;
    public float initialScale = 0.25f;
    public float finalScale = 1;

    public int normalDamage = 10;
    public int hardDamage = 15;
    public int hellDamage = 20;

    public required Particles myDeathParticle;
    public required Sound impactSound;
    public float impactVolume = 1;
    public required Template growingPlant, fireColumn, stickyParticle;

    private readonly Collider[] overlapSeeds = new Collider[2];
    private float scaleTime;
    private bool hasExploded;

    /// <summary>Brings something up out of the ground under a point.</summary>
    public static void Sprout(Template template, Vector2 over) => Arena.Launch(template, over.WithY(SoilHeight));

    /// <summary>How tall a vine or a fire gets: nearly to the top of the view.</summary>
    public static float DrawFullHeight() => CameraManager.cameraUpPosition - Dice.Range(1, 2.5f);

    public void BreakSeed()
    {
        if (hasExploded)
            return;

        HideSeed();
        myDeathParticle.Owner.Active = true;
    }

    protected override void OnActivate()
    {
        (scaleTime, hasExploded, Owner.Scale) = (0, false, new Vector2(initialScale));
        myRb.Kind = BodyKind.Dynamic;
        Get<Sprite>().Visible = Get<Collider>().Enabled = true;
        myDeathParticle.Owner.Active = false;
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        if (!hasExploded)
            Fly();
        else if (!Get<SoundSource>().IsPlaying && !(myDeathParticle.IsLive && myDeathParticle.IsPlaying))
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (hasExploded)
            return;

        if (contact.IsHero)
            HitHero();
        else if (layerGround.Contains(contact.Layer))
            HitGround();
    }

    private void Fly()
    {
        Owner.Scale = new Vector2(Maths.Lerp(initialScale, finalScale, scaleTime / timeToScale));
        scaleTime += TimeManager.deltaTime;
        Owner.Rotation = (-myRb.Velocity).Angle();
        if (Position.Y < CameraManager.cameraDownPosition - 1)
            Despawn();
    }

    private void HitHero()
    {
        if (seedType == SeedType.Gluante)
            (Boss as Enemy0501)?.arm.StopMove();
        else
            HurtHero(ByMode(normalDamage, hardDamage, hellDamage));
        BreakSeed();
    }

    private void HitGround()
    {
        Get<SoundSource>().PlayVaried(impactSound, impactVolume);
        if (seedType == SeedType.Explosive)
            Sprout(fireColumn, Position);
        else if (seedType == SeedType.Gluante)
            ScatterBlobs();
        else if (Physics.OverlapCircle(Position, PlantingRadius, layerEnemyDrop, overlapSeeds) == 1)
            Sprout(growingPlant, Position);
        else
            BreakSeed();
        HideSeed();
    }

    // The bound is drawn anew for each blob, which makes the middle counts the likeliest.
    private void ScatterBlobs()
    {
        for (var blobs = 0; blobs < Dice.Range(FewestBlobs, MostBlobs + 1); blobs++)
            Sprout(stickyParticle, Position);
    }

    private void HideSeed()
    {
        hasExploded = true;
        Get<Sprite>().Visible = Get<Collider>().Enabled = false;
        myRb.Kind = BodyKind.Kinematic;
        myRb.Stop();
    }
}
