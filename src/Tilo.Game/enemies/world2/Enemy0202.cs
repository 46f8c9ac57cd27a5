/*
 * Runs the cactus's two attacks and its death. ChooseAttack either sets the "groundSting" flag,
 * whose clip then calls GroundSting to send out the root, or starts AngryWait. While AngryWait has
 * isAngryWaiting set, a bullet that touches the cactus makes OnContactEnter call
 * InavoidableStings, which throws the fan of needles and sets hitWhileWaiting to end the wait.
 */
namespace Tilo.Game;

/// <summary>The cactus. It sends a root after the hero, or bristles: a hit then brings a hail of stings.</summary>
public sealed partial class Enemy0202 : Enemy
{
    private const int RootAttack = 1;
    private const float DegreesBetweenStings = 4;
    private const float LowestAim = -1;

    private static readonly Vector2 FanOrigin = new(0.65f);

    public required Template inavoidableSting;

    /// <summary>Pollen all over the view, which thickens each time the root hits.</summary>
    public required Particles myParticle;
    public float angryWaitAttackLength = 3;

    private bool isAngryWaiting;
    private bool hitWhileWaiting;
    private float bulletTravelTime;

    public bool IsAngry => myAnim.Flag("angryWait");

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        groundSting.Active = false;
        myParticle.Area = LevelCamera.ViewSize;
        // The offset is taken from startPosition, so the pollen is centred on the view while the
        // cactus stands there.
        myParticle.Owner.LocalPosition = CameraManager.ViewBounds.Center - startPosition;

        var bulletSpeed = Hero.weapon.bulletType.Get<BulletManager>().initialMoveSpeed;
        bulletTravelTime = startPosition.X / (bulletSpeed + (2 * Hero.initialMoveSpeed));
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (attackNumber == RootAttack)
        {
            timeToFire += groundStingAttackLength;
            myAnim.Set("groundSting", true);
        }
        else
        {
            timeToFire += angryWaitAttackLength;
            Run(AngryWait());
        }
    }

    protected override void OnContactEnter(Contact contact)
    {
        // Despawn stops AngryWait without clearing isAngryWaiting, so this check is what keeps a
        // dead cactus from bursting.
        if (isDead)
            return;

        // The root's collider is enabled for the strike alone, so touching the cactus while the
        // root burrows costs the hero nothing.
        if (contact.IsHero && groundStingCollider.IsLive)
            StingHero();
        if (contact.IsBullet && isAngryWaiting)
            InavoidableStings();
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        myParticle.Emitting = false;
        groundStingParticle.Stop();
        myAnim.Trigger("dead");
        Arena.HideAll<Sting>();
        LieOnGround();
    }

    private IEnumerator<Wait> AngryWait()
    {
        hitWhileWaiting = false;
        myAnim.Set("angryWait", true);
        // With a bulletTravelTime of 0.8, hits in the first 0.8 seconds do nothing, and later ones
        // burst it.
        for (var elapsed = 0f; elapsed < angryWaitAttackLength && !hitWhileWaiting; elapsed += TimeManager.deltaTime)
        {
            // Shots that were already on their way are forgiven.
            isAngryWaiting = elapsed > bulletTravelTime;
            yield return Wait.Frame;
        }

        isAngryWaiting = false;
        myAnim.Set("angryWait", false);
    }

    private void InavoidableStings()
    {
        hitWhileWaiting = true;
        myAnim.Trigger("burst");

        var fan = Fan.DownTo(LowestAim, Position, DegreesBetweenStings);
        // Fan angles count from straight left, so an angle of 0 becomes a rotation of 90, which
        // Sting flies leftwards.
        for (var i = 0; i < fan.Count; i++)
            Arena.Launch(inavoidableSting, Position + FanOrigin, fan[i] + Sting.Leftwards);
    }
}
