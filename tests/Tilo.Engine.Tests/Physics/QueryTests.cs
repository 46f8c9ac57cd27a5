/*
 * Checks ray casts, overlap tests and the pick at a point against shapes whose surfaces are easy
 * to work out. The tests place colliders, query Physics directly without stepping the stage, and
 * compare distances, counts or the objects found.
 */
namespace Tilo.Engine.Tests;

public sealed class QueryTests : TestStage
{
    [Theory]
    [InlineData(""" "BoxCollider": { "isTrigger": true } """, 4.5f)]
    [InlineData(""" "rotation": 45, "BoxCollider": {} """, 4.293f)]
    [InlineData(""" "scale": [-4, 1], "CircleCollider": {} """, 3)]
    [InlineData(""" "CapsuleCollider": { "size": [1, 3] } """, 3.5f)]
    [InlineData(""" "CapsuleCollider": { "size": [3, 1] } """, 4.5f)]
    [InlineData(""" "EdgeCollider": { "points": [[-1, 0], [1, 2]] } """, 4)]
    [InlineData(""" "PolygonCollider": { "isTrigger": true, "points": [[-2, 2], [0, 1], [2, 2], [0, -1]] } """, 4)]
    public void RaysAndOverlapsAgreeOnEveryShape(string shape, float distance)
    {
        Place($"{{ {shape} }}");
        var origin = new Vector2(0, 5);

        // The ray falls from 5 along x = 0, so the distance is 5 minus the surface height there.
        // The turned box peaks at 0.707, which gives 4.293; the circle scaled by -4 takes the
        // larger size without its sign, radius 2, which gives 3; and the polygon is hit in its
        // dent at 1, not at its tips at 2.
        var hit = Physics.CastRay(origin, -Vector2.UnitY, float.PositiveInfinity, LayerMask.All)!.Value;

        Assert.Equal(distance, hit.Distance, 0.001f);
        Assert.Null(Physics.CastRay(origin, -Vector2.UnitY, distance - 0.01f, LayerMask.All));
        // The circle dips 0.01 below the hit point, while the box below ends 0.2 above it.
        Assert.NotNull(Physics.OverlapCircle(hit.Point + new Vector2(0, 0.09f), 0.1f, LayerMask.All));
        Assert.Null(Physics.OverlapBox(hit.Point + new Vector2(0, 0.3f), new Vector2(0.2f), LayerMask.All));
    }

    [Fact]
    public void ARayHitsWhatItStartsInButNeverItsCaster()
    {
        var caster = Place("""{ "children": { "Foot": { "BoxCollider": {} } } }""");
        var below = Place("""{ "position": [0, -3], "BoxCollider": {} }""");

        Assert.Equal(0, Physics.CastRay(Vector2.Zero, -Vector2.UnitY, 9, LayerMask.All)?.Distance);
        // Naming the caster also leaves out its child's collider, in which the ray starts.
        Assert.Equal(below, Physics.CastRay(Vector2.Zero, -Vector2.UnitY, 9, LayerMask.All, caster)?.Object);
    }

    [Fact]
    public void OverlapsStopAtTheBufferAndAPressTakesTheFrontmost()
    {
        var taps = Layer.Declare("Taps");
        // In front of all the zones but on another layer, so the layer mask must keep it out of
        // the counts and the pick.
        Place("""{ "depth": -5, "BoxCollider": {} }""");
        var zones = new[] { 0, -1, 1 }
            .Select(depth => Place($$"""{ "layer": "Taps", "depth": {{depth}}, "BoxCollider": {} }"""))
            .ToList();

        Assert.Equal(3, Physics.OverlapCircle(Vector2.Zero, 1, taps, new Collider[9]));
        Assert.Equal(2, Physics.OverlapCircle(Vector2.Zero, 1, taps, new Collider[2]));
        // The lowest depth, -1, is the frontmost.
        Assert.Equal(zones[1], Physics.ColliderAt(Vector2.Zero, taps)?.Owner);
    }
}
