namespace Tilo.Engine;

public sealed partial class SceneObject
{
    private Scene? rootOf;

    private bool ShouldBeLive => Active && (Parent?.IsLive ?? rootOf is not null);

    /// <summary>Links it under a parent, or without one into a scene's roots, and runs no hook.</summary>
    internal void Attach(SceneObject? parent, Scene? scene = null)
    {
        Siblings?.Remove(this);
        Parent = parent;
        rootOf = parent is null ? scene : null;
        Siblings?.Add(this);
        InvalidatePose();
    }

    /// <summary>True when its effective activity has changed.</summary>
    internal bool UpdateLiveness()
    {
        var wasLive = IsLive;
        IsLive = ShouldBeLive;
        return IsLive != wasLive;
    }

    internal void RemoveNow()
    {
        if (IsRemoved)
            return;

        Active = false;
        MarkRemoved();
        Siblings?.Remove(this);
        (Parent, rootOf) = (null, null);
    }

    private void MarkRemoved()
    {
        foreach (var component in Components)
        {
            if (component.IsCreated)
                component.Call(Hook.Remove);
            component.CancelCalls();
        }

        IsRemoved = true;
        foreach (var child in Children)
            child.MarkRemoved();
    }

    private void RefreshLiveness()
    {
        if (IsLive != ShouldBeLive)
            Stage.Current.Hooks.Refresh(this);
    }
}
