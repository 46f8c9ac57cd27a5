namespace Tilo.Game;

/// <summary>The gauge of the hero's loaded shots.</summary>
public sealed class AmmoManager : Component
{
    /// <summary>The width of one shot on the gauge, in pixels.</summary>
    public float shotWidth = 16;

    /// <summary>Fills while the next shot loads.</summary>
    public required Image ammoReloadBar;

    // The outline of the magazine, and its shadow.
    public required Slider ammoMask;
    public required Slider ammoShadowMask;

    private SoundSource myAudio = null!;
    private Slider ammunition = null!;
    private int previousAmmo;

    protected override void OnCreate()
    {
        myAudio = Get<SoundSource>();
        ammunition = Get<Slider>();
    }

    protected override void OnActivate()
    {
        var magazine = previousAmmo = Hero.weapon.currentWeaponAmmunition;
        ammunition.Widget.Width = magazine * shotWidth;
        ammunition.Max = ammoMask.Max = ammoShadowMask.Max = magazine;
        ammunition.Value = ammoMask.Value = ammoShadowMask.Value = magazine;
    }

    protected override void OnFrame()
    {
        if (Boss is null)
            return;

        var loaded = (int)Hero.weapon.currentLoad;
        ammunition.Value = loaded;
        ammoReloadBar.Fill = Hero.weapon.currentLoad - loaded;
        if (loaded > previousAmmo)
            myAudio.Play();
        previousAmmo = loaded;
    }
}
