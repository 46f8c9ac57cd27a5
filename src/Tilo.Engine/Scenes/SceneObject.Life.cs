namespace Tilo.Engine;

public sealed partial class SceneObject
{
    private Scene? rootOf;

    private bool ShouldBeLive => Active && (Parent?.IsLive ?? rootOf is not null);

    /// <summary>Links it under a parent, or without one into a scene's roots, and runs no hook.</summary>
    internal void Attach(SceneObject? parent, Scene? scene = null)
    {
        if (IsRemoved)
            return;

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

        // One of its own hooks may have switched it on again.
        RefreshLiveness();
    }

    private void MarkRemoved()
    {
        // The hooks may add components and move children, so both lists are walked as copies.
        foreach (var component in Components.ToArray())
        {
            if (component.IsCreated)
                component.Call(Hook.Remove);
            component.CancelCalls();
        }

        IsRemoved = true;
        foreach (var child in Children.ToArray())
        {
            if (child.Parent == this)
                child.MarkRemoved();
        }
    }

    private void RefreshLiveness()
    {
        if (IsLive != ShouldBeLive)
            Stage.Current.Hooks.Refresh(this);
    }
}
