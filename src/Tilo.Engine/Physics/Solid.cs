using nkast.Aether.Physics2D.Collision.Shapes;
using Solver = nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tilo.Engine;

/// <summary>What stands for a solid collider in the solver: fixtures on its body, or on a still body of its own.</summary>
internal sealed class Solid(Collider collider, Solver.World world)
{
    /// <summary>A longer move within one frame is a jump to a new place, and sweeps nothing along.</summary>
    private const float LongestSlide = 4;

    private const float ShapeTolerance = 2e-3f;
    private const float SmallestExtent = 0.01f;

    private readonly List<Solver.Fixture> fixtures = [];
    private Solver.Body? stillBody;
    private Solver.Body? carrier;
    private Vector2[] builtPoints = [];
    private float builtRadius;
    private Layer builtLayer;

    public void Update(int stepsLeft)
    {
        var body = collider.Body;
        var twin = body?.Twin ?? SlideStillBody(stepsLeft);
        var toLocal = body is null
            ? Matrix3x2.CreateTranslation(-collider.Position)
            : Matrix3x2.CreateTranslation(-body.Position) * Matrix3x2.CreateRotation(-twin.Rotation);

        var outline = collider.Outline;
        Span<Vector2> points = stackalloc Vector2[outline.Points.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(outline.Points[i], toLocal);

        if (twin != carrier || !IsBuiltAs(points, outline.Radius))
            Build(twin, points, outline.Radius);
    }

    public void Remove()
    {
        RemoveFixtures();
        if (stillBody?.World is not null)
            world.Remove(stillBody);
    }

    /// <summary>Spreads the frame's move over its steps, so that a fast wall cannot pass through a body.</summary>
    private Solver.Body SlideStillBody(int stepsLeft)
    {
        var target = collider.Position;
        stillBody ??= new Solver.Body();
        if (stillBody.World is null)
        {
            world.Add(stillBody);
            stillBody.Position = target.ToSolver();
        }

        var move = target - stillBody.Position.ToEngine();
        if (move != Vector2.Zero)
            stillBody.Position = (move.Length() > LongestSlide ? target : target - move * (stepsLeft - 1) / stepsLeft).ToSolver();
        return stillBody;
    }

    private bool IsBuiltAs(ReadOnlySpan<Vector2> points, float radius)
    {
        if (builtLayer != collider.Owner.Layer || points.Length != builtPoints.Length)
            return false;

        for (var i = 0; i < points.Length; i++)
        {
            if (Vector2.Distance(points[i], builtPoints[i]) > ShapeTolerance)
                return false;
        }

        return MathF.Abs(radius - builtRadius) <= ShapeTolerance;
    }

    private void Build(Solver.Body twin, ReadOnlySpan<Vector2> points, float radius)
    {
        RemoveFixtures();
        (carrier, builtPoints, builtRadius, builtLayer) = (twin, points.ToArray(), radius, collider.Owner.Layer);
        foreach (var shape in Shapes(builtPoints, radius))
        {
            var fixture = new Solver.Fixture(shape) { Tag = collider, Friction = collider.Friction };
            twin.Add(fixture);
            fixtures.Add(fixture);
        }
    }

    /// <summary>The shapes have no density: mass is the body's own business.</summary>
    private IEnumerable<Shape> Shapes(Vector2[] points, float radius)
    {
        if (collider is EdgeCollider)
            return points.Zip(points.Skip(1), (from, to) => new EdgeShape(from.ToSolver(), to.ToSolver()));
        if (radius == 0)
            return Polygon(points);

        var ends = points.Select(Shape (centre) => new CircleShape(radius, 0) { Position = centre.ToSolver() });
        var (first, last) = (points[0], points[^1]);
        if (first == last)
            return ends.Take(1);

        var side = Vector2.Normalize(new Vector2(first.Y - last.Y, last.X - first.X)) * radius;
        return ends.Concat(Polygon([first - side, last - side, last + side, first + side]));
    }

    private static Shape[] Polygon(Vector2[] points)
    {
        var corners = new Vertices(points.Select(point => point.ToSolver()));
        if (corners.GetArea() < SmallestExtent * SmallestExtent)
            return [];

        // The solver finds the centre only of a shape made with a density, and without it
        // may push a body out through the far side.
        return [new PolygonShape(corners, 1) { Density = 0 }];
    }

    private void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
            carrier!.Remove(fixture);
        fixtures.Clear();
        carrier = null;
    }
}
