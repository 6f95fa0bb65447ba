using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The HUD's gauges over the health, for a revive and for the shield after it, stand hidden until a death, so no
/// picture of a match at rest shows their names: in every language each name stands whole on its gauge.
/// </summary>
public sealed class GaugeWordsTests : HudFixture
{
    public static TheoryData<DeviceLanguage> Languages() => [.. Language.Supported];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_gauge_names_itself_in_whole_words_in_every_language(DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        OpenMatch();
        Hud.ImgReviveTime.Active = Hud.ImgInvincible.Active = true;
        Frames(2);

        var cut = Run.Canvas.Review().CutWords.Where(label => label.Name is "TxtRevive" or "TxtInvincible")
            .Select(label => $"{label.Name} \"{label.Text}\"");
        Assert.Empty(cut);
    }
}
