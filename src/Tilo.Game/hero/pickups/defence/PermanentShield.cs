/*
 * Adds up to a talent-set number of balls around the hero and keeps Hero.permanentShield in step
 * with them, healthPerBall for each. CreateShield fills the ring and HitShield empties it by whole
 * balls. OnFrame turns a shared attitude and places the balls again, which also closes the gap a
 * lost ball leaves, and it clears the ring when the hero dies.
 */
namespace Tilo.Game;

/// <summary>A ring of balls that tumbles around the hero. Hits take whole balls before they take health.</summary>
public sealed class PermanentShield : Component
{
    public required Template shieldBall;

    /// <summary>Seconds for one turn.</summary>
    public float timeToRotate = 3;

    public float distanceFromCenter = 1;

    private readonly List<ShieldBall> listOfBall = [];
    private Quaternion attitude = Quaternion.Identity;

    public int BallCount => listOfBall.Count;

    private static int healthPerBall => Maths.Round(Talents.shieldDefPointValue);

    private static int maxNumberOfBall => Talents.shieldDef;

    public void CreateShield(int numberOfHit)
    {
        var wanted = Math.Min(maxNumberOfBall, listOfBall.Count + numberOfHit);
        while (listOfBall.Count < wanted && Spawn<ShieldBall>(shieldBall) is { } ball)
        {
            ball.Owner.SetParent(Owner);
            ball.Owner.Active = true;
            listOfBall.Add(ball);
            Hero.permanentShield += healthPerBall;
        }

        OrderBalls();
    }

    public void HitShield(int damageTaken)
    {
        // Rounds up, so a partly used ball is lost whole: at 10 health per ball, 11 damage gives
        // 20 / 10 = 2 balls.
        var lost = healthPerBall > 0 ? (damageTaken + healthPerBall - 1) / healthPerBall : 0;
        if (lost <= listOfBall.Count)
            RemoveBalls(lost);
    }

    protected override void OnFrame()
    {
        if (Hero.isDead)
            RemoveBalls(listOfBall.Count);
        if (listOfBall.Count == 0)
            return;

        var turn = MathF.Tau / timeToRotate * TimeManager.deltaTime;
        // Normalizing keeps rounding errors from building up over many frames and distorting the
        // ring.
        attitude = Quaternion.Normalize(attitude * Quaternion.CreateFromYawPitchRoll(turn, turn, turn));
        OrderBalls();
    }

    /// <summary>
    /// The count must not exceed the balls left, or the index from the end throws; both callers
    /// ensure this.
    /// </summary>
    private void RemoveBalls(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Recycle(listOfBall[^1].Owner);
            listOfBall.RemoveAt(listOfBall.Count - 1);
            Hero.permanentShield -= healthPerBall;
        }
    }

    private void OrderBalls()
    {
        for (var i = 0; i < listOfBall.Count; i++)
        {
            // Four balls start at (0, 1), (1, 0), (0, -1) and (-1, 0), before the attitude tilts
            // them.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / listOfBall.Count);
            listOfBall[i].PlaceAt(Vector3.Transform(new Vector3(sin, cos, 0) * distanceFromCenter, attitude));
        }
    }
}
