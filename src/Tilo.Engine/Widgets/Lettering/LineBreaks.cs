namespace Tilo.Engine;

/// <summary>Where a line may end: after a space or a hyphen, and between any two Chinese characters.</summary>
internal static class LineBreaks
{
    private const int FirstIdeograph = 0x2e80;
    private const string NeverFirst = "，。、！？：；）》」』】”’…%,.!?:;)»";
    private const string NeverLast = "（《「『【“‘(«";

    public static bool AllowedBefore(List<Letter> letters, int index)
    {
        var (before, after) = (letters[index - 1].Character, letters[index].Character);
        if (after == ' ' || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before))
            return false;

        // A hyphen that opens a word is a minus sign and stays with its number.
        var endsWord = before == '-' && index > 1 && !letters[index - 2].IsBlank;
        return before == ' ' || endsWord || before >= FirstIdeograph || after >= FirstIdeograph;
    }

    private static bool IsAmong(string marks, int character) => character <= char.MaxValue && marks.Contains((char)character);
}
