/*
 * Alternates bubbles with one long attack on the hero, which WarpingHero leads from start to end.
 * It inhales, pulls him in, paralyses him and carries him back while FallingCucumber runs
 * alongside. isWarping covers the inhaling and the pull, and makes ChooseAttack blow bubbles
 * directly in that time. ParalyseHero and FreeHero are a pair, and Despawn calls FreeHero too, so
 * that a hero is not left helpless when the fish dies.
 */
namespace Tilo.Game;

/// <summary>The pufferfish. It blows bubbles, sucks the hero in, and spits him back under a rain of sea cucumbers.</summary>
public sealed class Enemy0401 : Enemy
{
    private const float InhaleSeconds = 0.5f;
    private const float RestAfterRelease = 2.5f;

    /// <summary>The pull ends this far in front of it.</summary>
    private const float PullGap = 3.5f;

    private static readonly Vector2 Mouth = new(-1, -0.5f);

    public required Template floatingBubble;
    public float floatingBubbleAttackDelay = 0.5f;

    public required SceneObject particleAspiration;
    public float warpingInDelay;
    public Sound? warpingSound;
    public float warpingVolume = 1;

    public required SceneObject paralysingBubble;
    public float normalWarpingOutDelay, hardWarpingOutDelay, hellWarpingOutDelay;

    public required Template fallingCucumber;
    public int normalFallingCucumberNumber, hardFallingCucumberNumber, hellFallingCucumberNumber;

    public bool isWarping { get; private set; }

    /// <summary>The game seconds that the hero takes to drift back to his place.</summary>
    private float warpingOutDelay => ByMode(normalWarpingOutDelay, hardWarpingOutDelay, hellWarpingOutDelay);

    private int fallingCucumberNumber =>
        ByMode(normalFallingCucumberNumber, hardFallingCucumberNumber, hellFallingCucumberNumber);

    /// <summary>Blows a bubble; the clip calls it.</summary>
    public void FloatingBubble() => Arena.Launch(floatingBubble, Position + Mouth);

    protected override void ChooseAttack(int attackNumber)
    {
        // No delay is added for the pull here, as WarpingHero adds its own once the pull is over.
        // If the number comes up again during the pull, it counts as a bubble.
        if (attackNumber == 2 && !isWarping)
        {
            Run(WarpingHero());
            return;
        }

        timeToFire += floatingBubbleAttackDelay;
        // The bubble is launched at once, because triggering its clip would interrupt the warping
        // one.
        if (isWarping)
            FloatingBubble();
        else
            myAnim.Trigger("launchingBubble");
    }

    protected override void Despawn()
    {
        // Stopping comes first: a routine still running could go on moving the hero after he has
        // been freed.
        StopRoutines();
        FreeHero();
        particleAspiration.Active = isWarping = false;
        base.Despawn();
        Arena.HideAll<FallingCucumber>();
        foreach (var bubble in Scenes.FindAll<FloatingBubble>())
            bubble.Despawn();
        myAnim.Trigger("dead");
        LieOnGround();
    }

    private IEnumerator<Wait> WarpingHero()
    {
        myAnim.Trigger("warpingHero");
        particleAspiration.Active = isWarping = true;
        myAudio?.PlaySpecificSound(warpingSound, warpingVolume, changePitch: true);
        yield return Linger(InhaleSeconds);
        yield return Wait.For(PullHero());

        particleAspiration.Active = isWarping = false;
        myAudio?.Stop();
        myAnim.Trigger("releasingHero");
        // A hero who died during the pull is neither paralysed nor carried back.
        if (Hero.isDead)
            yield break;

        // Keeps the fish from attacking during the drift and a while after. With a drift of 3
        // seconds, the clock moves on by 5.5.
        timeToFire += warpingOutDelay + RestAfterRelease;
        ParalyseHero();
        // Not waited for, so that the cucumbers fall while the hero drifts.
        Run(FallingCucumber());
        yield return Wait.For(CarryHeroBack());
        FreeHero();
    }

    private IEnumerator<Wait> PullHero()
    {
        var start = Hero.Owner.X;
        var end = Owner.X - start - PullGap;
        // Ends early when the hero comes within PullGap or dies. With a warpingInDelay of 0 it
        // does not run at all, so the division below is never by zero.
        for (var t = 0f; t < warpingInDelay && Hero.Owner.X < Owner.X - PullGap && !Hero.isDead; t += TimeManager.deltaTime)
        {
            Hero.Owner.X = Maths.Lerp(start, end, Maths.Ease(t / warpingInDelay));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> CarryHeroBack()
    {
        // His place is at X 0. From X 6 with a delay of 3 he moves 2 units a second, and the loop
        // stops at 0, when the time is up or when he dies.
        var speed = Hero.Owner.X / warpingOutDelay;
        for (var t = 0f; t < warpingOutDelay && Hero.Owner.X > 0 && !Hero.isDead; t += TimeManager.deltaTime)
        {
            Hero.Owner.X -= speed * TimeManager.deltaTime;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FallingCucumber()
    {
        for (var i = 0; i < fallingCucumberNumber; i++)
        {
            yield return WaitGameSeconds((fallingCucumberNumber + 1) / warpingOutDelay);
            Arena.Launch(fallingCucumber, Position);
        }
    }

    private void ParalyseHero()
    {
        // Hung on the hero, so that the bubble drifts along with him; FreeHero takes it back to
        // the fish.
        paralysingBubble.SetParent(Hero.Owner);
        paralysingBubble.Position = Hero.Position;
        paralysingBubble.Active = Hero.isStunned = true;
        Hero.SwitchTouch(false);
    }

    private void FreeHero()
    {
        paralysingBubble.Active = Hero.isStunned = false;
        paralysingBubble.SetParent(Owner);
        Hero.SwitchTouch(true);
    }
}
