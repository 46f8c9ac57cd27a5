namespace Tilo.Engine;

/// <summary>The running stage's subsystems by their short names. Every project imports this class statically.</summary>
public static class Services
{
    public static IPlatform Platform => Stage.Current.Platform;

    public static Logger Log => Stage.Current.Log;

    public static InputState Input => Stage.Current.Input;

    public static EngineClock Clock => Stage.Current.Clock;

    public static SceneDirector Scenes => Stage.Current.Scenes;

    public static PhysicsWorld Physics => Stage.Current.Physics;

    public static Mixer Audio => Stage.Current.Audio;

    public static Renderer Graphics => Stage.Current.Graphics;

    public static WidgetSystem Ui => Stage.Current.Ui;

    public static ContentLibrary Content => Stage.Current.Content;

    public static EmitterSystem Emitters => Stage.Current.Emitters;

    /// <summary>The seeded source of every roll that the rules depend on.</summary>
    public static DiceCup Dice => Stage.Current.Dice;

    /// <summary>A second source for looks and sounds, so that they never change how a seed plays.</summary>
    public static DiceCup CosmeticDice => Stage.Current.CosmeticDice;
}
