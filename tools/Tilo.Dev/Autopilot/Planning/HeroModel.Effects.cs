/*
 * Works out what mud, snow, burning ground and the obstacles he touches do to the hero's motion in
 * each planned tick. ReadWorldEffects copies the game's present state into the model and a
 * HeroState, and WearOffEffects then runs those values down or up tick by tick. Meet judges one
 * obstacle and returns its cost, handing springs to Bounce and, for a runner, the rest to Wade.
 * Spent holds the id of the last spring or pool used up, which Meet then ignores.
 */
namespace Tilo.Dev;

// What he touches, and what the world does to his jumps: snow, grease and burning ground.
public sealed partial class HeroModel
{
    public const float HeatAfterThrow = 0.5f;

    /// <summary>Hazards move between two ticks, so they count as that much wider.</summary>
    private static readonly Vector2 Blur = new(0.1f, 0.03f);

    private static readonly Vector2 ElbowRoom = new(0.45f, 0.3f);

    private readonly Outline probe = new();

    private void ReadWorldEffects(ref HeroState hero)
    {
        if (Mud.mud is { IsLive: true } mud)
            (GreasyJump, hero.Grease) = (new Arc(Pace, mud.maxJumpHeight, mud.jumpDistance), mud.distanceLeft);
        if (SnowyLand.snow is { IsLive: true } snow)
        {
            ChillAfterLanding = snow.distanceBeforeFadeJump;
            // The floor of 0.01 keeps Chill above zero while the game forbids the jump, even if
            // the distance has run out.
            hero.Chill = snow.canJump ? 0 : MathF.Max(0.01f, ChillAfterLanding - snow.currentDistanceFadeJump);
        }

        if (BurningGround.current is { IsLive: true } fire)
        {
            // Makes heat a share of the full charge: with maxCharge 50, chargeSpeed 10 and a speed
            // ratio of 1, he gains 0.2 a second and is thrown at 1.
            var rate = Hero.RatioSpeed() / fire.maxCharge;
            Heating = (fire.chargeSpeed * rate, fire.dischargeSpeed * rate, Scaled(fire.jumpForce * Hero.RatioSpeed()));
            hero.Heat = fire.currentCharge / fire.maxCharge;
        }
    }

    private void WearOffEffects(ref HeroState hero, bool hasLanded)
    {
        hero.Grease = MathF.Max(0, hero.Grease - Scroll * Tick);
        hero.Chill = hasLanded ? ChillAfterLanding : MathF.Max(0, hero.Chill - Scroll * Tick);
        hero.Heat = MathF.Max(0, hero.Heat + (hero.IsGrounded ? Heating.Gain : -Heating.Loss) * Tick);
        if (hero.Heat < 1 || !hero.IsGrounded)
            return;

        hero.Heat = HeatAfterThrow;
        Launch(ref hero, Heating.Throw);
    }

    private float Meet(ref HeroState hero, in Obstacle obstacle)
    {
        var effect = obstacle.Effect;
        if (obstacle.Id == hero.Spent)
            return 0;
        // The wide margin goes first: what is inside it but fails the narrower test below is a
        // near miss, which costs CloseShave.
        if (effect.Hurts && !Touches(hero, obstacle, ElbowRoom))
            return 0;
        if (!Touches(hero, obstacle, effect.Hurts && !IsExact ? Blur : Vector2.Zero))
            return effect.Hurts ? Costs.CloseShave : 0;

        if (effect.Kind == EffectKind.Spring)
            return Bounce(ref hero, obstacle);
        if (Gait == Gait.Running)
            Wade(ref hero, obstacle);

        hero.IsDead |= effect.Kind == EffectKind.Deadly;
        hero.IsHurt |= effect.Hurts;
        return effect.Cost;
    }

    private float Bounce(ref HeroState hero, in Obstacle spring)
    {
        // Up turns the sign, so that the height counts away from the ground under flipped gravity
        // too.
        if ((hero.Position.Y - spring.OriginY - spring.Shift.Y) * hero.Up <= spring.Effect.Clearance)
        {
            hero.IsHurt = true;
            return Costs.Hit;
        }

        // A graze may well be a miss, and then he comes down beside it.
        if (!IsExact && !Touches(hero, spring, -Blur))
            return Costs.CloseShave;

        (hero.Spent, hero.HasBounced) = (spring.Id, true);
        Launch(ref hero, spring.Effect.Strength * JumpOf(hero).TakeOff);
        return spring.Effect.Cost;
    }

    private void Wade(ref HeroState hero, in Obstacle pool)
    {
        hero.Position.X -= pool.Effect.Drag * Tick;
        switch (pool.Effect.Kind)
        {
            // Without Spent he would flip back in the next tick, while still inside.
            case EffectKind.GravityFlip: (hero.Up, hero.Spent, hero.IsGrounded) = (-hero.Up, pool.Id, false); break;
            case EffectKind.Grease: hero.Grease = pool.Effect.Strength; break;
            case EffectKind.Ice: hero.Chill = ChillAfterLanding; break;
            // Heat 2 is over the threshold, so WearOffEffects throws him once he is grounded,
            // unless it has cooled below 1 by then.
            case EffectKind.Lava when Heating.Throw > 0 && hero.Spent != pool.Id: (hero.Heat, hero.Spent) = (2, pool.Id); break;
        }
    }

    private bool Touches(in HeroState hero, in Obstacle obstacle, Vector2 margin)
    {
        if (!IsInColumn(hero, obstacle.Bounds, margin.X) || !IsAbreast(hero, obstacle.Bounds, margin.Y))
            return false;
        if (!obstacle.Effect.Hurts)
            return true;

        // The box moves back by the shift, which spares moving the outline forward.
        probe.SetBox(hero.Position - obstacle.Shift, (HalfSize + margin) * 2, Matrix3x2.Identity);
        return probe.Overlaps(obstacle.Outline);
    }
}
