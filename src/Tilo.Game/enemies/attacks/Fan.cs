namespace Tilo.Game;

/// <summary>Evenly spread rotations for shots that fly left when they are not rotated.</summary>
public readonly record struct Fan(float First, float Last, int Count)
{
    public float this[int shot] => Arena.FanAngle(shot, Count, First, Last);

    /// <summary>The same fan, swept from its other end.</summary>
    public Fan Reversed => new(Last, First, Count);

    /// <summary>A fan that covers the hero's line from the top of the view down to a height.</summary>
    public static Fan DownTo(float lowest, Vector2 from, float degreesPerShot)
    {
        var (top, bottom) = (Arena.AngleTo(from, CameraManager.cameraUpPosition), Arena.AngleTo(from, lowest));
        return new Fan(top, bottom, (int)MathF.Ceiling((bottom - top) / degreesPerShot));
    }
}
