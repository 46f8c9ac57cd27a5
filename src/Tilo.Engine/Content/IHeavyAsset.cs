namespace Tilo.Engine;

/// <summary>An asset with slow work or much memory behind it, which is held only while a scene uses it.</summary>
public interface IHeavyAsset
{
    /// <summary>Does the slow work unless it is done. A scene's assets are prepared in parallel, off the main thread.</summary>
    void Prepare();

    /// <summary>Gives the memory back. An asset that is used after this prepares itself again.</summary>
    void Release();
}
