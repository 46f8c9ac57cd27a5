namespace Tilo.Engine;

/// <summary>An area that moves, turns and scales with its object. It blocks dynamic bodies, unless it is a trigger.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public abstract class Collider : Component
{
    private readonly Outline outline = new();
    private int outlinePose;
    private bool isOutlineStale = true;

    /// <summary>Lets everything through and reports what overlaps it.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The centre of the area, in the object's own space.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public float Friction { get; set; } = 0.4f;

    /// <summary>The area as it lies in the world now.</summary>
    public Outline Outline
    {
        get
        {
            Refresh();
            return outline;
        }
    }

    public Rect Bounds => new(Outline.Min, outline.Max);

    /// <summary>The body that this collider moves with: its object's, or the nearest one above.</summary>
    public Body? Body => Owner.FindInParents<Body>() is { IsLive: true } body ? body : null;

    /// <summary>Names one unbroken stretch of being active at one size, which no overlap outlasts. 0 while inactive.</summary>
    internal long Generation { get; private set; }

    internal Solid? Solid { get; set; }

    protected override void OnActivate()
    {
        (Generation, isOutlineStale) = (Physics.NextGeneration(), true);
        Physics.Add(this);
    }

    protected override void OnDeactivate()
    {
        Generation = 0;
        Physics.Remove(this);
    }

    private protected abstract void Trace(Outline outline, in Matrix3x2 pose);

    /// <summary>Takes over a size that something else decides.</summary>
    private protected virtual void FollowSize()
    {
    }

    private protected void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        (property, isOutlineStale) = (value, true);
        if (Generation != 0)
            Generation = Physics.NextGeneration();
    }

    private protected static Vector2 ScaleOf(in Matrix3x2 pose) =>
        new(new Vector2(pose.M11, pose.M12).Length(), new Vector2(pose.M21, pose.M22).Length());

    private void Refresh()
    {
        FollowSize();
        var pose = Owner.PoseVersion;
        if (!isOutlineStale && pose == outlinePose)
            return;

        (outlinePose, isOutlineStale) = (pose, false);
        Trace(outline, Owner.Matrix);
    }
}
