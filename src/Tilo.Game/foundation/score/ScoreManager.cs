using System.Globalization;

namespace Tilo.Game;

/// <summary>The run's leaves and experience. As a component, it writes the score into its text.</summary>
public sealed partial class ScoreManager : Component
{
    private const float PowerLeafDouble = 2;

    /// <summary>How early a multiplier may be removed, as its pickup keeps a clock of its own.</summary>
    private const float ExpiryTolerance = 0.05f;

    private static readonly Dictionary<Types, Multiplier> Multipliers = [];
    private static float score, initialScore, cumulatedScore;
    private static float experience;
    private static int leafMax;

    /// <summary>The hero of this try. A replay begins with a new hero on stage, and must still judge the old one.</summary>
    private static PlayerController? runner;

    /// <summary>The world of this try, which a replay has left.</summary>
    private static LevelManager? course;

    private int? shownScore;

    public enum Types
    {
        All,
        Coin,
        Experience,
    }

    /// <summary>The leaves picked up in this try, whatever their worth.</summary>
    public static int leaf { get; private set; }

    /// <summary>The chance in a hundred that a leaf counts double.</summary>
    private static int LeafDouble => Talents.leafDouble * (int)Talents.leafDoublePointValue;

    /// <summary>The part of the purse that a new run starts with.</summary>
    public static int KeptLeaves() => Maths.Round(Talents.leafLossPointValue * Talents.leafLoss * Progress.leaf / 100);

    /// <summary>Starts a run, or a further try that keeps what the earlier ones gained.</summary>
    public static void Reset(bool replay)
    {
        if (replay)
            cumulatedScore += score - initialScore + GetBonusScore();
        else
            (cumulatedScore, initialScore) = (0, KeptLeaves());

        (score, leaf, leafMax, experience) = (initialScore, 0, 0, 0);
        Multipliers.Clear();
        (runner, course) = (LevelManager.player, LevelManager.levelManager);
    }

    public static void AddPoint(float numberPoint, Types type)
    {
        if (Hero.isDead)
            return;

        // A kind's own multiplier stands in for the general one; they do not combine.
        if (Multipliers.TryGetValue(type, out var multiplier) || Multipliers.TryGetValue(Types.All, out multiplier))
            numberPoint *= multiplier.value;

        if (type == Types.Experience)
        {
            experience += numberPoint;
        }
        else if (type == Types.Coin)
        {
            score += Dice.Chance(LeafDouble) ? numberPoint * PowerLeafDouble : numberPoint;
            leaf++;
        }
    }

    /// <summary>Counts leaves that the hero has come past, taken or not.</summary>
    public static void AddLeaf(int number) => leafMax += number;

    /// <summary>Of two multipliers of a kind, the greater factor and the newer end hold.</summary>
    public static void AddMultiplier(float multiplier, Types type, float lifeTime)
    {
        var factor = Multipliers.TryGetValue(type, out var held) ? Math.Max(multiplier, held.value) : multiplier;
        Multipliers[type] = new Multiplier(factor, TimeManager.time + lifeTime);
    }

    /// <summary>Ends a kind's multiplier, unless a later pickup has extended it.</summary>
    public static void MaybeRemoveMultiplier(Types type)
    {
        if (Multipliers.TryGetValue(type, out var held) && held.endTime <= TimeManager.time + ExpiryTolerance)
            Multipliers.Remove(type);
    }

    /// <summary>Ends the multipliers of leaves and of experience, whatever time they have left.</summary>
    public static void RemovePickupMultipliers()
    {
        Multipliers.Remove(Types.Coin);
        Multipliers.Remove(Types.Experience);
    }

    protected override void OnAfterFrame()
    {
        if (shownScore == GetScore())
            return;

        shownScore = GetScore();
        Get<Text>().Value = GetScore().ToString(CultureInfo.InvariantCulture);
    }

    private readonly record struct Multiplier(float value, float endTime);
}
