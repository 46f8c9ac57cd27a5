namespace Tilo.Engine;

/// <summary>A component that knows better than its assets how they will be used.</summary>
public interface IPreparesAssets
{
    /// <summary>
    /// Called from any thread: on a template's original while its scene loads, before the assets' own preparation,
    /// and again on what is live when the scene opens.
    /// </summary>
    void PrepareAssets();
}
