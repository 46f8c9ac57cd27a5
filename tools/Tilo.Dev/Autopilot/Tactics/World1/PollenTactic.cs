namespace Tilo.Dev;

/// <summary>Pollen hangs low, so he keeps jumping out of it before it makes him sneeze.</summary>
public sealed class PollenTactic : Tactic<PollenEffect>
{
    public override void Act()
    {
        if (Subject.ratioCharge > 0.5f && !Hero.isFlying)
            Orders.Height = 3;
    }
}
