namespace Tilo.Game;

/// <summary>
/// Something the player asked for, published on the <see cref="Mediator"/>. Commands are values, as some are published
/// in every frame while a control is held.
/// </summary>
public interface ICommand;
