namespace Tilo.Game;

// A boss's conversation with the hero, one line for each press.
public sealed partial class UIManager
{
    private const float ListenerAlpha = 0.25f;

    public required SceneObject dialogUI;
    public required Animator leftPortrait;
    public required Animator rightPortrait;
    public required Text dialogText;

    /// <summary>A routine for the caller to run. The game goes on behind the dialog, but cannot be paused.</summary>
    public IEnumerator<Wait> RunDialog(Portrait[] protagonist, DialogEntry[] dialogLine, Action<bool> callback)
    {
        dialogUI.Active = true;
        standardUI.Active = false;
        Cast(leftPortrait, protagonist[dialogLine[0].numCharacter]);
        Cast(rightPortrait, protagonist[dialogLine[0].numCharacter]);

        // The button that submits also jumps: one that is still held must not skip the first line.
        currentInput = IsSubmitHeld;
        foreach (var line in dialogLine)
        {
            ShowLine(line, protagonist[line.numCharacter]);
            do
                yield return Wait.Frame;
            while (!SubmitWentDown() && !Input.Mouse.Button.Pressed && !_CustomInputModule.ContinueKeyPressed());
        }

        dialogUI.Active = false;
        standardUI.Active = true;
        callback(true);
    }

    private void ShowLine(DialogEntry line, Portrait speaker)
    {
        var speaksLeft = line.portraitPosition == DialogEntry.PortraitPosition.left;
        dialogText.Value = Localize(line.textLine);
        Cast(speaksLeft ? leftPortrait : rightPortrait, speaker);
        Light(leftPortrait, speaksLeft);
        Light(rightPortrait, !speaksLeft);
    }

    private static void Cast(Animator side, Portrait speaker)
    {
        side.Get<Image>().Picture = speaker.picture;
        side.Clips = speaker.clips;
    }

    private static void Light(Animator side, bool speaks)
    {
        var image = side.Get<Image>();
        image.Color = image.Color.WithAlpha(speaks ? 1 : ListenerAlpha);
        side.Enabled = speaks;
    }
}
