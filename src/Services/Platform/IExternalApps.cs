namespace Skirmish.Services;

/// <summary>Hands a link or a text to another application.</summary>
public interface IExternalApps
{
    /// <summary>False when no application takes the link, or <paramref name="application"/> does not.</summary>
    bool TryOpen(string link, string? application = null);

    /// <summary>False when the text could not be offered to any application.</summary>
    bool TryShare(string title, string subject, string text);
}
