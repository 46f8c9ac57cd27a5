namespace Tilo.Game;

public abstract partial class Enemy
{
    /// <summary>Its attacks are numbered from 1 to this.</summary>
    public int numberOfAttack = 1;

    /// <summary>The mean game seconds between two attacks.</summary>
    public float delayBetweenAtttack = 1;

    /// <summary>The game time of the next attack. An attack that lasts pushes it back by its length.</summary>
    public float timeToFire { get; set; }

    /// <summary>The attacks that may be drawn next.</summary>
    protected List<int> attackList { get; } = [];

    /// <summary>The attack drawn last, which sits the next draw out; 0 for none.</summary>
    public int previousAttackNumber { get; protected set; }

    protected virtual void ChooseAttack(int attackNumber)
    {
    }

    /// <summary>Waits a frame without letting the attack clock run: for the loops of an attack that is still going on.</summary>
    protected Wait HoldAttackClock()
    {
        timeToFire += TimeManager.deltaTime;
        return Wait.Frame;
    }

    /// <summary>Waits so many game seconds, and puts the next attack off by as much.</summary>
    protected Wait Linger(float seconds)
    {
        timeToFire += seconds;
        return WaitGameSeconds(seconds);
    }

    /// <summary>Moves an object to a point in so many game seconds, easing in and out, while the attack clock is held.</summary>
    protected IEnumerator<Wait> Glide(SceneObject mover, Vector2 to, float seconds)
    {
        var from = mover.Position;
        for (var elapsed = 0f; elapsed < seconds; elapsed += TimeManager.deltaTime)
        {
            mover.Position = Maths.Lerp(from, to, Maths.Ease(elapsed / seconds));
            yield return HoldAttackClock();
        }

        mover.Position = to;
    }

    /// <summary>The block under the boss, if there is one.</summary>
    protected SceneObject? FindGroundBelow() => Arena.FindGroundBelow(Owner, layerGround);

    /// <summary>Leaves the beaten boss on the block under it, to scroll away with the level. False if there is none.</summary>
    protected bool RestOnGround()
    {
        if (FindGroundBelow() is not { } block)
            return false;

        Owner.SetParent(block);
        return true;
    }

    /// <summary>
    /// Rests it on the ground for good: it falls no more, and its feet stop nothing. False if there is no ground.
    /// </summary>
    protected bool LieOnGround()
    {
        if (!RestOnGround())
            return false;

        myRb.Kind = BodyKind.Kinematic;
        myRb.Stop();
        foreach (var collider in Owner.AllInChildren<Collider>())
            collider.Enabled &= collider.Owner.Layer != Layers.Feet;
        return true;
    }

    private void WindAttackClock()
    {
        timeToFire = TimeManager.time + Level.enemySpawnDelay + Dice.Range(0.5f, 1f);
        attackList.Clear();
        attackList.AddRange(Enumerable.Range(1, numberOfAttack));
    }

    private void RunAttackClock()
    {
        if (TimeManager.time <= timeToFire || attackList.Count == 0)
            return;

        timeToFire = TimeManager.time + delayBetweenAtttack * Dice.Range(0.75f, 1.25f);
        var attackNumber = Dice.Pick(attackList);
        ChooseAttack(attackNumber);
        if (numberOfAttack <= 1)
            return;

        if (previousAttackNumber > 0)
            attackList.Add(previousAttackNumber);
        attackList.Remove(attackNumber);
        previousAttackNumber = attackNumber;
    }
}
