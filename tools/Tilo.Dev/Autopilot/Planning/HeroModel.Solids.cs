namespace Tilo.Dev;

// Floors, ceilings and walls, all taken as upright boxes.
public sealed partial class HeroModel
{
    /// <summary>An overlap this shallow is resting on a box, not running into it.</summary>
    private const float Skin = 0.04f;

    /// <summary>A ledge that has been under him for less may have come too late, as solids trail the level by a frame.</summary>
    private const float LedgeTicks = 2;

    /// <summary>At a low frame rate a frame's trail is longer, and so is the room that it takes.</summary>
    private const float LedgeFrames = 3;

    private static readonly Vector2 CornerRoom = new(0.45f, 0.2f);

    private float MoveAmongSolids(ref HeroState hero, float rise, ReadOnlySpan<Obstacle> obstacles)
    {
        var drift = Math.Clamp(-hero.Position.X, -DriftToCentre * Tick, DriftToCentre * Tick);
        hero.Position.X += (hero.Velocity.X + (WindAt?.Invoke(hero.Position.Y) ?? Wind)) * Tick + drift;
        var cost = PushOutOfWalls(ref hero, obstacles) * Costs.UnitPushedByWall;
        hero.IsAgainstWall = cost > 0;

        RiseOrLand(ref hero, rise, obstacles);
        if (hero.IsGrounded)
            (hero.Velocity.X, hero.JumpsMade, hero.HasBounced) = (0, 0, false);
        return IsCuttingItFine(hero, obstacles) ? cost + Costs.CloseShave : cost;
    }

    private float PushOutOfWalls(ref HeroState hero, ReadOnlySpan<Obstacle> obstacles)
    {
        var start = hero.Position.X;
        foreach (ref readonly var obstacle in obstacles)
        {
            var box = obstacle.Bounds;
            if (obstacle.Effect.Kind == EffectKind.Solid && IsAbreast(hero, box, -Skin) && IsInColumn(hero, box, 0))
                hero.Position.X = hero.Position.X < box.Center.X ? box.Left - HalfSize.X : box.Right + HalfSize.X;
        }

        return MathF.Abs(hero.Position.X - start);
    }

    private void RiseOrLand(ref HeroState hero, float rise, ReadOnlySpan<Obstacle> obstacles)
    {
        // He rests a hair above the ground, which may be more than one tick's fall.
        var grip = hero.IsGrounded && rise * hero.Up < 0 ? Skin : 0;
        var reached = hero.Position.Y + rise;
        var room = MathF.Max(Tick * LedgeTicks, TimeManager.deltaTime * LedgeFrames);
        var lastLedge = hero.Position.X + HalfSize.X - (hero.IsGrounded || IsExact ? 0 : Scroll * room);
        hero.IsGrounded = false;
        foreach (ref readonly var obstacle in obstacles)
        {
            var box = obstacle.Bounds;
            if (obstacle.Effect.Kind != EffectKind.Solid || !IsInColumn(hero, box, -0.001f) || box.Left > lastLedge)
                continue;

            var side = hero.Position.Y > box.Center.Y ? 1 : -1;
            var rest = (side > 0 ? box.Top : box.Bottom) + side * HalfSize.Y;
            if ((reached - rest) * side <= (side == hero.Up ? grip : 0))
                (reached, hero.Velocity.Y, hero.IsGrounded) = (rest, 0, hero.IsGrounded || side == hero.Up);
        }

        hero.Position.Y = reached;
    }

    /// <summary>Whether he stands on the very brink, or all but grazes a wall or a corner.</summary>
    private bool IsCuttingItFine(in HeroState hero, ReadOnlySpan<Obstacle> obstacles)
    {
        var isOnBrink = hero.IsGrounded;
        foreach (ref readonly var obstacle in obstacles)
        {
            var box = obstacle.Bounds;
            if (obstacle.Effect.Kind != EffectKind.Solid || !IsInColumn(hero, box, CornerRoom.X))
                continue;

            if (IsInColumn(hero, box, -HalfSize.X))
                isOnBrink &= !IsAbreast(hero, box, Skin);
            else if (box.Left > hero.Position.X && IsAbreast(hero, box, hero.IsGrounded ? -Skin : CornerRoom.Y))
                return true;
        }

        return isOnBrink;
    }

    private bool IsAbreast(in HeroState hero, in Rect box, float margin) =>
        hero.Position.Y - HalfSize.Y - margin < box.Top && hero.Position.Y + HalfSize.Y + margin > box.Bottom;

    private bool IsInColumn(in HeroState hero, in Rect box, float margin) =>
        hero.Position.X - HalfSize.X - margin < box.Right && hero.Position.X + HalfSize.X + margin > box.Left;
}
