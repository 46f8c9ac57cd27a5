namespace Tilo.Game;

// The white ball lies where it lands, as a drift that holds the hero back. Beyond normal it may hide a rock.
public sealed partial class SnowballFalling
{
    /// <summary>A rock never hides this close ahead of the hero, where he could not see it coming.</summary>
    public const float RockSafeDistance = 5;

    /// <summary>
    /// Nor on ice or this close beyond it: he cannot jump on ice, and after it must run a few steps first, so he could not
    /// jump the rock.
    /// </summary>
    private const float RockRoomAfterIce = 3;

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

    private bool IsJustBeyondIce() => Scenes.FindAll<IcePatch>().Any(ice =>
        ice.Position.X - (ice.width / 2f) < Position.X + Size && Position.X - Size < ice.RightEnd + RockRoomAfterIce);

    private void LandAsDrift()
    {
        SettleInSnow(whiteDrift);
        Get<CapsuleCollider>().Size = new Vector2(whiteSlowSize, 1);
        var isTooClose = Position.X <= Hero.Position.X + RockSafeDistance;
        if (isTooClose || Dice.Value() >= whiteChanceRock || IsJustBeyondIce() || !RockFits())
            return;

        SetSolid(false);
        whiteRockInside.Active = true;
        myAudio.PlayOneShot(hittingHard, hittingHardVolume);
    }
}
