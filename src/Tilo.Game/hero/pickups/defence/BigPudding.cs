/*
 * Moves between three states: switched off, armed under the hero, and shown after a bounce.
 * HealPicked arms it, a contact with the hero shows it and makes him jump, and a delayed
 * DisablePudding switches it off again.
 */
namespace Tilo.Game;

/// <summary>Waits unseen under the hero after a heal, and bounces him out of the next pit.</summary>
public sealed class BigPudding : Component
{
    private const float BounceHeight = 1.1f;

    /// <summary>Engine seconds from a bounce until it is gone.</summary>
    public float animationDelay = 2.5f;

    private bool hasPickedHeal;
    private bool hasBeenActivated;

    private static bool FallsDown => Physics.Gravity.Y < 0;

    public void HealPicked()
    {
        hasPickedHeal = true;
        Get<Collider>().Enabled = true;
    }

    public void DisablePudding()
    {
        // Parks it at a corner of the view with its collider off, so it touches nothing until the
        // next heal.
        Position = new Vector2(CameraManager.cameraRightPosition, CameraManager.cameraDownPosition);
        Get<Collider>().Enabled = false;
        Get<Sprite>().Visible = false;
        hasPickedHeal = hasBeenActivated = false;
    }

    protected override void OnActivate() => DisablePudding();

    protected override void OnFrame()
    {
        // Once shown it stops following the hero and moves left with the level, as if it stood on
        // the ground.
        if (hasBeenActivated)
            Owner.X -= Level.GetLocalDistance();
        else if (hasPickedHeal)
            Position = new Vector2(Hero.Owner.X, FallsDown ? CameraManager.cameraDownPosition : CameraManager.cameraUpPosition);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!hasPickedHeal || !contact.IsHero || Talents.healSkill < 1)
            return;

        ShowPudding();
        // A jump height of 2 would give a bounce of 2.2.
        Hero.Jump(Hero.jumpHeight * BounceHeight);
        Hero.bounced = true;
    }

    private void ShowPudding()
    {
        hasBeenActivated = true;
        // With gravity reversed it waits at the upper edge, so it is drawn upside down.
        Owner.Scale = new Vector2(1, FallsDown ? 1 : -1);
        Get<Sprite>().Visible = true;
        Get<Animator>().Restart();
        Find<SoundSource>()?.PlayVaried();
        After(animationDelay, DisablePudding);
    }
}
