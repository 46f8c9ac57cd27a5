namespace Tilo.Engine;

/// <summary>One finger in this frame. Its id is never negative and stays the same until it is lifted.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
