namespace Skirmish.Engine.Scenes;

/// <summary>A recipe for a tree of objects. Each build is a fresh, offstage copy.</summary>
public sealed class Template(Func<SceneObject> build)
{
    public SceneObject Build()
    {
        var built = build();
        built.Template = this;
        return built;
    }
}
