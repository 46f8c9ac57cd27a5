/*
 * Times the shield and fires the laser patterns. DrainShield counts phaseOneTime up to
 * phaseOneDuration, fading the shield and the gauge, then hands over to LoseShield. FirePattern
 * turns an attack number into shots by the pods and the cockpit, either step by step through
 * InTurn or all at once through BigLaser. The patterns push timeToFire back by their own length,
 * so the next attack waits for them.
 */
namespace Tilo.Game;

// First phase: laser patterns from behind a shield that slowly runs down.
public sealed partial class Enemy0703
{
    private const float Left = 180;

    public required ShipShield shield;
    public required Sprite powerJauge;
    public float phaseOneDuration = 45;

    public float normalSimpleLoadingTime = 1;
    public float hardSimpleLoadingTime = 0.75f;
    public float hellSimpleLoadingTime = 0.5f;

    public float normalSimpleLaserSpeed = 4;
    public float hardSimpleLaserSpeed = 4.5f;
    public float hellSimpleLaserSpeed = 5;

    public float normalBigShotingTime = 4;
    public float hardBigShotingTime = 5;
    public float hellBigShotingTime = 6;

    public float normalBigLoadingTime = 2;
    public float hardBigLoadingTime = 1.75f;
    public float hellBigLoadingTime = 1.5f;

    public float normalStayShotingTime = 1;
    public float hardStayShotingTime = 2;
    public float hellStayShotingTime = 2.5f;

    private float phaseOneTime;

    private float simpleLoadingTime => ByMode(normalSimpleLoadingTime, hardSimpleLoadingTime, hellSimpleLoadingTime);

    private float simpleLaserSpeed => ByMode(normalSimpleLaserSpeed, hardSimpleLaserSpeed, hellSimpleLaserSpeed);

    private float stayShotingTime => ByMode(normalStayShotingTime, hardStayShotingTime, hellStayShotingTime);

    /// <summary>
    /// Parts in the same inner array fire together, and the arrays follow one another: five steps
    /// here, three in OutToIn.
    /// </summary>
    private ShipPart[][] TopToBottom => [[topWing.outer], [topWing.inner], [centerShip], [bottomWing.inner], [bottomWing.outer]];

    private ShipPart[][] OutToIn => [[topWing.outer, bottomWing.outer], [topWing.inner, bottomWing.inner], [centerShip]];

    private void DrainShield()
    {
        // Checked before the divisions below, so the share stays under 1 and a duration of zero
        // ends the phase without dividing. After 9 of 45 seconds the shield gets 0.2 and the gauge
        // 0.8.
        if (phaseOneTime >= phaseOneDuration)
        {
            LoseShield();
            return;
        }

        shield.Owner.Active = powerJauge.Owner.Active = true;
        shield.Fade(phaseOneTime / phaseOneDuration);
        ShowGauge(1 - phaseOneTime / phaseOneDuration);
        phaseOneTime += TimeManager.deltaTime;
    }

    /// <summary>The gauge runs along the wings, out from the centre, and loses the half of a wing that is gone.</summary>
    private void ShowGauge(float level)
    {
        // With a Span of 4 and a level of 0.5, two linked wings give a bar of 4 centred on 0. With
        // only the top wing linked it is 2 long and centred on 1, so it still starts at the
        // centre.
        var (top, bottom) = (topWing.IsLinked ? level * Span : 0, bottomWing.IsLinked ? level * Span : 0);
        powerJauge.Size = powerJauge.Size.WithY(top + bottom);
        powerJauge.Owner.LocalPosition = powerJauge.Owner.LocalPosition.WithY((top - bottom) / 2);
    }

    private void FirePattern(int attackNumber)
    {
        switch (attackNumber)
        {
            case 1: Run(InTurn(TopToBottom, FireStraight)); break;
            case 2: Run(InTurn(OutToIn, FireStraight)); break;
            case 3: BigLaser([centerShip], growingTime: 1, height: 3); break;
            case 4: StayingLaser(); break;
            case 5: BigLaser(listShip, growingTime: 0.5f, height: 1.25f); break;
        }
    }

    private void FireStraight(ShipPart part) => part.BasicShot(simpleLoadingTime, simpleLaserSpeed, Left);

    private void StayingLaser()
    {
        Run(InTurn(OutToIn, part => part.StayShot(simpleLoadingTime, stayShotingTime, growingTime: 0.5f, endHeight: 0.5f)));
        // InTurn adds a loading time for each of its three steps; this adds the hold of the last
        // one. On normal that makes 3 + 1 = 4 seconds.
        timeToFire += stayShotingTime;
    }

    private void BigLaser(List<ShipPart> parts, float growingTime, float height)
    {
        var bigLoadingTime = ByMode(normalBigLoadingTime, hardBigLoadingTime, hellBigLoadingTime);
        var bigShotingTime = ByMode(normalBigShotingTime, hardBigShotingTime, hellBigShotingTime);
        parts.ForEach(part => part.StayShot(bigLoadingTime, bigShotingTime, growingTime, height));
        // Added once however many parts fire, as they fire together: 2 + 4 = 6 seconds on normal.
        timeToFire += bigLoadingTime + bigShotingTime;
    }

    private IEnumerator<Wait> InTurn(ShipPart[][] steps, Action<ShipPart> fire)
    {
        foreach (var step in steps)
        {
            Array.ForEach(step, fire);
            // Added step by step as the routine runs, so timeToFire moves on with the pattern.
            // Five steps of 1 second add 5 in all on normal.
            timeToFire += simpleLoadingTime;
            yield return WaitGameSeconds(simpleLoadingTime);
        }
    }
}
