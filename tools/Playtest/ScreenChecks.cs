using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Skirmish.Content;
using Skirmish.Engine.Raylib;
using Skirmish.Services;

namespace Skirmish.Playtest;

/// <summary>
/// What a reader finds wrong on a picture: a text too large for its place or with a word cut in two, texts or
/// controls on top of each other, a picture with no room, something beyond the window's edge, a text cut by the left edge of a list at rest, or beyond the card or
/// tile it is laid out on, a tile left bare by what it held shrinking away, an icon drawn over a text or control that it does not belong to, a window's text over a text of the window beneath, a text of the game's own left in English, a text's key or a blank shown in place of the text, a figure below zero, a weapon called by its table's name where the arsenal gives it another, a count or multiplier written with another mark than "X5" or "×2", texts set in the forms of another language than the game's, a click that reaches a control where it is not drawn on top, a text set otherwise than its script is read (a box for a letter, a mark apart from its letter, Arabic letters that do not join, a line begun or ended where the script forbids), a phrase of a figure, its mark and its word set in texts side by side in a language read from the right, whose reader takes the pieces in the other order, and a text that does not stand out from what lies around its letters, is drawn over or is drawn smaller than the game's smallest text (see <see cref="Legibility"/>). Every picture that a verb takes is looked at; any finding fails the run.
/// </summary>
internal sealed partial class ScreenChecks
{
    /// <summary>
    /// How far a text's letters must stand out from what lies around them, as the ratio of their luminances: the least
    /// that large, bold text is held to read at, where the game's texts are never below 10 units.
    /// </summary>
    private const float LeastContrast = 3;

    /// <summary>A greyed text, faded or under a veil, is meant to read as less, but must still read.</summary>
    private const float LeastGreyedContrast = 1.5f;

    /// <summary>A text drawn at this opacity or more is drawn at full strength.</summary>
    private const float FullStrength = 0.95f;

    /// <summary>From this share of its letters showing another colour than its own, something lies over a text.</summary>
    private const float CoveredShare = 0.5f;

    private readonly Dictionary<DeviceLanguage, EnglishColumn> _english = [];

    private readonly Dictionary<DeviceLanguage, Joins> _joins = [];

    public int OverflowingTexts { get; private set; }

    public int CutWords { get; private set; }

    public int Overlaps { get; private set; }

    public int ImagesWithoutArea { get; private set; }

    public int OutsideWindow { get; private set; }

    public int CutAtListStart { get; private set; }

    public int Strays { get; private set; }

    public int EmptyTiles { get; private set; }

    public int EnglishTexts { get; private set; }

    public int CoveringIcons { get; private set; }

    public int ReadThrough { get; private set; }

    public int ForeignForms { get; private set; }

    public int RawTexts { get; private set; }

    public int NegativeFigures { get; private set; }

    public int MisnamedWeapons { get; private set; }

    public int UndrawnClicks { get; private set; }

    public int DeadClicks { get; private set; }

    public int ClicksBeneath { get; private set; }

    public int EmptyFrames { get; private set; }

    public int BrokenFigures { get; private set; }

    public int OtherCounts { get; private set; }

    public int FaintTexts { get; private set; }

    public int HiddenTexts { get; private set; }

    public int SmallTexts { get; private set; }

    public int BrokenScripts { get; private set; }

    public int GluedTexts { get; private set; }

    public int OtherDecimals { get; private set; }

    public int LatinPhrases { get; private set; }

    public int SplitPhrases { get; private set; }

    /// <summary>Looks at the screen as it stands, and tells standard error what it finds there.</summary>
    public void Look(string picture, WindowPixels? window = null)
    {
        foreach (var label in Run.Canvas.OverflowingLabels())
        {
            Tell(nameof(OverflowingTexts), $"\"{label.Text}\" overflows {label.Owner.Path} ({label.Size.X:0}x{label.Size.Y:0})");
        }

        var review = Run.Canvas.Review();
        foreach (var label in review.CutWords)
        {
            Tell(nameof(CutWords), $"\"{label.Text}\" cuts a word at {label.Owner.Path} ({label.Size.X:0}x{label.Size.Y:0})");
        }

        foreach (var (lower, upper) in review.Overlaps)
        {
            Tell(nameof(Overlaps), $"{Describe(upper)} lies over {Describe(lower)}");
        }

        foreach (var image in review.ImagesWithoutArea)
        {
            Tell(nameof(ImagesWithoutArea), $"{image.Owner.Path} has a sprite but is {image.Size.X:0}x{image.Size.Y:0}");
        }

        foreach (var widget in review.OutsideWindow)
        {
            Tell(nameof(OutsideWindow), $"{Describe(widget)} reaches beyond the window ({widget.ScreenArea.Min:0} to {widget.ScreenArea.Max:0})");
        }

        foreach (var label in review.CutAtListStart)
        {
            Tell(nameof(CutAtListStart), $"\"{label.Text}\" is cut by the left edge of its list at {label.Owner.Path}");
        }

        foreach (var tile in review.EmptyTiles)
        {
            Tell(nameof(EmptyTiles), $"{tile.Owner.Path} is drawn, but all that it holds is shrunk to nothing");
        }

        foreach (var (widget, holder) in review.Strays)
        {
            Tell(nameof(Strays), $"{Describe(widget)} reaches beyond {holder.Owner.Path} ({widget.ScreenArea.Min:0} to {widget.ScreenArea.Max:0}, which ends at {holder.ScreenArea.Min:0} to {holder.ScreenArea.Max:0})");
        }

        foreach (var (lower, icon) in review.CoveredByIcons)
        {
            Tell(nameof(CoveringIcons), $"{icon.Owner.Path} is drawn over {Describe(lower)}");
        }

        foreach (var (lower, upper) in review.ReadThrough)
        {
            Tell(nameof(ReadThrough), $"{Describe(upper)} reads over {Describe(lower)} of the window beneath");
        }

        foreach (var frame in review.EmptyFrames)
        {
            Tell(nameof(EmptyFrames), $"{frame.Owner.Path} is drawn to hold something, and nothing in it shows");
        }

        foreach (var shown in window is null ? [] : review.Shown)
        {
            if (Legibility.Of(shown, window!) is not { } reading)
            {
                continue;
            }

            // Letters that show another colour than their own lie under something: a veil greys them, a cover hides them.
            var greyed = shown.Opacity < FullStrength || shown.Veil > 0.05f || reading.Covered >= CoveredShare;
            if (reading.Contrast < (greyed ? LeastGreyedContrast : LeastContrast))
            {
                Tell(
                    reading.Covered >= CoveredShare ? nameof(HiddenTexts) : nameof(FaintTexts),
                    reading.Covered >= CoveredShare
                        ? $"{Describe(shown.Label)} is drawn over, {reading.Covered:P0} of its letters showing another colour, and stands out by {reading.Contrast:0.00} to 1"
                        : $"{Describe(shown.Label)} stands out from what lies around its letters by {reading.Contrast:0.00} to 1{(greyed ? ", greyed" : "")}, below {(greyed ? LeastGreyedContrast : LeastContrast)}");
            }

            if (reading.EmPixels < Theme.SmallestText * Run.Canvas.PixelsPerUnit * 0.95f)
            {
                Tell(nameof(SmallTexts), $"{Describe(shown.Label)} is written {reading.EmPixels:0.0} pixels high, below the game's smallest text");
            }
        }

        var clicks = Run.Canvas.ReviewClicks();
        foreach (var (control, pixels, shown) in clicks.Undrawn)
        {
            Tell(nameof(UndrawnClicks), $"{control.Owner.Path} answers a click where {(shown is null ? "nothing" : shown.Owner.Path)} is drawn ({pixels.Min:0} to {pixels.Max:0}, laid out {control.ScreenArea.Min:0} to {control.ScreenArea.Max:0})");
        }

        foreach (var (control, pixels, taker) in clicks.Unanswered)
        {
            Tell(nameof(DeadClicks), $"{control.Owner.Path} is drawn on top but a click there goes to {taker?.Owner.Path ?? "nothing"} ({pixels.Min:0} to {pixels.Max:0})");
        }

        foreach (var (control, over) in clicks.Beneath)
        {
            Tell(nameof(ClicksBeneath), $"{control.Owner.Path} answers a click under {over.Owner.Path}, which another window draws over it");
        }

        var language = Language.MySystemLanguage;
        if (Run.Text.Language != Language.TagOf(language))
        {
            Tell(nameof(ForeignForms), $"texts are set as \"{Run.Text.Language}\" in a game in {language}, which draws the characters that Chinese, Japanese and Korean share in another's forms");
        }

        // The testers' pop-up edits the tables' own names and takes no texts from the language table.
        foreach (var (label, _) in review.Texts.Where(text => !text.Label.Owner.Path.Contains($"/{nameof(Korvel.TestSetPanel)}/")))
        {
            var plain = Plain(label.Text);
            if (Unfilled().IsMatch(plain) || RawKey(plain, language))
            {
                Tell(nameof(RawTexts), $"\"{label.Text}\" at {label.Owner.Path} is a text's key or has a blank left unfilled");
            }

            foreach (var fault in label.ScriptFaults)
            {
                Tell(nameof(BrokenScripts), $"{fault} at {label.Owner.Path}");
            }

            // A weapon goes by the arsenal's name on every screen, not by its table's where the arsenal shows another.
            if (OtherNamed(plain) is { } weapon)
            {
                Tell(nameof(MisnamedWeapons), $"\"{label.Text}\" at {label.Owner.Path} calls {weapon.DisplayName} {weapon.Name}");
            }

            // A share of nothing or a figure past every bound is a sum gone wrong, not something to read.
            if (Broken().Match(plain) is { Success: true } broken)
            {
                Tell(nameof(BrokenFigures), $"\"{label.Text}\" at {label.Owner.Path} shows {broken.Value}");
            }

            // A count reads "X5" and a multiplier "×2" on every screen, never with a small x or the mark after the number.
            if (OtherCount().Match(plain) is { Success: true } count)
            {
                Tell(nameof(OtherCounts), $"\"{label.Text}\" at {label.Owner.Path} writes {count.Value}, where the game writes X or × before the number");
            }

            // No count, balance or score of the game goes below zero: one that reads so has wrapped or been taken past nothing.
            if (Negative().Match(plain) is { Success: true } negative)
            {
                Tell(nameof(NegativeFigures), $"\"{label.Text}\" at {label.Owner.Path} shows {negative.Value}, below zero");
            }
        }

        var mark = Language.GetLanguage(LanguageKey.DecimalMark);
        foreach (var (label, _) in review.Texts)
        {
            // A figure's fraction is parted by the language's own mark: "1,5" in German, "1.5" in English.
            if (Decimal().Match(Plain(label.Text)) is { Success: true } figure && figure.Groups[1].Value != mark)
            {
                Tell(nameof(OtherDecimals), $"\"{label.Text}\" at {label.Owner.Path} writes {figure.Value}, where {language} parts a fraction with \"{mark}\"");
            }
        }

        // In a language of another script, three Latin words in a row are an English phrase that no row translates:
        // a text written into the code. A weapon's name is a word or two; the player's own is his to write, and the
        // widgets' sheet shows the kit's samples.
        if (language is not (DeviceLanguage.English or DeviceLanguage.Spanish or DeviceLanguage.Portuguese or DeviceLanguage.German
            or DeviceLanguage.French or DeviceLanguage.Vietnamese) && !picture.StartsWith("Widgets", StringComparison.Ordinal))
        {
            var name = Korvel.PlayerModelProxy.Player.CurName;
            foreach (var (label, _) in review.Texts.Where(text => text.Label.Style.Language is null && (name.Length == 0 || !text.Label.Text.Contains(name, StringComparison.Ordinal))))
            {
                if (LatinPhrase().Match(Plain(label.Text)) is { Success: true } phrase)
                {
                    Tell(nameof(LatinPhrases), $"\"{label.Text}\" at {label.Owner.Path} says \"{phrase.Value}\" in Latin letters, in a game in {language}");
                }
            }
        }

        // A figure, its mark and its word are one phrase: set in texts side by side, a line runs them left to right,
        // and a reader from the right takes the piece on the right first ("/2د" before the 17 that it goes on from).
        // Pieces of figures and marks alone ("30" and "/150") are set left to right and read so, as one figure.
        if (Skirmish.Engine.Text.Typesetter.ReadsFromTheRight(Run.Text.Language))
        {
            foreach (var (label, pixels) in review.Texts)
            {
                if (PhrasePiece().IsMatch(Plain(label.Text))
                    && review.Texts.FirstOrDefault(other => other.Label != label && Beside(pixels, other.Pixels)) is { Label: { } beside }
                    && FromTheRight().IsMatch(label.Text + beside.Text))
                {
                    Tell(nameof(SplitPhrases), $"\"{label.Text}\" at {label.Owner.Path} is a piece of a phrase set apart from \"{beside.Text}\" beside it, which a reader from the right reads in the other order");
                }
            }
        }

        var joins = _joins.TryGetValue(language, out var kept) ? kept : _joins[language] = new Joins();
        foreach (var (label, _) in review.Texts)
        {
            if (joins.Misjoined(Plain(label.Text)) is { } written)
            {
                Tell(nameof(GluedTexts), $"\"{label.Text}\" at {label.Owner.Path} joins its mark as English glues it, where {language} writes \"{written}\"");
            }
        }

        if (language != DeviceLanguage.English)
        {
            var english = _english.TryGetValue(language, out var known) ? known : _english[language] = new EnglishColumn(language);
            // A text set in a language of its own, such as a language's name, is meant to be in it.
            foreach (var (label, _) in review.Texts.Where(text => text.Label.Style.Language is null && english.Matches(text.Label.Text)))
            {
                Tell(nameof(EnglishTexts), $"\"{label.Text}\" at {label.Owner.Path} is English");
            }
        }

        void Tell(string check, string finding)
        {
            _ = check switch
            {
                nameof(OverflowingTexts) => ++OverflowingTexts,
                nameof(CutWords) => ++CutWords,
                nameof(Overlaps) => ++Overlaps,
                nameof(ImagesWithoutArea) => ++ImagesWithoutArea,
                nameof(OutsideWindow) => ++OutsideWindow,
                nameof(CutAtListStart) => ++CutAtListStart,
                nameof(Strays) => ++Strays,
                nameof(EmptyTiles) => ++EmptyTiles,
                nameof(CoveringIcons) => ++CoveringIcons,
                nameof(ReadThrough) => ++ReadThrough,
                nameof(ForeignForms) => ++ForeignForms,
                nameof(RawTexts) => ++RawTexts,
                nameof(NegativeFigures) => ++NegativeFigures,
                nameof(MisnamedWeapons) => ++MisnamedWeapons,
                nameof(UndrawnClicks) => ++UndrawnClicks,
                nameof(DeadClicks) => ++DeadClicks,
                nameof(ClicksBeneath) => ++ClicksBeneath,
                nameof(EmptyFrames) => ++EmptyFrames,
                nameof(BrokenFigures) => ++BrokenFigures,
                nameof(OtherCounts) => ++OtherCounts,
                nameof(FaintTexts) => ++FaintTexts,
                nameof(HiddenTexts) => ++HiddenTexts,
                nameof(SmallTexts) => ++SmallTexts,
                nameof(BrokenScripts) => ++BrokenScripts,
                nameof(GluedTexts) => ++GluedTexts,
                nameof(OtherDecimals) => ++OtherDecimals,
                nameof(LatinPhrases) => ++LatinPhrases,
                nameof(SplitPhrases) => ++SplitPhrases,
                _ => ++EnglishTexts,
            };
            Console.Error.WriteLine($"{picture}: {finding}.");
        }
    }

    /// <summary>Adds the counts to a verb's report, and fails the run if anything was found.</summary>
    public void Report(JsonObject report)
    {
        var counts = new (string Name, int Count)[]
        {
            ("overflowingTexts", OverflowingTexts), ("cutWords", CutWords), ("overlaps", Overlaps),
            ("imagesWithoutArea", ImagesWithoutArea), ("outsideWindow", OutsideWindow), ("cutAtListStart", CutAtListStart), ("strays", Strays), ("emptyTiles", EmptyTiles), ("coveringIcons", CoveringIcons), ("readThrough", ReadThrough), ("englishTexts", EnglishTexts), ("foreignForms", ForeignForms), ("rawTexts", RawTexts), ("negativeFigures", NegativeFigures), ("misnamedWeapons", MisnamedWeapons), ("emptyFrames", EmptyFrames), ("brokenFigures", BrokenFigures), ("otherCounts", OtherCounts), ("faintTexts", FaintTexts), ("hiddenTexts", HiddenTexts), ("smallTexts", SmallTexts), ("brokenScripts", BrokenScripts), ("gluedTexts", GluedTexts), ("otherDecimals", OtherDecimals), ("latinPhrases", LatinPhrases), ("splitPhrases", SplitPhrases),
            ("undrawnClicks", UndrawnClicks), ("deadClicks", DeadClicks), ("clicksBeneath", ClicksBeneath),
        };
        foreach (var (name, count) in counts)
        {
            report[name] = count;
        }

        if (counts.Where(check => check.Count > 0).Select(check => $"{check.Count} {check.Name}").ToList() is { Count: > 0 } found)
        {
            throw new PlaytestException($"The pictures show faults: {string.Join(", ", found)}.");
        }
    }

    /// <summary>Whether a text is the name of a row of the language table, shown in place of what the row says.</summary>
    // A weapon's name is its own in every language, and one of them, "Knife", is also the key of a mode's name.
    private static bool RawKey(string text, DeviceLanguage language)
    {
        var table = Language.LanguageData;
        return table.RowNames.Contains(text) && text != table.GetEnglish(text) && text != Plain(table.GetText(text, language))
            && !Enum.GetValues<WeaponEnum>().Any(weapon => Korvel.EconomyUI.WeaponName(weapon) == text);
    }

    /// <summary>The weapon that a text calls by its table's name, where the arsenal gives it another.</summary>
    private static Korvel.WeaponModel? OtherNamed(string text) =>
        Korvel.WeaponProxy.Instance.WeaponList.FirstOrDefault(weapon =>
            !weapon.DisplayName.Contains(weapon.Name, StringComparison.Ordinal) && Regex.IsMatch(text, $@"(?<![\p{{L}}\p{{N}}/]){Regex.Escape(weapon.Name)}(?![\p{{L}}\p{{N}}])"));

    /// <summary>Whether two texts' letters stand on one line, no more than a line's height apart.</summary>
    private static bool Beside(Area one, Area other)
    {
        var height = MathF.Min(one.Size.Y, other.Size.Y);
        var shared = MathF.Min(one.Max.Y, other.Max.Y) - MathF.Max(one.Min.Y, other.Min.Y);
        var gap = MathF.Max(one.Min.X, other.Min.X) - MathF.Min(one.Max.X, other.Max.X);
        return height > 0 && shared >= height / 2 && gap <= height;
    }

    private static string Plain(string text) => Tags().Replace(text, "").Trim();

    private static string Describe(Widget widget) => widget is Label label ? $"\"{label.Text}\" ({label.Owner.Path})" : widget.Owner.Path;

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\\\{\d+}")]
    private static partial Regex Blanks();

    [GeneratedRegex(@"\{\d+}")]
    private static partial Regex Unfilled();

    /// <summary>
    /// The sign that a number below zero is written with, before a figure that stands alone: not the dash between two
    /// (a chapter's "6-31"), nor the typeset minus of a change shown on purpose ("−16").
    /// </summary>
    [GeneratedRegex(@"(?<![\p{L}\p{N}])-\d[\d,.]*")]
    private static partial Regex Negative();

    /// <summary>
    /// A number with a small x before it, or with a count's or a multiplier's mark after it; not a size such as
    /// "300 × 250".
    /// </summary>
    [GeneratedRegex(@"(?<![\p{L}\p{N}])x\d+(?![\p{L}\p{N}])|(?<![\p{L}\p{N}×] ?)\d+ ?[xX×](?![\p{L}\p{N}]| ?\d)")]
    private static partial Regex OtherCount();

    /// <summary>
    /// A text that goes on from a figure before it (a "/", ":" or "%" first, as "/2 min" after a count) or leads on to
    /// one after it (a "/" or ":" last, as a label before its value): the piece of a phrase whose rest another text holds.
    /// </summary>
    [GeneratedRegex(@"^[/:%]\s*\S|\S\s*[/:]$")]
    private static partial Regex PhrasePiece();

    /// <summary>A letter of a script written from the right.</summary>
    [GeneratedRegex(@"[\u0590-\u077F\uFB50-\uFDFF\uFE70-\uFEFC]")]
    private static partial Regex FromTheRight();

    /// <summary>Three words of Latin letters, one after another.</summary>
    [GeneratedRegex(@"(?<![\p{L}\p{N}])[A-Za-z]{2,}(?: [A-Za-z]+){2,}(?![\p{L}\p{N}])")]
    private static partial Regex LatinPhrase();

    /// <summary>A figure with a fraction: a point or a comma between digits, not in a run of them (a date, a version).</summary>
    [GeneratedRegex(@"(?<![\p{L}\p{N}.,])\d+([.,])\d+(?![\p{N}]|[.,]\d)")]
    private static partial Regex Decimal();

    /// <summary>What .NET writes for a share of nothing or a number past every bound, in any language.</summary>
    [GeneratedRegex(@"NaN|∞|Infinity|(?<![\p{L}\p{N}])\d(?:[.,]\d+)?E[+-]\d+")]
    private static partial Regex Broken();

    /// <summary>
    /// The texts of the game's language that a screen may join a mark to: a label and its colon, with or without what it
    /// labels, or a word and its exclamation mark, each of which the language writes in its own way (a space before
    /// French marks, full-width ones in Chinese and Japanese, Spanish's opening ¡).
    /// </summary>
    private sealed class Joins
    {
        private readonly HashSet<string> _whole = [];
        private readonly List<Regex> _patterns = [];
        private readonly List<string> _words = [];

        public Joins()
        {
            var table = Language.LanguageData;
            foreach (var key in table.RowNames)
            {
                var text = Plain(Language.GetLanguage(key));
                if (!text.Contains('{'))
                {
                    _whole.Add(text);
                    _words.Add(text);
                }
                else
                {
                    _patterns.Add(new Regex($"^{Blanks().Replace(Regex.Escape(text), ".*")}$"));
                }
            }

            // The longest first, so that "Total Stars" is read as itself and not as "Total" and more.
            _words.Sort((a, b) => b.Length.CompareTo(a.Length));
        }

        /// <summary>How the language writes a text that begins with one of its words and a colon or "!", when it is written otherwise.</summary>
        public string? Misjoined(string text)
        {
            if (_whole.Contains(text) || _patterns.Any(pattern => pattern.IsMatch(text)))
            {
                return null;
            }

            foreach (var word in _words)
            {
                var at = text.IndexOf(word, StringComparison.Ordinal);
                if (word.Length < 2 || at < 0 || at > 1 || at + word.Length >= text.Length || text[(at + word.Length)..].TrimStart() is not [var mark, ..] rest)
                {
                    continue;
                }

                var written = mark switch
                {
                    ':' or '：' => Language.Labelled(word, rest[1..].Trim()),
                    '!' or '！' when rest.Length == 1 => string.Format(Language.GetLanguage(LanguageKey.Exclaimed), word),
                    _ => null,
                };
                if (written is not null)
                {
                    return written == text ? null : written;
                }
            }

            return null;
        }
    }

    /// <summary>The English column's texts that this language says otherwise.</summary>
    private sealed class EnglishColumn
    {
        private readonly HashSet<string> _whole = new(StringComparer.OrdinalIgnoreCase);
        private readonly List<Regex> _patterns = [];

        public EnglishColumn(DeviceLanguage language)
        {
            var table = Language.LanguageData;
            foreach (var key in table.RowNames)
            {
                var english = Plain(table.GetEnglish(key));
                if (english.Length == 0 || string.Equals(english, Plain(table.GetText(key, language)), StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }

                if (!english.Contains('{'))
                {
                    _whole.Add(english);
                }
                else if (Regex.Replace(english, @"\{\d+}", "").Count(char.IsLetter) >= 3)
                {
                    _patterns.Add(new Regex($"^{Blanks().Replace(Regex.Escape(english), ".*")}$", RegexOptions.IgnoreCase));
                }
            }
        }

        public bool Matches(string text)
        {
            var plain = Plain(text);
            return _whole.Contains(plain) || _patterns.Any(pattern => pattern.IsMatch(plain));
        }
    }
}
