namespace Tilo.Game;

/// <summary>What is printed on the shoulder buttons behind the menus' actions; empty while the mouse drives.</summary>
public static class PadLabels
{
    public static string MenuUp => Label("LB", "L1");

    public static string MenuDown => Label("LT", "L2");

    public static string SubmenuUp => Label("RB", "R1");

    public static string SubmenuDown => Label("RT", "R2");

    private static string Label(string xbox, string playStation) => !_GameData.isGamepad ? "" : Data.isXbox ? xbox : playStation;
}
