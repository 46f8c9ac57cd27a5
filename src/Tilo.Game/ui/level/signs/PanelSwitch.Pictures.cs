namespace Tilo.Game;

// Which picture and text a sign shows, and which pictures count as seen with it.
public sealed partial class PanelSwitch
{
    private const int PicturesPerTopic = 3;

    /// <summary>Where the list of signs holds one topic three times over: for touch, computer and pad.</summary>
    private static readonly int[] TopicStarts = [0, 3, 7, 13, 27, 31, 40];

    // A mode without a picture has no sign.
    public Picture? panelNormal, panelNormalComputer, panelNormalController;
    public Picture? panelHard, panelHardComputer, panelHardController;
    public Picture? panelHell, panelHellComputer, panelHellController;
    public Picture? panelArcade, panelArcadeComputer, panelArcadeController;
    public string helpNormal = "", helpHard = "", helpHell = "", helpArcade = "";

    private int spriteNumber;

    private Sprite mySprite => field ??= Get<Sprite>();

    private (Picture? Plain, Picture? Pad, string Help) Faces => Level.GetCurrentDifficulty() switch
    {
        PlayMode.Normal => (ForDevice(panelNormal, panelNormalComputer), panelNormalController, helpNormal),
        PlayMode.Hard => (ForDevice(panelHard, panelHardComputer), panelHardController, helpHard),
        PlayMode.Hell => (ForDevice(panelHell, panelHellComputer), panelHellController, helpHell),
        _ => (ForDevice(panelArcade, panelArcadeComputer), panelArcadeController, helpArcade),
    };

    private static Picture? ForDevice(Picture? touch, Picture? computer) => Platform.IsMobile ? touch : computer ?? touch;

    private void MarkSeen()
    {
        Progress.seenPanel[spriteNumber] = true;
        foreach (var start in TopicStarts.Where(start => spriteNumber >= start && spriteNumber < start + PicturesPerTopic))
        {
            for (var i = 0; i < PicturesPerTopic; i++)
                Progress.seenPanel[start + i] = true;
        }
    }
}
