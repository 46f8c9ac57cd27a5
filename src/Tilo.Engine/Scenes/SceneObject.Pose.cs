namespace Tilo.Engine;

public sealed partial class SceneObject
{
    private Matrix3x2 matrix;
    private bool matrixIsStale = true;
    private int poseVersion;

    public Vector2 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    /// <summary>The local scale, which may be 0 or negative.</summary>
    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector2.One;

    public float LocalDepth { get; set; }

    /// <summary>Shifts the picture of this tree without moving it, to draw a body between two physics steps.</summary>
    internal Vector2 DrawOffset { get; set; }

    /// <summary>The position in the world. Writing it teleports.</summary>
    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float X
    {
        get => Position.X;
        set => Position = new Vector2(value, Y);
    }

    public float Y
    {
        get => Position.Y;
        set => Position = new Vector2(X, value);
    }

    /// <summary>The drawing depth: greater is farther away.</summary>
    public float Depth
    {
        get => LocalDepth + (Parent?.Depth ?? 0);
        set => LocalDepth = value - (Parent?.Depth ?? 0);
    }

    /// <summary>The rotation in the world, in degrees counter-clockwise.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation * Parent.Handedness;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var outer = Parent?.WorldScale ?? Vector2.One;
            Scale = new Vector2(outer.X == 0 ? Scale.X : value.X / outer.X, outer.Y == 0 ? Scale.Y : value.Y / outer.Y);
        }
    }

    /// <summary>From local coordinates to the parent's.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(Scale);
            if (LocalRotation != 0)
                local *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
            return local with { Translation = LocalPosition };
        }
    }

    /// <summary>From local to world coordinates.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (matrixIsStale)
                ComputeMatrix();
            return matrix;
        }
    }

    /// <summary><see cref="Matrix"/> with the draw offsets of this object and its parents.</summary>
    public Matrix3x2 DrawMatrix
    {
        get
        {
            var drawn = Matrix;
            for (var node = this; node is not null; node = node.Parent)
                drawn.Translation += node.DrawOffset;
            return drawn;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what is derived from it can be cached.</summary>
    internal int PoseVersion
    {
        get
        {
            if (matrixIsStale)
                ComputeMatrix();
            return poseVersion;
        }
    }

    // A mirrored parent turns its children the other way round.
    private float Handedness => WorldScale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    /// <summary>Under a scale of 0 there is no answer; the offset from the origin stands in for it.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(world, inverse) : world - Matrix.Translation;

    private void ComputeMatrix()
    {
        matrix = LocalMatrix;
        if (Parent is not null)
            matrix *= Parent.Matrix;
        matrixIsStale = false;
        poseVersion++;
    }

    private void InvalidatePose()
    {
        // The children of a stale object are stale already.
        if (matrixIsStale)
            return;

        matrixIsStale = true;
        foreach (var child in Children)
            child.InvalidatePose();
    }
}
