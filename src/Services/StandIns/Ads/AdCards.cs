namespace Skirmish.Services.StandIns;

/// <summary>The placeholder cards, which are templates of the content.</summary>
public static class AdCards
{
    public const string BasePath = "AdCards/";

    /// <summary>Null in a run without content: an ad behaves the same unseen.</summary>
    internal static SceneObject? Spawn(string name)
    {
        if (Run.Assets.Find<Template>(BasePath + name) is not { } template)
        {
            return null;
        }

        var card = Run.Scenes.Spawn(template);
        Run.Scenes.KeepAcrossLoads(card);
        return card;
    }
}
