/*
 * Flies until it touches the hero, then turns invisible and stays on as the host of the Poison
 * routine, which changes the hero's scale. The sting doubles as the mark of a strike: SetInFlight
 * switches it on, and OnLeftView then leaves the dart alone.
 */
namespace Tilo.Game;

/// <summary>The jellyfish's dart. It only swells the hero into a bigger target: on normal, just for a while.</summary>
public sealed class PoisonDart : AttackObject
{
    public float normalGrowingByDart = 0.25f;
    public float hardGrowingByDart = 0.1f;
    public float hellGrowingByDart = 0.1f;
    public float timeToGrow = 0.5f;
    public float timeToShrink = 2.5f;

    /// <summary>Is switched on when it strikes.</summary>
    public required SceneObject sting;

    public void Shoot(float speed) => FlyAhead(speed);

    protected override void OnActivate() => SetInFlight(true);

    protected override void OnContactEnter(Contact contact)
    {
        // A hit counts only while both the hero and a boss are alive.
        if (!contact.IsHero || Hero.isDead || Boss is not { isDead: false })
            return;

        myRb.Stop();
        SetInFlight(false);
        Run(Poison());
    }

    protected override void OnLeftView()
    {
        // One that has struck is still at work.
        if (!sting.Active)
            Despawn();
    }

    private static IEnumerator<Wait> ResizeHero(float change, float seconds)
    {
        for (var done = 0f; done < 1;)
        {
            // The last step is cut to what remains, so the steps add up to 1 at any frame rate:
            // 0.25 over 0.5 seconds, in frames of 0.1, is five steps of 0.05. With zero seconds
            // the whole change comes at once.
            var step = seconds > 0 ? MathF.Min(1 - done, TimeManager.deltaTime / seconds) : 1;
            // Adds to the scale instead of setting it, so several darts at work add up.
            Hero.Owner.Scale += new Vector2(change * step);
            done += step;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Poison()
    {
        var growingByDart = ByMode(normalGrowingByDart, hardGrowingByDart, hellGrowingByDart);
        yield return Wait.For(ResizeHero(growingByDart, timeToGrow));
        // On the other modes the growth stays.
        if (Level.GetCurrentDifficulty() == PlayMode.Normal)
            yield return Wait.For(ResizeHero(-growingByDart, timeToShrink));
        Despawn();
    }

    private void SetInFlight(bool flying) =>
        (Get<Sprite>().Visible, Get<Collider>().Enabled, sting.Active) = (flying, flying, !flying);
}
