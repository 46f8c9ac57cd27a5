namespace Tilo.Game;

// Gliding: with the cloud talent, holding the jump carries him level on a cloud for a moment.
public sealed partial class PlayerController
{
    private const float GlideAttractionRadius = 3;

    public required SceneObject planingCloud;

    /// <summary>Seconds of gliding between two landings.</summary>
    public float planingDuration = 0.75f;

    /// <summary>Speed gained while gliding, for each point of the pickup power talent.</summary>
    public float planingBonusSpeed = 0.15f;

    private bool wantToPlane;
    private bool wasBuffByPlaningSpeed;
    private float planingTimeLeft;

    private bool CanPlane => Talents.cloudSkill > 0 && planingTimeLeft > 0 && !IsGrounded() && !isFlying && RisingSpeed <= 0;

    /// <summary>Rules out gliding until he next stands on the ground.</summary>
    public void PreventPlane() => planingTimeLeft = 0;

    private void UpdateGlide()
    {
        // A release during a pause goes unreported.
        if (Input.Touches.Count == 0 && !Input.AnythingHeld)
            wantToPlane = false;

        var isGliding = wantToPlane && CanPlane;
        planingCloud.Active = isGliding;
        myAnim.Set("gliding", isGliding);
        SetGlideBonus(isGliding && Talents.buffPower >= 1);
        if (!isGliding)
            return;

        myRb.GravityScale = 0;
        myRb.Velocity = myRb.Velocity with { Y = 0 };
        planingTimeLeft -= TimeManager.deltaTime;
        parachute.Active = wasFlying = false;
    }

    private void SetGlideBonus(bool applied)
    {
        if (applied == wasBuffByPlaningSpeed)
            return;

        wasBuffByPlaningSpeed = applied;
        moveSpeed += (applied ? 1 : -1) * planingBonusSpeed * Talents.buffPower;

        // These pickups run an attraction of their own, which a glide must neither double nor end.
        if (HasTypePickup<FlyPickup>() is not null || HasTypePickup<AutoCoinPickup>() is not null)
            return;

        activeAttract = applied;
        if (applied)
            AttractCoins(GlideAttractionRadius, layerCoins);
    }
}
