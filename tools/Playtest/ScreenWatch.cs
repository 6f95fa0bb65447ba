using System.Text.Json.Nodes;
using Dumari;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Input;
using Skirmish.Engine.Raylib;
using Skirmish.Services.StandIns;
using Rgb = (byte Red, byte Green, byte Blue);

namespace Skirmish.Playtest;

/// <summary>
/// Looks at the screen as a player does, and counts what a player would call broken: a weapon card that names another
/// weapon than the one in hand or counts rounds for the claws, a weapon in hand that is not drawn, a card over the whole
/// window with nothing written on it, an ad that stays up while the player presses to leave it, and, in a window, a
/// battle whose world is black or leaves the view empty beneath the HUD, or a soldier drawn without light.
/// </summary>
internal sealed class ScreenWatch(Session session)
{
    /// <summary>A fault must last this long to count: a weapon being swapped, or a card being filled, is not one.</summary>
    private const float SettleSeconds = 1;

    /// <summary>An ad still up this long after the player first pressed to leave it does not let go.</summary>
    private const float AdLetGoSeconds = 10;

    /// <summary>In a window, the battle is pictured this often, in seconds of game time.</summary>
    private const float PictureSeconds = 3;

    /// <summary>Pixels are read on a grid this many pixels apart.</summary>
    private const int GridPixels = 8;

    /// <summary>Of the pixels that no HUD widget covers, this share must be black for the view to count as empty.</summary>
    private const float EmptyShare = 0.4f;

    private const float BlackShare = 0.97f;

    /// <summary>A pixel no channel of which reaches this is black: the colour of a frame that was only cleared.</summary>
    private const int BlackLevel = 8;

    /// <summary>Colours that differ by no more than this in any channel look alike: a sky's shading, not an edge.</summary>
    private const int EdgeLevel = 6;

    /// <summary>Rays go through the view on a grid this many pixels apart.</summary>
    private const int RayPixels = 16;

    /// <summary>Fewer neighbours than this share differ: the view holds no world, only the sky behind it.</summary>
    private const float LeastDetail = 0.04f;

    /// <summary>A view is open when this share of its rays goes further than this many metres.</summary>
    private const float OpenShare = 0.5f;

    private const float CloseMetres = 3;

    /// <summary>The player's field of view with no sights up.</summary>
    private const float UnzoomedDegrees = 75;

    /// <summary>Soldiers are looked at only this near, where their chest is several pixels wide.</summary>
    private const float CharacterMetres = 40;

    /// <summary>
    /// A soldier in light, even a dark uniform in shade, has a channel above this; one drawn without light has none.
    /// </summary>
    private const int UnlitLevel = 20;

    private const float ChestHeight = 1.2f;
    private const float BellyHeight = 0.9f;

    /// <summary>A card covers at least this share of the window, with a picture at least this opaque.</summary>
    private const float WholeShare = 0.9f;

    private const float OpaqueAlpha = 0.9f;

    /// <summary>Widgets wider than this share of the screen are overlays (a pain flash, a drag area), not the HUD.</summary>
    private const float OverlayShare = 0.6f;

    private static readonly Key[] LeaveKeys = [Key.Escape, Key.Enter, Key.MouseLeft];

    private readonly Dictionary<string, int> _counts = new()
    {
        ["weaponCardMismatches"] = 0,
        ["weaponsNotDrawn"] = 0,
        ["blankCards"] = 0,
        ["stuckAds"] = 0,
        ["blackWorlds"] = 0,
        ["emptyViews"] = 0,
        ["unlitCharacters"] = 0,
        ["deadKeys"] = 0,
        ["clicksThatFire"] = 0,
        ["figuresAstray"] = 0,
        ["stuckWalks"] = 0,
    };

    private readonly List<(string Count, string What, Func<bool> Happened, float Until, bool Wanted, bool InPlay, Func<string>? Why)> _expected = [];

    private readonly Dictionary<string, (float Since, int Frame)> _since = [];
    private readonly HashSet<string> _counted = [];
    private readonly HashSet<Npc> _unlit = [];
    private FullScreenAd? _ad;
    private float _adPressedAt = -1;
    private float _nextPicture;
    private int _looked;
    private bool _drawnBattle;
    private bool _inPlay;
    private int _matches;
    private float _playFrom;

    public IReadOnlyDictionary<string, int> Counts => _counts;

    /// <summary>Once a frame.</summary>
    public void Look()
    {
        var now = Run.Clock.RealTime;
        if (InPlay() != _inPlay)
        {
            _inPlay = !_inPlay;
            (_matches, _playFrom) = _inPlay ? (_matches + 1, Run.Clock.Time) : (_matches, _playFrom);
        }

        Expectations(now);
        Ads(now);
        // Words are measured only where they are drawn.
        if (session.CanPicture)
        {
            Cards(now);
        }

        if (InBattle() is not { } player)
        {
            _nextPicture = 0;
            return;
        }

        Hand(player, now);
        Figures(player, now);
        _drawnBattle |= session.CanPicture;
        if (session.CanPicture && Run.Clock.Time >= _nextPicture)
        {
            _nextPicture = Run.Clock.Time + PictureSeconds;
            Look(player);
        }
    }

    /// <summary>
    /// What a press should bring about within a while, or counts under <paramref name="count"/>, told with the moment
    /// of the press and, when given, <paramref name="why"/> as it stands when the while is up. A press made in play
    /// that the end of the match cuts short is owed nothing: nothing answers a key once the match is over.
    /// </summary>
    public void Expect(string count, string what, Func<bool> happened, float withinSeconds, Func<string>? why = null) =>
        _expected.Add((count, $"{what}, {Moment()},", happened, Run.Clock.RealTime + withinSeconds, true, InPlay(), why));

    /// <summary>What a press must not bring about within a while, or counts under <paramref name="count"/>.</summary>
    public void Forbid(string count, string what, Func<bool> happened, float withinSeconds) =>
        _expected.Add((count, $"{what}, {Moment()},", happened, Run.Clock.RealTime + withinSeconds, false, InPlay(), null));

    /// <summary>When a press was made: in which match and how far into it, or between matches, and on which frame.</summary>
    private string Moment() =>
        _inPlay ? $"{Run.Clock.Time - _playFrom:0.00} s into match {_matches} (frame {Run.Clock.Frame})" : $"after match {_matches} (frame {Run.Clock.Frame})";

    /// <summary>A fault that the player met at once.</summary>
    public void Note(string count, string what) => Count(count, $"{what}, {Moment()}");

    public void WriteTo(JsonObject report)
    {
        // How many pictures of the battle were read, so that a check that never looked does not pass for one that saw nothing.
        report["viewsLooked"] = _looked;
        foreach (var (name, count) in _counts)
        {
            report[name] = count;
        }
    }

    /// <summary>
    /// Every count that is not zero, as the fault that fails the run; and a battle drawn in a window of which no picture
    /// was read, whose world and soldiers then went unseen by the counts that read them.
    /// </summary>
    public IEnumerable<string> Faults() =>
        _counts.Where(count => count.Value > 0).Select(count => $"{count.Key}: {count.Value}")
            .Concat(_drawnBattle && _looked == 0 ? ["viewsLooked: 0 of a battle drawn in a window"] : []);

    private void Count(string what, string detail)
    {
        if (_counts[what]++ < 5)
        {
            Console.Error.WriteLine($"{what}: {detail}");
        }
    }

    /// <summary>Counts a state once it has held for <see cref="SettleSeconds"/>, and once until it ends.</summary>
    private void Hold(string key, bool holds, float now, string what, Func<string> detail)
    {
        if (!holds)
        {
            _since.Remove(key);
            _counted.Remove(key);
            return;
        }

        // A state last seen before the frame just gone, as in a match before this one, starts again.
        var frame = Run.Clock.Frame;
        var since = _since.TryGetValue(key, out var seen) && seen.Frame >= frame - 1 ? seen.Since : now;
        _since[key] = (since, frame);
        if (now - since >= SettleSeconds && _counted.Add(key))
        {
            Count(what, detail());
        }
    }

    private void Expectations(float now)
    {
        for (var index = _expected.Count - 1; index >= 0; index--)
        {
            var (count, what, happened, until, wanted, inPlay, why) = _expected[index];
            // Either way it is settled once it has come: what was wanted came, what was not is counted.
            var came = happened();
            if (came || now >= until || (inPlay && !InPlay()))
            {
                _expected.RemoveAt(index);
            }

            if (inPlay && !InPlay())
            {
                continue;
            }

            if (came && !wanted)
            {
                Count(count, $"{what} also did what it should not");
            }
            else if (!came && wanted && now >= until)
            {
                Count(count, why is null ? $"{what} changed nothing" : $"{what} changed nothing: {why()}");
            }
        }
    }

    private void Ads(float now)
    {
        var showing = Run.Instances.Find<LocalServices>()?.Ads.Showing;
        if (showing != _ad)
        {
            (_ad, _adPressedAt) = (showing, -1);
        }

        // From the player's first press to leave it, the ad has a while to go.
        if (showing is not null && _adPressedAt < 0 && LeaveKeys.Any(Run.Input.WasPressed))
        {
            _adPressedAt = now;
        }

        if (showing is not null && _adPressedAt >= 0 && now - _adPressedAt >= AdLetGoSeconds && _counted.Add("ad"))
        {
            Count("stuckAds", $"a {showing.Format} ad is still up {AdLetGoSeconds} s after the player pressed to leave it");
        }
        else if (showing is null)
        {
            _counted.Remove("ad");
        }
    }

    /// <summary>A panel over the whole window that says nothing: a card whose words did not come.</summary>
    private void Cards(float now)
    {
        var screen = Run.Input.Feed.ScreenSize;
        var shown = Run.Canvas.Shown();
        foreach (var panel in Run.Panels.All.Where(panel => panel.IsShown))
        {
            var whole = Covers(panel.Widget.ScreenArea, screen);
            var mine = shown.Where(widget => widget.Widget.Owner.IsWithin(panel.Owner)).ToList();
            // A card hides what is behind it: one of its pictures is opaque and covers the window.
            var card = mine.Any(widget => widget.Widget is Picture { Colour.A: >= OpaqueAlpha } && Covers(widget.Area, screen));
            var blank = whole && card && !mine.Any(widget => widget.Widget is Skirmish.Engine.UI.Label);
            Hold($"card {panel.Name}", blank, now, "blankCards", () => $"{panel.Name} fills the window with no text on it");
        }
    }

    private static bool Covers(Area area, Vector2 screen)
    {
        var onScreen = area.Overlap(new Area(Vector2.Zero, screen));
        return !onScreen.IsEmpty && onScreen.Size.X * onScreen.Size.Y >= screen.X * screen.Y * WholeShare;
    }

    private static bool InPlay() => GameManager.Instance is { IsGameStart: true, IsGameOver: false };

    private static FPSPlayer? InBattle() =>
        GameManager.Instance is { IsGameStart: true, IsGameOver: false } && Run.Panels.Find<GamePanel>() is { IsShown: true }
            && FPSPlayer.Instance is { IsLiving: true } player && !Run.IsPaused && FadedIn(player) ? player : null;

    private static bool FadedIn(FPSPlayer player) => player.Owner.FindInTree<LevelLoadFade>() is not { Opacity: > 0 };

    /// <summary>The weapon in hand is drawn, and the HUD's card shows that weapon.</summary>
    private void Hand(FPSPlayer player, float now)
    {
        var hud = Run.Panels.Find<GamePanel>()!;
        if (player.WeaponBehaviorComponent is not { } weapon || weapon.IsGrenade || player.isInfected)
        {
            Hold("hand", false, now, "weaponsNotDrawn", () => "");
            // The claws count no rounds: a card that does is the gun's from before the bite.
            var counted = player.isInfected && hud.WeaponCorner.TxtCurClipAmmo.Owner.IsActive;
            Hold("card", counted, now, "weaponCardMismatches",
                () => $"the weapon card counts {hud.WeaponCorner.TxtCurClipAmmo.Text}{hud.WeaponCorner.TxtCurAmmo.Text} rounds with the claws in hand");
            return;
        }

        var scoped = player.IsShowSight || player.zoomed;
        Hold("hand", !scoped && !Drawn(weapon.weaponMesh), now, "weaponsNotDrawn", () => $"{Held(weapon)} is in hand and not drawn");
        var card = hud.WeaponCorner.CurWeapon.Owner.IsActive && hud.WeaponCorner.ImgCurWeaponIcon is { Owner.IsActive: true } icon ? icon.Sprite : null;
        var expected = weapon.WeaponName is { } name ? Run.Assets.Load<Sprite>(Korvel.BackHomeADPanel.weaponPath + name) : null;
        Hold("card", hud.WeaponCorner.CurWeapon.Owner.IsActive && card != expected, now, "weaponCardMismatches",
            () => $"the weapon card shows {Named(card)} with {Held(weapon)} in hand");
    }

    /// <summary>
    /// The HUD reads what the match holds: the clock, the level's kills against those it needs, the camps' scores or the
    /// humans and zombies, and the player's health, grenades, medkits and the rounds of the gun in hand.
    /// </summary>
    private void Figures(FPSPlayer player, float now)
    {
        var hud = Run.Panels.Find<GamePanel>()!;
        var game = GameManager.Instance;
        var astray = new List<string>();
        void Check(string what, Skirmish.Engine.UI.Label shown, string held)
        {
            if (shown.Owner.IsActive && shown.Text != held)
            {
                astray.Add($"{what} reads {shown.Text} for {held}");
            }
        }

        Check("the clock", hud.TxtTimePve, Tools.NumToTime(game.GameTime));
        Check("the clock", hud.TxtTimePvp, Tools.NumToTime(game.GameTime));
        switch (game.NpcManager)
        {
            case LevelNpcManager level:
                Check("the kill count", hud.TxtPveKillNum, $"{level.KillNum}/{level.NeedKillNum}");
                break;
            case ZombieNpcManager zombies:
                Check("the humans", hud.TxtBlueKillNum, $"{zombies.m_BlueNpcList.Count}");
                Check("the zombies", hud.TxtRedKillNum, $"{zombies.m_RedNpcList.Count}");
                break;
            case SoloNpcManager solo:
                Check("the player's kills", hud.TxtBlueKillNum, $"{solo.m_PlayerInfo.KillNumber}");
                Check("the best score", hud.TxtRedKillNum, $"{solo.HighestScore}");
                break;
            case TeamNpcManager team:
                Check("the blue score", hud.TxtBlueKillNum, $"{team.BlueScore}");
                Check("the red score", hud.TxtRedKillNum, $"{team.RedScore}");
                break;
        }

        Check("the health", hud.TxtHp, $"{Math.Round(MathF.Max(player.hitPoints, 0), MidpointRounding.ToEven)}");
        Check("the grenades", hud.TxtGrenadeNum, $"{player.PlayerEntity.GrenadeNum}");
        Check("the medkits", hud.TxtMedkitNum, $"{player.PlayerEntity.MedkitNum}");
        if (player.WeaponBehaviorComponent is { IsMelee: false, IsBareHands: false, IsGrenade: false } gun && !player.isInfected)
        {
            Check("the gun's magazine", hud.WeaponCorner.TxtCurClipAmmo, $"{gun.bulletsLeft}");
            Check("the gun's reserve", hud.WeaponCorner.TxtCurAmmo, $"/{gun.ammo}");
        }

        Hold("figures", astray.Count > 0, now, "figuresAstray", () => string.Join("; ", astray));
    }

    /// <summary>The weapon whose icon a picture shows.</summary>
    private static string Named(Sprite? icon) => icon is null ? "nothing"
        : Korvel.WeaponProxy.Instance.WeaponList.Find(model => Run.Assets.Load<Sprite>(Korvel.BackHomeADPanel.weaponPath + model.Name) == icon)?.Name ?? "another picture";

    private static string Held(WeaponBehavior weapon) => weapon.WeaponName ?? (weapon.IsBareHands ? "bare hands" : "a weapon");

    private static bool Drawn(SceneObject? mesh) =>
        mesh is { IsActive: true } && mesh.AllInTree<Visual>(activeOnly: true).Any(visual => visual is { Enabled: true, Tint.A: > 0 } && Shown(visual.Owner.Layer));

    private static bool Shown(int layer)
    {
        foreach (var camera in Run.Graphics.Cameras)
        {
            if (camera.Enabled && camera.Owner.IsActive && camera.Shows(layer))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads a picture of the battle: the world beneath the HUD, and the soldiers in it.</summary>
    private void Look(FPSPlayer player)
    {
        if (player.MouseLookComponent?.CameraObj?.Find<Camera>() is not { } camera
            || Run.Panels.All.Any(panel => panel.IsShown && panel is not (GamePanel or BannerCardBase)))
        {
            return;
        }

        _looked++;
        var picture = session.Picture();
        var hud = HudAreas(new Vector2(picture.Width, picture.Height));
        var (black, open) = (0, 0);
        for (var y = GridPixels / 2; y < picture.Height; y += GridPixels)
        {
            for (var x = GridPixels / 2; x < picture.Width; x += GridPixels)
            {
                if (!hud.Any(area => area.Contains(new Vector2(x, y))))
                {
                    open++;
                    black += IsBlack(picture[x, y]) ? 1 : 0;
                }
            }
        }

        var share = open == 0 ? 0 : (float)black / open;
        var where = $"{Run.Scenes.ActiveName} at {Run.Clock.Time:0} s";
        if (share >= BlackShare)
        {
            Count("blackWorlds", $"the world is black beneath the HUD on {where}");
        }
        else if (share >= EmptyShare)
        {
            Count("emptyViews", $"the world fills {1 - share:P0} of the view beneath the HUD on {where}");
        }
        else if (Detail(picture, hud) is var detail and < LeastDetail && IsOpen(camera, new Vector2(picture.Width, picture.Height), hud))
        {
            Count("emptyViews", $"the view beneath the HUD is as smooth as a bare sky ({detail:P1} of neighbours differ) on {where}");
        }
        else if (!ScopeOverlaid())
        {
            Characters(picture, camera, hud, where);
        }
    }

    /// <summary>
    /// The share of neighbouring points of the view, a grid step apart, that differ in colour: edges of buildings,
    /// windows, ground and people all over a drawn world, next to none where only the sky's smooth shading shows.
    /// </summary>
    private static float Detail(WindowPixels picture, List<Area> hud)
    {
        var (edges, pairs) = (0, 0);
        for (var y = GridPixels / 2; y < picture.Height; y += GridPixels)
        {
            for (var x = GridPixels / 2; x + GridPixels < picture.Width; x += GridPixels)
            {
                var (here, next) = (new Vector2(x, y), new Vector2(x + GridPixels, y));
                if (!hud.Any(area => area.Contains(here) || area.Contains(next)))
                {
                    pairs++;
                    edges += Differ(picture[x, y], picture[x + GridPixels, y]) ? 1 : 0;
                }
            }
        }

        return pairs == 0 ? 1 : (float)edges / pairs;
    }

    /// <summary>
    /// Whether most of the view reaches further than a wall at arm's length: a plain wall close up is smooth too, and
    /// says nothing.
    /// </summary>
    private static bool IsOpen(Camera camera, Vector2 screen, List<Area> hud)
    {
        // Through a scope a wall looks as near, and as smooth, as it would at this many times less.
        var zoom = MathF.Tan(float.DegreesToRadians(UnzoomedDegrees / 2)) / MathF.Tan(float.DegreesToRadians(MathF.Min(camera.FieldOfView, UnzoomedDegrees) / 2));
        var near = CloseMetres * zoom;
        var (far, rays) = (0, 0);
        for (var y = RayPixels / 2; y < screen.Y; y += RayPixels)
        {
            for (var x = RayPixels / 2; x < screen.X; x += RayPixels)
            {
                var pixel = new Vector2(x, y);
                if (!hud.Any(area => area.Contains(pixel)))
                {
                    rays++;
                    far += Run.Physics.Ray(camera.OriginThrough(pixel), camera.DirectionThrough(pixel), near, Layers.Scenery, out _) ? 0 : 1;
                }
            }
        }

        return rays > 0 && far >= rays * OpenShare;
    }

    /// <summary>
    /// The scope's picture lies over the view, also while it fades out after the sights come down: a soldier under
    /// its black ring is hidden, not drawn without light.
    /// </summary>
    private static bool ScopeOverlaid() => Run.Panels.Find<GamePanel>() is { ImgSniperMirror: { Owner.IsActive: true, Opacity: > 0 } };

    /// <summary>A soldier in plain sight whose chest and belly are both all but black is drawn without light.</summary>
    private void Characters(WindowPixels picture, Camera camera, List<Area> hud, string where)
    {
        var eye = camera.Owner.Position;
        foreach (var npc in GameManager.Instance.NpcManager?.NpcList.Where(npc => npc.IsAlive && npc.Hp > 0) ?? [])
        {
            var points = new[] { ChestHeight, BellyHeight }.Select(height => npc.Owner.Position + (Vector3.UnitY * height)).ToList();
            var near = Vector3.Distance(points[0], eye) < CharacterMetres && !points.Any(point => Run.Physics.IsBlocked(eye, point, Layers.SightBlockers));
            var pixels = points.Select(camera.WorldToScreen).ToList();
            var inView = pixels.All(pixel => pixel.Z > camera.Near && pixel.X >= 1 && pixel.Y >= 1 && pixel.X < picture.Width - 1 && pixel.Y < picture.Height - 1
                && !hud.Any(area => area.Contains(new Vector2(pixel.X, pixel.Y))));
            if (near && inView && pixels.All(pixel => IsUnlit(picture[(int)pixel.X, (int)pixel.Y])) && _unlit.Add(npc))
            {
                Count("unlitCharacters", $"{npc.NpcName} is drawn black on {where}");
            }
        }
    }

    /// <summary>The pixels that the HUD's words, pictures and controls cover, overlays over most of the screen left out.</summary>
    private static List<Area> HudAreas(Vector2 screen) =>
    [
        .. Run.Canvas.Shown().Select(widget => widget.Area)
            .Where(area => area.Size.X * area.Size.Y < screen.X * screen.Y * OverlayShare),
    ];

    private static bool Differ(Rgb one, Rgb other) =>
        Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue))) > EdgeLevel;

    private static bool IsUnlit(Rgb colour) => colour.Red < UnlitLevel && colour.Green < UnlitLevel && colour.Blue < UnlitLevel;

    private static bool IsBlack(Rgb colour) => colour.Red < BlackLevel && colour.Green < BlackLevel && colour.Blue < BlackLevel;
}
