namespace Skirmish.Engine.Graphics;

/// <summary>Gives the scene its sun, sky and haze while it runs.</summary>
public sealed class Sky(Atmosphere atmosphere) : Component
{
    public Atmosphere Atmosphere { get; set; } = atmosphere;

    protected override void OnEnable() => Run.Graphics.Sky = this;

    protected override void OnDisable()
    {
        if (Run.Graphics.Sky == this)
        {
            Run.Graphics.Sky = null;
        }
    }
}
