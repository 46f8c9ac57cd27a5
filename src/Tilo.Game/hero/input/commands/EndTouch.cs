namespace Tilo.Game;

/// <summary>A finger or a button was let go.</summary>
public readonly record struct EndTouch(int fingerId) : ICommand;
