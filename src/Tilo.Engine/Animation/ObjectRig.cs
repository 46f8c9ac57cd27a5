namespace Tilo.Engine;

/// <summary>Carries an animation over to one object. It writes only what changes, so code may move the rest.</summary>
internal sealed class ObjectRig
{
    // Gathers the drawables of each new rig, which is made as its figure first comes out.
    [ThreadStatic]
    private static List<Drawable>? gathered;

    private readonly SceneObject target;
    private readonly (int Channel, Trait Trait)[] links;
    private readonly (Drawable Drawable, Color Tint)[] drawables;
    private readonly PartPose origin;
    private PartPose shown = PartPose.Rest;
    private Color shownTint = Color.White;
    private bool shownActive;

    public ObjectRig(SceneObject target, (int Channel, Trait Trait)[] links, float[] rest)
    {
        this.target = target;
        this.links = links;
        var found = target.AllInChildren(includeInactive: true, gathered ??= []);
        drawables = new (Drawable, Color)[found.Count];
        for (var i = 0; i < found.Count; i++)
            drawables[i] = (found[i], found[i].Tint);
        found.Clear();

        origin = new PartPose { Offset = target.LocalPosition, Rotation = target.LocalRotation, Scale = target.Scale };
        shownActive = target.Active;
        foreach (var (channel, trait) in links)
        {
            if (trait == Trait.Active)
                rest[channel] = target.Active ? 1 : 0;
        }
    }

    /// <summary>The object below <paramref name="owner"/> that a way such as "Head/Eye" leads to; no way is the owner.</summary>
    public static SceneObject? Locate(SceneObject owner, string way) =>
        Locate(owner, way.Split('/', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The object that a way leads to, by the names of the objects along it.</summary>
    public static SceneObject? Locate(SceneObject owner, string[] names)
    {
        SceneObject? reached = owner;
        foreach (var name in names)
            reached = reached?.FindNamed(name, includeInactive: true);
        return reached;
    }

    public void Apply(ReadOnlySpan<float> values)
    {
        var (pose, tint, active) = (PartPose.Rest, Color.White, shownActive);
        foreach (var (channel, trait) in links)
        {
            var value = values[channel];
            switch (trait)
            {
                case Trait.Active: active = value > 0.5f; break;
                case Trait.Red: tint = tint with { R = value }; break;
                case Trait.Green: tint = tint with { G = value }; break;
                case Trait.Blue: tint = tint with { B = value }; break;
                default: FigureRig.Move(ref pose, trait, value); break;
            }
        }

        Show(pose);
        Show(tint.WithAlpha(pose.Alpha));
        if (active != shownActive)
            target.Active = shownActive = active;
    }

    private void Show(in PartPose pose)
    {
        if (pose.Offset.X != shown.Offset.X)
            target.LocalPosition = target.LocalPosition.WithX(origin.Offset.X + pose.Offset.X);
        if (pose.Offset.Y != shown.Offset.Y)
            target.LocalPosition = target.LocalPosition.WithY(origin.Offset.Y + pose.Offset.Y);
        if (pose.Rotation != shown.Rotation)
            target.LocalRotation = origin.Rotation + pose.Rotation;
        if (pose.Scale != shown.Scale)
            target.Scale = origin.Scale * pose.Scale;
        shown = pose;
    }

    private void Show(Color tint)
    {
        if (tint == shownTint)
            return;

        shownTint = tint;
        foreach (var (drawable, ownTint) in drawables)
            drawable.Tint = ownTint * tint;
    }
}
