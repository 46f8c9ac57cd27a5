namespace Tilo.Game;

/// <summary>The quick pop with which things appear in the player menu.</summary>
public static class MenuPop
{
    /// <summary>The delay between the members of a row that pop one after another.</summary>
    public const float Beat = 0.1f;

    public static IEnumerator<Wait> Of(SceneObject? target, int beatsLate = 0) =>
        _StaticFunction.PopTransform(target, maxScale: 1.25f, transitionTime: 0.1f, delay: beatsLate * Beat);
}
