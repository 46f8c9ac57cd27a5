namespace Tilo.Dev;

/// <summary>The autopilot's mouse hand: it shoots, taps and clicks through signs and dialogs.</summary>
public sealed class Gunner(Hands hands, Lookout lookout, PlayerLimits limits, int seed)
{
    /// <summary>From deciding to shoot until the bullet leaves.</summary>
    public const float TriggerDelay = 0.03f;

    private const float SecondsBetweenTaps = 0.3f;
    private const float ReadingSeconds = 0.8f;

    /// <summary>Clicks keep this far below the top of the view, where the display's buttons are.</summary>
    private const float TopBand = 1.9f;

    private readonly DiceCup aimDice = new(seed);
    private float nextTap;
    private float nextShot;
    private float? messageSince;

    /// <summary>In units a game second.</summary>
    public static float BulletSpeed =>
        Scaled(Hero.weapon.bulletType.Get<BulletManager>().initialMoveSpeed * Hero.weapon.currentWeaponSpeed / 100);

    private static Rect Clickable =>
        CameraManager.ViewBounds.Grown(-0.1f) is var view ? view with { Max = view.Max - new Vector2(0, TopBand) } : default;

    /// <summary>True while a dialog or a help sign waits for a click.</summary>
    public bool ClickThroughMessages()
    {
        if ((Hud.dialogUI.IsLive ? Clickable.Center : SkipButton()?.Bounds.Center) is not { } point)
        {
            messageSince = null;
            return false;
        }

        messageSince ??= Clock.RealTime;
        if (Clock.RealTime > messageSince + ReadingSeconds && hands.Click(point, mayHitButton: true))
            messageSince = null;
        return true;
    }

    /// <summary>Taps what the orders name, or else the zone nearest to the hero. True if it did.</summary>
    public bool Tap(Orders orders, List<Tactic> tactics)
    {
        if (Clock.RealTime < nextTap || (orders.Tap ?? NearestZone(tactics)) is not { } zone)
            return false;
        if (IsUnderButton(zone) || !hands.Click(zone.Bounds.Center + lookout.VelocityOf(zone) * limits.ReactionSeconds))
            return false;

        nextTap = Clock.RealTime + SecondsBetweenTaps;
        return true;
    }

    /// <summary>A click counts in the next frame, so he clicks a frame before the weapon is ready, not a frame after.</summary>
    public bool IsReady(Orders orders) =>
        Hero.weapon.IsLive && Hero.activateTouch && !orders.HoldFire && Hero.weapon.currentLoad >= 1 + orders.SparedShots
        && TimeManager.time + TimeManager.deltaTime > MathF.Max(Hero.weapon.timeToFire, nextShot);

    public void Shoot(Orders orders)
    {
        var aim = orders.Aim ?? ((orders.Target ?? BossCollider()) is { } target ? Lead(target) : null);
        if (aim is { } point && ClickPointTowards(point) is { } click && hands.Click(click))
            nextShot = TimeManager.time + Hero.weapon.delayManualShoot;
    }

    public static Collider? SkipButton()
    {
        foreach (var collider in Clock.Scale == 0 ? Physics.Colliders : [])
        {
            if (collider.Owner.Layer == Layers.Touch && collider.Owner.FindInParents<PanelSwitch>() is not null)
                return collider;
        }

        return null;
    }

    /// <summary>
    /// Only the far half of the screen shoots, so he clicks where the line of fire crosses it, off any tap zone.
    /// </summary>
    private Vector2? ClickPointTowards(Vector2 aim)
    {
        var error = aimDice.Range(-limits.AimErrorDegrees, limits.AimErrorDegrees) * MathF.PI / 180;
        var (area, direction) = (Clickable, Vector2.Transform((aim - Hero.Position).Normalized(), Matrix3x2.CreateRotation(error)));
        for (var distance = 1f; distance < area.Width; distance += 0.5f)
        {
            var point = Hero.Position + direction * distance;
            var isFarEnough = distance >= Vector2.Distance(aim, Hero.Position) || !area.Contains(point + direction * 0.5f);
            var isInShootingHalf = point.X > area.Center.X + 0.1f && area.Contains(point);
            if (isFarEnough && isInShootingHalf && Physics.ColliderAt(point, Layers.Touch) is null)
                return point;
        }

        return null;
    }

    /// <summary>A click there would pause the game.</summary>
    private static bool IsUnderButton(Collider zone) =>
        Ui.HitTest(Graphics.Camera.WorldToScreen(zone.Bounds.Center))?.FindInParents<Button>() is not null;

    private Collider? NearestZone(List<Tactic> tactics) => lookout.Seen
        .Select(track => track.Collider)
        .Where(zone => zone.Find<TouchArea>() is not null && CameraManager.ViewBounds.Contains(zone.Bounds.Center))
        .Where(zone => tactics.TrueForAll(tactic => tactic.MayTap(zone)))
        .MinBy(zone => Vector2.Distance(zone.Position, Hero.Position));

    /// <summary>The part of the boss in view that is nearest to what homing shots go for.</summary>
    private Collider? BossCollider() => Boss is not { isDead: false } boss ? null : lookout.Seen
        .Select(track => track.Collider)
        .Where(part => part.Owner.Layer == Layers.Enemy && CameraManager.ViewBounds.Overlaps(part.Bounds))
        .MinBy(part => Vector2.Distance(part.Position, (Level.remoteTarget ?? boss.Owner).Position));

    /// <summary>Where the target will be when the shot gets there, had it gone on as it was seen to go; a person leads by eye.</summary>
    private Vector2 Lead(Collider target)
    {
        var (aim, late) = (target.Bounds.Center, limits.ReactionSeconds);
        for (var pass = 0; pass < 2; pass++)
            aim = target.Bounds.Center + lookout.VelocityOf(target) * (late + Vector2.Distance(aim, Hero.Position) / BulletSpeed);

        // A falling target would draw the shot into the ground.
        return aim.WithY(MathF.Max(aim.Y, MathF.Min(target.Bounds.Center.Y, 0.3f)));
    }
}
