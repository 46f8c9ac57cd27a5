/*
 * Drives a boss that creeps over the ground at one speed, set in Init and applied by the base
 * frame step while the fight is on. Every ChooseAttack, whatever its number, drops slime on the
 * block below. Despawn stops the body before the base ending runs, then clears the slime and may
 * start the roll of the shell.
 */
namespace Tilo.Game;

/// <summary>The snail. It creeps towards the hero and leaves slime that drags him back.</summary>
public sealed class Enemy0101 : Enemy
{
    private const float ShareOfWayToMiddle = 0.75f;
    private const float TippedAngle = 15;

    // Degrees a game second, gained each game second while the shell rolls over.
    private const float RollAcceleration = 60;

    public required Template bave;

    public int normalSendBack;
    public int hardSendBack = 50;
    public int hellSendBack = 100;

    public int normalDefense;
    public int hardDefense = 40;
    public int hellDefense = 100;

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        base.Hurt(damage, penetration, ignoreDefense, attacker);
        myAnim.Set("ratioHP", HealthRatio);
    }

    protected override void LoadDifficulty()
    {
        base.LoadDifficulty();
        sendBack = ByMode(normalSendBack, hardSendBack, hellSendBack);
        defense = ByMode(normalDefense, hardDefense, hellDefense);
    }

    protected override void Init()
    {
        // Has to come first: the entrance set up in it replaces a startPosition.X of 0 by one from
        // the view, and the speed below is measured from there.
        base.Init();
        // Its body's speed counts engine seconds, its time limit game seconds.
        moveSpeed = (CameraManager.ViewBounds.Center.X - startPosition.X) / Scaled(timeToKill) * ShareOfWayToMiddle;
    }

    protected override void ChooseAttack(int attackNumber) => BaveDrop();

    protected override void Despawn()
    {
        moveSpeed = 0;
        myRb.Stop();
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<Bave>();
        if (LieOnGround())
            Run(RollCarapace());
    }

    private void BaveDrop()
    {
        if (FindGroundBelow() is not { } block)
            return;

        Arena.Launch(bave, Position.WithY(block.Y), Owner.Rotation, block);
        myAnim.Trigger("ooze");
    }

    private IEnumerator<Wait> RollCarapace()
    {
        for (var turn = 0f; Owner.Rotation < TippedAngle; turn += TimeManager.deltaTime)
        {
            // Taking the speed at the middle of the frame makes the angle follow 30 × t² at any
            // frame rate: from 0, it passes 15 degrees after about 0.71 game seconds.
            Owner.Rotation += RollAcceleration * (turn + (TimeManager.deltaTime / 2)) * TimeManager.deltaTime;
            yield return Wait.Frame;
        }
    }
}
