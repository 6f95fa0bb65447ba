using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every source of harm and healing, in every mode, on the player from full health to his death and back, and on a foe
/// from full to its death and back: at each step the body, the HUD's figure and bar, the helmet's bar, the bots' view,
/// the death camera and the mode's record must tell the same, each source must take what its row says, armour first,
/// and a death must come once, at the step that leaves nothing to live on, and be told and counted once.
/// </summary>
public sealed class HealthTests : MenuTest
{
    private const float Full = 200;

    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    /// <summary>A source of harm or healing: what it does to the player, and what it takes from a full body, bare and under a helmet.</summary>
    private sealed record Source(string Name, Action<FPSPlayer> Apply, float Takes, float TakesUnderHelmet);

    private static readonly Source[] Sources =
    [
        new("a bot's shot", player => Shoot(player, 30), 30, 15),
        new("a bot's blade", player => player.ApplyDamage(-player.Owner.Forward, "BOT", "Knife", 40, false), 40, 20),
        new("a blast 3.5 m away", player => Blast(player, 3.5f, 70), 35, 17),
        new("a fall", player => player.FPSWalkerComponent!.CalculateFallingDamage(12.5f), 25, 25),
        new("a medkit", _ => { }, -100, -100),
    ];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_point_of_the_players_health_is_told_alike_from_full_to_his_death_and_back(GameMode mode)
    {
        ToHome();
        Stock(WeaponEnum.BloodPack).ObtainCount = 5;
        Stock(WeaponEnum.Helmet).ObtainCount = 1;
        PlayFromMatchEntry(mode);
        Seconds(1);
        var player = FPSPlayer.Instance!;
        List<string> faults = [];
        var victims = 0;
        GameDispatcher.Instance.AddEventListener((int)SystemEnum.KillRecord, payload =>
        {
            if (payload is System.Collections.IList { Count: > 1 } kill && Equals(kill[1], PlayerModelProxy.Player.CurName))
            {
                victims++;
            }
        });
        var record = PlayerRecordProxy.Instance.GetRecordModel(mode);
        var deaths = record?.Death ?? 0;
        Hush();
        Agree("the start", faults);
        if (player.hitPoints != Full)
        {
            faults.Add($"the start: {player.hitPoints} health, not {Full}");
        }

        // Each source once, each from a body brought back to full by the medkits.
        foreach (var source in Sources)
        {
            Hush();
            if (source.Takes > 0)
            {
                player.hitPoints = player.maximumHitPoints;
            }
            else
            {
                player.hitPoints = player.maximumHitPoints - 150;
            }

            Seconds(0.5f);
            var (before, helmet) = (player.hitPoints, player.PlayerEntity.HelmetDurability);
            if (source.Takes > 0)
            {
                source.Apply(player);
            }
            else
            {
                Tap(Key.H);
            }

            Seconds(0.5f);
            var want = helmet > 0 ? source.TakesUnderHelmet : source.Takes;
            if (MathF.Abs(before - player.hitPoints - want) > 0.6f)
            {
                faults.Add($"{source.Name}: took {before - player.hitPoints}, not {want}");
            }

            Agree(source.Name, faults);
        }

        // A zombie's bite turns the player into one of them, whole at the zombies' own health, and his figure says so;
        // the human in him has died, told and counted once.
        var bitten = mode == GameMode.Zombie ? 1 : 0;
        if (mode == GameMode.Zombie)
        {
            Hush();
            player.Infected();
            Seconds(0.5f);
            Agree("the bite", faults);
            Died("the bite", 1);
            if ((player.hitPoints, player.maximumHitPoints) != (FPSPlayer.InfectedHitPoints, FPSPlayer.InfectedHitPoints))
            {
                faults.Add($"the bite: {player.hitPoints} health of {player.maximumHitPoints}");
            }
        }

        // Shot after shot to the end: the step that leaves less than a point is the death, told once.
        Hush();
        player.hitPoints = player.maximumHitPoints;
        Seconds(0.5f);
        for (var shot = 0; shot < 60 && player.IsLiving; shot++)
        {
            Shoot(player, 30);
            Seconds(0.3f);
            Agree($"shot {shot}", faults);
        }

        // A shot, a blast and a fall on the fallen body change nothing and tell no second death.
        var lying = player.hitPoints;
        Shoot(player, 30);
        Blast(player, 2, 70);
        player.FPSWalkerComponent!.CalculateFallingDamage(10);
        Seconds(0.5f);
        Agree("the fallen body", faults);
        if (player.hitPoints != lying || player.IsLiving)
        {
            faults.Add($"the fallen body went from {lying} to {player.hitPoints}");
        }

        Died("the last shot", 1 + bitten);
        Revive(player);
        Agree("the revive", faults);
        if (player.hitPoints != player.maximumHitPoints)
        {
            faults.Add($"the revive: {player.hitPoints} health of {player.maximumHitPoints}");
        }

        // The second life ends by a fall that leaves a fraction of a point: a body all the same, to the bots too.
        Hush();
        player.hitPoints = 20.5f;
        player.FPSWalkerComponent!.CalculateFallingDamage(10);
        Seconds(0.5f);
        Agree("a fall to half a point", faults);
        Died("a fall to half a point", 2 + bitten);

        Assert.True(faults.Count == 0, $"{mode}:\n" + string.Join("\n", faults));

        void Died(string at, int count)
        {
            Expect(count, victims, $"{at}: deaths told", faults);
            if (record is not null)
            {
                Expect(deaths + count, record.Death, $"{at}: deaths in the record", faults);
            }
        }
    }

    /// <summary>
    /// A foe of the player's, hurt in turn by each source that reaches a bot, down to its death: at each step its body,
    /// its bar and whether the bots and the mode take it for living must agree, its fall must come once, at the step
    /// that leaves it no health, be reported once and, where the player made it, counted once in his record; the body
    /// takes nothing more, and where the mode sends the bot back it comes whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_point_of_a_bots_health_is_told_alike_from_full_to_its_death_and_back(GameMode mode)
    {
        ToHome();
        PlayFromMatchEntry(mode);
        Npc? found = null;
        Until(() => (found = Run.Scenes.FindAll<Npc>().FirstOrDefault(npc => npc.m_IsEnemy && npc.Hp > 0 && npc.Owner.FindInTree(Npc.HeadBone) is not null)) is not null, withinSeconds: 40);
        var bot = found!;
        var player = FPSPlayer.Instance!;
        var name = PlayerModelProxy.Player.CurName;
        List<string> faults = [];
        var reports = 0;
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddKillTips, payload =>
        {
            if (payload is System.Collections.IList { Count: > 1 } kill && Equals(kill[1], bot.NpcName))
            {
                reports++;
            }
        });
        var record = PlayerRecordProxy.Instance.GetRecordModel(mode);
        var kills = record?.Kill ?? 0;
        Hush();
        (bot.InvincibleTime, bot.isInvincible) = (0, false);

        // The others stand aside, out of the way of the shots and the blasts.
        foreach (var other in Run.Scenes.FindAll<Npc>().Where(npc => npc != bot))
        {
            foreach (var collider in other.Owner.AllInTree<Skirmish.Engine.Physics.Collider>())
            {
                collider.Enabled = false;
            }
        }

        var foeOfBot = bot.CurCamp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        (string Name, string Killer, Action Apply)[] sources =
        [
            ("the player's shot", name, () => bot.Hit(name, "AKMS", 30, false, Vector3.UnitZ, null)),
            ("the player's head shot", name, () => bot.Hit(name, "AKMS", 30, true, Vector3.UnitZ, null)),
            ("a bot's blade", "BOT", () => bot.Hit("BOT", "Dagger", 40, false, Vector3.UnitZ, null)),
            ("the player's grenade", name, () => Blast(bot.Owner.Position + (Vector3.UnitY * 0.9f), 3.5f, 70, player.Camp, name)),
            ("a bot's shot", "BOT", () => Shoot(bot.Owner.Position + (Vector3.UnitY * 1.2f), foeOfBot, 30)),
        ];

        var fell = "";
        for (var step = 0; step < 200 && bot.Hp > 0; step++)
        {
            var (source, killer, apply) = sources[step % sources.Length];
            var before = bot.Hp;
            bot.ShowHp();
            apply();
            Seconds(0.3f);
            if (bot.Hp >= before)
            {
                faults.Add($"{source}: the bot went from {before} to {bot.Hp}");
            }

            fell = bot.Hp <= 0 ? killer : fell;
            Agree(bot, source, reports, faults);
        }

        // Every source again on the body: nothing more is taken, reported or counted.
        var lying = bot.Hp;
        foreach (var (source, _, apply) in sources)
        {
            apply();
        }

        Seconds(0.5f);
        Agree(bot, "the fallen body", reports, faults);
        if (bot.Hp != lying)
        {
            faults.Add($"the fallen body went from {lying} to {bot.Hp}");
        }

        if (record is not null)
        {
            Expect(kills + (fell == name ? 1 : 0), record.Kill, $"the player's kills after a fall by {fell}", faults);
        }

        if (mode is GameMode.Team or GameMode.Sniper or GameMode.Knife or GameMode.Annihilate or GameMode.Personal)
        {
            Npc? back = null;
            Until(() => (back = Run.Scenes.FindAll<Npc>().FirstOrDefault(npc => npc != bot && npc.NpcName == bot.NpcName && npc.Owner.IsAlive)) is not null, withinSeconds: 20);
            if ((back!.Hp, back.MaxHp) != (150, 150) || back.InvincibleTime <= 0)
            {
                faults.Add($"the bot came back with {back.Hp} of {back.MaxHp} and {back.InvincibleTime} s of its shield");
            }
        }

        Assert.True(faults.Count == 0, $"{mode}, {bot.NpcName}:\n" + string.Join("\n", faults));
    }

    /// <summary>The bot's body against its bar, the bots' view of it, its state and the reports of its fall.</summary>
    private static void Agree(Npc bot, string at, int reports, List<string> faults)
    {
        var living = bot.Hp > 0;
        if (Npc.IsLiving(bot.Owner) != living || (bot.CurActionLabel == ActionEnum.Die) == living)
        {
            faults.Add($"{at}: at {bot.Hp} the bot is {bot.CurActionLabel}, and to the bots {(Npc.IsLiving(bot.Owner) ? "alive" : "dead")}");
        }

        if (reports != (living ? 0 : 1))
        {
            faults.Add($"{at}: {reports} reports of the bot's fall at {bot.Hp}");
        }

        var bars = Hud.WorldMarks.m_NpcHpDic;
        var head = bot.Owner.FindInTree(Npc.HeadBone);
        if (head is not null && bars.TryGetValue(head, out var bar) && (!living || MathF.Abs(bar.ImgEnemyHp.Fill - ((float)bot.Hp / bot.MaxHp)) > 0.005f))
        {
            faults.Add($"{at}: the bar is {bar.ImgEnemyHp.Fill} full over {bot.Hp} of {bot.MaxHp}");
        }
    }

    private static GamePanel Hud => Run.Panels.Find<GamePanel>() ?? throw new InvalidOperationException("No HUD.");

    private static WeaponModel Stock(WeaponEnum item) =>
        WeaponProxy.Instance.FindWeaponByWeaponNameEnum(item) ?? throw new InvalidOperationException($"No {item}.");

    /// <summary>The mode's bots stand still and their shots in flight are gone: only the table's sources hurt.</summary>
    private static void Hush()
    {
        // Nobody looks out any more, and nobody fires on at whom he held.
        foreach (var npc in Run.Scenes.FindAll<Npc>())
        {
            npc.Enabled = false;
            npc.Blackboard.Remove(GameDataKey.AtkTarget);
            if (npc.Hp > 0)
            {
                npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
            }
        }

        foreach (var shot in Run.Scenes.FindAll<Bullet>())
        {
            shot.Owner.Destroy();
        }
    }

    /// <summary>A bot's rifle shot from 6 m ahead of the player at his chest, as a bot of the other side fires it.</summary>
    private static void Shoot(FPSPlayer player, int damage)
    {
        var camp = player.Camp switch
        {
            NpcCamp.Police => NpcCamp.Terrorist,
            NpcCamp.Terrorist => NpcCamp.Police,
            _ => NpcCamp.None,
        };
        Shoot(player.Owner.Position, camp, damage);
    }

    /// <summary>A rifle shot from 6 m away at a point, as a bot of that side fires it.</summary>
    private static void Shoot(Vector3 at, NpcCamp camp, int damage)
    {
        var shooter = Run.Scenes.Spawn(new SceneObject("Shooter") { LocalPosition = at + (Open(at, 6) * 6) })
            .With(new Npc { CurCamp = camp, NpcName = "BOT", Enabled = false });
        Bullet.CreateBullet(shooter.Position, at, shooter.Get<Npc>(), damage);
    }

    /// <summary>A charge of the other side that goes off beside the player.</summary>
    private static void Blast(FPSPlayer player, float metres, float damage) =>
        Blast(player.Owner.Position, metres, damage, player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police, "BOT");

    /// <summary>A charge of that side and owner that goes off that far from a point.</summary>
    private static void Blast(Vector3 at, float metres, float damage, NpcCamp camp, string owner)
    {
        var explosive = new ExplosiveObject { radius = 7, explosionDamage = damage };
        Run.Scenes.Spawn(new SceneObject("Charge") { LocalPosition = at + (Open(at, metres) * metres) }.With(explosive));
        explosive.SetNpcInformation(camp, owner, "Grenade");
        explosive.ApplyDamage(1000);
    }

    /// <summary>A level way from a point along which nothing stands for that many metres and a little more.</summary>
    private static Vector3 Open(Vector3 from, float metres)
    {
        for (var step = 0; step < 16; step++)
        {
            var way = Quaternion.FromAngles(0, step * 22.5f, 0) * Vector3.UnitZ;
            var toPlayer = (FPSPlayer.Instance?.Owner.Position ?? from) - from;
            var along = Vector3.Dot(toPlayer, way);
            var playerInTheWay = along > 0 && along < metres + 1 && (toPlayer - (way * along)).Length() < 1.5f;
            if (!playerInTheWay && !Run.Physics.IsBlocked(from, from + (way * (metres + 1)), Layers.Scenery))
            {
                return way;
            }
        }

        throw new InvalidOperationException($"Nowhere open around {from}.");
    }

    private static void Expect(int want, int got, string what, List<string> faults)
    {
        if (want != got)
        {
            faults.Add($"{what}: {got}, not {want}");
        }
    }

    /// <summary>The mode brings him back, by its own clock or by the continue offer's ad, and the offers after it are answered.</summary>
    private void Revive(FPSPlayer player)
    {
        Seconds(2);
        Answer("ContinueGameByWatchAdPanel/BtnWatchAD");
        Until(() => player.IsLiving && !IsShown<ContinueGameByWatchAdPanel>(), withinSeconds: 40);
        Seconds(1);
        foreach (var offer in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(offer);
        }

        Seconds(1);
    }

    /// <summary>The body against the HUD's figure and bar, the helmet's bar, the bots' view and the death camera.</summary>
    private static void Agree(string at, List<string> faults)
    {
        var player = FPSPlayer.Instance!;
        var health = player.hitPoints;
        var living = health >= FPSPlayer.AliveHitPoints;
        var figure = living ? Math.Round(health, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
        var hud = Hud;
        if (hud.TxtHp.Text != figure)
        {
            faults.Add($"{at}: the HUD shows {hud.TxtHp.Text} for {health}");
        }

        var share = Maths.Clamp01(health / player.maximumHitPoints);
        if (MathF.Abs(hud.ImgHp.Fill - share) > 0.005f)
        {
            faults.Add($"{at}: the bar is {hud.ImgHp.Fill} full for {health} of {player.maximumHitPoints}");
        }

        if (hud.ImgHelmetBg.Active && MathF.Abs(hud.ImgHelmetDurability.Fill - (player.PlayerEntity.HelmetDurability / 100f)) > 0.005f)
        {
            faults.Add($"{at}: the helmet's bar is {hud.ImgHelmetDurability.Fill} full for {player.PlayerEntity.HelmetDurability}");
        }

        if (hud.ImgShoesBg.Active && MathF.Abs(hud.ImgShoesDurability.Fill - (player.PlayerEntity.ShoesDurability / 100f)) > 0.005f)
        {
            faults.Add($"{at}: the boots' bar is {hud.ImgShoesDurability.Fill} full for {player.PlayerEntity.ShoesDurability}");
        }

        if (player.PlayerEntity.HelmetDurability < 0 || health > player.maximumHitPoints)
        {
            faults.Add($"{at}: {health} health of {player.maximumHitPoints}, helmet {player.PlayerEntity.HelmetDurability}");
        }

        if (player.IsLiving != living || Npc.IsLiving(player.Owner) != living)
        {
            faults.Add($"{at}: at {health} the player is {(player.IsLiving ? "alive" : "dead")}, and to the bots {(Npc.IsLiving(player.Owner) ? "alive" : "dead")}");
        }

        if (player.DeathCamera.Active == living)
        {
            faults.Add($"{at}: the death camera is {(living ? "on over the living" : "off over the dead")} at {health}");
        }
    }
}
