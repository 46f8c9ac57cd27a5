namespace Tilo.Game;

/// <summary>One puff of a boss's breath, which grows as it flies straight on.</summary>
public sealed class Firebreath : AttackObject
{
    public float moveSpeed;
    public float fullSizeTime = 1;
    public float fullSizeScale = 1;
    public int normalDamage;
    public int hardDamage;
    public int hellDamage;

    private float currentLifeTime;

    protected override void OnActivate()
    {
        currentLifeTime = 0;
        Owner.Scale = new Vector2(0.5f);
        FlyAhead(moveSpeed);
    }

    protected override void OnFrame()
    {
        Owner.Scale = new Vector2(Maths.Lerp(1, fullSizeScale, currentLifeTime / fullSizeTime));
        currentLifeTime += TimeManager.deltaTime;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero && HurtHero(ByMode(normalDamage, hardDamage, hellDamage)))
            Despawn();
    }

    protected override void OnLeftView() => Despawn();
}
