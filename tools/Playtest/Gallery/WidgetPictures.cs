using System.Reflection;
using Skirmish.Content;
using Skirmish.Content.Layouts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Playtest.Gallery;

/// <summary>Every word of the layout vocabulary, and a line in each language.</summary>
internal sealed class WidgetPictures : IPictureSet
{
    private static readonly (string Name, string Line)[] Languages =
    [
        ("English", "Choose your weapon"), ("Chinese, simplified", "选择武器，开始战斗"),
        ("Chinese, traditional", "選擇武器，開始戰鬥"), ("Japanese", "武器を選んでスタート"), ("Korean", "무기를 선택하세요"),
        ("Spanish", "¡Elige tu arma!"), ("Portuguese", "Escolha a munição"), ("German", "Wähle deine Ausrüstung"),
        ("Russian", "Выберите оружие"), ("French", "Équipez votre arme"), ("Arabic", "اشترِ M9 بسعر 2500 عملة"),
        ("Vietnamese", "Chọn vũ khí để chiến đấu"), ("Thai", "เลือกอาวุธที่นี่เพื่อต่อสู้"),
    ];

    public void Take(Session session)
    {
        var sheet = Run.Canvas.Add(Sheet(), CanvasLayer.Common);
        sheet.Child<Dropdown>("Choice").Options = ["Dust Base", "Snow Base", "Small Town"];
        sheet.Child<TextField>("Name").Text = "Marrow";
        sheet.Child<Slider>("Volume").Value = 0.7f;
        sheet.Child<Toggle>("On").IsOn = true;
        session.Frames(2);
        session.Shot("Widgets");

        Run.Canvas.Add(Question(), CanvasLayer.PopUp);
        Run.Canvas.Add(Toast("", Icon(Glyphs.Lock).Tint(Theme.Amber), Strong().Showing("Opens at level 12")), CanvasLayer.PopUp);
        session.Frames();
        session.Shot("WidgetsDialog");
    }

    private static Widget Sheet() => Group(
        Box("", Theme.Steel, radius: 0).Holding(Image("", Shapes.Stripes).Tint(Theme.Track.WithAlpha(0.4f))),
        Page("", Column(Row(Entries().Wide(330), Controls().Grow(), Icons().Wide(290)).Grow(), Lines())),
        Box("", Theme.Night, radius: 0).AlongTop(Theme.TopBarHeight).Across().Pad(Theme.Edge, 0).Holding(
            BackButton(""),
            TabOf("ARMOURY", chosen: true),
            TabOf("MISSIONS", chosen: false),
            Spacer(),
            Pill("", Coin(), Strong().Showing("12,480")).Tint(Theme.Slate),
            IconButton("", Glyphs.Gift).Holding(Badge(""))));

    private static Button TabOf(string text, bool chosen) => Tab("", "Label", "Mark").Set(tab =>
    {
        tab.Child<Label>("Label").Showing(text).Tint(chosen ? Theme.White : Theme.Muted);
        tab.Child("Mark").Active = chosen;
    });

    private static ScrollView Entries() => List("", "", [.. Enumerable.Range(1, 9).Select(number =>
        TileButton("",
            Box("", Theme.Steel).Wide(90).Holding(Icon(Shapes.Disc, 44).Tint(Theme.Amber).Filled(number / 9f, FillFrom.Around)),
            Column(Strong().Showing($"Entry {number}"), Row(Coin(size: 18), Amount().Showing($"{number * 500}")).Gap(6)).Gap(2).Gather(),
            Frame("").Set(frame => frame.Active = number == 1)).Across().Pad(8).Tall(80))]);

    private static Picture Controls() => Card("",
        Row(Column(Kicker().Showing("ASSAULT RIFLE"), Strong("", Theme.Title).Showing("Carbine")).Gap(0), Spacer(), Note().Showing("30 rounds")),
        Row(Text().Showing("Damage <color=#7BDD7A>+22</color>").Wide(130), Bar("Fill", Theme.White).Grow().Set(bar => bar.Child<Picture>("Fill").Fill = 0.6f)),
        Row(Slider("Volume").Grow(), Toggle("On"), Toggle("Off")),
        Split(Field("Name", 16), Dropdown("Choice")),
        Spacer(),
        Split(Say(Theme.Quiet, "Quiet"), Say(Theme.Accent, "Accent"), Say(Theme.Danger, "Danger"), Say(Theme.Primary, "Unusable").Set(it => it.Usable = false)),
        Split(
            AdButton("", Caption().Showing("A caption too long for one line")),
            Button("", Theme.Primary, Caption().Showing("BUY"), Pill("", Coin(), Amount().Showing("2,500")))));

    private static Picture Icons() => Card("", Grid("", 30, 30, [.. typeof(Glyphs)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Select(glyph => Image("", glyph.GetValue(null) as Sprite))]).Gather());

    private static Picture Lines() => Card("", Table("", 5, 44, [.. Languages.Select(language =>
        Column(Kicker().Showing(language.Name), Text().Showing(language.Line)).Gap(0))]).Gap(6)).Pad(20, 14);

    private static Modal Question() => Dialog("", width: 520,
        Heading().Showing("Leave the match?"),
        Paragraph().Showing("Your team will have to finish without you, and the coins that you have earned so far are lost."),
        Split(Say(Theme.Quiet, "Stay"), Say(Theme.Primary, "Leave")),
        CloseButton(""));

    private static Button Say(ButtonStyle style, string text) => Button("", style, Caption().Showing(text));
}
