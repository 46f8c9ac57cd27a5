/*
 * Starts the game on a few in-memory files, so that tests of saves, languages and pools need none
 * of the real content. Files makes the content and Saves a data folder with one save; Start takes
 * both, supplies what is left out and loads scene 0.
 */
namespace Tilo.Game.Tests;

/// <summary>The managers alone, over a few made-up files.</summary>
internal static class BareGame
{
    public static MemoryFolder Files(string sceneExtras = "")
    {
        var files = new MemoryFolder();
        // Extras land between two members of the object, so a text that is not empty has to end in
        // a comma.
        files.WriteText("menu/menu.json", $$"""
            { "children": { "Managers": {
              "TimeManager": {}, "Mediator": {}, {{sceneExtras}}
              "children": { "Save": { "_GameData": { "reloads": true } }, "Language": { "LocalizationManager": {} } } } } }
            """);
        // Each language file answers the key "file" with its own name, which shows a test which
        // one was loaded.
        foreach (var file in LocalizationManager.Files)
            files.WriteText($"lang/{file}", $$"""{{'\uFEFF'}}{ "items": [{ "key": "file", "value": "{{file}}" }] }""");
        return files;
    }

    public static HeadlessGame Start(IFolder? saves = null, MemoryFolder? files = null, string language = "en")
    {
        var game = new HeadlessGame(new HeadlessPlatform(files ?? Files())
        {
            DataFolder = saves ?? new MemoryFolder(),
            SystemLanguage = language,
        });
        Scenes.Load(0);
        return game;
    }

    /// <summary>A data folder that holds the save of a begun game.</summary>
    public static MemoryFolder Saves(Action<GameData> edit)
    {
        // Set before the edit, so that a test can still turn it off.
        var data = new GameData { existingGame = true };
        edit(data);
        var saves = new MemoryFolder();
        saves.Write(_StaticFunction.SaveFile, SaveWriter.Write(data));
        return saves;
    }
}
