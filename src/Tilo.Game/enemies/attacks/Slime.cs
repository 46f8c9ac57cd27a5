namespace Tilo.Game;

/// <summary>A patch that a boss leaves on the ground, where it swells to a size and a look of its own.</summary>
public abstract class Slime : AttackObject
{
    private const float GrowthSeconds = 0.5f;

    public required Picture[] baveSprite;
    public float minXScale = 1;
    public float maxXScale = 1;
    public float minYScale = 1;
    public float maxYScale = 1;

    private Vector2 finalScale;
    private float growth;

    protected override void OnActivate()
    {
        Get<Sprite>().Picture = CosmeticDice.Pick(baveSprite);
        finalScale = new Vector2(Dice.Range(minXScale, maxXScale), Dice.Range(minYScale, maxYScale));
        (growth, Owner.Scale) = (0, Vector2.Zero);
        if (Find<SoundSource>() is { } squelch)
        {
            squelch.VaryPitch();
            squelch.Play();
        }
    }

    protected override void OnFrame()
    {
        growth = Maths.Clamp01(growth + TimeManager.deltaTime / GrowthSeconds);
        Owner.Scale = finalScale * growth;
    }
}
