/*
 * Rates a collider by what touching it would do to the hero at this moment. Layers and the trigger
 * flag settle the plain cases; a trigger is rated by the components on its own object, then by
 * those on its body's object. Reflection tells which component types handle contacts, and that
 * answer is kept per type. Ratings also depend on his present health, place and speed, so they go
 * stale and must be asked for again.
 */
using System.Reflection;

namespace Tilo.Dev;

/// <summary>Tells what touching a collider does. Whatever reacts to contacts and is not known here is taken to hurt.</summary>
public static class Appraisal
{
    private const float SpringClearance = 0.35f;

    /// <summary>A pool's back force, as a share of the units it drags him in an engine second.</summary>
    private const float PoolDragShare = 0.75f;

    /// <summary>
    /// Looked up by name through reflection, so they must match the hooks that Component declares.
    /// </summary>
    private static readonly string[] ContactHooks = ["OnContactEnter", "OnContactStay"];
    private static readonly Dictionary<Type, bool> Listens = [];

    public static Effect Of(Collider collider)
    {
        var owner = collider.Owner;
        // Tested before solidity, so a solid collider on a layer that does not meet the player's
        // is harmless, not solid.
        if (owner.Layer == Layers.Touch || !Physics.Layers.Meet(owner.Layer, Layers.Player) || owner.IsWithin(Hero.Owner))
            return Effect.Harmless;
        if (!collider.IsTrigger)
            return Effect.Solid;

        var own = Of(owner);
        // The body's object is asked only if the trigger's own yields nothing, as when a trigger
        // sits on a child of the object that reacts.
        return own.Kind == EffectKind.None && collider.Body is { } body ? Of(body.Owner) : own;
    }

    private static Effect Of(SceneObject listener)
    {
        var effect = Effect.Harmless;
        foreach (var component in listener.Components)
        {
            // A harmless component does not end the search; the first with any other kind does.
            if (effect.Kind == EffectKind.None && ReactsToContacts(component.GetType()))
                effect = Of(component);
        }

        return effect;
    }

    /// <summary>
    /// The first matching arm wins, and a failed condition falls on to later arms: a bullet that
    /// does threaten him ends up as Harmful.
    /// </summary>
    private static Effect Of(Component component) => component switch
    {
        CoinPickup => new Effect(EffectKind.Touch, Costs.Leaf),
        HealPickup when Hero.HealthRatio < 1 => Effect.Wanted,
        Firefly => Effect.Wanted,
        Pickup or CloudBlock or BigPudding or PollenEffect or DestroyOnContact or DieOnContact => Effect.Harmless,
        Enemy { isDead: true } or BulletManager { ThreatensHero: false } => Effect.Harmless,
        Bave slime => new Effect(EffectKind.Touch, Costs.Hit / 8, Drag: Drag(slime)),
        KillOnContact => Effect.Deadly,
        Bounce spring => new Effect(
            EffectKind.Spring, Costs.Bounce, Strength: spring.bouncePower, Clearance: SpringClearance + spring.offsetCheckBounce),

        // One that he touches has flipped already.
        PoolGravity pool => IsAhead(pool) ? new Effect(EffectKind.GravityFlip) : Effect.Harmless,
        PoolGrease pool => new Effect(EffectKind.Grease, Costs.Nuisance, Drag(pool.backForce), pool.jumpDistance),
        PoolIce pool => new Effect(EffectKind.Ice, Costs.Nuisance, Drag(pool.backForce)),
        PoolWater pool => Effect.Nuisance with { Drag = Drag(pool.backForce) },
        PoolLava => new Effect(EffectKind.Lava, Costs.Nuisance),
        Pool => Effect.Nuisance,
        _ => Effect.Harmful,
    };

    private static bool IsAhead(Pool pool) =>
        pool.Get<Collider>().Bounds is var area && area.Right > Hero.Position.X && !area.Overlaps(Hero.myCollider.Bounds);

    public static float Drag(float backForce) => Scaled(backForce * PoolDragShare * Hero.RatioSpeed());

    /// <summary>
    /// Dividing by the step turns a push per engine step into one per second: 0.1 at a step of 0.02
    /// makes 5.
    /// </summary>
    private static float Drag(Bave slime) =>
        Scaled(ByMode(slime.normalBackForce, slime.hardBackForce, slime.hellBackForce) * Hero.RatioSpeed() / EngineClock.Step);

    private static bool ReactsToContacts(Type type)
    {
        if (!Listens.TryGetValue(type, out var listens))
            Listens[type] = listens = ContactHooks.Any(hook => Overrides(type, hook));
        return listens;
    }

    /// <summary>
    /// Reflection returns the most derived version, so a hook still declared by Component was never
    /// overridden.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
}
