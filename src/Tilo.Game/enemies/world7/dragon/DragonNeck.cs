namespace Tilo.Game;

/// <summary>The chain of scales that waves between the dragon's body and one of its heads.</summary>
public sealed class DragonNeck : Component
{
    private const float SwallowedDistance = 0.25f;

    private static readonly Vector2 Nape = new(0.35f, 0);

    public required Template bodyFragment;

    private Sprite[] body = [];

    /// <summary>Makes enough fragments for the neck to hold together at its longest.</summary>
    public void CreateBody(float length)
    {
        body = new Sprite[(int)MathF.Ceiling(length / bodyFragment.Get<Sprite>().Size.X)];
        for (var i = 0; i < body.Length; i++)
        {
            var fragment = bodyFragment.Create();
            fragment.SetParent(Owner);
            fragment.Depth = -(float)i / body.Length;
            body[i] = fragment.Get<Sprite>();
        }
    }

    public void PlaceFragments(Vector2 root, Vector2 head, int side)
    {
        for (var i = 0; i < body.Length; i++)
        {
            var along = (float)i / body.Length;
            var slack = 0.5f * MathF.Min(along, 1 - along);
            var wave = side * slack * MathF.Sin(MathF.Tau * along + 0.75f * side + 2.5f * TimeManager.time);
            body[i].Position = Maths.Lerp(root, head + Nape, along) + new Vector2(0, wave);
        }
    }

    public void ShowMaterial(Material? material)
    {
        foreach (var fragment in body)
            fragment.Material = material;
    }

    /// <summary>One frame of being swallowed, the head's end fastest.</summary>
    public void DrawInto(SceneObject blackHole, float size)
    {
        for (var i = 0; i < body.Length; i++)
        {
            var fragment = body[i].Owner;
            DragonGravityBall.DrawIn(fragment, blackHole, weight: 0.5f + (float)i / body.Length);
            fragment.Scale = bodyFragment.Root.Scale * size;
            fragment.Active &= Vector2.Distance(fragment.Position, blackHole.Position) >= SwallowedDistance;
        }
    }
}
