namespace Tilo.Game;

/// <summary>Mirrors the last world on hell. The interface is drawn over the screen, so it stays readable.</summary>
public sealed class InvertCamera : Component
{
    private const int MirroredWorld = 7;

    protected override void OnFirstFrame() =>
        Get<Camera>().Mirrored = Level.GetCurrentLevel() == MirroredWorld && Level.GetCurrentDifficulty() == PlayMode.Hell;
}
