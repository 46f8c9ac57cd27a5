/*
 * Runs a plant through a cycle of routines: Birth places it above the view, GoingDown lowers it
 * and then triggers the spitting clip at intervals, and a tap swaps that endless loop for GoingUp,
 * which hides the plant and schedules the next Birth. The clip calls Burp, which throws each blob
 * with Lob. Both journeys go through Travel and share currentYPosition, the height of the stop.
 */
namespace Tilo.Game;

/// <summary>On hell, a plant that lets itself down from the canopy and spits poison until a tap sends it back up.</summary>
public sealed class PoisonousPlant : Component, ITouchReceiver
{
    private const float FirstBirthSeconds = 2;
    private const float LowestStop = 2;
    private const float MouthHeight = 0.5f;
    private const float BlobSpeed = 5;

    /// <summary>The radians by which the blobs of one spray may stray.</summary>
    private const float Spread = 0.4f;

    // Game seconds: of the descent, between two spits, of the climb, and out of sight.
    public float goingDownTime = 1;
    public float standingTime = 3;
    public float goingUpTime = 1;
    public float delayBetweenRepop;

    public Sound? audioPop, audioSpit, audioEnd;
    public float audioPopVolume = 1, audioSpitVolume = 1, audioEndVolume = 1;
    public required Template poisonousProjectile;
    public required SceneObject branch;

    private float currentYPosition;

    private static Rect View => CameraManager.ViewBounds;

    private static float upPosition => CameraManager.cameraUpPosition + 1.5f;

    private static float popMinX => View.Width / 2 - LevelCamera.xOffset + 2;

    private static float popMaxX => MathF.Max(popMinX, View.Right - 0.2f * View.Width);

    /// <summary>
    /// The lower bound keeps the range for the stop from turning round in a low view: with the top
    /// at 5 and a height of 10, 5 - 4 = 1 becomes 2.
    /// </summary>
    private static float popMaxY => MathF.Max(LowestStop, CameraManager.cameraUpPosition - 0.4f * View.Height);

    /// <summary>Spits one spray in high arcs at the hero. The clip calls it.</summary>
    public void Burp()
    {
        // GoingDown goes on triggering the clip after his death, so the check has to be here.
        if (Hero.isDead)
            return;

        var count = Dice.Range(4, 8);
        var range = Vector2.Distance(Position, Hero.Position) - Hero.moveSpeed / 2;
        for (var index = 0; index < count; index++)
        {
            var mouth = Position + new Vector2(0, MouthHeight);
            // The stray grows along the spray: with four blobs it is 0, 0.1, 0.2 and 0.3, so the
            // first flies exactly as aimed.
            if (Arena.Launch<Body>(poisonousProjectile, mouth, CosmeticDice.Range(0f, 360f)) is { } blob)
                Lob(blob, range, Spread * index / count);
        }

        Get<SoundSource>().PlayVaried(audioSpit, audioSpitVolume);
    }

    public void TouchDetected()
    {
        Get<SoundSource>().PlayVaried(audioEnd, audioEndVolume);
        // Must come before Run, or it would stop the climb as well.
        StopRoutines();
        Get<Animator>().Trigger("stop");
        Run(GoingUp());
    }

    protected override void OnCreate()
    {
        if (_GameData.isStory && Data.currentDifficulty == PlayMode.Hell)
            After(Scaled(FirstBirthSeconds), Birth);
        Owner.Active = false;
    }

    /// <summary>Throws on the steeper of the two arcs that carry so far.</summary>
    private static void Lob(Body blob, float range, float stray)
    {
        var gravity = -Physics.Gravity.Y * blob.GravityScale;
        // Angles past a quarter turn throw to the left. A ratio of 0.5 gives (30 + 180) / 2 = 105
        // degrees, and 0 gives straight up. The clamp keeps Asin defined when the range is beyond
        // reach, which then yields about 134 degrees.
        var angle = (MathF.Asin(Math.Clamp(range * gravity / (BlobSpeed * BlobSpeed), -0.999f, 0.999f)) + MathF.PI) / 2;
        var way = new Vector2(MathF.Cos(angle + Dice.Range(-stray, stray)), MathF.Sin(angle + Dice.Range(-stray, stray)));
        blob.Velocity = way * BlobSpeed;
    }

    private void Birth()
    {
        Position = new Vector2(Dice.Range(popMinX, popMaxX), upPosition);
        branch.Scale = new Vector2(1, popMaxY);
        Owner.Active = true;
        Get<SoundSource>().PlayVaried(audioPop, audioPopVolume);
        Run(GoingDown());
    }

    private IEnumerator<Wait> GoingDown()
    {
        // Set before Travel, which works out its speed from it.
        currentYPosition = Dice.Range(LowestStop, popMaxY);
        yield return Wait.For(Travel(currentYPosition, goingDownTime));
        while (true)
        {
            yield return WaitGameSeconds(standingTime * Dice.Range(0.9f, 1.1f));
            Get<Animator>().Trigger("burp");
        }
    }

    private IEnumerator<Wait> GoingUp()
    {
        yield return Wait.For(Travel(upPosition, goingUpTime));
        After(Scaled(delayBetweenRepop), Birth);
        Owner.Active = false;
    }

    private IEnumerator<Wait> Travel(float height, float secondsForWholeWay)
    {
        // The speed comes from the whole way, not from what is left: a plant tapped halfway down
        // climbs back in half of goingUpTime.
        var speed = (upPosition - currentYPosition) / secondsForWholeWay;
        while (Owner.Y != height)
        {
            Owner.Y = Maths.MoveTowards(Owner.Y, height, speed * TimeManager.deltaTime);
            yield return Wait.Frame;
        }
    }
}
