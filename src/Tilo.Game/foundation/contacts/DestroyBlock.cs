namespace Tilo.Game;

/// <summary>Switches its object off some time after it has left the view, even if it comes back.</summary>
public sealed class DestroyBlock : Component
{
    private const float GraceSeconds = 5;

    protected override void OnLeftView() => After(Scaled(GraceSeconds), () => Owner.Active = false);

    protected override void OnDeactivate() => CancelCalls();
}
