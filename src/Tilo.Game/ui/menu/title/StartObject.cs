namespace Tilo.Game;

/// <summary>A piece of the title that travels from off the screen to where content has placed it.</summary>
public sealed class StartObject
{
    // An elastic move runs a tenth too far, swings back a little short, and settles.
    private const float OvershootTime = 0.75f, Overshoot = 1.1f;
    private const float ReboundTime = 0.9f, Rebound = 0.95f;

    public required Widget myObj;
    public Vector2 startAnchor;
    public float delayToMove;
    public float moveDuration = 1;

    /// <summary>Lands with a bounce and then floats; otherwise it glides in and then breathes.</summary>
    public bool elasticMove;

    /// <summary>How high it floats, as a share of its parent.</summary>
    public float anchorDelta;

    /// <summary>Sets its idle motion off against the others'.</summary>
    public float deltaDelay;

    private Vector2? endAnchor;

    /// <summary>Puts it where it is after that share of its move's time, lifted by a share of its parent.</summary>
    public void Place(float time, float lift = 0)
    {
        endAnchor ??= myObj.AnchorMin;
        var anchor = Vector2.Lerp(startAnchor, endAnchor.Value, elasticMove ? Elastic(time) : time);
        myObj.AnchorMin = myObj.AnchorMax = anchor + new Vector2(0, lift);
    }

    private static float Elastic(float time) => time switch
    {
        < OvershootTime => Maths.Lerp(0, Overshoot, time / OvershootTime),
        < ReboundTime => Maths.Lerp(Overshoot, Rebound, Maths.InverseLerp(OvershootTime, ReboundTime, time)),
        _ => Maths.Lerp(Rebound, 1, Maths.InverseLerp(ReboundTime, 1, time)),
    };
}
