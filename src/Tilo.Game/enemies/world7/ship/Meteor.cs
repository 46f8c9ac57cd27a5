/*
 * Steers a rock across the view and keeps its heat as currentHealthPoint, which falls towards 0 as
 * the rock warms. OnActivate resets it and takes a course from Heading; OnFrame cools it, and
 * OnContactStay heats it while a beam touches it. A bullet or enemy drop bursts it through Explode
 * alone, while a rock that can take no more heat goes through Split first, which may launch
 * smaller pieces. An enabled collider marks a rock that has not burst, and the contact handlers
 * check it before they act.
 */
namespace Tilo.Game;

/// <summary>A rock that crosses the last fight. A shot bursts it; a beam heats it until it bursts, or splits.</summary>
public sealed class Meteor : AttackObject
{
    private const float ViewMargin = 2.5f;
    private const float Slant = 30;
    private const float SpinTorque = 50;

    public MeteorType meteorType;
    public required Sprite mySprite;
    public required Particles explosionParticle;
    public required Particles trail;
    public required Sound burstSound;
    public LayerMask layerEnemyDrop;
    public LayerMask layerLaser;

    /// <summary>The heat that it can take.</summary>
    public float healthPoint = 3;

    /// <summary>The heat that a beam takes in each physics step, times a 60 fps frame: 2.5 times this a game second.</summary>
    public float decayPerSecond = 1;
    public float recoveryPerSecond = 0.25f;
    public float amplitudeDeviation = 0.1875f;
    public Color explodedColor = new(1, 0, 0);
    public Color baseColor = Color.White;

    public float normalSpeed = 3;
    public float hardSpeed = 3.5f;
    public float hellSpeed = 4;

    private float currentHealthPoint;

    private Collider myCollider => field ??= Get<Collider>();

    private SoundSource myAudio => field ??= Get<SoundSource>();

    private float Heat => Maths.Clamp01(1 - currentHealthPoint / healthPoint);

    protected override void OnActivate()
    {
        myCollider.Enabled = mySprite.Visible = true;
        // With healthPoint 3 this gives 2.4 to 3.75. Above 3, Heat is clamped to 0, so the rock
        // shows no warmth until the surplus is gone; below 3, it cools back towards 3.
        currentHealthPoint = healthPoint * Dice.Range(0.8f, 1.25f);
        (mySprite.Tint, mySprite.Owner.LocalPosition) = (baseColor, Vector2.Zero);
        myRb.Velocity = Maths.Direction(Heading()) * ByMode(normalSpeed, hardSpeed, hellSpeed);
        myRb.AddTorque(Dice.Range(-SpinTorque, SpinTorque));
    }

    protected override void OnFrame()
    {
        if (currentHealthPoint < healthPoint)
            Warm(-recoveryPerSecond * TimeManager.deltaTime);
        if (IsOutOfView(ViewMargin))
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!myCollider.Enabled || !(contact.IsBullet || layerEnemyDrop.Contains(contact.Layer)))
            return;

        contact.Object.Find<BulletManager>()?.Despawn();
        Run(Explode());
    }

    protected override void OnContactStay(Contact contact)
    {
        if (!myCollider.Enabled || !layerLaser.Contains(contact.Layer))
            return;

        // Tested before the heating, so a rock that has just reached its limit bursts at the next
        // contact step.
        if (currentHealthPoint <= 0)
        {
            Split();
            Run(Explode());
            return;
        }

        Warm(decayPerSecond / TimeManager.TunedFrameRate);
        // Shakes only the sprite, by up to amplitudeDeviation at full heat; the body keeps its
        // course.
        mySprite.Owner.LocalPosition =
            Maths.Direction(CosmeticDice.Range(0, 360)) * amplitudeDeviation * Heat * CosmeticDice.Value();
        myAudio.Volume = Heat;
        if (!myAudio.IsPlaying)
            myAudio.Play();
    }

    protected override void OnContactExit(Contact contact)
    {
        if (myCollider.Enabled && layerLaser.Contains(contact.Layer))
            myAudio.Stop();
    }

    /// <summary>From an outer third of an edge it slants towards the middle, from the middle third either way.</summary>
    private static float Inwards(float share) => share < 0.33f || (share <= 0.66f && Dice.Chance(50)) ? Slant : -Slant;

    private float Heading()
    {
        var view = CameraManager.ViewBounds;
        var share = (Position - view.Min) / view.Size;
        // The place is a share of the view, so above 1 or below 0 is outside. From above at X 0.2
        // the course is 270 + 30 = 300, down and to the right. A piece that starts within the view
        // keeps the rotation it was launched with.
        return share switch
        {
            { Y: > 1 } => 270 + Inwards(share.X),
            { Y: < 0 } => 90 - Inwards(share.X),
            { X: > 1 } => 180 - Inwards(share.Y),
            { X: < 0 } => Inwards(share.Y),
            _ => Owner.Rotation,
        };
    }

    private void Warm(float heat)
    {
        currentHealthPoint -= heat;
        mySprite.Tint = Color.Lerp(baseColor, explodedColor, Heat);
    }

    private void Split()
    {
        if (Boss is not Enemy0703 ship)
            return;

        var (piece, count) = meteorType switch
        {
            MeteorType.Big => (ByMode(ship.smallMeteor, ship.smallMeteor, ship.mediumMeteor), ByMode(0, 3, 2)),
            MeteorType.Medium => (ship.smallMeteor, ByMode(0, 2, 3)),
            _ => (ship.smallMeteor, 0),
        };
        // Turns the whole ring by a random part of one gap: 3 pieces at a turn of 0.5 leave at 60,
        // 180 and 300 degrees. At count 0 the loop body, with its division, does not run.
        var turn = Dice.Value();
        for (var i = 0; i < count; i++)
            Arena.Launch(piece, Position, 360 * (turn + i) / count);
    }

    private IEnumerator<Wait> Explode()
    {
        myRb.Stop();
        myCollider.Enabled = mySprite.Visible = false;
        trail.Stop();
        myAudio.Stop();
        // OnContactStay ties the volume to the heat, so it is restored before the burst sound.
        myAudio.Volume = 1;
        myAudio.PlayOneShot(burstSound);
        explosionParticle.Play();
        yield return Wait.Until(() => !explosionParticle.IsAlive);
        Despawn();
    }
}
