namespace Tilo.Game;

/// <summary>A halo that gives a danger away in the dark, and fades as the light reaches it.</summary>
public sealed class Glimmer : Component
{
    private Sprite halo = null!;
    private Sprite figure = null!;
    private Color color;

    protected override void OnCreate()
    {
        halo = Get<Sprite>();
        figure = Owner.Parent!.Get<Sprite>();
        color = halo.Tint;
    }

    protected override void OnAfterFrame()
    {
        var shade = FlashLight.current?.darkness.ShadeAt(Position) ?? 0;
        halo.Visible = shade > 0 && figure.Enabled;
        halo.Tint = color.WithAlpha(color.A * shade);
    }
}
