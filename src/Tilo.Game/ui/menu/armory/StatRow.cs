using System.Globalization;

namespace Tilo.Game;

/// <summary>One bonus of the worn items, and the change that the selected item would make to it.</summary>
public sealed class StatRow : Component
{
    /// <summary>Regeneration is stored in tenths.</summary>
    private const float Tenths = 10;

    public required ItemStatName stat;
    public required Text value;
    public required Text delta;
    public Color textBonusColor;
    public Color textMalusColor;
    public Color textNeutralColor;

    public void ShowValue() => value.Value = Format(Gear[stat], stat switch
    {
        ItemStatName.attack or ItemStatName.healthPoint or ItemStatName.defense => "+0",
        ItemStatName.regeneration => "+0.#",
        ItemStatName.speed => "0' %'",
        _ => "+0' %'",
    });

    /// <summary>Shows the way from the present bonus to another, or nothing.</summary>
    public void Preview(int? prospect)
    {
        var change = (prospect ?? 0) - Gear[stat];
        var format = stat == ItemStatName.regeneration ? "+0.0;-0.0" : "+0;-0";
        delta.Value = prospect is null ? "" : change == 0 ? "-" : Format(change, format);

        // A slower world is the easier one.
        var gains = (change > 0) != (stat == ItemStatName.speed);
        delta.Color = change == 0 ? textNeutralColor : gains ? textBonusColor : textMalusColor;
    }

    private string Format(int amount, string format) =>
        (stat == ItemStatName.regeneration ? amount / Tenths : amount).ToString(format, CultureInfo.InvariantCulture);
}
