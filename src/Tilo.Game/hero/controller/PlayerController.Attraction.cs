namespace Tilo.Game;

// Leaves that fly to him. Pulls are counted per frame, and grow as a leaf comes closer.
public sealed partial class PlayerController
{
    private const float PullStrength = 0.9f;
    private const float PullStrengthAfterLevel = 2;
    private const float WeakestBigLeafPull = 0.5f;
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
                PullListedLeaves();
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
                Pull(leaves[i].Owner, GrabDistance + RatioSpeed() * 0.15f, RatioSpeed() * PullStrength, weakest: 0);
            else
                leaves.RemoveAt(i);
        }
    }

    private void PullListedLeaves()
    {
        var strength = Level.endLevel ? PullStrengthAfterLevel : RatioSpeed() * PullStrength;
        for (var i = bigLeafCoins.Count - 1; i >= 0; i--)
        {
            if (IsLoose(bigLeafCoins[i]))
                Pull(bigLeafCoins[i].Owner, GrabDistance + RatioSpeed() * 0.1f, strength, WeakestBigLeafPull);
            else
                bigLeafCoins.RemoveAt(i);
        }
    }

    private bool IsLoose(Collider leaf) => leaf.Owner.IsLive && !HasPickup(leaf);

    private void Pull(SceneObject leaf, float grabDistance, float strength, float weakest)
    {
        var distance = Vector2.Distance(Position, leaf.Position);
        if (distance < grabDistance)
            leaf.Find<CoinPickup>()?.PickLeaf();
        else
            leaf.Position += (Position - leaf.Position) / distance * MathF.Min(distance, MathF.Max(strength / distance, weakest));
    }
}
