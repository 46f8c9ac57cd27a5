/*
 * Checks that bodies move, land, ride and hang as told, whatever the speed, scale or frame length.
 * Most tests place a runner or another body over ground whose top lies at height 0, step the
 * stage, and compare positions with values worked out by hand. Solids are often moved by setting
 * their position between steps, and objects are switched off and on to see that they work again
 * after reuse. The Ground and Runner helpers fix the sizes on which the expected numbers rest.
 */
namespace Tilo.Engine.Tests;

public sealed class BodyTests : TestStage
{
    /// <summary>
    /// Game time runs three times as fast as frame time, so a frame of EngineClock.Step / 3 makes
    /// exactly one physics step.
    /// </summary>
    public BodyTests() => Clock.Scale = 3;

    [Theory]
    [InlineData(4.6f, -10)]
    [InlineData(20, -10)]
    [InlineData(8, 10)]
    public void AJumpReachesItsApexAndLands(float takeOff, float gravity)
    {
        var up = -MathF.Sign(gravity);
        Physics.Gravity = new Vector2(0, gravity);
        Ground(-5).Scale = new Vector2(1, up);
        // Chosen so that the apex is 3 for any take-off: height is v² / (2 * 10 * scale), and with
        // a scale of v² / 60 the speed cancels out and leaves 60 / 20.
        var runner = Runner(gravityScale: takeOff * takeOff / 60);
        runner.Owner.Y *= up;
        Step(10);
        var rest = runner.Position.Y;

        runner.Velocity = new Vector2(0, takeOff * up);
        var apex = 0f;
        for (var i = 0; i < 200; i++)
        {
            // One physics step at a time, so that the highest point is not passed over between two
            // looks.
            Step(1, EngineClock.Step / 3);
            apex = MathF.Max(apex, (runner.Position.Y - rest) * up);
        }

        Assert.Equal(3, apex, 0.01f);
        Assert.Equal(rest, runner.Position.Y, 0.01f);
        Assert.Equal(0, runner.Velocity.Y, 0.001f);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(75)]
    public void GroundMovedByPositionDragsNothingAndHasNoSeams(float unitsPerSecond)
    {
        // Blocks 10 wide lie end to end from -5 to 395. At 75 units a second they travel 375 in
        // 300 frames, so the last still reaches 20 and the runner at 0 never runs out of ground.
        var blocks = Enumerable.Range(0, 40).Select(index => Ground(index * 10 - 5)).ToList();
        var runner = Runner();
        Step(10);

        for (var frame = 0; frame < 300; frame++)
        {
            blocks.ForEach(block => block.X -= unitsPerSecond / 60);
            // The hops make the runner land anew on the moving ground, where sideways drag or a
            // caught seam would shift its X.
            if (frame % 50 == 0)
                runner.Velocity = new Vector2(0, 5);
            Step();
        }

        Assert.Equal(0, runner.Position.X, 0.01f);
    }

    [Fact]
    public void ASolidFarFromItsOriginHoldsAllAlongItsLength()
    {
        Physics.Gravity = new Vector2(0, 10);
        // The offset puts the box at -1 to 11 across and 1 to 4 up, far above its own origin.
        // Gravity points up and presses the runner against the underside at 1. After moving 10 to
        // the left the box spans -11 to 1 and still covers the runner.
        var ceiling = Place("""{ "position": [-1, -7], "BoxCollider": { "size": [12, 3], "offset": [6, 9.5] } }""");
        var runner = Runner();

        for (var frame = 0; frame < 100; frame++)
        {
            ceiling.X -= 0.1f;
            Step();
        }

        Assert.InRange(runner.Position.Y, 0, 1);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(40)]
    public void AMovingWallPushes(float unitsPerSecond)
    {
        Ground(-100).Scale = new Vector2(20, 1);
        var wall = Place("""{ "position": [3, 1], "BoxCollider": { "size": [1, 2] } }""");
        var runner = Runner();

        for (var frame = 0; frame < 60; frame++)
        {
            wall.X -= unitsPerSecond / 60;
            Step();
        }

        Step();
        // Half the wall's width, 0.5, plus half the runner's, 0.3, gives the distance between
        // centers when they touch.
        Assert.Equal(wall.X - 0.8f, runner.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(""" "EdgeCollider": { "points": [[-1, -0.5], [1, -0.5]] } """)]
    [InlineData(""" "CircleCollider": {} """)]
    [InlineData(""" "CapsuleCollider": {} """)]
    [InlineData(""" "PolygonCollider": { "points": [[-1, -0.5], [0, 1], [1, -0.5]] } """)]
    public void EveryShapeStandsAtItsScaleAlsoAfterReuseAndFallsAsATrigger(string collider)
    {
        Ground(-5);
        var thing = Place($$"""{ "Body": { "fixedRotation": true }, "children": { "Feet": { {{collider}} } } }""");
        // The tuple is assigned from left to right, so the object is switched off, moved and
        // scaled, and then switched on again. Each shape reaches 0.5 below its origin, hence a
        // resting height of 0.5 at scale 1 and 1 at scale 2.
        foreach (var scale in new[] { 1, 2 })
        {
            (thing.Active, thing.Y, thing.Scale, thing.Active) = (false, 2, new Vector2(scale), true);
            Step(60);
            Assert.Equal(0.5f * scale, thing.Y, 0.03f);
        }

        thing.Children[0].Get<Collider>().IsTrigger = true;
        Step(30);
        Assert.True(thing.Y < -3);
    }

    [Fact]
    public void ABodyRidesItsParentAndIsDrawnEvenlyBetweenSteps()
    {
        var parent = Place("""
            { "Body": { "kind": "Kinematic", "velocity": [1, 0] },
              "children": { "Rider": { "Body": { "kind": "Kinematic", "velocity": [1, 0] } } } }
            """);
        var rider = parent.Children[0];
        Step(3);

        for (var frame = 0; frame < 4; frame++)
        {
            var before = rider.DrawMatrix.Translation.X;
            Step();
            // The rider's own speed of 1 adds to its parent's, so it is drawn 2 units further per
            // second of game time, in equal parts each frame.
            Assert.Equal(2 * Clock.Delta, rider.DrawMatrix.Translation.X - before, 0.001f);
        }
    }

    [Fact]
    public void AFixedJointCarriesItsLoadUntilItLetsGo()
    {
        var load = Runner();
        var joint = Place("""{ "position": [1, 0.5], "FixedJoint": {} }""").Get<FixedJoint>();
        joint.Connected = load;
        Step();

        joint.Position = new Vector2(6, 6);
        Step(30);
        // The load hung 1 to the left of the joint when it was connected, and keeps that gap: 6 -
        // 1 = 5.
        Assert.Equal(new Vector2(5, 6), load.Position);

        joint.Connected = null;
        Step(30);
        Assert.True(load.Position.Y < 0);
    }

    [Fact]
    public void ASpringHoldsAgainAfterItsAnchorIsReused()
    {
        var anchor = Place("""{ "Body": { "kind": "Kinematic" } }""");
        var weight = Place("""{ "position": [0, -3], "Body": {}, "SpringJoint": { "length": 1 } }""");
        weight.Get<SpringJoint>().Connected = anchor.Get<Body>();
        Step(60);
        (anchor.Active, anchor.Y, anchor.Active) = (false, 4, true);
        Step(60);

        // The anchor came back at 4 and the spring is 1 long, so the weight hangs at 3. The
        // tolerance leaves room for a slight stretch.
        Assert.Equal(3, weight.Y, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyGoesNoFurtherInAStepThanTheSolverLetsAnyGoWithOrWithoutASolid(bool solid)
    {
        var shot = Place($$"""
            { "BoxCollider": { "size": 0.2, "isTrigger": {{(!solid).ToString().ToLowerInvariant()}} },
              "Body": { "gravityScale": 0, "velocity": [-3000, 30] } }
            """);
        Step(1, EngineClock.Step / 3);

        // The step is cut to 2 units along X. Y shrinks in the same proportion, 2 * 30 / 3000 =
        // 0.02, so the direction is kept, and the velocity is lowered to match.
        Assert.Equal(-2, shot.Position.X, 0.001f);
        Assert.Equal(0.02f, shot.Position.Y, 0.001f);
        Assert.Equal(-2 / EngineClock.Step, shot.Get<Body>().Velocity.X, 0.5f);
    }

    [Fact]
    public void FastBodiesStopOnAThinSolidAndNoStepMakesGarbage()
    {
        Ground(-5);
        // The top lies at 0 and spans 14 to 26, under the fallers at 16, 19 and 22. The runner
        // stands apart on the ground at -5 to 5 and is not dropped.
        Place("""{ "position": [20, 0], "BoxCollider": { "size": [12, 0.05], "offset": [0, -0.025] } }""");
        string[] shapes = ["\"BoxCollider\": { \"size\": [0.6, 1] }", "\"CircleCollider\": { \"radius\": 0.3 }",
            "\"CapsuleCollider\": { \"size\": [0.6, 1] }"];
        var fallers = shapes
            .Select((shape, index) => Place($$"""{ "position": [{{16 + index * 3}}, 5], {{shape}}, "Body": { "fixedRotation": true } }"""))
            .Select(faller => faller.Get<Body>())
            .Append(Runner())
            .ToArray();

        // Each drop meets the floor within a step, which only the pass for times of impact catches.
        void Drop()
        {
            for (var i = 0; i < shapes.Length; i++)
                (fallers[i].Owner.Y, fallers[i].Velocity) = (5, new Vector2(0, -400));
            Step(40);
        }

        // The first drop is a warm-up, so that one-time allocations fall before the measurement.
        Drop();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var drop = 0; drop < 3; drop++)
            Drop();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.All(fallers, body => Assert.InRange(body.Position.Y, 0, 1));
    }

    /// <summary>
    /// Spans x to x + 10, with its top at height 0.
    /// </summary>
    private SceneObject Ground(int x) =>
        Place($$"""{ "position": [{{x}}, 0], "BoxCollider": { "size": [10, 3], "offset": [5, -1.5] } }""");

    private Body Runner(float gravityScale = 1) => Place($$"""
        { "position": [0, 0.5], "BoxCollider": { "size": [0.6, 1] },
          "Body": { "fixedRotation": true, "continuous": true, "gravityScale": {{gravityScale}} } }
        """).Get<Body>();
}
