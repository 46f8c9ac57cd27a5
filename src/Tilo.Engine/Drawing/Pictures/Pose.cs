namespace Tilo.Engine;

/// <summary>The momentary attitude of one figure: a <see cref="PartPose"/> for each part and one for the whole.</summary>
public sealed class Pose
{
    public PartPose Whole;

    public Pose(Picture picture)
    {
        Picture = picture;
        Parts = new PartPose[picture.Parts.Count];
        Reset();
    }

    public Picture Picture { get; }

    /// <summary>In the order of the picture's parts.</summary>
    public PartPose[] Parts { get; }

    /// <summary>Puts every part back as it was drawn.</summary>
    public void Reset()
    {
        Whole = PartPose.Rest;
        for (var i = 0; i < Parts.Length; i++)
            Parts[i] = Picture.Parts[i].Rest;
    }
}
