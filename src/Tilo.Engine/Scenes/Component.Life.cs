/*
 * Drives a component's life: creation once, activation and deactivation as its switches change,
 * and the first-frame hook once while live. Each step sets its flag before calling the hook, so a
 * hook that leads back here does not start the same step again. The hooks run through Call, which
 * hands exceptions to the platform, so one that throws still counts as run.
 */
namespace Tilo.Engine;

public abstract partial class Component
{
    private bool hadFirstFrame;
    private bool hasRunRoutines;
    private bool hasDelayedCalls;

    /// <summary>Whether its hooks run: it is enabled and its object is active.</summary>
    public bool IsLive { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool AwaitsFirstFrame => !hadFirstFrame && Hooks.HasFirstFrame;

    internal HookTable Hooks => field ??= HookTable.Of(GetType());

    internal void EnsureCreated()
    {
        if (IsCreated)
            return;

        IsCreated = true;
        Call(Hook.Create);
    }

    internal void EnsureFirstFrame()
    {
        // A component that is not live keeps its first frame pending until a later call finds it
        // live.
        if (hadFirstFrame || !IsLive)
            return;

        hadFirstFrame = true;
        Call(Hook.FirstFrame);
    }

    /// <summary>
    /// Live means enabled on a live owner. A call that finds no change does nothing, so repeating
    /// it is harmless.
    /// </summary>
    internal void FollowSwitches()
    {
        var live = Enabled && Owner.IsLive;
        if (live == IsLive)
            return;

        IsLive = live;
        wasInView = false;
        if (live)
            Stage.Current.Hooks.Enlist(this);
        else
            Stage.Current.Hooks.Dismiss(this);
        Call(live ? Hook.Activate : Hook.Deactivate);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.FocusGained: OnFocusChanged(true); break;
                case Hook.FocusLost: OnFocusChanged(false); break;
                case Hook.WatchView: WatchView(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Activate: OnActivate(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Deactivate: OnDeactivate(); break;
                case Hook.Remove: OnRemove(); break;
            }
        }
        catch (Exception fault)
        {
            Platform.ReportFault(fault);
        }
    }
}
