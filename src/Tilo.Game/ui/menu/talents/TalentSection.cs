/*
 * Decides whether one talent tree is open and draws the branches between its talents. OnCreate
 * grows the branches once; Refresh, called from outside, compares the milestones with current
 * progress and swaps the talents for the sign or back. The object's name selects both the counter
 * in Talents and the milestones, so it must be one of the names listed there.
 */
namespace Tilo.Game;

/// <summary>
/// One tree of talents, named as its counter of points. It sleeps behind a sign until its milestones are reached.
/// </summary>
public sealed class TalentSection : Component
{
    private const int GardenLeaves = 10000;
    private const int Buffs = 7;

    public required SceneObject talents;
    public required SceneObject help;
    public required Image tree;
    public Color sleepingColor = Color.White;

    /// <summary>One text for each milestone.</summary>
    public required Text[] progress;

    /// <summary>Drawn from each talent to those that need it.</summary>
    public required Template branch;

    public string Counter => Owner.Name;

    /// <summary>
    /// Counts the buffs with at least one point, not their points: 3, 0 and 1 add 2.
    /// </summary>
    private static int BuffsKnown =>
        new[] { Talents.flight, Talents.tornado, Talents.shield, Talents.leaf, Talents.heal, Talents.lastWish, Talents.cloud }
            .Count(points => points > 0);

    /// <summary>
    /// Their order must match that of the progress texts, which Refresh pairs by position; the
    /// longer list's surplus is ignored.
    /// </summary>
    private (int Reached, int Goal)[] Milestones => Counter switch
    {
        nameof(Talent.armory) => [(Talents.backPack, 1)],
        nameof(Talent.arena) => [(Talents.armory, 20), (Progress.enemyKilled, 10)],
        nameof(Talent.garden) => [(Progress.totalLeaf, GardenLeaves)],
        nameof(Talent.academy) => [(Progress.totalPickup, 10)],
        nameof(Talent.alchemy) => [(Progress.splashedShroom, 250)],
        nameof(Talent.horology) => [(BuffsKnown, Buffs)],
        _ => throw new InvalidOperationException($"There is no talent tree \"{Counter}\"."),
    };

    public void Refresh(Color reachedColor, Color warningColor)
    {
        var milestones = Milestones;
        // A tree that already holds a point stays open whatever its milestones say.
        var open = Talents[Counter] > 0 || milestones.All(milestone => milestone.Reached >= milestone.Goal);
        talents.Active = open;
        help.Active = !open;
        tree.Color = open ? Color.White : sleepingColor;
        foreach (var (text, (reached, goal)) in progress.Zip(milestones))
        {
            // Progress is capped at the goal: 25 of 20 reads "20/20", and 12000 leaves read
            // "10000/10k".
            text.Value = $"{Math.Min(reached, goal)}/{(goal == GardenLeaves ? $"{goal / 1000}k" : goal)}";
            // A lone milestone keeps the colour its text was given.
            if (milestones.Length > 1)
                text.Color = reached < goal ? warningColor : reachedColor;
        }
    }

    protected override void OnCreate()
    {
        // Inactive buttons are included because the tree may be asleep when its branches are
        // grown.
        var buttons = talents.AllInChildren<TalentButton>(includeInactive: true);
        foreach (var button in buttons)
        {
            // Only this tree's buttons are searched, so a requirement from another tree gets no
            // branch.
            foreach (var needed in buttons.Where(other => button.requires.ContainsKey(other.gameValueName)))
                GrowBranch(needed.Get<Widget>().Offset, button.Get<Widget>().Offset);
        }
    }

    private void GrowBranch(Vector2 from, Vector2 to)
    {
        var limb = branch.Create(talents).Get<Widget>();
        // The limb is centred between the two, made as long as their distance and turned along it:
        // from (0, 0) to (30, 40) it lies at (15, 20), 50 long.
        limb.Offset = (from + to) / 2;
        limb.Size = limb.Size.WithX(Vector2.Distance(from, to));
        limb.Owner.LocalRotation = (to - from).Angle();
        limb.Owner.SiblingIndex = 0;
    }
}
