namespace Tilo.Engine;

/// <summary>Lets a reference read as null once its object has been removed: <c>get => field.Alive();</c></summary>
public static class Liveness
{
    public static T? Alive<T>(this T? component) where T : Component =>
        component is { Owner.IsRemoved: false } ? component : null;

    public static SceneObject? Alive(this SceneObject? sceneObject) => sceneObject is { IsRemoved: false } ? sceneObject : null;
}
