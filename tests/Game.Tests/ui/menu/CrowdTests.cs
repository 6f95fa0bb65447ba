using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Each mode at its fullest, as a match from the match entry plays it: more grenades land at one spot within a second
/// than the battle's pool holds, and then every bot that the player fights falls at once. The test fails where something that
/// a player must see or hear is lost (a grenade that never bursts, a blast cut short, the fire and smoke of one blast
/// wiped by the next, a weapon of a heap under foot that is not offered), where the kill feed tells a death other than once, or where the HUD runs out of the window or
/// of its frames more than it did in the quiet before.
/// </summary>
public sealed class CrowdTests : MenuTest
{
    /// <summary>Grenades beyond what the pool holds.</summary>
    private const int Beyond = 6;

    private const float ThrowSeconds = 1;

    private const int MostShots = 20;

    /// <summary>Longer than a dropped weapon lies.</summary>
    private const float HeapSeconds = 12;

    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_fullest_moment_of_a_match_loses_nothing_a_player_must_see_or_hear(GameMode mode)
    {
        ToHome();
        StartFromMatchEntry(mode);
        Seconds(1);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(window);
        }

        if (GameManager.Instance.NpcManager is ZombieNpcManager outbreak)
        {
            outbreak.ZombieCountDown = float.MaxValue;
        }

        Seconds(2);
        var hud = PanelOf<Dumari.GamePanel>();
        var quiet = Outliers(hud);
        var told = new List<string>();
        ViewDispatcher.Instance.AddEventListener((int)Dumari.ViewEnum.AddKillTips, payload => told.Add(Payload.As<string>(Payload.As<System.Collections.IList>(payload)[1])));

        var player = FPSPlayer.Instance!.Owner;
        var ahead = player.Forward with { Y = 0 };
        var spot = player.Position + (Vector3.Normalize(ahead == Vector3.Zero ? Vector3.UnitZ : ahead) * 12) + Vector3.UnitY;
        var count = TamObjectPool.instance!.objRegistry[TamObjectPool.BotGrenade].poolSize + Beyond;
        var grenades = new List<ExplosiveObject>();
        for (var grenade = 0; grenade < count; grenade++)
        {
            var thrown = TamObjectPool.SpawnPooledObj(TamObjectPool.BotGrenade, spot + new Vector3(grenade % 4, 0, grenade / 4), Quaternion.Identity)!;
            var fuse = thrown.Get<GrenadeObject>();
            fuse.fuseTimeAmt = AIConfig.GrenadeFuseTime;
            fuse.SetNpcInformation(NpcCamp.None, "Bot");
            grenades.Add(thrown.Get<ExplosiveObject>());
            Seconds(ThrowSeconds / count);
        }

        var blast = Run.Assets.Get<Sound>("Audio/Game/Weapon/Explosion");
        var smoke = hud.IsAlive && FPSPlayer.Instance?.WeaponEffectsComponent?.explosion?.FindChild("Smoke")?.Find<ParticleEmitter>() is { } emitter ? emitter : null;
        var burst = new HashSet<ExplosiveObject>();
        var heard = new Dictionary<Speaker, float>();
        var mostSmoke = 0;
        var outliers = new HashSet<string>();
        for (var frame = 0; frame < (AIConfig.GrenadeFuseTime + blast.Seconds + 1) * FramesPerSecond; frame++)
        {
            Frames();
            burst.UnionWith(grenades.Where(grenade => grenade.detonated));
            foreach (var sound in Heard().Where(sound => sound.Name == "Weapon/Explosion"))
            {
                heard[sound.Speaker] = MathF.Max(heard.GetValueOrDefault(sound.Speaker), sound.Seconds);
            }

            mostSmoke = Math.Max(mostSmoke, smoke?.Particles.Length ?? 0);
            if (hud.IsAlive && hud.IsShown)
            {
                outliers.UnionWith(Outliers(hud));
            }
        }

        Assert.Equal(count, burst.Count);
        var cut = grenades.Select(grenade => grenade.Owner.Get<Speaker>()).Where(speaker => heard.GetValueOrDefault(speaker) < blast.Seconds - 0.1f);
        Assert.Empty(cut);
        if (smoke is not null)
        {
            Assert.InRange(mostSmoke, (count - 1) * smoke.Burst, int.MaxValue);
        }

        // A heap of weapons under the player's feet, as bots that fell together leave: while one lies there, one is offered.
        FPSPlayer.Instance!.invulnerable = true;
        var offers = new List<string?>();
        ViewDispatcher.Instance.AddEventListener((int)Dumari.ViewEnum.GetDrowWweapon, payload => offers.Add(Payload.As<string>(payload)));
        ViewDispatcher.Instance.AddEventListener((int)Dumari.ViewEnum.LeaveDrowWweapon, _ => offers.Add(null));
        var heap = new List<SceneObject>();
        var unoffered = 0;
        foreach (var weapon in (string[])["AKMS", "M9", "M870", "AWM"])
        {
            heap.Add(DropWeapon.CreateDropWeapon(FPSPlayer.Instance.Owner.Position + new Vector3(0.1f * heap.Count, 0.3f, 0), weapon, false)!);
            Seconds(1);
        }

        for (var frame = 0; frame < HeapSeconds * FramesPerSecond; frame++)
        {
            Frames();
            var feet = FPSPlayer.Instance.Owner.Position;
            unoffered += heap.Any(weapon => weapon.IsAlive && Vector3.Distance(weapon.Position, feet) < 1) && offers is [.., null] ? 1 : 0;
        }

        Assert.Equal(0, unoffered);
        Assert.Null(offers[^1]);

        // Then every bot that the player fights, at once, each told in the kill feed once.
        var manager = GameManager.Instance.NpcManager!;
        var side = FPSPlayer.Instance!.Camp;
        if (manager is ZombieNpcManager held)
        {
            // The outbreak, held back until now so that it cannot have turned every human, comes now.
            held.ZombieCountDown = 0;
            Frames();
        }

        var falling = manager.NpcList.Where(npc => npc.Hp > 0 && npc.Owner.IsAlive && (mode == GameMode.Personal || npc.CurCamp != side)).ToList();
        Assert.NotEmpty(falling);
        told.Clear();
        foreach (var npc in falling)
        {
            (npc.InvincibleTime, npc.isInvincible) = (0, false);
            // A campaign's bot takes only a share of its health from one shot.
            for (var shot = 0; shot < MostShots && npc.Hp > 0; shot++)
            {
                npc.Hit(Player.CurName, "AKMS", int.MaxValue / 4, false, Vector3.UnitZ, null);
            }
        }

        Assert.Equal(falling.Select(npc => npc.NpcName).Order(), told.Order());
        for (var frame = 0; frame < FramesPerSecond; frame++)
        {
            Frames();
            if (hud.IsAlive && hud.IsShown)
            {
                outliers.UnionWith(Outliers(hud));
            }
        }

        outliers.ExceptWith(quiet);
        Assert.Empty(outliers);
    }

    /// <summary>
    /// What of the HUD reaches beyond the window or its frame, or overflows its text's box, by path: the kill feed, the
    /// scores and the notices. Marks over the world stand where the world puts them, and the end's banners slide in from
    /// beyond the window.
    /// </summary>
    private static HashSet<string> Outliers(Dumari.GamePanel hud)
    {
        var review = Run.Canvas.Review();
        IEnumerable<Widget> all = [.. review.OutsideWindow, .. review.Strays.Select(stray => stray.Widget), .. Run.Canvas.OverflowingLabels()];
        return [.. all.Where(widget => widget.Owner.IsWithin(hud.Owner) && !widget.Owner.IsWithin(hud.WorldMarks.Owner)
            && !widget.Owner.IsWithin(hud.OverScore.Owner.Parent!)).Select(widget => widget.Owner.Path)];
    }
}
