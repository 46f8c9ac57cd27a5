/*
 * Flies in a straight line across the view and gives the last wish 2 more seconds when tapped. The
 * angel must be placed and activated before StartAngel, which reads its direction from its
 * position and registers it as currentAngel. A tap, the hero's death or leaving the view all end
 * in DisableAngel, which clears that slot.
 */
namespace Tilo.Game;

/// <summary>Crosses the view during the last flight. A tap on it buys more time.</summary>
public sealed class LastWishAngel : Component, ITouchReceiver
{
    private const float SecondsGiven = 2;
    private const float LeavingMargin = 2;

    public float movingSpeed = 10;
    public required Template aerialExplosion;
    public required SceneObject tapZone;
    public Sound? aliveSound;
    public float aliveVolume = 1;
    public Sound? deadSound;
    public float deadVolume = 1;

    private float correctedMovingSpeed;
    private Vector2 myDirection = Vector2.UnitY;

    /// <summary>Sets out across the view from the side it has been put on.</summary>
    public void StartAngel()
    {
        Hero.lastWish?.currentAngel = this;
        var (view, x, y) = (CameraManager.ViewBounds, Owner.X, Owner.Y);
        myDirection = y < view.Bottom ? Vector2.UnitY
            : y > view.Top ? -Vector2.UnitY
            : x < view.Left ? Vector2.UnitX
            : -Vector2.UnitX;
        Owner.Scale = new Vector2(myDirection.X < 0 ? -1 : 1, 1);
    }

    public void TouchDetected()
    {
        // Only hides it and closes the tap zone; the object stays active so that its sound can
        // finish.
        Show(false);
        Find<SoundSource>()?.PlayOneShot(deadSound, deadVolume);
        After(Scaled(deadSound?.Length ?? 0), DisableAngel);
        Hero.lastWish?.AddTime(SecondsGiven);
        Arena.Launch(aerialExplosion, Position);
    }

    protected override void OnActivate()
    {
        correctedMovingSpeed = movingSpeed + Dice.Range(-movingSpeed / 5, movingSpeed / 5);
        Get<Animator>().Set("actif", true);
        Find<SoundSource>()?.Play(aliveSound, aliveVolume);
        Show(true);
    }

    protected override void OnFrame()
    {
        Position += myDirection * correctedMovingSpeed * TimeManager.deltaTime;
        // The margin of 2 is wider than the 0.5 at which angels set out, so a new one is not
        // removed at once.
        if (Hero.isDead || !CameraManager.ViewBounds.Grown(LeavingMargin).Contains(Position))
            DisableAngel();
    }

    private void Show(bool shown)
    {
        Get<Sprite>().Visible = tapZone.Active = shown;
        Find<Particles>()?.Emitting = shown;
    }

    private void DisableAngel()
    {
        // A tapped angel may drift out of view before its delayed call comes, so that call is
        // dropped here.
        CancelCalls();
        Hero.lastWish?.currentAngel = null;
        Owner.Active = false;
    }
}
