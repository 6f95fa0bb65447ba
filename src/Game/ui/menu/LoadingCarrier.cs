namespace Korvel;

public enum LoadType
{
    /// <summary>Only runs the bar to the end and hides.</summary>
    StartGame = 0,
    LoadScene = 1,
}

/// <summary>What the loading panel is to load.</summary>
public sealed class LoadingCarrier
{
    public LoadType LoadType { get; init; }

    public string SceneName { get; init; } = "";
}
