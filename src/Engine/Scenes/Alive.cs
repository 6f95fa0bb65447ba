namespace Skirmish.Engine.Scenes;

/// <summary>Lets a kept reference read as unset once its target is destroyed: <c>target.IfAlive()?.Hit()</c>.</summary>
public static class Alive
{
    public static SceneObject? IfAlive(this SceneObject? sceneObject) => sceneObject is { IsAlive: true } ? sceneObject : null;

    public static T? IfAlive<T>(this T? component) where T : Component => component is { IsAlive: true } ? component : null;
}
