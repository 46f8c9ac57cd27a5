namespace Tilo.Engine;

/// <summary>A widget that the player operates. It shows hover, press, focus and being disabled.</summary>
public abstract class Control : WidgetPart, IPressable
{
    // Per second: what a step of 22 times the frame time gave at 60 frames a second.
    private const float SwellRate = 27.5f;
    private const float PressedSwell = -0.6f;

    private bool isPressed;
    private float swell;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for a control that keys must never reach, such as one shown during play.</summary>
    public bool Selectable { get; set; } = true;

    /// <summary>The image that takes the pictures below; without one, the image on this object.</summary>
    public Image? Face { get; set; }

    public Picture? HoverPicture { get; set; }

    public Picture? PressedPicture { get; set; }

    public Picture? DisabledPicture { get; set; }

    /// <summary>Drawn only while the keys' selection is here.</summary>
    public Image? FocusRing { get; set; }

    /// <summary>The share by which its drawing grows under the pointer. Its scale stays free for animations.</summary>
    public float HoverGrowth { get; set; }

    public Image Image => Face ?? Owner.Get<Image>();

    public bool IsSelected => Ui.Selected == this;

    /// <summary>The middle of the control in screen pixels: where the keys find it, and where a click reaches it.</summary>
    public virtual Vector2 ScreenCenter => CenterOf(Owner);

    internal bool CanBeSelected => Interactable && Selectable && Enabled;

    internal float DrawnScale => 1 + HoverGrowth * swell;

    internal override bool TakesPointer => Interactable;

    public virtual void OnPress(Pointer pointer) => isPressed = true;

    private protected static Vector2 CenterOf(SceneObject widget) => Vector2.Transform(Widget.RectOf(widget).Center, Widget.ToScreen(widget));

    public virtual void OnRelease(Pointer pointer) => isPressed = false;

    internal virtual void OnSubmit()
    {
    }

    internal virtual void OnCancel()
    {
    }

    internal virtual void OnDeselect()
    {
    }

    /// <summary>Whether the control uses a push in this direction itself; otherwise the selection moves on.</summary>
    internal virtual bool OnMove(Vector2 direction) => false;

    internal override void Arrange()
    {
        var hasFocus = Interactable && IsSelected && Ui.Navigation.IsInUse;
        var isLit = hasFocus || WidgetTree.Bubble<Control>(Ui.Hovered) == this;
        var (picture, targetSwell) = !Interactable ? (DisabledPicture, 0f)
            : isLit && isPressed ? (PressedPicture, PressedSwell)
            : isLit ? (HoverPicture, 1f)
            : (null, 0f);

        swell = Maths.Lerp(swell, targetSwell, Maths.Approach(SwellRate, Clock.RealDelta));
        (Face ?? Owner.Find<Image>())?.ShowInstead(picture);
        FocusRing?.Enabled = hasFocus;
    }

    protected override void OnActivate() => Ui.Navigation.Add(this);

    protected override void OnDeactivate()
    {
        (isPressed, swell) = (false, 0);
        Ui.Navigation.Remove(this);
    }
}
