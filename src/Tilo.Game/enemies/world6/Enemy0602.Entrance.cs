namespace Tilo.Game;

// Before the fight proper: the family's parade, and the talent cloud that may hold them back after it.
public sealed partial class Enemy0602
{
    // The line of the parade, and later of the ghosts, from the boss's own x.
    private const float FirstPlace = -2;
    private const float PlaceSpacing = 1.5f;

    // As shares of the entrance: between one marmot's cue and the next, and until all go down again.
    private const float CueShare = 0.15f;
    private const float ParadeShare = 0.75f;

    private const float CloudLift = 0.5f;
    private const float CloudSmoothing = 0.5f;

    private bool hasFightBegun;
    private Vector2 cloudVelocity;

    protected override void DelayAttackByTalent(float delay)
    {
        timeToFire += delay;
        if (ShowCloud(greyMarmot.mySprite, delay) is { } cloud)
            (cloud.Followed, cloud.Position) = (null, Position.WithY(Marmot.StandingHeight));
    }

    private float PlaceInLine(Marmot marmot) => Position.X + FirstPlace + (PlaceSpacing * (int)marmot.marmotType);

    private void Parade()
    {
        var share = lerpBeforeFight / Level.enemySpawnDelay;
        foreach (var marmot in Marmots)
        {
            marmot.slider.Value = Maths.Clamp01(share);
            if (share >= ParadeShare)
                marmot.GetDown();
            else if (share > CueShare * (int)marmot.marmotType)
                marmot.ShowAt(PlaceInLine(marmot));
        }
    }

    private void BeginFight()
    {
        hasFightBegun = true;
        foreach (var marmot in Marmots)
        {
            marmot.slider.Value = 1;
            marmot.nameLabel.Active = true;
            marmot.Owner.Active = false;
        }
    }

    /// <summary>While they cannot attack, there is always one out to be shot at.</summary>
    private void KeepCloudOnAMarmot()
    {
        if (currentNumberOfMarmot == 0)
            PopMarmot();
        if ((ColouredMarmotUp ?? (greyMarmot.IsOut ? greyMarmot : null)) is not { } marmot || delayEnemyAttack is not { } cloud)
            return;

        Level.remoteTarget = marmot.Owner;
        var overhead = marmot.Position + new Vector2(0, CloudLift);
        cloud.Position = Maths.SmoothDamp(cloud.Position, overhead, ref cloudVelocity, CloudSmoothing);
    }
}
