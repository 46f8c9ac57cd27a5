/*
 * Finds by reflection which hook methods a component class overrides, and caches the answer per
 * type, so the look-up is not repeated for each component. HookRunner picks rosters by Recurring
 * and sorts by Order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tilo.Engine;

/// <summary>Which hooks a component class overrides, so that a frame calls only those that do something.</summary>
internal sealed class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookTable> Tables = new();

    /// <summary>
    /// Both focus hooks map to one method, so overriding OnFocusChanged enlists a component twice.
    /// The six entries also set how many rosters HookRunner makes.
    /// </summary>
    private static readonly (Hook Hook, string Method)[] RecurringHooks =
    [
        (Hook.PhysicsStep, "OnPhysicsStep"),
        (Hook.Frame, "OnFrame"),
        (Hook.AfterFrame, "OnAfterFrame"),
        (Hook.FocusGained, "OnFocusChanged"),
        (Hook.FocusLost, "OnFocusChanged"),
        (Hook.WatchView, "OnLeftView"),
    ];

    private HookTable(Type type)
    {
        Order = type.GetCustomAttribute<HookOrderAttribute>() ?? new HookOrderAttribute();
        Recurring = [.. RecurringHooks.Where(entry => Overrides(type, entry.Method)).Select(entry => entry.Hook)];
        HasFirstFrame = Overrides(type, "OnFirstFrame");
    }

    public static int RecurringCount => RecurringHooks.Length;

    public HookOrderAttribute Order { get; }

    public Hook[] Recurring { get; }

    public bool HasFirstFrame { get; }

    public static HookTable Of(Type type) => Tables.GetOrAdd(type, static key => new HookTable(key));

    /// <summary>
    /// An override inherited from an intermediate class counts too, as only Component itself is
    /// ruled out.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
}
