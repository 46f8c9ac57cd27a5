namespace Tilo.Game;

// How the ring turns: dragged, coasting after a drag, and snapping to an item. Times are engine seconds.
public partial class RingMenu
{
    public float snapTime = 0.25f;

    /// <summary>Degrees for each canvas unit dragged and each second of the frame.</summary>
    public float dragPower = 5;
    public float inertiaDampen = 1;

    public Button? nextButton;
    public Sound? nextButtonAudio;
    public float nextButtonvolume = 1;
    public Button? previousButton;
    public Sound? previousButtonAudio;
    public float previousButtonvolume = 1;

    private bool isDragging;
    private bool isLerping;
    private bool isSnapping;
    private float lerpSpeed;
    private float currentLerpSpeed;
    private float lerpDirection;
    private float snapFromOffset;
    private float snapToOffset;
    private float currentSnapTime;

    /// <summary>While set, the ring stands still and takes no input.</summary>
    public bool IsFrozen { get; set; }

    public void OnNextClick(int value) => Step(value, nextButtonAudio, nextButtonvolume);

    public void OnPreviousClick(int value) => Step(-value, previousButtonAudio, previousButtonvolume);

    /// <summary>Lets the pad's right shoulder buttons turn the ring.</summary>
    public void TurnByPad()
    {
        if (_CustomInputModule.GetSubmenuDown(maintained: false))
            OnNextClick(1);
        else if (_CustomInputModule.GetSubmenuUp(maintained: false))
            OnPreviousClick(1);
    }

    void IDraggable.OnDrag(Pointer pointer)
    {
        if (IsFrozen)
            return;

        var moved = (isVertical ? pointer.Delta.Y : -pointer.Delta.X) / Canvas.PixelsPerUnit;
        (isDragging, isLerping, isSnapping) = (true, false, false);
        (lerpSpeed, lerpDirection) = (MathF.Abs(moved), MathF.Sign(moved));
        offset += moved * dragPower * Clock.Delta;
    }

    void IDraggable.OnDragEnd(Pointer pointer) => (isLerping, isDragging, currentLerpSpeed) = (isDragging, false, lerpSpeed);

    private void Step(int steps, Sound? sound, float volume)
    {
        if (IsFrozen)
            return;

        // Quick presses add up: each goes on from where the last one was taking the ring.
        SnapTo((isSnapping ? Maths.Round(snapToOffset / angleBetweenItem) : currentItem) + steps);
        PlaySound(sound, volume);
    }

    private void SnapTo(int item) =>
        (snapFromOffset, snapToOffset, currentSnapTime, isSnapping) = (offset, angleBetweenItem * item, 0, true);

    private void JumpTo(int item)
    {
        SnapTo(item);
        (currentSnapTime, isDragging, isLerping) = (snapTime, false, false);
    }

    /// <summary>False when the ring is at rest.</summary>
    private bool Turn()
    {
        if (isLerping)
            Coast();
        if (!isSnapping)
            return isLerping || isDragging;

        currentSnapTime += Clock.Delta;
        isSnapping = currentSnapTime < snapTime;
        offset = isSnapping
            ? Maths.Lerp(snapFromOffset, snapToOffset, currentSnapTime / snapTime)
            : Maths.Repeat(snapToOffset, FullTurn);
        return true;
    }

    private void Coast()
    {
        if (currentLerpSpeed <= angleBetweenItem)
        {
            isLerping = false;
            SnapTo(currentItem);
            return;
        }

        currentLerpSpeed -= inertiaDampen * lerpSpeed * Clock.Delta;
        offset += currentLerpSpeed * lerpDirection * Clock.Delta;
    }
}
