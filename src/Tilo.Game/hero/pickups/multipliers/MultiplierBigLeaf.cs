namespace Tilo.Game;

/// <summary>Shows for a moment while a multiplier lasts. A tap bursts it into leaves that fly to the hero.</summary>
public sealed class MultiplierBigLeaf : Component, ITouchReceiver
{
    /// <summary>The share of its worth that each point of buff power saves from a leaf that nobody taps.</summary>
    private const float SavedPerPoint = 0.2f;

    public float lifeTime = 1.5f;

    /// <summary>Its worth on normal; it is twice that in every other mode.</summary>
    public int initLeafValue = 50;

    /// <summary>How many leaves it tries to pay that in.</summary>
    public int initNumberOfLeaf = 25;

    public required SceneObject tapZone;
    public Sound? popSound;
    public float popVolume = 1;
    public Sound? endSound;
    public float endVolume = 1;

    private float timeToLive;
    private bool despawnCalled;

    private int Worth => Level.GetCurrentDifficulty() == PlayMode.Normal ? initLeafValue : 2 * initLeafValue;

    public void TouchDetected()
    {
        if (!despawnCalled)
            SpawnLeaves(Worth);
    }

    protected override void OnActivate()
    {
        Get<Sprite>().Visible = tapZone.Active = true;
        despawnCalled = false;
        timeToLive = lifeTime;
        Get<SoundSource>().PlayOneShot(popSound, popVolume);
    }

    protected override void OnFrame()
    {
        if (despawnCalled || TimeManager.paused || Hero.isDead)
            return;

        timeToLive -= TimeManager.deltaTime;
        if (timeToLive <= 0)
            SpawnLeaves(Maths.Round(Talents.buffPower * Worth * SavedPerPoint));
    }

    /// <summary>The two kinds of leaf whose worth lies around the mean.</summary>
    private static (Template Cheap, Template Dear) CalculLeaves(float mediane)
    {
        var kinds = Catalogue.coins;
        var firstAbove = kinds.Count(kind => kind.Get<CoinPickup>().pointToAdd <= mediane);
        return (kinds[Math.Max(firstAbove - 1, 0)], kinds[Math.Min(firstAbove, kinds.Length - 1)]);
    }

    private void SpawnLeaves(int howManyPoints)
    {
        if (Talents.buffPower >= 1)
            howManyPoints = Maths.Round(Maths.Lerp(howManyPoints, 2 * howManyPoints, timeToLive / lifeTime));

        var leafMediane = (float)howManyPoints / initNumberOfLeaf;
        var (cheap, dear) = CalculLeaves(leafMediane);
        for (var (sum, count) = (0, 0); sum < howManyPoints; count++)
        {
            var isAhead = count > 0 && leafMediane < (float)sum / count;
            if (Spawn<CoinPickup>(isAhead ? cheap : dear) is not { } leaf)
                break;

            leaf.Position = Position + new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));
            leaf.Owner.Active = true;
            Hero.AddLeafToAttract(leaf.myCollider);
            sum += leaf.pointToAdd;
        }

        Hero.AttractCoinsWithBigLeaf();
        Despawn();
    }

    private void Despawn()
    {
        despawnCalled = true;
        Get<Sprite>().Visible = tapZone.Active = false;
        Get<SoundSource>().PlayOneShot(endSound, endVolume);
        Owner.FindInChildren<Particles>()?.Play();
        After(Scaled(endSound?.Length ?? 0), () => Owner.Active = false);
    }
}
