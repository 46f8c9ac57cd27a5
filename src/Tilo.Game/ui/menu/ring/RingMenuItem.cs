namespace Tilo.Game;

/// <summary>An entry of a <see cref="RingMenu"/>. A click brings it to the front the short way, and there confirms it.</summary>
public abstract class RingMenuItem : Component, IClickable
{
    /// <summary>Its place on the ring, counted from 1.</summary>
    public required int _order;

    /// <summary>The picture that darkens with distance.</summary>
    public required Image ringImage;

    /// <summary>Its place on the ring, counted from 0.</summary>
    public int order => _order - 1;

    public Widget rectTransform => field ??= Get<Widget>();

    private RingMenu ringMenu => field ??= Owner.FindInParents<RingMenu>()!;

    /// <summary>The text shown under the ring while it is in front.</summary>
    public abstract string DisplayedText();

    /// <summary>Runs in every frame in which the ring moves, while it is within half a step of the front.</summary>
    public abstract void OnRingSelected();

    public abstract void OnRingDeselected();

    public virtual void OnClickSelected()
    {
    }

    public void ColorByDepth(Color frontColor, Color backColor, float offsetRatio) =>
        ringImage.Color = Color.Lerp(frontColor, backColor, Maths.Clamp01(offsetRatio));

    public void SizeByDepth(float frontSize, float backSize, float offsetRatio) =>
        Owner.Scale = new Vector2(Maths.Lerp(frontSize, backSize, offsetRatio));

    void IClickable.OnClick(Pointer pointer)
    {
        var count = ringMenu.GetNumberOfItems();
        var steps = order - ringMenu.GetCurrentItem().order;
        if (Math.Abs(steps) > count / 2)
            steps -= Math.Sign(steps) * count;

        if (steps > 0)
            ringMenu.OnNextClick(steps);
        else if (steps < 0)
            ringMenu.OnPreviousClick(-steps);
        else
            OnClickSelected();
    }
}
