namespace Tilo.Game;

/// <summary>A label that pops up over someone and rises. Several on one target take turns.</summary>
public sealed class CombatText : Component
{
    /// <summary>The pop lasts one part in so many of the text's life.</summary>
    private const float PopPace = 3.5f;
    private const float HeightWithoutSprite = 0.5f;

    /// <summary>The texts in use, oldest first.</summary>
    private static readonly List<CombatText> Queue = [];

    public float floatingTime = 1;

    /// <summary>How long it has to show before the next text on its target may.</summary>
    public float delayBetweenText = 0.4f;
    public Color damageColor = Color.White;
    public Color healColor = Color.White;
    public Color pickupColor = Color.White;
    public Color specialColor = Color.White;

    private Text combatText = null!;
    private SceneObject followedParent = null!;
    private float spriteHeight;
    private float elapsedTime;
    private bool isActivated;

    public void Init(SceneObject parentTransform, string combatLog, LogType type)
    {
        followedParent = parentTransform;
        spriteHeight = parentTransform.Find<Sprite>()?.LocalBounds.Height / 2 ?? HeightWithoutSprite;
        elapsedTime = 0;
        combatText.Value = combatLog;
        combatText.Color = ColorOf(type);

        Owner.SetParent(Hud.Owner, keepWorldPose: false);

        // Behind the rest of the display, so that no menu is written over.
        Owner.SiblingIndex = 0;
        Owner.Active = true;
        Queue.Add(this);
        isActivated = CanBeActivated();
        Show();
    }

    public bool IsOver() => elapsedTime >= floatingTime;

    protected override void OnCreate() => combatText = Get<Text>();

    protected override void OnDeactivate() => Queue.Remove(this);

    protected override void OnFrame()
    {
        if (IsOver())
        {
            Owner.Active = false;
            Owner.SetParent(PoolingManager.pooledObjectParent, keepWorldPose: false);
            return;
        }

        isActivated = isActivated || CanBeActivated();
        Show();
        if (isActivated && !TimeManager.paused)
            elapsedTime += TimeManager.deltaTime;
    }

    private bool CanBeActivated()
    {
        for (var i = 0; Queue[i] != this; i++)
        {
            if (Queue[i].followedParent == followedParent && Queue[i].elapsedTime < Queue[i].delayBetweenText)
                return false;
        }

        return true;
    }

    private void Show()
    {
        var pop = elapsedTime * PopPace / floatingTime;
        combatText.Enabled = isActivated && !TimeManager.paused;
        Owner.Scale = new Vector2(pop <= 1 ? 1 + MathF.Sin(MathF.PI * pop) : 1);

        // Over a target high or near an edge, it stays where it can be read.
        var widget = combatText.Widget;
        var above = Graphics.Camera.WorldToScreen(followedParent.Position + new Vector2(0, spriteHeight + elapsedTime));
        widget.PlaceAtScreen(above);
        if (combatText.Enabled)
            widget.PlaceAtScreen(above + Hud.ShiftIntoClearSpace(combatText.LettersOnScreen));
    }

    private Color ColorOf(LogType type) => type switch
    {
        LogType.damage => damageColor,
        LogType.heal => healColor,
        LogType.pickup => pickupColor,
        _ => specialColor,
    };
}
