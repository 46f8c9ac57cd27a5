/*
 * Runs each rule of Measures at 30, 60 and 144 frames a second and compares the three results.
 * Each measuring method builds its own game at the given rate, brings about the situation, and
 * returns a time, a rate or a width that should not depend on the rate. Rules of play are timed
 * with TimeManager.time, menus and the frame rate read-out with Clock.RealTime. Results are
 * divided by the time that really passed on that clock, since whole frames seldom add up to the
 * time asked for.
 */
namespace Tilo.Game.Tests;

/// <summary>Each rule measured in game time at three frame rates: the game has to be the same game at each.</summary>
public sealed class FrameRateTests
{
    /// <summary>
    /// Relative to the result at 60 frames: with 2.0 there, the others may lie between about 1.9
    /// and 2.1.
    /// </summary>
    private const float Tolerance = 0.05f;

    /// <summary>
    /// The key is the test's case name and opens its failure message, so it states the unit too. A
    /// new rule needs only an entry here and a method that takes the frame rate.
    /// </summary>
    private static readonly Dictionary<string, Func<int, float>> Measures = new()
    {
        ["seconds the hero takes to walk back after a slowing stun of 1 s"] = DriftHome,
        ["seconds for which a press in the air waits for a jump"] = JumpBuffer,
        ["units a game second at which a glide draws in a far leaf"] = framesPerSecond => LeafPull(framesPerSecond, bigLeaf: false),
        ["units a game second at which the big leaf draws in a far leaf"] = framesPerSecond => LeafPull(framesPerSecond, bigLeaf: true),
        ["heat a game second that a beam takes from a meteor"] = MeteorHeating,
        ["seconds in which the beaten snail tips over"] = SnailTipping,
        ["units a game second, each game second, that a bird gains as it flies off"] = FlyingOff,
        ["units across that a block shakes as the first world falls apart"] = BlockTremor,
        ["units across that the hero shivers on snow"] = Shiver,
        ["flickers a game second of the leaf power gauge in a fight"] = GaugeFlicker,
        ["times a second that the frame rate read-out is written"] = ReadOut,
        ["units a second that the credits scroll by themselves"] = framesPerSecond => CreditsScroll(framesPerSecond, byPad: false),
        ["units a second that the credits scroll under the pad"] = framesPerSecond => CreditsScroll(framesPerSecond, byPad: true),
        ["page widths a second that the tutorial's shot flies"] = TutorialShot,
    };

    /// <summary>
    /// Only the names go to the theory, which looks the method up again: xUnit can show and
    /// serialize a string, but not a delegate.
    /// </summary>
    public static TheoryData<string> Rules => [.. Measures.Keys];

    [Theory]
    [MemberData(nameof(Rules))]
    public void ARuleMeasuresTheSameAtEveryFrameRate(string rule)
    {
        var (slow, usual, fast) = (Measures[rule](30), Measures[rule](60), Measures[rule](144));

        // A result of zero at 60 frames cannot pass: the division gives infinity or NaN, and
        // neither is within the tolerance. A measure that never saw its effect therefore fails
        // instead of agreeing with itself.
        var agree = MathF.Abs(slow / usual - 1) <= Tolerance && MathF.Abs(fast / usual - 1) <= Tolerance;
        Assert.True(agree, $"{rule}: {slow} at 30 frames a second, {usual} at 60, {fast} at 144");
    }

    private static float DriftHome(int framesPerSecond)
    {
        using var run = MeadowRun.Flat(framesPerSecond: framesPerSecond);
        Hero.ShakePlayer(1, disableTouch: false, slowPlayer: true, stunEffect: false);
        // The stun itself is left out of the measure; the clock starts once it has ended.
        run.Game.RunUntil(() => !Hero.isStunned);

        var start = TimeManager.time;
        // Home is x = 0, and a margin is used because steps of differing length need not land on
        // it exactly.
        run.Game.RunUntil(() => MathF.Abs(Hero.Position.X) <= 0.05f);
        return TimeManager.time - start;
    }

    /// <summary>The latest that a jump may become possible after the press and still be made.</summary>
    private static float JumpBuffer(int framesPerSecond)
    {
        using var run = MeadowRun.Flat(framesPerSecond: framesPerSecond);
        var longest = 0f;
        // Tries ever longer gaps between press and bounce, in steps of 2 ms. The last gap that
        // still led to a jump is the result, so it stays below 0.2 s.
        for (var delay = 0f; delay < 0.2f; delay += 0.002f)
        {
            // Held high in the air with no jump left, until a bounce grants one.
            (Hero.Position, Hero.currentJump, Hero.bounced) = (new Vector2(0, 6), 10000, false);
            // Speed left from the last attempt must not carry over, because upward speed is what
            // counts as a jump below.
            Hero.myRb.Stop();
            run.Game.Step(8);

            Input.Keyboard.Set(Key.Space, true);
            run.Game.Step();
            Input.Keyboard.Set(Key.Space, false);
            var pressedAt = TimeManager.time;
            // Stops one frame short, so that the frame which reaches the delay is the first to see
            // the bounce. At 60 frames and a delay of 0.04 s, two frames pass here and the third,
            // ending at 0.05 s, runs with the bounce granted.
            while (TimeManager.time + (1f / framesPerSecond) < pressedAt + delay)
                run.Game.Step();

            Hero.bounced = true;
            run.Game.Step();
            if (Hero.myRb.Velocity.Y > 0)
                longest = delay;
        }

        return longest;
    }

    /// <summary>
    /// Returns the distance by which the leaf came closer, divided by the game time it took. The
    /// two branches start the pull by different calls, but are measured alike.
    /// </summary>
    private static float LeafPull(int framesPerSecond, bool bigLeaf)
    {
        using var run = MeadowRun.Flat(framesPerSecond: framesPerSecond);
        var leaf = Arena.Launch<CoinPickup>(Content.Load<Template>("pickups/leaf1"), new Vector2(6, 10))!;
        if (bigLeaf)
        {
            Hero.AddLeafToAttract(leaf.Get<Collider>());
            Hero.AttractCoinsWithBigLeaf();
        }
        else
        {
            Hero.activeAttract = true;
            Hero.AttractCoins(15, Hero.layerCoins);
        }

        // From the next frame on: a pull that begins between two frames has its first step at once.
        var (start, startTime) = (Vector2.Distance(leaf.Position, Hero.Position), TimeManager.time);
        // A sixth of a second is a whole number of frames at each tested rate: 5, 10 and 24.
        run.Game.RunFor(1 / 6f);
        return (start - Vector2.Distance(leaf.Position, Hero.Position)) / (TimeManager.time - startTime);
    }

    private static float MeteorHeating(int framesPerSecond)
    {
        using var fight = SpaceFight.Begin(3);
        fight.Game.FramesPerSecond = framesPerSecond;
        var ship = (Enemy0703)fight.Foe;
        // With attacks held off and the present meteors hidden, the meteor launched below is the
        // one to be heated.
        fight.HoldAttacks();
        Arena.HideAll<Meteor>();
        ship.normalBetweenMeteor = 1000;

        // Out of the beam: a hit on him would stop the game for a moment in the middle of the measure.
        Hero.Owner.Y = 0.5f;

        // One that takes long to burst, drawn anew with that heat.
        ship.centerShip.StayShot(0, 4, 0.1f, 3);
        var meteor = Arena.Launch<Meteor>(ship.bigMeteor, ship.Position.WithX(5))!;
        meteor.healthPoint = 10;
        meteor.Owner.Active = false;
        meteor.Owner.Active = true;
        meteor.Get<Body>().Stop();
        // The measure may start only once the beam has begun to heat the meteor, which shows as a
        // drop in green; the extra 0.1 s gets clear of that first moment.
        fight.Game.RunUntil(() => meteor.mySprite.Tint.G < 0.99f, realSeconds: 2);
        fight.Game.RunFor(0.1f);

        // Its tint shows the share of its heat that is used up.
        var hot = meteor.explodedColor.G;
        var (start, cool) = (TimeManager.time, meteor.mySprite.Tint.G);
        fight.Game.RunFor(1);
        // Green falls from 1 to that of explodedColor as the heat is used up, so the drop divided
        // by that span is the share taken. If the exploded green were 0.2 and green fell by 0.4 in
        // one second, half of the 10 points would be gone: 5 a second.
        return (cool - meteor.mySprite.Tint.G) / (1 - hot) * meteor.healthPoint / (TimeManager.time - start);
    }

    private static float SnailTipping(int framesPerSecond)
    {
        using var fight = new BossFight(1, 1);
        fight.Game.FramesPerSecond = framesPerSecond;
        fight.Game.RunUntil(() => Hero.Position.X < -0.3f);

        // A strike worth all the health that is left beats him at once, and the clock starts when
        // the strike is done.
        fight.Strike(fight.Foe.healthPoint);
        var start = TimeManager.time;
        fight.Game.RunUntil(() => fight.Foe.Owner.Rotation >= 15);
        return TimeManager.time - start;
    }

    /// <summary>
    /// Measures acceleration: the gain in speed between the first and the last sampled frame,
    /// divided by the time between the middles of those frames.
    /// </summary>
    private static float FlyingOff(int framesPerSecond)
    {
        using var run = MeadowRun.Flat(framesPerSecond: framesPerSecond);
        var bird = run.Give<FlyPickup>("bird").Owner;
        run.Game.RunUntil(() => Hero.isFlying);
        bird.Get<FlyPickup>().Disable();
        var perched = bird.LocalPosition.Y;
        // Sampling waits until the bird has left its perch, so that no frame at rest is taken for
        // the first speed.
        run.Game.RunUntil(() => bird.LocalPosition.Y > perched);

        // Each frame's speed belongs to the middle of that frame.
        var (speeds, times) = (new List<float>(), new List<float>());
        // Covers about a tenth of a second: 3, 6 and 14 frames at the tested rates. The slope
        // needs two samples, so a rate below 20 would not do.
        for (var frame = 0; frame < framesPerSecond / 10; frame++)
        {
            var (y, time) = (bird.LocalPosition.Y, TimeManager.time);
            run.Game.Step();
            speeds.Add((bird.LocalPosition.Y - y) / (TimeManager.time - time));
            times.Add((TimeManager.time + time) / 2);
        }

        return (speeds[^1] - speeds[0]) / (times[^1] - times[0]);
    }

    /// <summary>
    /// Beats the boss, clicks through the dialogue that follows, then takes the widest sideways
    /// span of the first block during one second of frames.
    /// </summary>
    private static float BlockTremor(int framesPerSecond)
    {
        using var fight = new BossFight(1, 3);
        fight.Game.FramesPerSecond = framesPerSecond;
        fight.Game.RunUntil(() => fight.Foe.Position.Y > 1.5f);
        fight.Strike(fight.Foe.healthPoint);
        fight.Game.RunUntil(() => Hud.dialogUI.Active);
        // The number of pages does not matter: it clicks on until the dialogue closes.
        while (Hud.dialogUI.Active)
            fight.Game.ClickAt(Graphics.Screen.Size / 2);

        var block = Level.blockList[0];
        var (least, most) = (block.X, block.X);
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            fight.Game.Step();
            (least, most) = (MathF.Min(least, block.X), MathF.Max(most, block.X));
        }

        return most - least;
    }

    private static float Shiver(int framesPerSecond)
    {
        using var run = MeadowRun.Flat(framesPerSecond: framesPerSecond);
        var snow = run.Add<SnowyLand>("snow");
        snow.distanceBeforeFadeJump = 30;
        run.Game.Press(Key.Up);
        // The measure covers the time on the ground for which the snow forbids a jump, so both
        // must hold before it starts.
        run.Game.RunUntil(() => !snow.canJump && Hero.IsGrounded());

        var (least, most) = (Hero.Position.X, Hero.Position.X);
        // The condition doubles as the sampler: each time it is checked it widens the span first,
        // and only then says whether jumping is allowed again.
        run.Game.RunUntil(() =>
        {
            (least, most) = (MathF.Min(least, Hero.Position.X), MathF.Max(most, Hero.Position.X));
            return snow.canJump;
        });
        return most - least;
    }

    private static float GaugeFlicker(int framesPerSecond)
    {
        using var fight = new BossFight(1, 1);
        fight.Game.FramesPerSecond = framesPerSecond;
        Hud.ToggleLeafPowerGUI(true);
        return ChangesASecond(fight.Game, () => Hud.leafPowerSlider.Fill!.Color, () => TimeManager.time);
    }

    /// <summary>
    /// Counts the frames in which the text is written, over two seconds' worth of frames, against
    /// real time.
    /// </summary>
    private static float ReadOut(int framesPerSecond)
    {
        using var run = MeadowRun.Flat(framesPerSecond: framesPerSecond);
        Hud.debugFPS.Owner.Active = true;
        var (written, start) = (0, Clock.RealTime);
        for (var frame = 0; frame < 2 * framesPerSecond; frame++)
        {
            // Emptied before each frame, so that writing the same number again counts too;
            // comparing with the last text would miss it.
            Hud.debugFPS.Value = "";
            run.Game.Step();
            written += Hud.debugFPS.Value == "" ? 0 : 1;
        }

        return written / (Clock.RealTime - start);
    }

    /// <summary>
    /// Compares the value after each frame with the one before it, for two seconds' worth of
    /// frames. It sees at most one change a frame, and it calls shown twice in each, so that
    /// function must have no effects of its own.
    /// </summary>
    private static float ChangesASecond<T>(HeadlessGame game, Func<T> shown, Func<float> clock)
    {
        // One frame first, so that the value's first setting is not counted as a change.
        game.Step();
        var (last, changes, start) = (shown(), 0, clock());
        for (var frame = 0; frame < 2 * game.FramesPerSecond; frame++)
        {
            game.Step();
            changes += EqualityComparer<T>.Default.Equals(shown(), last) ? 0 : 1;
            last = shown();
        }

        return changes / (clock() - start);
    }

    /// <summary>
    /// Opens the title screen on the real content with an empty data folder, then clicks the named
    /// buttons in the order given. The caller owns the game and has to dispose of it.
    /// </summary>
    private static HeadlessGame OpenMenu(int framesPerSecond, params string[] buttons)
    {
        var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { DataFolder = new MemoryFolder() })
        {
            FramesPerSecond = framesPerSecond,
        };
        game.OpenTitle(_ => { });
        game.ClickThrough(buttons);
        return game;
    }

    private static float CreditsScroll(int framesPerSecond, bool byPad)
    {
        using var game = OpenMenu(framesPerSecond, "bCredits", "bSfx", "bMusic");
        var list = Scenes.Find<CreditScrollList>()!.contentPanel;
        game.RunFor(1.5f);
        if (byPad)
        {
            // Under the pad the measure starts from half the panel's height instead of from where
            // the first 1.5 s left the list.
            list.Offset = new Vector2(0, list.Height / 2);
            game.PlugInPad().Set(PadButton.RightTrigger, true);
        }

        var (offset, time) = (list.Offset.Y, Clock.RealTime);
        game.RunFor(0.2f);
        // The sign is dropped, so the result is a speed whichever way the list moves.
        return MathF.Abs(list.Offset.Y - offset) / (Clock.RealTime - time);
    }

    private static float TutorialShot(int framesPerSecond)
    {
        using var game = OpenMenu(framesPerSecond, "bOption", "bTutoriel");
        var page = Scenes.Find<TutorialScreen>()!;
        game.ClickAt(new Vector2(1000, 300));

        var (offset, time) = (page.bullet.Offset, Clock.RealTime);
        game.RunFor(0.1f);
        // Dividing by the page's width makes the speed independent of its size: 200 units in 0.1 s
        // on a page 1000 wide are 2 widths a second.
        return Vector2.Distance(page.bullet.Offset, offset) / page.Get<Widget>().Width / (Clock.RealTime - time);
    }
}
