namespace Tilo.Engine;

/// <summary>What an <see cref="IPosable"/> keeps between frames: who poses it, and one pose to reuse.</summary>
internal struct Posture
{
    private Pose? pose;

    public IPoser? Poser { get; set; }

    /// <summary>Asks for the pose of this moment. Null while nobody poses the figure.</summary>
    public Pose? PoseOf(Picture picture)
    {
        if (Poser is null)
            return null;

        if (pose?.Picture != picture)
            pose = new Pose(picture);
        pose.Reset();
        Poser.Apply(picture, pose);
        return pose;
    }
}
