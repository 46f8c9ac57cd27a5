/*
 * Each spot makes one attempt per activation, in the first frame that finds it no further right
 * than the camera's end position. The attempt passes through the place check, the roll, the
 * weighted draw and the size check before a copy is spawned and attached. Both memories are
 * static, so what one spot places limits the spots after it until Reset empties them.
 */
namespace Tilo.Game;

/// <summary>A spot on a block that may grow one piece of decor: not one of the latest kinds, and not on top of another.</summary>
public sealed class SpawnDecor : Component
{
    private const int KindsRemembered = 4;
    private const int PlacesRemembered = 16;
    private const float OverlapReach = 4;

    /// <summary>Decor with this in its name may repeat at once.</summary>
    private const string CommonKind = "Herb";

    private static readonly List<Template> listeRecentDecor = [];
    private static readonly List<DecorPosition> listPositionDecor = [];

    public required Template[] listeDecor;
    public int probaApparition = 75;

    /// <summary>The widest decor that fits here.</summary>
    public int sizeAvailable = 10;

    private bool appeared;

    private int HeightLine => Maths.Round(Owner.Y * 10);

    /// <summary>Forgets the last run's decor.</summary>
    public static void Reset()
    {
        listeRecentDecor.Clear();
        listPositionDecor.Clear();
    }

    protected override void OnActivate()
    {
        // Recycle has to take the child out of Owner.Children, or this loop would not end.
        while (Owner.Children is [var old, ..])
            Recycle(old);
        appeared = false;
    }

    protected override void OnFrame()
    {
        if (appeared || Owner.X > CameraManager.cameraEndPosition)
            return;

        // Set before the checks, so a spot that fails any of them stays empty until its next
        // activation.
        appeared = true;
        if (IsTaken() || CosmeticDice.Range(0, 100) > probaApparition)
            return;
        if (Draw() is { } kind && kind.Get<DecorElement>().size <= sizeAvailable && Spawn<DecorElement>(kind) is { } piece)
            Place(piece, kind);
    }

    private static int WeightOf(Template kind) => listeRecentDecor.Contains(kind) ? 0 : kind.Get<DecorElement>().weight;

    private static void Remember<T>(List<T> memory, T latest, int limit)
    {
        memory.Add(latest);
        if (memory.Count > limit)
            memory.RemoveAt(0);
    }

    private bool IsTaken()
    {
        foreach (var (piece, heightLine, size) in listPositionDecor)
        {
            // A spot at X 20 is taken by a piece of size 5 at 17, as 17 + 5 - 20 = 2, but not by
            // one of size 3, which ends at the spot.
            var isNear = piece.IsLive && heightLine == HeightLine && piece.X >= Owner.X - OverlapReach;
            if (isNear && Maths.Round(piece.X + size - Owner.X) > 0)
                return true;
        }

        return false;
    }

    private Template? Draw()
    {
        var totalProba = 0;
        foreach (var kind in listeDecor)
            totalProba += WeightOf(kind);

        // With weights 3, 0 and 2, a draw of 3 falls to 0, stays at 0, then reaches -2 and picks
        // the third kind. A weight of 0 can never turn the draw negative, so remembered kinds are
        // passed over.
        var draw = CosmeticDice.Range(0, totalProba);
        foreach (var kind in listeDecor)
        {
            draw -= WeightOf(kind);
            if (draw < 0)
                return kind;
        }

        return null;
    }

    private void Place(DecorElement piece, Template kind)
    {
        piece.Owner.SetParent(Owner, keepWorldPose: false);
        piece.Owner.LocalPosition = Vector2.Zero;
        piece.Owner.LocalRotation = 0;
        piece.Get<Sprite>().FlipX = Owner.Parent?.Rotation > 0;
        piece.Owner.Active = true;

        // The template is remembered, not the copy, because WeightOf looks templates up.
        if (!kind.Name.Contains(CommonKind, StringComparison.Ordinal))
            Remember(listeRecentDecor, kind, KindsRemembered);
        Remember(listPositionDecor, new DecorPosition(piece.Owner, HeightLine, piece.size), PlacesRemembered);
    }
}
