namespace Tilo.Game;

/// <summary>Something the player asked for, published on the <see cref="Mediator"/>.</summary>
public abstract record Command;
