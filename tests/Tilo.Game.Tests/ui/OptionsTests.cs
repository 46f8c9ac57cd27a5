/*
 * Covers the options page: sound, frame rate, window, language, controller and the mail form. Most
 * tests change a setting through the menu, call Restart and check that the new game starts with
 * it. The window tests compare the host's display with the saved size and mode, because a saved
 * window is used only if it fits the monitor.
 */
namespace Tilo.Game.Tests;

public sealed class OptionsTests : MenuTest
{
    /// <summary>
    /// Reads the host's display itself, so a test sees what was really applied and not what the
    /// menu shows.
    /// </summary>
    private (Resolution, WindowMode) Window => (Game.Host.Display.Size, Game.Host.Display.Mode);

    [Fact]
    public void SlidersSetTheMixerAndTheFrameRateAndZeroMutes()
    {
        Game.OpenTitle(save => (save.musicVolume, save.sfxVolume, save.fpsInLevel) = (1, 5, 90));
        Game.ClickThrough("bOption");
        Assert.Equal((-19.2, 3, false), (Math.Round(Audio.Music.Volume, 1), Audio.Effects.Volume, Game.IsShown("crossNoMusic")));

        // The argument is a number of steps, not a value: volume goes from 1 to 0, and the frame
        // rate from 90 to 100. Volume 0 is sent to the mixer as -100.
        Menu.MoveSliderVolume(-1);
        Menu.MoveSliderFps(1);

        Assert.Equal((-100, true), (Audio.Music.Volume, Game.IsShown("crossNoMusic")));
        Assert.Equal((0, 5, 100), (Saved.musicVolume, Saved.sfxVolume, Saved.fpsInLevel));
    }

    /// <summary>
    /// The monitor is 2560 x 1440, and modes 0, 1 and 3 mean exclusive, borderless and windowed.
    /// Full screen takes the monitor's size whatever size was saved. A missing size, a window as
    /// large as the monitor, a size beyond it and the unknown mode 7 all fall back to a window 1280
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 1280, WindowMode.Windowed)]
    [InlineData(1600, 900, 3, 1600, WindowMode.Windowed)]
    [InlineData(2560, 1440, 3, 1280, WindowMode.Windowed)]
    [InlineData(2560, 1440, 1, 2560, WindowMode.Borderless)]
    [InlineData(1920, 1080, 0, 2560, WindowMode.Exclusive)]
    [InlineData(9000, 5000, 1, 1280, WindowMode.Windowed)]
    [InlineData(1920, 1080, 7, 1280, WindowMode.Windowed)]
    public void TheSavedWindowComesBackIfTheMonitorCanShowIt(int width, int height, int mode, int shown, WindowMode shownMode)
    {
        Game.OpenTitle(save => (save.screenWidth, save.screenHeight, save.fullscreen) = (width, height, mode));
        Restart();

        Assert.Equal((shown, shownMode), (Game.Host.Display.Size.Width, Game.Host.Display.Mode));
        Assert.StartsWith($"{shown} x ", Menu.computerResolution.Chosen);

        // A window as large as the monitor would lose its bottom edge.
        var monitor = Game.Host.Display.MonitorSize;
        Assert.Equal(shownMode != WindowMode.Windowed, Menu.computerResolution.Options.Contains($"{monitor.Width} x {monitor.Height}"));
    }

    [Fact]
    public void AWindowThatThePlayerResizedSurvivesTheMenuAndARestart()
    {
        var resized = (new Resolution(1400, 800), WindowMode.Windowed);
        Game.OpenTitle(_ => { });
        // Applying the size on the display goes round the menu, just as dragging the window's edge
        // does. Neither loading the title again nor a restart may put the earlier size back.
        Game.Host.Display.Apply(resized.Item1, resized.Item2);

        Scenes.Load(0);
        Assert.Equal(resized, Window);
        Restart();
        Assert.Equal(resized, Window);
    }

    [Fact]
    public void AWindowModeWaitsToBeAppliedAndIsThenSaved()
    {
        Game.OpenTitle(_ => { });
        Game.ClickThrough("bOption", "bFullscreen");
        Assert.Equal((WindowMode.Windowed, false), (Game.Host.Display.Mode, Menu.computerResolution.Interactable));
        // The button cycles through three modes. These two clicks complete the round that the
        // first one began, so the choice equals the current mode again and there is nothing to
        // apply.
        Game.ClickThrough("bFullscreen", "bFullscreen");
        Assert.False(Game.IsShown("bApplyScreenChange"));

        Game.ClickThrough("bFullscreen", "bApplyScreenChange");
        Restart();
        Assert.Equal((Game.Host.Display.MonitorSize, WindowMode.Exclusive), Window);
    }

    /// <summary>
    /// A saved 1600 x 900 window must come back, while 2560 x 1440 fills the monitor and gives way
    /// to 1280 x 720.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1600)]
    [InlineData(2560, 1440, 1280)]
    public void LeavingFullScreenGivesBackTheWindowThatThePlayerHad(int width, int height, int window)
    {
        Game.OpenTitle(save => (save.screenWidth, save.screenHeight) = (width, height));
        Restart();
        Game.OpenTitle();
        Game.ClickThrough("bOption", "bFullscreen", "bApplyScreenChange");
        Assert.Equal((Game.Host.Display.MonitorSize, WindowMode.Exclusive), Window);

        // Through a restart and a second visit to the menu, both in full screen.
        Restart();
        Game.OpenTitle();
        // From exclusive mode it takes two clicks to get past borderless to windowed.
        Game.ClickThrough("bOption", "bFullscreen", "bFullscreen", "bApplyScreenChange");
        Assert.Equal((new Resolution(window, window * 9 / 16), WindowMode.Windowed), Window);
        Assert.StartsWith($"{window} x ", Menu.computerResolution.Chosen);
    }

    [Fact]
    public void ChineseChangesTextsAndFontAndSurvivesARestart()
    {
        Game.OpenTitle(_ => { });
        Game.ClickThrough("bOption", "bLangue", "bLangCN");
        // The marker of the chosen language is placed by taking over the anchor of that language's
        // button.
        Assert.Equal(Scenes.FindNamed("bLangCN")!.Get<Widget>().Anchor, Menu.tSelectedLanguage.Anchor);
        Game.ClickThrough("Done");

        // Each text on the screen is compared with a fresh lookup of its key, so one that missed
        // the change of language is found.
        Assert.DoesNotContain(Scenes.FindAll<LocalizedText>(), text => text.Get<Text>().Value != Localize(text.key));
        Restart();
        Assert.Equal(("设置", true), (Localize("main_option"), Ui.Fonts.PreferChinese));
    }

    [Fact]
    public void SettingsChosenBeforeTheFirstGameSurviveARestartAndANewGame()
    {
        Game.OpenTitle();
        Game.ClickThrough("bOption", "bController", "bLangue", "bLangDE", "Done");
        // The volume starts at 4, so one step down gives the 3 expected below.
        Menu.MoveSliderVolume(-1);
        Restart();
        Game.RunUntil(() => Game.IsShown("bContinue"));

        // The settings are stored although no game has been started yet.
        Assert.False(Saved.existingGame);
        Assert.Equal(("lang-de.json", 3, false), (Data.langFile, Data.musicVolume, Data.isXbox));
        Assert.Equal("lang-de.json", LocalizationManager.instance!.currentLang);

        Game.OpenTitle(_ => { });
        Game.ClickThrough("bOption", "bNewGame", "Yes");
        Restart();
        Assert.Equal(("lang-de.json", 3, false), (Data.langFile, Data.musicVolume, Data.isXbox));
    }

    [Fact]
    public void TheLeafWarningBroughtBackIsKept()
    {
        Game.OpenTitle(save => save.clickedOnHideLossLeaves = true);
        Game.ClickThrough("bOption", "toggleLossLeaf");
        Restart();
        Assert.False(Data.clickedOnHideLossLeaves);
    }

    [Fact]
    public void WhatThePlayerTypesCannotBreakOutOfTheMailLink()
    {
        Game.OpenTitle();
        Game.ClickThrough("bRate", "bMail");
        // Characters with a meaning in a link must arrive as escapes: + as %2B, & as %26, = as
        // %3D, and é as its two UTF-8 bytes %C3%A9. The text then stays inside the body and cannot
        // add a cc field.
        Input.Keyboard.Type("1+1 &cc=é");
        Game.ClickThrough("Send");

        Assert.Equal(
            [
                "market://details?id=com.example.tilo",
                "mailto:support@example.com?subject=I%20found%20a%20bug&body=1%2B1%20%26cc%3D%C3%A9",
            ],
            Game.Host.OpenedLinks);
    }
}
