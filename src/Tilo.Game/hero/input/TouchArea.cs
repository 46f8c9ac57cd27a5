namespace Tilo.Game;

/// <summary>A circle that can be tapped once, until it is enabled again.</summary>
public sealed class TouchArea : Component
{
    private Collider myCollider => field ??= Get<Collider>();

    private Sprite mySprite => field ??= Get<Sprite>();

    public void Enable() => Arm(true);

    public void Disable() => Arm(false);

    protected override void OnActivate() => Enable();

    protected override void OnFirstFrame() => Mediator.current.Subscribe<TouchClickable>(IsTouched);

    private void Arm(bool armed)
    {
        mySprite.Visible = armed;
        myCollider.Enabled = armed;
    }

    private void IsTouched(TouchClickable touch)
    {
        if (touch.target != Owner)
            return;

        Disable();

        // Gathered first: a receiver may return itself to its pool, and so leave its parents.
        var receivers = new List<ITouchReceiver>();
        for (var holder = Owner; holder is not null; holder = holder.Parent)
            receivers.AddRange(holder.Components.ToArray().OfType<ITouchReceiver>());

        foreach (var receiver in receivers)
            receiver.TouchDetected();
    }
}
