namespace Tilo.Engine;

/// <summary>A component that knows better than its assets how they will be used.</summary>
internal interface IPreparesAssets
{
    /// <summary>Called on a template's original while its scene loads, off the main thread and before the assets' own.</summary>
    void PrepareAssets();
}
