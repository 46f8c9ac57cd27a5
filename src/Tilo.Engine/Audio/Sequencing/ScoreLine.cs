namespace Tilo.Engine;

/// <summary>What one track plays in one section: bars split by "|", each shared evenly among its words.</summary>
internal sealed class ScoreLine
{
    private const float Accent = 1.25f;
    private const float Ghost = 0.55f;
    private const string DrumLetters = "xXo.-";

    private readonly List<ScoreStep> steps = [];
    private bool isResting = true;

    public IReadOnlyList<ScoreStep> Steps => steps;

    public int Bars { get; private set; }

    /// <summary>Adds bars. Their words must share out the beats evenly, which catches most slips in counting.</summary>
    public void Append(string text, int beats, Action<string> checkSymbol)
    {
        foreach (var bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var halves = bar.Split('*', 2);
            var words = WordsOf(halves[0]);
            if (words.Length == 0 || (beats * 4 % words.Length != 0 && words.Length != beats * 3))
                throw new FormatException($"the {words.Length} steps of \"{bar}\" do not fit {beats} beats");

            for (var times = halves.Length == 1 ? 1 : SoundWords.Number(halves[1], "a repeat", 1, 64); times > 0; times--)
                AddBar(words, checkSymbol);
        }
    }

    /// <summary>A bar such as "x..o" has a letter for each step: a hit, an accent (X) or a ghost note (o).</summary>
    private static string[] WordsOf(string bar) => SoundWords.Split(bar) switch
    {
        [var word] when word.All(DrumLetters.Contains) =>
            [.. word.Select(hit => hit switch { 'X' => "x!", 'o' => "x?", _ => $"{hit}" })],
        var words => words,
    };

    private void AddBar(string[] words, Action<string> checkSymbol)
    {
        for (var i = 0; i < words.Length; i++)
        {
            var shares = words[i].Split(',');
            var length = 1.0 / words.Length / shares.Length;
            for (var share = 0; share < shares.Length; share++)
                AddStep(shares[share], Bars + (i * shares.Length + share) * length, length, checkSymbol);
        }

        Bars++;
    }

    private void AddStep(string word, double start, double length, Action<string> checkSymbol)
    {
        if (word == "-")
        {
            if (!isResting)
                steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
            return;
        }

        isResting = word == ".";
        if (isResting)
            return;

        var symbol = word.TrimEnd('!', '?', '\'');
        checkSymbol(symbol);
        var force = word.Contains('!') ? Accent : word.Contains('?') ? Ghost : 1;
        steps.Add(new ScoreStep(symbol, start, length, force, IsShort: word.Contains('\'')));
    }
}
