/*
 * Turns a single angle, offset, into the place, size, colour and stacking of the items. Each frame
 * Turn advances a drag, coast or snap; OnAfterFrame then works out the front item from offset and
 * arranges the ring, and skips this once it is at rest. The item of order n is in front when
 * offset is n times the angle between items. OnCreate has to fill the list before an item can be
 * asked for, and orders must run 0, 1, 2 and so on, to match the list's indexes.
 */
namespace Tilo.Game;

/// <summary>
/// A carousel: its items stand on an ellipse, and the one in front, at the bottom or the right, is the chosen one.
/// </summary>
public partial class RingMenu : Component, IDraggable
{
    private const float FullTurn = 360;

    public Vector2 ringCenter = new(0.5f);
    public Vector2 ringRatio = Vector2.One;
    public bool isVertical;

    /// <summary>The item, counted from 1, shown when <see cref="DefineCurrentItem"/> names none.</summary>
    public int defaultItem = 1;

    public float selectedSize = 2;
    public float closeSize = 1.25f;
    public float distantSize = 0.75f;
    /// <summary>
    /// Degrees from the front at which the share towards distantSize reaches 1.
    /// </summary>
    public float offsetForDistantSize = 90;
    public Color selectedColor = Color.White;
    public Color closeColor = Color.White;
    public Color distantColor = Color.Black;
    public float offsetForDistantColor = 90;

    public Text? selectedItemText;
    public Sound? selectedSound;
    public float selectedSoundvolume = 1;

    private SoundSource? myAudio;
    private List<RingMenuItem> listItem = [];
    private float offset;
    /// <summary>
    /// May pass either end of the list while the ring turns, so it goes through Wrapped before it
    /// is used as an index; previousItem is stored wrapped.
    /// </summary>
    private int currentItem;
    private int previousItem;

    private float angleBetweenItem => FullTurn / listItem.Count;

    public RingMenuItem GetCurrentItem() => listItem[Wrapped(currentItem)];

    public int GetNumberOfItems() => listItem.Count;

    /// <summary>The item, counted from 1, to bring to the front when the ring is shown.</summary>
    protected virtual int DefineCurrentItem() => 0;

    protected override void OnCreate()
    {
        myAudio = Find<SoundSource>();
        listItem = Owner.AllInChildren<RingMenuItem>(includeInactive: true);
        listItem.Sort((a, b) => a.order - b.order);
        nextButton?.Clicked += () => OnNextClick(1);
        previousButton?.Clicked += () => OnPreviousClick(1);
        if (Find<Dial>() is { } keys)
        {
            // Goes by way of the buttons, so a direction without a button does not answer to these
            // keys.
            keys.Turned += steps => (steps > 0 ? nextButton : previousButton)?.Submit();
            keys.Submitted += () => GetCurrentItem().OnClickSelected();
        }
    }

    protected override void OnActivate()
    {
        var wanted = DefineCurrentItem();
        // Item 3 becomes index 2. A number outside the list, such as the 0 from DefineCurrentItem,
        // gives way to defaultItem, and that to the first item.
        currentItem = IsItemNumber(wanted) ? wanted - 1 : IsItemNumber(defaultItem) ? defaultItem - 1 : 0;
        // Matches no index, so the front item's text and stacking are renewed even if it is the
        // same one as before.
        previousItem = -1;
        // Sets up a snap whose time is already spent: the next Turn lands on the item at once and
        // has the ring arranged.
        JumpTo(currentItem);
    }

    // After the frame's hooks and routines, either of which may have just shown it: it is never drawn unarranged.
    protected override void OnAfterFrame()
    {
        // A frozen ring does not reach Turn, so a snap under way waits and goes on afterwards.
        if (IsFrozen || !Turn())
            return;

        // With five items, 72 degrees apart, an offset of 100 gives item 1, and 350 gives item 5,
        // which wraps to 0.
        currentItem = Maths.Round(offset / angleBetweenItem);
        if (Wrapped(currentItem) != previousItem)
            ChangeFrontItem();

        foreach (var item in listItem)
        {
            var angle = angleBetweenItem * item.order - offset;
            MoveItemObject(item, angle);
            // The remainder folds the angle into -180 to 180, so 350 degrees counts as 10 from the
            // front.
            ApplyEffectByDepth(item, MathF.Abs(MathF.IEEERemainder(angle, FullTurn)));
        }
    }

    private bool IsItemNumber(int number) => number >= 1 && number <= listItem.Count;

    private int Wrapped(int index) => (int)Maths.Repeat(index, listItem.Count);

    private void ChangeFrontItem()
    {
        previousItem = Wrapped(currentItem);
        OrganizeChildren();
        // PlaySound stops what is playing, so this check spares the sound of the step that turned
        // the ring.
        if (myAudio is { IsPlaying: false })
            PlaySound(selectedSound, selectedSoundvolume);

        if (selectedItemText is not null)
        {
            selectedItemText.Value = GetCurrentItem().DisplayedText();
            Run(_StaticFunction.PopTransform(selectedItemText.Owner, 1.5f, 0.1f, 0));
        }
    }

    /// <summary>Stacks the items from the farthest to the front one, all over the ring's first child.</summary>
    private void OrganizeChildren()
    {
        var place = 1;
        // Four items with item 0 in front are stacked 2, 1, 3, 0. The opposite and the front item
        // are their own counterparts, so each is placed once.
        for (var steps = listItem.Count / 2; steps >= 0; steps--)
        {
            var (after, before) = (listItem[Wrapped(currentItem + steps)], listItem[Wrapped(currentItem - steps)]);
            after.Owner.SiblingIndex = place++;
            if (before != after)
                before.Owner.SiblingIndex = place++;
        }
    }

    private void MoveItemObject(RingMenuItem item, float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        // The ratio is the full width and height, hence the half: with the default centre and
        // ratio, angle 0 stands at (0.5, 0), or at (1, 0.5) when vertical.
        var anchor = ringCenter + (isVertical ? new Vector2(cos, -sin) : new Vector2(sin, -cos)) * ringRatio / 2;
        item.rectTransform.AnchorMin = item.rectTransform.AnchorMax = anchor;
    }

    private void ApplyEffectByDepth(RingMenuItem item, float degreesFromFront)
    {
        // With five items this is 36 degrees: an item at 18 is halfway from selected to close, and
        // one at 45 has a share of 45 / 90 = 0.5 from close to distant.
        var halfStep = angleBetweenItem / 2;
        if (degreesFromFront < halfStep)
        {
            item.ColorByDepth(selectedColor, closeColor, degreesFromFront / halfStep);
            item.SizeByDepth(selectedSize, closeSize, degreesFromFront / halfStep);
            // Called on each frame that the ring moves, not just on a change, so an item must bear
            // repeated calls.
            item.OnRingSelected();
        }
        else
        {
            item.ColorByDepth(closeColor, distantColor, degreesFromFront / offsetForDistantColor);
            item.SizeByDepth(closeSize, distantSize, degreesFromFront / offsetForDistantSize);
            item.OnRingDeselected();
        }
    }

    private void PlaySound(Sound? audio, float volume)
    {
        if (audio is null)
            return;

        // Cuts off the sound before it, so that quick steps do not pile up.
        myAudio?.Stop();
        myAudio?.PlayOneShot(audio, volume);
    }
}
