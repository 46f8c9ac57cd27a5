/*
 * Builds the options that several verbs take, so that their names, ranges and messages agree. Each
 * method makes a new Option, which the verb keeps, adds to itself and later reads its value by.
 * Values out of range are turned down while the command line is parsed, through Refuse, and
 * LimitsOf turns the parsed options into the autopilot's limits.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tilo.Dev;

/// <summary>The options that several verbs share. Each refuses a value that it could only misread.</summary>
internal static class CommonOptions
{
    public const int BossesInAWorld = 3;

    public static Option<int?> World(string description) => Number("--world", 1, TiloGame.WorldCount, description);

    public static Option<int?> Boss(string description) => Number("--boss", 1, BossesInAWorld, description);

    /// <summary>
    /// Both ends of the range are allowed: with 1 to 3, a 3 passes, while 0, 4 and text that is no
    /// whole number are refused.
    /// </summary>
    public static Option<int?> Number(string name, int min, int max, string description) => new(name)
    {
        Description = $"{min} to {max}; {description}",
        CustomParser = result => int.TryParse(result.Tokens[0].Value, out var number) && number >= min && number <= max
            ? number
            : Refuse<int?>(result, $"{name} goes from {min} to {max}."),
    };

    public static Option<bool> Human() => new("--human")
    {
        Description = "With a person's limits: only the view, a reaction time late, 6 presses a second, some aim error",
    };

    /// <summary>
    /// Read with the invariant culture, so that 0.2 means the same whatever the machine's language.
    /// Giving this option is enough for LimitsOf to apply a person's limits, even without --human.
    /// </summary>
    public static Option<float?> Reaction() => new("--reaction")
    {
        Description = $"Seconds from sight to press, with --human; otherwise {PlayerLimits.PersonsReaction}",
        CustomParser = result => float.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out var seconds)
            && seconds is >= 0.05f and <= 1
            ? seconds
            : Refuse<float?>(result, "--reaction goes from 0.05 to 1 seconds."),
    };

    /// <summary>The autopilot's limits that these options ask for.</summary>
    public static PlayerLimits LimitsOf(ParseResult arguments, Option<bool> human, Option<float?> reaction, bool isHuman = false) =>
        isHuman || arguments.GetValue(human) || arguments.GetValue(reaction) is not null
            ? PlayerLimits.Person(arguments.GetValue(reaction) ?? PlayerLimits.PersonsReaction)
            : PlayerLimits.None;

    public static Option<int> Seed(string description = "The same seed plays the same game") =>
        new("--seed") { Description = description, DefaultValueFactory = _ => 1 };

    public static Option<FileInfo> Picture() => new("--output", "-o") { Description = "The .png file to write", Required = true };

    public static Option<Resolution> Size() => new("--size")
    {
        Description = "WxH",
        DefaultValueFactory = _ => new Resolution(1280, 720),
        CustomParser = ParseSize,
    };

    /// <summary>
    /// A side that is no number becomes 0, and the pattern wants exactly two sides above 0. So
    /// 1280x720 passes, while 1280, 1280x, 0x720 and 1280x720x2 are refused.
    /// </summary>
    private static Resolution ParseSize(ArgumentResult result) =>
        Array.ConvertAll(result.Tokens[0].Value.Split('x'), side => int.TryParse(side, out var pixels) ? pixels : 0)
            is [> 0 and var width, > 0 and var height]
            ? new Resolution(width, height)
            : Refuse<Resolution>(result, "A size is written as 1920x1080.");

    /// <summary>
    /// The added error is what makes the parse fail. The default value is only there because the
    /// parser has to return something.
    /// </summary>
    private static T Refuse<T>(ArgumentResult result, string reason)
    {
        result.AddError(reason);
        return default!;
    }
}
