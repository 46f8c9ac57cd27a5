namespace Tilo.Dev;

/// <summary>In the dark he catches every firefly that he can.</summary>
public sealed class FireflyTactic : Tactic<FlashLight>
{
    public override Effect Judge(Collider collider, Effect usual) => collider.Find<Firefly>() is null ? usual : Effect.Wanted;
}
