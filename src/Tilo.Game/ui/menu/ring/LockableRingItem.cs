namespace Tilo.Game;

/// <summary>
/// A ring entry that is a still, nameless silhouette until it has been earned. Once open, it comes alive in front.
/// </summary>
public abstract class LockableRingItem : RingMenuItem
{
    public const string UnknownName = "???";

    public required Image selectBorder;
    public required Animator myAnim;
    public required Material closedLook;

    /// <summary>Shown while it is closed.</summary>
    public required SceneObject padlock;

    public abstract bool IsOpen { get; }

    protected abstract string NameKey { get; }

    public override string DisplayedText() => IsOpen ? Localize(NameKey) : UnknownName;

    public override void OnRingSelected()
    {
        myAnim.Speed = IsOpen ? 1 : 0;
        selectBorder.Enabled = true;
    }

    public override void OnRingDeselected()
    {
        myAnim.Speed = 0;
        selectBorder.Enabled = false;
    }

    protected override void OnActivate()
    {
        myAnim.Speed = 0;
        padlock.Active = !IsOpen;
        ringImage.Material = IsOpen ? null : closedLook;
    }
}
