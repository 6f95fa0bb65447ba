using Skirmish.Engine.Graphics;

namespace Skirmish.Playtest.Gallery;

/// <summary>A bare stretch of sand under the afternoon sky, for showing models by themselves.</summary>
internal static class Backdrop
{
    /// <summary>Spawns it, and returns the object of a camera that looks along Z.</summary>
    public static SceneObject Spawn(Vector3 eye, float fieldOfView)
    {
        var ground = Mesh.Of(mesh => mesh.Box(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), Colour.Hex(0xCDB183)));
        Run.Scenes.Spawn(new SceneObject("Ground").With(new Sky(Atmosphere.Afternoon), new Model(ground)));
        return Run.Scenes.Spawn(new SceneObject("Camera") { LocalPosition = eye }.With(new Camera { FieldOfView = fieldOfView }));
    }
}
