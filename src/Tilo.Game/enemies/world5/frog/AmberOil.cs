/*
 * Draws a picture and a random final size at each activation, then scales the pool up from nothing
 * over half a second of game time.
 */
namespace Tilo.Game;

/// <summary>The grease that spreads from a burst amber.</summary>
public sealed class AmberOil : PoolGrease
{
    private const float SpreadingSeconds = 0.5f;

    public required Picture[] oilSprite;
    public float minXScale = 1, maxXScale = 1, minYScale = 1, maxYScale = 1;

    private Vector2 finalScale;
    private float lerpingTime;

    protected override void OnActivate()
    {
        Get<Sprite>().Picture = CosmeticDice.Pick(oilSprite);
        finalScale = new Vector2(Dice.Range(minXScale, maxXScale), Dice.Range(minYScale, maxYScale));
        (lerpingTime, Owner.Scale) = (0, Vector2.Zero);
    }

    protected override void OnFrame()
    {
        lerpingTime += TimeManager.deltaTime;
        // After 0.25 seconds the share is 0.5, so the pool has half its final width and height.
        Owner.Scale = Maths.Lerp(Vector2.Zero, finalScale, lerpingTime / SpreadingSeconds);
    }
}
