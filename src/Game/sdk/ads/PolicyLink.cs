/*
 * Stores an address and hands it to the platform when the element's button is clicked; Set can be
 * repeated, because it detaches the click handler before attaching it.
 */
using Skirmish.Services;

namespace ZelSDK.Ad;

/// <summary>A text that opens its address when tapped.</summary>
public sealed class PolicyLink : Element
{
    public required Label TxtLink;

    public string Url { get; private set; } = "";

    public void Set(string text, string url)
    {
        (TxtLink.Text, Url) = (text, url);
        ((Button)Widget).Clicked -= Open;
        ((Button)Widget).Clicked += Open;
    }

    private void Open()
    {
        if (Url.Length > 0 && !Service.Apps.TryOpen(Url))
        {
            Run.Log.Warning("No application opens " + Url);
        }
    }
}
