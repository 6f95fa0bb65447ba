namespace Skirmish.Services;

/// <summary>The plug-in that draws native banners. It answers with messages to the scene object "AdMgr".</summary>
public interface INativeAdPlugin
{
    INativeAd Create(string className, string unitId, float size);
}

public interface INativeAd
{
    void Load();

    void Show();

    void Hide();

    void ResetSize();
}
