/*
 * Fills its text with one statistic from Progress on each activation; it does not follow later
 * changes while shown.
 */
using System.Globalization;

namespace Tilo.Game;

/// <summary>One line of the statistics.</summary>
public sealed class StatsItem : Component
{
    private const string Unknown = "?";

    /// <summary>The name of a whole number in <see cref="PlayerData"/>, or "accuracy".</summary>
    public required string variableName;
    public required Text valueText;

    protected override void OnActivate() => valueText.Value = variableName == "accuracy" ? Accuracy() : WholeNumber();

    /// <summary>
    /// Without a shot there is nothing to divide by. 7 hits in 9 shots read "77.8".
    /// </summary>
    private static string Accuracy() => Progress.numberOfShot > 0
        ? (Progress.numberOfSuccessShot * 100f / Progress.numberOfShot).ToString("F1", CultureInfo.InvariantCulture)
        : Unknown;

    /// <summary>
    /// A misspelt name, or a field that is neither int nor long, shows the question mark instead of
    /// failing.
    /// </summary>
    private string WholeNumber() => typeof(PlayerData).GetField(variableName)?.GetValue(Progress) is (int or long) and var number
        ? Convert.ToString(number, CultureInfo.InvariantCulture)!
        : Unknown;
}
