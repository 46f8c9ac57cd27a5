namespace Tilo.Game;

// Leaves that fly to him. A pull grows as the leaf comes closer.
public sealed partial class PlayerController
{
    // Units a game second at a distance of one unit, falling off as the distance grows.
    private const float PullStrength = 0.9f * TimeManager.TunedFrameRate;
    private const float PullStrengthAfterLevel = 2 * TimeManager.TunedFrameRate;

    // Units a game second that the big leaf's pull never falls below.
    private const float WeakestBigLeafPull = 0.5f * TimeManager.TunedFrameRate;
    private const float GrabDistance = 0.75f;

    public LayerMask layerCoins;

    private readonly Collider[] coins = new Collider[50];
    private readonly List<Collider> bigLeafCoins = [];
    private bool isBigLeafed;

    /// <summary>Keeps attractions looking for new leaves.</summary>
    public bool activeAttract { get; set; }

    private bool CanAttract => !TimeManager.paused && !isDead;

    /// <summary>Pulls in the leaves around him, and further ones while <see cref="activeAttract"/> is set.</summary>
    public void AttractCoins(float radius, LayerMask layers) => Run(Attract(radius, layers));

    public void AddLeafToAttract(Collider newCoin) => bigLeafCoins.Add(newCoin);

    /// <summary>Pulls in the leaves given to <see cref="AddLeafToAttract"/>, wherever they are.</summary>
    public void AttractCoinsWithBigLeaf()
    {
        if (!isBigLeafed)
            Run(AttractListedLeaves());
    }

    private IEnumerator<Wait> Attract(float radius, LayerMask layers)
    {
        var leaves = new List<Collider>(coins.Length);
        do
        {
            if (CanAttract)
            {
                leaves.Clear();
                leaves.AddRange(coins.AsSpan(0, Physics.OverlapCircle(Position, radius, layers, coins)));
                PullLeavesInView(leaves);
            }

            yield return Wait.Frame;
        }
        while (activeAttract);

        while (leaves.Count > 0)
        {
            if (CanAttract)
                PullLeavesInView(leaves);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> AttractListedLeaves()
    {
        isBigLeafed = true;
        while (bigLeafCoins.Count > 0)
        {
            if (CanAttract || Level.endLevel)
                PullListedLeaves(CanAttract ? TimeManager.deltaTime : Clock.RealDelta);
            yield return Wait.Frame;
        }

        isBigLeafed = false;
    }

    private void PullLeavesInView(List<Collider> leaves)
    {
        for (var i = leaves.Count - 1; i >= 0; i--)
        {
            var x = leaves[i].Position.X;
            if (IsLoose(leaves[i]) && x > CameraManager.cameraLeftPosition && x < CameraManager.cameraRightPosition)
                Pull(leaves[i].Owner, GrabDistance + RatioSpeed() * 0.15f, RatioSpeed() * PullStrength, 0, TimeManager.deltaTime);
            else
                leaves.RemoveAt(i);
        }
    }

    /// <param name="seconds">The time that the pull covers: real time once the level has ended, as the game may stand still.</param>
    private void PullListedLeaves(float seconds)
    {
        var strength = Level.endLevel ? PullStrengthAfterLevel : RatioSpeed() * PullStrength;
        for (var i = bigLeafCoins.Count - 1; i >= 0; i--)
        {
            if (IsLoose(bigLeafCoins[i]))
                Pull(bigLeafCoins[i].Owner, GrabDistance + RatioSpeed() * 0.1f, strength, WeakestBigLeafPull, seconds);
            else
                bigLeafCoins.RemoveAt(i);
        }
    }

    private bool IsLoose(Collider leaf) => leaf.Owner.IsLive && !HasPickup(leaf);

    private void Pull(SceneObject leaf, float grabDistance, float strength, float weakest, float seconds)
    {
        var distance = Vector2.Distance(Position, leaf.Position);
        if (distance < grabDistance)
            leaf.Find<CoinPickup>()?.PickLeaf();
        else
            leaf.Position += (Position - leaf.Position) / distance * MathF.Min(distance, MathF.Max(strength / distance, weakest) * seconds);
    }
}
