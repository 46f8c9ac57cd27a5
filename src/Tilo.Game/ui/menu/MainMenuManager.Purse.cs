/*
 * Drives the leaf counter through three routines: one slides it sideways, one counts its number
 * down, one shakes it. A routine's earlier run is stopped before a new one starts, so two runs do
 * not write the same property at once. Positions are worked out from the colour, anchor and place
 * that PrepareTalents recorded, so that method has to run before these. ShowDescription and
 * DeselectAllTalent choose where the counter stands.
 */
using System.Globalization;

namespace Tilo.Game;

// The leaf counter beside the talent trees: it slides, counts down and shakes.
public sealed partial class MainMenuManager
{
    // How far the counter has slid towards the screen's right edge.
    private const float PurseInFull = 0;
    private const float PurseAtRest = 0.3f;
    /// <summary>
    /// At 1 the counter's left anchor reaches its parent's right edge.
    /// </summary>
    private const float PurseAside = 1;

    private const float PurseSlideSeconds = 0.125f;

    /// <summary>Canvas units between the description and the counter that stands on it.</summary>
    private const float PurseOverDescription = 6;
    private const float ShakeDuration = 2;
    private const float LeastShake = 1.5f;
    private const float ShakeVolume = 0.7f;

    public required Widget wPermanentLeafCount;
    public required Text tTotalLeaf;
    public Color warningLeafColor;
    public required Sound shakeSound;

    private Color initialLeafColor;
    private Anchor initialLeafAnchor;
    private (Vector2 Pivot, Vector2 Offset) initialLeafPlace;
    private Routine? purseSlide;
    private Routine? purseCount;
    private Routine? purseShake;

    public void CantBuyUpgrade()
    {
        purseShake?.Stop();
        purseShake = Run(ShakeLeaves());
    }

    private void ShowLeaves(bool countDown, int leafCost)
    {
        // A count still running would overwrite the text set below on its next frame.
        purseCount?.Stop();
        // The countdown starts from the number on display; if that text is no integer, the new
        // total appears at once.
        if (countDown && int.TryParse(tTotalLeaf.Value, CultureInfo.InvariantCulture, out var shown))
            purseCount = Run(BuyTalent(shown));
        else
            tTotalLeaf.Value = $"{Progress.leaf}";

        tTotalLeaf.Color = Progress.leaf < leafCost ? warningLeafColor : initialLeafColor;
    }

    private IEnumerator<Wait> BuyTalent(int leavesBefore)
    {
        // Runs for a second of game time: going from 100 leaves to 60, it shows 90 after a quarter
        // of it.
        for (float time = 0; time < 1; time += Clock.Delta)
        {
            tTotalLeaf.Value = $"{Maths.Round(Maths.Lerp(leavesBefore, Progress.leaf, time))}";
            yield return Wait.Frame;
        }

        // The loop ends before the share reaches 1, so the exact total is written here.
        tTotalLeaf.Value = $"{Progress.leaf}";
    }

    private IEnumerator<Wait> ShakeLeaves()
    {
        sfxSound.PlayOtherSound(shakeSound, ShakeVolume);
        for (var shakeTime = ShakeDuration; shakeTime > 0; shakeTime -= Clock.Delta)
        {
            // The reach shrinks from 3.5 units to just above 1.5, so the shake fades and then
            // stops short.
            var reach = shakeTime + LeastShake;
            tTotalLeaf.Widget.Offset = new Vector2(CosmeticDice.Range(-reach, reach), CosmeticDice.Range(-reach, reach));
            yield return Wait.Frame;
        }

        tTotalLeaf.Widget.Offset = Vector2.Zero;
    }

    private void SlidePermanentLeaf(float howDeep)
    {
        // Measured from where the counter is now, so a slide that interrupts another goes on
        // without a jump.
        var from = wPermanentLeafCount.AnchorMin.X - initialLeafAnchor.Min.X;
        // With an initial left anchor of 0.6, a depth of 0.3 gives a shift of 0.12, and 1 gives
        // 0.4.
        var to = howDeep * (1 - initialLeafAnchor.Min.X);
        purseSlide?.Stop();
        purseSlide = Run(_StaticFunction.OverRealSeconds(PurseSlideSeconds, share =>
        {
            var shift = Maths.Lerp(from, to, share);
            // Both anchors take the same shift, which keeps the distance between them.
            wPermanentLeafCount.AnchorMin = wPermanentLeafCount.AnchorMin with { X = initialLeafAnchor.Min.X + shift };
            wPermanentLeafCount.AnchorMax = wPermanentLeafCount.AnchorMax with { X = initialLeafAnchor.Max.X + shift };
        }));
    }

    /// <summary>
    /// While a talent is described, the counter stands on the description's right end, away from the trees that the
    /// view has brought up; otherwise it hangs below the tab bar.
    /// </summary>
    private void StandPurseOn(Widget? description)
    {
        var (widget, (pivot, offset)) = (wPermanentLeafCount, initialLeafPlace);
        var y = description is null ? initialLeafAnchor.Min.Y : 0;
        widget.AnchorMin = widget.AnchorMin with { Y = y };
        widget.AnchorMax = widget.AnchorMax with { Y = y };
        (widget.Pivot, widget.Offset) = description is null
            ? (pivot, offset)
            : (pivot with { Y = 0 }, offset with { Y = description.Offset.Y + description.Height + PurseOverDescription });
    }
}
