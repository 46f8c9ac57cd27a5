namespace Tilo.Game;

/// <summary>Multiplies leaves or experience for a while. Its talents add firepower and big leaves.</summary>
public sealed class MultiplierPickup : Pickup
{
    /// <summary>How much the square of the elapsed time grows between two blinks, which makes them ever faster.</summary>
    private const float BlinkStep = 2.5f;

    /// <summary>The share of the view, at the right and the top, that big leaves keep out of.</summary>
    private const float BigLeafMargin = 0.2f;

    private const float LowestBigLeaf = 2;

    public int multiplier;
    public ScoreManager.Types type;

    /// <summary>Shows <see cref="BaseColor"/> as <see cref="TargetColor"/> while the multiplier lasts.</summary>
    public required Material moneyMat;

    public Color BaseColor;
    public Color TargetColor;
    public required Template bigLeaf;

    /// <summary>Mean seconds between big leaves.</summary>
    public float bigLeafRate = 2;

    private int startLeaf;
    private int initialPlayerStock;
    private float previousWeakValue;
    private float timeBeforeBigLeaf;

    private bool IsForLeaves => type == ScoreManager.Types.Coin;

    protected override void OnCreate()
    {
        base.OnCreate();
        despawnTime = despawnSound?.Length ?? 0;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        previousWeakValue = 0;
        ScheduleBigLeaf();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!picked || TimeManager.paused)
            return;

        if (IsForLeaves)
            Hero.valueLeafBoost = initialPlayerStock + ScoreManager.leaf - startLeaf;
        if (Talents.leafSkill >= 1 && timeBeforeBigLeaf < TimeManager.time)
            ShowBigLeaf();
    }

    protected override void OnPick()
    {
        base.OnPick();
        var extra = IsForLeaves ? Talents.leafDefPointValue * Talents.leafDef / 100 : 0;
        ScoreManager.AddMultiplier(multiplier + extra, type, lifeTime);
        if (!IsForLeaves)
            return;

        startLeaf = ScoreManager.leaf;
        initialPlayerStock = Hero.valueLeafBoost;
        Hero.numberLeafBoost = Maths.Round(Talents.leafAtkPointValue * Talents.leafAtk);
        if (Hero.numberLeafBoost > 0)
            Hud.ToggleLeafPowerGUI(true);
    }

    protected override void PickEffect()
    {
        base.PickEffect();
        EndWeakEffect();
    }

    protected override void WeakEffect()
    {
        var elapsed = lifeTime - timeToLive;
        if (elapsed * elapsed <= previousWeakValue + BlinkStep)
            return;

        moneyMat.TargetColor = moneyMat.TargetColor == BaseColor ? TargetColor : BaseColor;
        previousWeakValue = elapsed * elapsed;
    }

    protected override void EndWeakEffect()
    {
        previousWeakValue = 0;
        moneyMat.BaseColor = BaseColor;
        moneyMat.TargetColor = IsForLeaves ? TargetColor : BaseColor;
    }

    protected override void DespawnEffect()
    {
        base.DespawnEffect();
        moneyMat.TargetColor = BaseColor;
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();

        // The last one also stands for any of the other kind that was stacked on it.
        if (CarriedTwin is null)
            ScoreManager.RemovePickupMultipliers();
        else
            ScoreManager.MaybeRemoveMultiplier(type);

        if (Hero.coefLeafBoost * Hero.valueLeafBoost < 1)
            Hud.ToggleLeafPowerGUI(false);
    }

    private void ShowBigLeaf()
    {
        if (Spawn(bigLeaf) is { } leaf)
        {
            var least = new Vector2(LevelCamera.ViewSize.X / 2 - LevelCamera.xOffset + 2, LowestBigLeaf);
            var corner = new Vector2(CameraManager.cameraRightPosition, CameraManager.cameraUpPosition);
            var most = Vector2.Max(least, corner - BigLeafMargin * LevelCamera.ViewSize);
            leaf.Position = new Vector2(Dice.Range(least.X, most.X), Dice.Range(least.Y, most.Y));
            leaf.Active = true;
        }

        ScheduleBigLeaf();
    }

    private void ScheduleBigLeaf() => timeBeforeBigLeaf = TimeManager.time + bigLeafRate * Dice.Range(0.75f, 1.25f);
}
