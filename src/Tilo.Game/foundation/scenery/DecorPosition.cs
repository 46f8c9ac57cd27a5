namespace Tilo.Game;

/// <summary>A piece of decor that has been placed.</summary>
/// <param name="Piece">The placed copy.</param>
/// <param name="HeightLine">The height that it stands on, in tenths of a unit.</param>
/// <param name="Size">Its width in whole units.</param>
internal readonly record struct DecorPosition(SceneObject Piece, int HeightLine, int Size);
