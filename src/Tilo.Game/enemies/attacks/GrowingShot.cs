/*
 * Activation restarts the age, size and velocity of a pooled shot, each frame sets its scale from
 * its age, and leaving the view switches it off.
 */
namespace Tilo.Game;

/// <summary>A shot that flies the way it faces and swells as it goes.</summary>
public abstract class GrowingShot : AttackObject
{
    private const float NewbornScale = 0.5f;

    public float moveSpeed;
    public float fullSizeTime = 1;
    public float fullSizeScale = 1;
    public int normalDamage, hardDamage, hellDamage;

    private float currentLifeTime;

    protected int damageToPlayer => ByMode(normalDamage, hardDamage, hellDamage);

    protected override void OnActivate()
    {
        currentLifeTime = 0;
        Owner.Scale = new Vector2(NewbornScale);
        FlyAhead(moveSpeed);
    }

    protected override void OnFrame()
    {
        // The newborn scale lasts only until this first runs, at age 0, and gives 1.
        Owner.Scale = new Vector2(Maths.Lerp(1, fullSizeScale, currentLifeTime / fullSizeTime));
        currentLifeTime += TimeManager.deltaTime;
    }

    protected override void OnLeftView() => Owner.Active = false;
}
