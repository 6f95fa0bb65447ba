/*
 * Builds one sheet that uses the layout vocabulary widely, puts its controls into telling states
 * and shoots it three times: at rest, with the dropdown open, and under a dialog and a toast.
 * Sheet and the methods below it only build widgets; Take and Show then find them by name to fill
 * them in. A name given in a builder must therefore match the one looked up, such as Choice,
 * Volume or DamageFill. The steps of Take build on each other, as the sheet stays on the canvas
 * throughout.
 */
using System.Reflection;
using Skirmish.Content;
using Skirmish.Content.Layouts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Playtest.Gallery;

/// <summary>Every word of the layout vocabulary, and a line in each language.</summary>
internal sealed class WidgetPictures : IPictureSet
{
    /// <summary>
    /// The tag goes with the line when it is drawn. The two Chinese lines and the Japanese one end
    /// in the same character, whose usual form differs between them, so a wrong choice of font
    /// shows. The Arabic line mixes right-to-left text with Latin letters and digits.
    /// </summary>
    private static readonly (string Name, string Tag, string Line)[] Languages =
    [
        ("English", "en", "Choose your weapon"), ("Chinese, simplified", "zh-CN", "选择武器，开始战斗 骨"),
        ("Chinese, traditional", "zh-TW", "選擇武器，開始戰鬥 骨"), ("Japanese", "ja", "武器を選んでスタート 骨"),
        ("Korean", "ko", "무기를 선택하세요"), ("Spanish", "es", "¡Elige tu arma!"), ("Portuguese", "pt", "Escolha a munição"),
        ("German", "de", "Wähle deine Ausrüstung"), ("Russian", "ru", "Выберите оружие"), ("French", "fr", "Équipez votre arme"),
        ("Arabic", "ar", "اشترِ M9 بسعر 2500 عملة"), ("Vietnamese", "vi", "Chọn vũ khí để chiến đấu"),
        ("Thai", "th", "เลือกอาวุธที่นี่เพื่อต่อสู้"),
    ];

    public void Take(Session session)
    {
        var sheet = Run.Canvas.Add(Sheet(), CanvasLayer.Common);
        sheet.Child<Dropdown>("Choice").Options =
        [
            .. new[] { LanguageKey.DustBase, LanguageKey.SnowBase, LanguageKey.SmallTown, LanguageKey.Brick }.Select(Language.GetLanguage),
            "Harbour", "Rail Yard", "Old Mill", "Canyon",
        ];
        sheet.Child<TextField>("Name").Text = "Marrow";
        sheet.Child<Slider>("Volume").Value = 0.7f;
        sheet.Child<Toggle>("On").IsOn = true;
        // Hides the last child of the star row, which is built with five, so that the row shows a
        // rating short of full.
        sheet.Child("Stars").Owner.Children[^1].Active = false;
        Show(sheet, "FireRate", 0.72f, -0.16f);
        Show(sheet, "Damage", 0.68f, 0.22f);
        session.Frames(2);
        // The pointer rests on one button while the text field is being edited, so a single shot
        // holds both the hover and the edit state. Two frames pass first, so that the button has
        // its place on the screen when its centre is asked for.
        Run.Input.Feed.PointAt(sheet.Child("Accent").ScreenArea.Centre);
        sheet.Child<TextField>("Name").BeginEdit();
        session.Frames(2);
        session.Shot("Widgets");

        // The press on the dropdown ends the edit.
        session.Click(sheet.Child("Choice"));
        session.Frames();
        session.Shot("WidgetsOpen");
        // Escape is sent before the dialog and the toast are added, so it goes to the open
        // dropdown and not to them.
        session.Tap(Engine.Input.Key.Escape);

        Run.Canvas.Add(Question(), CanvasLayer.PopUp);
        Run.Canvas.Add(Toast("", Icon(Glyphs.Lock).Tint(Theme.Amber), Strong().Showing(Language.Format(LanguageKey.MissionUnlock, 12))), CanvasLayer.PopUp);
        session.Frames();
        session.Shot("WidgetsDialog");
    }

    /// <summary>A stat of the weapon, and how far the next one would move it.</summary>
    private static void Show(Widget sheet, string stat, float value, float change)
    {
        // The value is the one after the change, and value minus change the one before it. A rise
        // of 0.22 to 0.68 fills the main bar to 0.46 and the green one to 0.68, with 68 and +22 as
        // text. A fall of 0.16 to 0.72 fills the main bar to 0.72 and the red one to 0.88, with 72
        // and −16.
        sheet.Child<Picture>($"{stat}Fill").Fill = change > 0 ? value - change : value;
        sheet.Child<Picture>($"{stat}Change").Set(bar => (bar.Fill, bar.Colour) = change > 0 ? (value, Theme.Green) : (value - change, Theme.Red));
        sheet.Child<Label>($"{stat}Value").Text = $"{value * 100:0}";
        sheet.Child<Label>($"{stat}Delta").Text = change > 0 ? $"+{change * 100:0}" : $"−{-change * 100:0}";
        sheet.Child<Label>($"{stat}Delta").Colour = change > 0 ? Theme.Green : Theme.Red;
    }

    /// <summary>
    /// Children are drawn from back to front, so the top bar comes last and lies over the page.
    /// </summary>
    private static Widget Sheet() => Group(
        Box("", Theme.Steel, radius: 0).Holding(Image("", Shapes.Stripes).Tint(Theme.Track.WithAlpha(0.4f))),
        Page("", Column(Row(Entries().Wide(330), Weapon().Grow(), Controls().Wide(290)).Grow(), Lines())),
        Box("", Theme.Night, radius: 0).AlongTop(Theme.TopBarHeight).Across().Pad(Theme.Edge, 0).Holding(
            BackButton(""),
            TabOf("ARMOURY", chosen: true),
            TabOf("MISSIONS", chosen: false),
            Spacer(),
            Pill("", Coin(), Strong().Showing("12480")).Tint(Theme.Slate),
            IconButton("", Glyphs.Gift).Holding(Badge(""))));

    /// <summary>
    /// The tab is made with the names Label and Mark, which the setup then looks up; the mark shows
    /// only on the chosen tab.
    /// </summary>
    private static Button TabOf(string text, bool chosen) => Tab("", "Label", "Mark").Set(tab =>
    {
        tab.Child<Label>("Label").Showing(text).Tint(chosen ? Theme.White : Theme.Muted);
        tab.Child("Mark").Active = chosen;
    });

    /// <summary>
    /// Nine entries, so that the discs fill in ninths, from 1/9 on the first to full on the last.
    /// Only the first has its frame showing.
    /// </summary>
    private static ScrollView Entries() => List("", "", [.. Enumerable.Range(1, 9).Select(number =>
        TileButton("",
            Box("", Theme.Steel).Wide(90).Holding(Icon(Shapes.Disc, 44).Tint(Theme.Amber).Filled(number / 9f, FillFrom.Around)),
            Column(Strong().Showing($"Entry {number}"), EntryMark(number)).Gap(2).Gather(),
            Frame("").Set(frame => frame.Active = number == 1)).Across().Pad(8).Tall(80))]);

    /// <summary>
    /// Entry 2 is marked as equipped and entry 3 as locked; the others show a price of 500 times
    /// their number, so entry 1 costs 500 and entry 9 costs 4500.
    /// </summary>
    private static Widget EntryMark(int number) => number switch
    {
        2 => Tag("", Glyphs.Check, Theme.Green, "Word").Set(tag => tag.Child<Label>("Word").Says(LanguageKey.Equiped)),
        3 => Tag("", Glyphs.Lock, Theme.Muted, "Word").Set(tag => tag.Child<Label>("Word").Showing("RANK 18")),
        _ => Row(Coin(size: 18), Amount().Showing($"{number * 500}")).Gap(6),
    };

    private static Picture Weapon() => Card("",
        Row(
            Column(Kicker().Showing("ASSAULT RIFLE"), Strong("", Theme.Title).Showing("Carbine")).Gap(0),
            Spacer(),
            Column(Stars("Stars", 5), Note().Showing("30 rounds")).Gap(4)),
        Group(Glow("", Theme.Steel.WithAlpha(0.5f)), Exhibit("Weapon3D/SCAR")).Grow(),
        StatRow("Damage"),
        StatRow("FireRate"),
        Split(Say(Theme.Quiet, "Quiet"), Say(Theme.Accent, "Accent"), Say(Theme.Danger, "Danger"), Say(Theme.Primary, "Unusable").Set(it => it.Usable = false)),
        Split(
            AdButton("", Caption().Showing("A caption too long for one line")),
            Button("", Theme.Primary, Caption().Says(LanguageKey.Buy), Pill("", Coin(), Amount().Showing("2500")))));

    /// <summary>
    /// The names grow from the stat, as in DamageFill, DamageChange, DamageValue and DamageDelta,
    /// and Show builds the same names to find them.
    /// </summary>
    private static Widget StatRow(string stat) => Row(
        Text().Says(stat).Wide(100),
        StatBar($"{stat}Fill", $"{stat}Change").Grow(),
        Strong($"{stat}Value").RightAligned().Wide(34),
        Strong($"{stat}Delta", Theme.Small).Wide(40));

    /// <summary>The arsenal's turning model: a weapon on the stand of a 3D view.</summary>
    private static ModelView Exhibit(string path)
    {
        var model = Run.Assets.Get<Template>(path).Build();
        var size = model.Get<Engine.Graphics.Model>().Mesh.Bounds.Size;
        var view = View("", metres: size.Y * 1.3f, across: size.Z * 1.15f);
        view.Stand.AddChild(model).LocalAngles = new Vector3(0, 100, 0);
        // A whole turn ends at the angle where it began, so the repeats join without a jump.
        model.TurnBy(new Vector3(0, 360, 0), 12).Repeated();
        return view;
    }

    private static Picture Controls() => Card("",
        Icons(),
        Spacer(),
        Row(Slider("Volume").Grow(), Toggle("On"), Toggle("Off")).Gap(8),
        Field("Name", 16),
        Dropdown("Choice"));

    /// <summary>
    /// Reads the icons by reflection, so a public static property added to Glyphs appears here with
    /// no change to this method. One that is not a Sprite would come through the cast as null.
    /// </summary>
    private static Widget Icons() => Group(Grid("", 26, 26, [.. typeof(Glyphs)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Select(glyph => Image("", glyph.GetValue(null) as Sprite))]).Gap(9).Gather());

    /// <summary>
    /// Thirteen languages in five columns make rows of 5, 5 and 3.
    /// </summary>
    private static Picture Lines() => Card("", Table("", 5, 44, [.. Languages.Select(language =>
        Column(Kicker().Showing(language.Name), Text().Showing(language.Line).InLanguage(language.Tag)).Gap(0))]).Gap(6)).Pad(20, 14);

    private static Modal Question() => Dialog("", width: 520,
        Heading().Showing("Leave the match?"),
        Paragraph().Showing("Your team will have to finish without you, and the coins that you have earned so far are lost."),
        Split(Say(Theme.Quiet, "Stay"), Say(Theme.Primary, "Leave")),
        CloseButton(""));

    /// <summary>
    /// The text is both the button's name and its caption, which is how Take finds the Accent
    /// button to point at.
    /// </summary>
    private static Button Say(ButtonStyle style, string text) => Button(text, style, Caption().Showing(text));
}
