namespace Tilo.Game;

/// <summary>The ring of a croak. It stops shots, and throws a hero who has come forward back to his place.</summary>
public sealed class Croak : AttackObject
{
    /// <summary>Its scale at the end, as a share of half the view's width.</summary>
    private const float FinalShare = 0.65f;

    public float expandingTime = 2;
    public Color startingcolor = Color.White;

    private float currentExpandtime;

    protected override void OnActivate()
    {
        currentExpandtime = 0;
        myRb.Velocity = new Vector2(-Hero.moveSpeed, 0);
        Expand();
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        if (currentExpandtime >= expandingTime || Boss is null)
            Despawn();
        else
            Expand();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.IsHero || Hero.isDead || Boss is not Enemy0502 frog)
            return;

        frog.PlayerJustBeenCroaked();
        Arena.ThrowHeroBack(strength: 1);
    }

    private void Expand()
    {
        var progress = currentExpandtime / expandingTime;
        Owner.Scale = new Vector2(progress * FinalShare * CameraManager.ViewBounds.Width / 2);
        Get<Sprite>().Tint = Color.Lerp(startingcolor, startingcolor.WithAlpha(0), progress);
        currentExpandtime += TimeManager.deltaTime;
    }
}
