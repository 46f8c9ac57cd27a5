namespace Tilo.Dev;

/// <summary>How the planner weighs one thing against another, for each tick or each time that it happens.</summary>
public static class Costs
{
    public const float Death = 100_000;
    public const float Hit = 100;
    public const float UnitPushedByWall = 150;

    /// <summary>Where a bounce ends is hard to foresee, so he takes one only when he needs it.</summary>
    public const float Bounce = 25;
    public const float CloseShave = 6;
    public const float Nuisance = 3;
    public const float Press = 1;
    public const float Leaf = -0.4f;

    /// <summary>For each unit that he is away from the height that a tactic asks for.</summary>
    public const float UnitOffHeight = 0.3f;
}
