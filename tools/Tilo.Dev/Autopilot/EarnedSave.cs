namespace Tilo.Dev;

/// <summary>Gives the live save what a player has earned when they try a world, out of the game's talents and items.</summary>
public static class EarnedSave
{
    private const string PlanFile = "earned-saves.json";

    /// <returns>What the talents would have cost in the talent screen.</returns>
    public static int Apply(int world, int mode)
    {
        var plan = ReadPlan();
        var standing = (mode switch { PlayMode.Normal => plan.normal, PlayMode.Hell => plan.hell, _ => plan.hard })[world - 1];
        var menu = Content.Load<Template>(TiloGame.ScenePaths[0]).Root;

        (Progress.level, Progress.experience) = (standing.level, Math.Max(0, _StaticFunction.ExpFromLevel(standing.level)));
        ReturnedShotTactic.Remember(standing.learned);
        var cost = BuyTalents(standing.points, menu.AllInChildren<TalentButton>(includeInactive: true));
        foreach (var item in menu.AllInChildren<ItemButton>(includeInactive: true))
        {
            var slot = (int)item.itemType;
            if (slot < standing.items.Length && item.itemNumber == standing.items[slot] && item.IsWearable())
                Backpack.Wear(item.itemType, item.itemNumber, item.weight, item.bonus);
        }

        return cost;
    }

    public static void ChooseRestedHero(int hero)
    {
        Progress.currentHero = hero;
        var template = ListManager.current.ChosenHero.hero.Get<PlayerController>();
        Progress.maxHP = template.healthPointMax + Maths.Round(Talents.healthPoint * Talents.healthPointPointValue);
        Progress.currentHP = Progress.maxHP;
    }

    /// <summary>The talents in the order in which they are bought, each with the level wanted by then.</summary>
    public static IEnumerable<(string Talent, int Level)> WishList() =>
        ReadPlan().talents.SelectMany(wishes => wishes).Select(wish => (wish.Key, wish.Value));

    private static Plan ReadPlan()
    {
        var library = new ContentLibrary(new DiskFolder(Path.Combine(Repository.Root, "tools", "Tilo.Dev", "Autopilot")));
        return library.Bind<Plan>(library.ReadData(PlanFile));
    }

    /// <summary>Goes down the wish list, leaving out what the talent screen would not sell yet.</summary>
    private static int BuyTalents(int points, List<TalentButton> buttons)
    {
        var cost = 0;
        foreach (var (name, wanted) in WishList())
        {
            var button = buttons.Single(button => button.gameValueName == name);
            var affordable = button.IsAvailable() ? points - Talents.spendPoint : 0;
            for (var bought = Math.Clamp(Math.Min(wanted, button.maxValue) - Talents[name], 0, affordable); bought > 0; bought--)
            {
                cost += button.Price;
                Talents[name]++;
                Talents.spendPoint++;
            }
        }

        return cost;
    }

    private sealed class Plan
    {
        public Dictionary<string, int>[] talents = [];
        public Standing[] normal = [];
        public Standing[] hard = [];
        public Standing[] hell = [];
    }

    private sealed class Standing
    {
        public int level = 0;
        public int points = 0;
        /// <summary>The numbers of the weapon, the shield and the helm worn.</summary>
        public int[] items = [];

        /// <summary>The bosses that the player has seen send his shots back.</summary>
        public string[] learned = [];
    }
}
