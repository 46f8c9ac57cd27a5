namespace Tilo.Dev;

// The ways into the menus.
public sealed partial class HeadlessGame
{
    /// <summary>
    /// Opens the title screen and waits for its buttons. With <paramref name="editSave"/>, a game has been begun.
    /// </summary>
    public void OpenTitle(Action<GameData>? editSave = null)
    {
        if (editSave is not null)
        {
            var save = LoadSave();
            save.existingGame = save.tutorialShowedOnce = true;
            editSave(save);
            _StaticFunction.Save(false);
        }

        // The first menu gives the window its saved size; a tool may have asked for another.
        var size = Host.Display.Size;
        Scenes.Load(0);
        Host.Display.Apply(size, Host.Display.Mode);
        RunUntil(() => IsShown("bContinue"));
        RunFor(1);
    }

    /// <summary>Goes on to the player menu, as one who has read its help panels unless the save is edited otherwise.</summary>
    public void OpenPlayerMenu(Action<GameData>? editSave = null)
    {
        OpenTitle(save =>
        {
            save.infoLevelShowedOnce = save.infoTalentShowedOnce = save.infoArmoryShowedOnce = true;
            save.infoTreeShowedOnce = save.infoSanctuaryShowedOnce = true;
            editSave?.Invoke(save);
        });
        Click("bContinue");
        RunFor(1);
    }

    /// <summary>Clicks these controls one after the other, leaving each screen the time to come up.</summary>
    public void ClickThrough(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            Click(name);
            RunFor(0.5f);
        }
    }
}
