/*
 * Decides when particles are born and gives them their first state. Advance calls RunCycle while a
 * cycle runs, and before Move, so newborns already move in their first frame. Births by rate go
 * through EmitAlong and bursts through Emit; both end in Bear, which appends to the shared array
 * and widens the shared extent.
 */
namespace Tilo.Engine;

public sealed partial class Particles
{
    private const float FullTurn = 360;
    private const int PrewarmSteps = 40;

    private bool isStarting;
    private float cycleTime;

    /// <summary>The part of a particle that the rates have earned and not yet given.</summary>
    private float owed;

    private Vector2 lastPosition;

    /// <summary>Particles that can touch something are gameplay, and must not depend on mere looks.</summary>
    private DiceCup Rolls => Target is null ? CosmeticDice : Dice;

    private void RunCycle(float seconds)
    {
        var position = Position;
        // Begin sets lastPosition to the present place, so an effect that was moved before its
        // start leaves no trail across the jump.
        if (isStarting)
            Begin(position);

        cycleTime += seconds;
        if (Emitting)
            EmitAlong(lastPosition - position, seconds);
        lastPosition = position;

        if (cycleTime < Duration)
            return;

        isCycling = Loop;
        // The surplus is carried over to keep the rhythm: at a Duration of 1, a time of 1.05 goes
        // on from 0.05.
        cycleTime -= Duration;
        if (Loop && Emitting)
            Emit(Burst);
    }

    private void Begin(Vector2 position)
    {
        isStarting = false;
        lastPosition = position;
        // Prewarming plays the longest lifetime in 40 steps, 0.05 seconds each for a lifetime of
        // 2. The burst follows afterwards, so that it starts unaged.
        for (var i = 0; Prewarm && Emitting && i < PrewarmSteps; i++)
        {
            EmitAlong(Vector2.Zero, Lifetime.Max / PrewarmSteps);
            Move(Lifetime.Max / PrewarmSteps, scroll: 0);
        }

        if (Emitting)
            Emit(Burst);
    }

    /// <summary>Spreads the particles that are due over the emitter's way, so that a fast one leaves an even trail.</summary>
    private void EmitAlong(Vector2 wayBack, float seconds)
    {
        owed += Rate * seconds + RatePerUnit * wayBack.Length();
        var due = (int)owed;
        // The fraction waits for the next frame: 1.5 owed bears one and keeps 0.5. Births that
        // Limit prevents are dropped, not saved up.
        owed -= due;
        for (var i = 0; i < due && Count < Limit; i++)
            Bear().Position += Local ? Vector2.Zero : wayBack * i / due;
    }

    /// <summary>As many as its bursts and its rate keep alive at once, for a copy to make room for before it plays.</summary>
    private int UsualRoom()
    {
        var life = Lifetime.Max;
        var bursts = Loop && Duration > 0 ? (int)MathF.Ceiling(life / Duration) + 1 : 1;
        var usual = Burst * bursts + (int)MathF.Ceiling(Rate * life);
        return Math.Min(Limit, Math.Max(Math.Max(8, Burst), usual));
    }

    /// <summary>
    /// The result points into the array, so finish with it before the next birth, which may replace
    /// the array by a larger one.
    /// </summary>
    private ref Particle Bear()
    {
        if (Count == particles.Length)
            Array.Resize(ref particles, Math.Max(Math.Max(8, Burst), Count * 2));

        var rolls = Rolls;
        var around = Maths.Direction(rolls.Range(0, Arc));
        var place = Birthplace(around, rolls);
        var isRadial = Spread >= FullTurn && Shape is EmitterShape.Circle or EmitterShape.Ring;
        var heading = isRadial ? around : Maths.Direction(Direction + rolls.Range(-Spread / 2, Spread / 2));
        if (!Local)
        {
            var matrix = Owner.Matrix;
            place = Vector2.Transform(place, matrix);
            // Normalizing keeps the emitter's scale out of the speed, though it does stretch the
            // birthplace.
            heading = Vector2.TransformNormal(heading, matrix).Normalized();
        }

        ref var particle = ref particles[Count++];
        particle = new Particle
        {
            Position = place,
            Velocity = heading * Speed.Roll(rolls),
            Lifetime = Lifetime.Roll(rolls),
            Size = Size.Roll(rolls),
            Angle = Angle.Roll(rolls),
            Spin = Spin.Roll(rolls),
            SwayPhase = rolls.Range(0, MathF.Tau),
            Color = OtherColor is { } other ? Color.Lerp(Color, other, rolls.Value()) : Color,
        };
        Cover(place, particle.Size, isFirst: Count == 1);
        return ref particle;
    }

    /// <summary>
    /// The square root spreads a circle's particles evenly by area: a roll of 0.25 lands at half
    /// the radius, which encloses a quarter of the disc.
    /// </summary>
    private Vector2 Birthplace(Vector2 around, DiceCup rolls) => Shape switch
    {
        EmitterShape.Circle => around * Radius * MathF.Sqrt(rolls.Value()),
        EmitterShape.Ring => around * Radius,
        EmitterShape.Line => new Vector2(rolls.Range(-Radius, Radius), 0),
        EmitterShape.Box => Area * new Vector2(rolls.Value() - 0.5f, rolls.Value() - 0.5f),
        _ => Vector2.Zero,
    };
}
