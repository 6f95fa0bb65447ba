/// <summary>A camera that keeps facing its target.</summary>
public sealed class CloseUpCamera : Behaviour
{
    public SceneObject? Target { get; set; }

    public void SetTarget(SceneObject target) => Target = target;

    protected override void OnLateUpdate()
    {
        // With no target, or one destroyed, the camera keeps the way it last faced.
        if (Target is { IsAlive: true } target)
        {
            Owner.LookAt(target.Position);
        }
    }
}
