namespace Tilo.Game;

// The white ball lies where it lands, as a drift that holds the hero back. Beyond normal it may hide a rock.
public sealed partial class SnowballFalling
{
    /// <summary>A rock never hides this close ahead of the hero, where he could not see it coming.</summary>
    private const float RockSafeDistance = 5;

    public required Picture whiteDrift;
    public float whiteSlowSize = 2;
    public float normalWhiteBackForce = 2, hardWhiteBackForce = 2.5f, hellWhiteBackForce = 2.75f;
    public required SceneObject whiteRockInside;
    public float normalWhiteChanceRock, hardWhiteChanceRock = 0.3f, hellWhiteChanceRock = 0.6f;

    public float whiteBackForce => ByMode(normalWhiteBackForce, hardWhiteBackForce, hellWhiteBackForce);

    private float whiteChanceRock => ByMode(normalWhiteChanceRock, hardWhiteChanceRock, hellWhiteChanceRock);

    protected override void OnContactStay(Contact contact)
    {
        if (ballType == SnowballFallingType.White && contact.IsHero && !whiteRockInside.Active && !Hero.isDead)
            Pool.PushBack(whiteBackForce);
    }

    private void LandAsDrift()
    {
        SettleInSnow(whiteDrift);
        Get<CapsuleCollider>().Size = new Vector2(whiteSlowSize, 1);
        if (Position.X <= Hero.Position.X + RockSafeDistance || Dice.Value() >= whiteChanceRock)
            return;

        SetSolid(false);
        whiteRockInside.Active = true;
        myAudio.PlayOneShot(hittingHard, hittingHardVolume);
    }
}
