namespace Skirmish.Engine;

/// <summary>Imported statically by every project, so that any code can say <c>Run.Clock</c>.</summary>
public static class CurrentRun
{
    internal static Runtime? Current { get; set; }

    public static Runtime Run => Current ?? throw new InvalidOperationException("No run has been started.");
}
