namespace Tilo.Engine;

/// <summary>Draws the particles of the effects that name it towards its object, and whirls them around it.</summary>
public sealed class ForceField : Component
{
    public float Radius { get; set; } = 5;

    /// <summary>The acceleration towards the centre.</summary>
    public float Pull { get; set; } = 1;

    /// <summary>The speed around the centre, counter-clockwise, that particles are brought to.</summary>
    public float Swirl { get; set; }

    /// <summary>How fast they take on that speed, as a share a second.</summary>
    public float Grip { get; set; } = 1;

    internal Vector2 AccelerationAt(Vector2 position, Vector2 velocity)
    {
        var toCentre = Position - position;
        if (toCentre.LengthSquared() > Radius * Radius)
            return Vector2.Zero;

        var inwards = toCentre.Normalized();
        var around = new Vector2(inwards.Y, -inwards.X);
        return inwards * Pull + (around * Swirl - velocity) * Grip;
    }
}
