namespace Tilo.Game;

public abstract partial class Enemy
{
    private const int BaseExperience = 20;
    private const float ShowerSpread = 2;
    private const float DropRayLength = 25;

    /// <summary>The chance, from 0 to 1, that a check drops a leaf.</summary>
    public float frequence = 0.01f;

    /// <summary>The distance scrolled between two checks.</summary>
    public float intervalleDrop = 0.5f;

    /// <summary>The mean worth of a dropped leaf.</summary>
    public float mediumValue = 1.1f;

    /// <summary>Whether dropped leaves lie on the ground or hang at the boss's height.</summary>
    public bool coinToGround = true;

    private LeafDropTable possibleCoins = null!;
    private float distanceSinceDropCheck;

    /// <summary>
    /// The most leaves of each kind that a boss of this kind may pay in this world, whenever it is beaten. The time that
    /// clouds add in a run is not foreseen.
    /// </summary>
    public static IEnumerable<(Template Kind, int Count)> Shower(Template boss, int world)
    {
        var mostSeconds = (int)MathF.Ceiling(boss.Get<Enemy>().timeToKill + TimeFromTalents);
        return LeafShower.MostOfEachKind(mostSeconds * world, world, Catalogue.coins).Select(most => (most.Key, most.Value));
    }

    private void GainExp()
    {
        var world = Level.GetCurrentLevel();
        var points = BaseExperience + world;
        ScoreManager.AddPoint(points, ScoreManager.Types.Experience);
        ShowText(Hero.Owner, $"{points} {Localize("combatlog_xp")}", LogType.special);
        SpawnLeaves((int)MathF.Ceiling(LevelManager.enemyTimeToKill) * world);
    }

    private void SpawnLeaves(int howManyPoints)
    {
        foreach (var kind in LeafShower.Worth(howManyPoints, Catalogue.coins))
        {
            var scatter = new Vector2(Dice.Range(-ShowerSpread, ShowerSpread), Dice.Range(-ShowerSpread, ShowerSpread));
            if (Arena.Launch<Collider>(kind, Position + scatter) is { } leaf)
                Hero.AddLeafToAttract(leaf);
        }

        Hero.AttractCoinsWithBigLeaf();
    }

    private void PossibleCoin() => possibleCoins = new LeafDropTable(Catalogue.coins, mediumValue);

    private void MoneyDrop()
    {
        distanceSinceDropCheck += Level.GetLocalDistance();
        if (distanceSinceDropCheck <= intervalleDrop)
            return;

        distanceSinceDropCheck = 0;
        var down = MathF.Sign(Physics.Gravity.Y);
        if (Dice.Value() > frequence
            || Physics.CastRay(Position, new(0, down), DropRayLength, layerGround, Owner) is not { } ground)
            return;

        // Floors and ceilings are 3 deep, so this is half a unit clear of the surface.
        var height = coinToGround ? ground.Collider.Offset.Y - 0.25f - 2 * down : Position.Y;
        Arena.Launch(possibleCoins.Draw(), Position.WithY(height), parent: BlockSize.Of(ground.Collider));
    }
}
