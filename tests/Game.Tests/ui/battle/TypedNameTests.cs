using Dumari;
using Korvel;
using ZelFramework.MVC;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A name typed into the profile through the keys, then looked for on every label that shows it: the top bar, the
/// profile, the kill feed of a match, its results and the save. Each must give back the name as typed, read none of it as markup,
/// and keep it inside its frame.
/// </summary>
public sealed class TypedNameTests : HudFixture
{
    public static TheoryData<string> Names =>
    [
        "<color=#FF0000>Red</color>",
        "</color><color=red>{0}",
        "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW",
        "Уничтожитель из северного хребта",
        "山田太郎 김철수",
        "اللاعب الأول",
        "ผู้เล่นที่เก่งที่สุด",
        "Nguyễn Văn Ánh 🎯",
        "Q",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_typed_name_is_shown_as_typed_in_its_frame_wherever_it_goes_and_comes_back_from_the_save(string typed)
    {
        Run.Panels.Open<TopPanel>(CanvasLayer.PopUp);
        var profile = Run.Panels.Open<PlayerInfoPanel>();
        Seconds(1);
        ClickAt(profile.IptName);
        Run.Input.Feed.Press(Key.Control);
        Tap(Key.A);
        Run.Input.Feed.Release(Key.Control);
        Run.Input.Feed.Type(typed);
        Frames();
        Tap(Key.Enter);

        // The field holds so many units, and cuts no character in two to keep to it.
        var room = profile.IptName.MaxLength;
        var name = string.Concat(typed.EnumerateRunes().TakeWhile(rune => (room -= rune.Utf16SequenceLength) >= 0));
        Assert.Equal(name, PlayerModelProxy.Player.CurName);
        AssertShownAsTyped(name, atLeast: 2);

        profile.Close();
        OpenMatch();
        var weapon = Hud.gamePageData.WeaponList[0].Name;
        Hud.AddKillTips(name, "Bot", true, weapon, true);
        Hud.AddKillTips("Bot", name, false, weapon, false);
        Frames();
        AssertShownAsTyped(name, atLeast: 2);

        Run.Panels.CloseAll();
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(1);
        Assert.True(IsShown<PVPSettleMentPanel>());
        AssertShownAsTyped(name, atLeast: 1);

        Restart();
        Boot();
        Assert.Equal(name, PlayerModelProxy.Player.CurName);
    }

    private static void AssertShownAsTyped(string name, int atLeast)
    {
        var showing = Enum.GetValues<CanvasLayer>()
            .SelectMany(layer => Run.Canvas.Layer(layer).Tree(activeOnly: true))
            .Select(node => node.Find<Label>())
            .OfType<Label>()
            .Where(label => label.Text.Contains(name, StringComparison.Ordinal))
            .ToList();

        Assert.True(showing.Count >= atLeast, $"The name shows on {showing.Count} labels, not {atLeast}.");
        Assert.All(showing, label =>
        {
            Assert.True(label.Style.Literal, $"{label.Owner.Path} reads the name as markup.");
            Assert.False(label.Overflows, $"{label.Owner.Path} spills the name out of its frame.");
            Assert.Empty(label.ScriptFaults);
        });
        Assert.Equal(0, Run.Text.MissingGlyphs);
    }
}
