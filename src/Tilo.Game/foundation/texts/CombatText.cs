namespace Tilo.Game;

/// <summary>A label that pops up over someone and rises. Several on one target take turns.</summary>
public sealed class CombatText : Component
{
    /// <summary>The pop lasts one part in so many of the text's life.</summary>
    private const float PopPace = 3.5f;
    private const float HeightWithoutSprite = 0.5f;

    /// <summary>Screen pixels between a text and one that it makes way for.</summary>
    private const float TextGap = 2;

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

    /// <summary>Where on the screen it would stand over its target, before it makes way.</summary>
    private Vector2 above;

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

    /// <summary>
    /// Over a target high or near an edge, the texts on show stay where they can be read; held down by the display,
    /// or over fighters who stand together, each makes way for those before it. Runs once all have moved.
    /// </summary>
    public static void MakeWay()
    {
        for (var i = 0; i < Queue.Count; i++)
        {
            var text = Queue[i].combatText;
            if (!text.Enabled)
                continue;

            text.Widget.PlaceAtScreen(Queue[i].above);
            var shift = Hud.ShiftIntoClearSpace(text.LettersOnScreen);
            for (var earlier = 0; earlier < i; earlier++)
            {
                var (before, mine) = (Queue[earlier].combatText, text.LettersOnScreen.Moved(shift));
                if (before.Enabled && before.LettersOnScreen.Overlaps(mine))
                    shift.Y += before.LettersOnScreen.Bottom - mine.Top - TextGap;
            }

            text.Widget.PlaceAtScreen(Queue[i].above + shift);
        }
    }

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

        above = Graphics.Camera.WorldToScreen(followedParent.Position + new Vector2(0, spriteHeight + elapsedTime));
        combatText.Widget.PlaceAtScreen(above);
    }

    private Color ColorOf(LogType type) => type switch
    {
        LogType.damage => damageColor,
        LogType.heal => healColor,
        LogType.pickup => pickupColor,
        _ => specialColor,
    };
}
