using System.Runtime.InteropServices;

namespace Tilo.Dev;

/// <summary>Tries every take-off point or change of course in the forecast, and follows the cheapest way through.</summary>
public sealed class Planner(HeroModel model, Forecast forecast)
{
    private const int TicksBetweenSearches = 6;
    private const int MostStatesPerTick = 400;

    /// <summary>Choices in the air would multiply the search, so they are tried in every third tick only.</summary>
    private const int AirStride = 3;

    /// <summary>What lies further ahead is less certain, and counts for less.</summary>
    private const float Discount = 0.98f;

    private readonly List<Node> nodes = [];
    private readonly Dictionary<long, int> reached = [];
    private readonly List<(Move Move, float Cost)> plan = [];
    private int age;

    /// <summary>The height to keep to when nothing else matters, if any.</summary>
    public float? Height { get; set; }

    /// <summary>The move to make at the end of the coming tick.</summary>
    public Move Next(in HeroState hero)
    {
        if (age >= Math.Min(plan.Count, TicksBetweenSearches) || HasPlanSoured(hero))
            Search(hero);
        return plan[age++].Move;
    }

    /// <summary>Drops the plan, since the game has not gone along with it.</summary>
    public void Forget() => plan.Clear();

    /// <summary>What the cheapest way through costs.</summary>
    public float Price(in HeroState hero)
    {
        Search(hero);
        Forget();
        return nodes[^1].Total;
    }

    private bool HasPlanSoured(HeroState hero)
    {
        var excess = 0f;
        for (var tick = 0; tick < Math.Min(plan.Count - age, forecast.Length); tick++)
        {
            var (move, expected) = plan[age + tick];
            excess += Advance(ref hero, tick) - expected;
            if (hero.IsDead || (move == Move.Jump && !model.CanJump(hero)))
                return true;
            model.Apply(ref hero, move);
        }

        return excess > Costs.CloseShave / 2;
    }

    private void Search(in HeroState hero)
    {
        nodes.Clear();
        nodes.Add(new Node(hero, Parent: -1, Move.None, TickCost: 0, Total: 0));
        var (first, weight) = (0, 1f);
        for (var tick = 0; tick < forecast.Length; tick++, weight *= Discount)
        {
            var end = nodes.Count;
            reached.Clear();
            for (var index = first; index < end; index++)
                Expand(index, tick, weight);

            first = end;
            KeepCheapest(first, tick == forecast.Length - 1 ? 1 : MostStatesPerTick);
        }

        plan.Clear();
        for (var node = nodes[^1]; node.Parent >= 0; node = nodes[node.Parent])
            plan.Add((node.Move, node.TickCost));
        plan.Reverse();
        age = 0;
    }

    private void Expand(int parent, int tick, float weight)
    {
        var hero = nodes[parent].Hero;
        var cost = Advance(ref hero, tick);
        var next = new Node(hero, parent, hero.Held, cost, nodes[parent].Total + cost * weight);
        Try(next, model.Gait == Gait.Running ? Move.None : hero.Held, 0);
        if (hero.IsDead || (tick % AirStride != 0 && !(hero.IsGrounded && model.Gait == Gait.Running)))
            return;

        var press = Costs.Press * weight;
        if (model.CanJump(hero))
            Try(next, Move.Jump, hero.IsGrounded ? press : 3 * press);
        if (model.Gait != Gait.Running && hero.Held != Move.None)
            Try(next, Move.None, 0);
        if (model.Gait != Gait.Running && hero.Held != Move.Up)
            Try(next, Move.Up, press);
        if (model.Gait == Gait.Hovering && hero.Held != Move.Down)
            Try(next, Move.Down, press);
    }

    private void Try(Node node, Move move, float price)
    {
        var hero = node.Hero;
        model.Apply(ref hero, move);
        node = node with { Hero = hero, Move = move, Total = node.Total + price };

        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(reached, hero.Key(), out var isKnown);
        if (!isKnown)
        {
            index = nodes.Count;
            nodes.Add(node);
        }
        else if (node.Total < nodes[index].Total)
        {
            nodes[index] = node;
        }
    }

    /// <summary>Death costs in every tick that follows it, so that he at least puts it off.</summary>
    private float Advance(ref HeroState hero, int tick) => hero.IsDead
        ? Costs.Death
        : model.Advance(ref hero, forecast[tick]) + (MathF.Abs(hero.Position.Y - Height ?? 0) * Costs.UnitOffHeight);

    private void KeepCheapest(int first, int count)
    {
        if (nodes.Count - first <= count)
            return;

        CollectionsMarshal.AsSpan(nodes)[first..].Sort(static (a, b) => a.Total.CompareTo(b.Total));
        nodes.RemoveRange(first + count, nodes.Count - first - count);
    }

    private readonly record struct Node(HeroState Hero, int Parent, Move Move, float TickCost, float Total);
}
