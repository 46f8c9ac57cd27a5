using System.Runtime.InteropServices;

namespace Tilo.Engine;

/// <summary>The fingers on the screen, in the order in which they landed.</summary>
public sealed class TouchSurface
{
    private readonly List<Touch> reports = [];
    private readonly List<Touch> touches = [];

    /// <summary>This frame's fingers, those that were just lifted included.</summary>
    public ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(touches);

    public int Count => touches.Count;

    /// <summary>A host with a touch screen sets this.</summary>
    public bool IsSupported { get; set; }

    /// <summary>A host that can follow only one finger clears this.</summary>
    public bool IsMultiTouch { get; set; } = true;

    /// <summary>Tells what a finger did; a move is reported as <see cref="TouchPhase.Held"/>.</summary>
    public void Report(int id, Vector2 position, TouchPhase phase) => reports.Add(new Touch(id, position, phase));

    internal void CancelAll()
    {
        reports.Clear();
        foreach (var touch in touches)
            reports.Add(touch with { Phase = TouchPhase.Cancelled });
    }

    internal void BeginFrame()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Held };

        var taken = 0;
        while (taken < reports.Count && TryApply(reports[taken]))
            taken++;

        reports.RemoveRange(0, taken);
    }

    /// <summary>A finger that landed or left in this frame does nothing else before the next.</summary>
    private bool TryApply(Touch report)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id != report.Id)
                continue;
            if (touches[i].Phase != TouchPhase.Held)
                return false;

            touches[i] = report;
            return true;
        }

        if (report.Phase == TouchPhase.Began)
            touches.Add(report);

        return true;
    }
}
