using System.Globalization;

namespace Tilo.Game;

/// <summary>What the whole game keeps asking for, by short names. The game imports this class statically.</summary>
public static class Shortcuts
{
    public static GameData Data => GameData.gameData!;

    public static PlayerData Progress => Data.playerData;

    public static Talent Talents => Progress.talent;

    public static Equipment Gear => Progress.equipment;

    public static LevelManager Level => LevelManager.levelManager!;

    public static PlayerController Hero => LevelManager.player!;

    public static UIManager Hud => UIManager.uiManager!;

    public static CameraManager LevelCamera => CameraManager.cameraManager!;

    public static ListManager Catalogue => ListManager.current!;

    /// <summary>The boss being fought, if any.</summary>
    public static Enemy? Boss => Level.enemyEnCours;

    public static string Localize(string key) => LocalizationManager.instance!.GetLocalizedValue(key);

    /// <summary>A text with its numbered placeholders filled in.</summary>
    public static string Localize(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Localize(key), values);

    /// <summary>Game seconds in engine seconds. It ignores the momentary scale, which is 0 in a pause or a hit-stop.</summary>
    public static float Scaled(float gameSeconds) => gameSeconds * TimeManager.RunningScale;

    public static Wait WaitGameSeconds(float seconds) => Wait.Seconds(Scaled(seconds));

    /// <summary>The value for the current difficulty. Arcade counts as normal.</summary>
    public static T ByMode<T>(T normal, T hard, T hell) => Data.currentDifficulty switch
    {
        PlayMode.Hard => hard,
        PlayMode.Hell => hell,
        _ => normal,
    };

    public static T ByMode<T>(T normal, T hard, T hell, T arcade) =>
        Data.currentDifficulty == PlayMode.Arcade ? arcade : ByMode(normal, hard, hell);

    /// <inheritdoc cref="PoolingManager.Spawn"/>
    public static SceneObject? Spawn(Template? template) => PoolingManager.current!.Spawn(template);

    /// <summary>The component of a free copy, which is switched off: place it, then activate it.</summary>
    public static T? Spawn<T>(Template? template) where T : class => Spawn(template)?.Get<T>();

    /// <inheritdoc cref="PoolingManager.Recycle"/>
    public static void Recycle(SceneObject copy) => PoolingManager.Recycle(copy);
}
