/*
 * Compares where the HUD's controls answer clicks with where they are drawn, through the canvas's
 * own click review. Matches supplies the mode and language pairs; the test sets the language,
 * opens that match and reviews it twice, some seconds apart. Findings of both reviews gather in
 * one list, so a failure names them together.
 */
using Dumari;
using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The battle's HUD, in every mode and in every language: each tile answers a click where it is drawn on top, and no
/// tile answers under another.
/// </summary>
public sealed class HudClickAreasTests : HudFixture
{
    /// <summary>
    /// Adds modes and languages instead of multiplying them: each mode runs in English, and only
    /// Team runs in the other languages.
    /// </summary>
    public static TheoryData<GameMode, DeviceLanguage> Matches()
    {
        var matches = new TheoryData<GameMode, DeviceLanguage>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            matches.Add(mode, DeviceLanguage.English);
        }

        // English is left out because the loop above has already added Team in English.
        foreach (var language in Language.Supported.Where(language => language != DeviceLanguage.English))
        {
            matches.Add(GameMode.Team, language);
        }

        return matches;
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void Every_tile_of_the_HUD_answers_a_click_where_it_is_drawn_on_top_and_nowhere_else(GameMode mode, DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        OpenMatch(mode);
        List<string> faults = [];
        foreach (var moment in new[] { "as play begins", "some seconds in" })
        {
            var review = Run.Canvas.ReviewClicks();
            faults.AddRange([
                .. review.Undrawn.Select(found => $"{moment}: {found.Control.Owner.Path} answers where {found.Shown?.Owner.Path ?? "nothing"} is drawn"),
                .. review.Unanswered.Select(found => $"{moment}: {found.Control.Owner.Path} is drawn on top, but a click goes to {found.Taker?.Owner.Path ?? "nothing"}"),
                .. review.Beneath.Select(found => $"{moment}: {found.Control.Owner.Path} answers under {found.Over.Owner.Path}"),
            ]);
            // Lets play move on, so the second review meets a later HUD.
            Seconds(5);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
