/*
 * Collects the pictures of every sign in a world's blocks, arenas and scene, inactive ones
 * included, and reports those absent from the panelList of that scene's first _GameData.
 */
namespace Tilo.Dev;

/// <summary>Every help sign has a place in the save, in each mode that shows it.</summary>
public sealed class SignCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey) =>
        from world in survey.Worlds
        from block in world.Blocks.Concat(world.Arenas).Append(world.Scene)
        from sign in block.Root.AllInChildren<PanelSwitch>(includeInactive: true)
        from picture in PicturesOf(sign).Except(world.All<_GameData>()[0].panelList)
        select $"{picture} is missing from panelList";

    /// <summary>
    /// OfType drops empty slots, so a sign without a picture for some mode is no fault.
    /// </summary>
    private static IEnumerable<Picture> PicturesOf(PanelSwitch sign) => new[]
    {
        sign.panelNormal, sign.panelNormalComputer, sign.panelHard, sign.panelHardComputer,
        sign.panelHell, sign.panelHellComputer, sign.panelArcade, sign.panelArcadeComputer,
    }.OfType<Picture>();
}
