namespace Tilo.Engine;

/// <summary>An unseen shape that drawables with a <see cref="Masking"/> show inside or outside of.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public sealed class Mask : Component
{
    public required Picture Picture { get; set; }

    protected override void OnActivate() => Graphics.Masks.Add(this);

    protected override void OnDeactivate() => Graphics.Masks.Remove(this);
}
