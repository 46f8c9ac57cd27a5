namespace Tilo.Game;

/// <summary>Closes a window for good when the screen under it goes, so that it does not come back with that screen.</summary>
public sealed class HiddenWithParent : Component
{
    protected override void OnDeactivate() => Owner.Active = false;
}
