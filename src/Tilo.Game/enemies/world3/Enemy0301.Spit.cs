/*
 * Throws the poison balls and the webs. SpitPoison takes up a new place, then forms, aims and
 * fires one ball after another. DropWeb, which the grab calls while it lurks, lets a web fall and
 * leaves CheckGroundForWeb to watch for its landing.
 */
namespace Tilo.Game;

// What it throws: poison and webs.
public sealed partial class Enemy0301
{
    private const float BallSpeed = 5;
    private const float BallSpacing = 2;
    private const float SecondsAfterSpit = 1;
    private const float WebSpeed = 2.5f;

    private static readonly Vector2 Mouth = new(0, -0.75f);

    public required Template poisonBall;
    public float spitPoisonAttackDelay;
    public int normalNumberOfBall, hardNumberOfBall, hellNumberOfBall;
    public Sound? poisonBallSound;
    public float poisonBallVolume = 1;

    public required Template spiderWeb;
    public float dropWebAttackDelay;

    private int numberOfBall => ByMode(normalNumberOfBall, hardNumberOfBall, hellNumberOfBall);

    private IEnumerator<Wait> SpitPoison()
    {
        yield return Wait.For(GoingUp());
        yield return Wait.For(GoingDown(SomewhereAhead(), startPosition.Y * Dice.Range(0.75f, 1.1f)));

        myAnim.Set("spitting", true);
        for (var ballsToFollow = numberOfBall - 1; ballsToFollow >= 0; ballsToFollow--)
        {
            // A ball that can't be launched is skipped, but the count still falls, so the others
            // keep their aim.
            if (Arena.Launch<PoisonBall>(poisonBall, Position + Mouth) is not { } ball)
                continue;

            // The ball gets its velocity after this wait, so it forms at the mouth first.
            yield return Linger(ball.creationTime);
            // Aims at ground points that step back towards the hero: at a moveSpeed of 3, three
            // balls go for x 7, 5 and 3.
            var aim = new Vector2(Hero.moveSpeed + BallSpacing * ballsToFollow, 0);
            // Normalized, so a ball flies at BallSpeed however far off its target is.
            ball.Get<Body>().Velocity = (aim - ball.Position).Normalized() * BallSpeed;
            myAnim.Trigger("spat");
            myAudio?.PlaySpecificSound(poisonBallSound, poisonBallVolume, changePitch: true);
        }

        yield return Linger(SecondsAfterSpit);
        myAnim.Set("spitting", false);
    }

    private void DropWeb()
    {
        if (Arena.Launch<Body>(spiderWeb, new Vector2(SomewhereAhead(), upPosition)) is not { } web)
            return;

        web.Velocity = -Vector2.UnitY * WebSpeed;
        myAnim.Trigger("weave");
        // Run as a routine of its own, so the grab goes on without waiting for the web to land.
        Run(CheckGroundForWeb(web.Owner));
    }

    private IEnumerator<Wait> CheckGroundForWeb(SceneObject web)
    {
        yield return Wait.Until(() => Arena.Settle(web, layerGround, GroundReach));
        web.Get<Animator>().Trigger("landed");
    }
}
