using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What a player feels of the weapon table and the player's tuning, each figure worked out by hand from the table's
/// rows and the rules of damage, fall-off, reload and walking, so that a factor slipped anywhere on the way shows here.
/// </summary>
public sealed class FeltFiguresTests : BattleFixture
{
    /// <summary>A team match's bot: 150 hit points.</summary>
    private const int TeamBotHealth = 150;

    /// <summary>A zombie: 400 hit points.</summary>
    private const int ZombieHealth = 400;

    /// <summary>
    /// Shots to bring down a team match's bot of 150 at a range: the table's damage, a tenth more per level, 5 less for
    /// each full 10 m from the muzzle, twice on the head, every pellet of a shotgun counted.
    /// </summary>
    [Theory]
    [InlineData("M9", 0, 5, false, 5)] // 32
    [InlineData("M9", 0, 25, false, 7)] // 22
    [InlineData("DesertEagle", 0, 25, false, 3)] // 62
    [InlineData("AKMS", 0, 5, false, 6)] // 28
    [InlineData("AKMS", 0, 25, false, 9)] // 18
    [InlineData("AKMS", 0, 25, true, 5)] // 2 x 18
    [InlineData("AKMS", 5, 5, false, 4)] // 28 x 1.5 = 42
    [InlineData("AKMS", 5, 25, false, 5)] // 32
    [InlineData("MK14", 0, 25, false, 4)] // 48
    [InlineData("M40A5", 0, 5, false, 2)] // 130
    [InlineData("M40A5", 0, 25, true, 1)] // 2 x 120
    [InlineData("PDW", 0, 25, false, 2)] // 75, just enough twice
    [InlineData("AWM", 0, 25, false, 1)] // 200
    [InlineData("M870", 0, 5, false, 1)] // 8 pellets of 24
    [InlineData("XM1014", 0, 15, false, 2)] // 8 of 17
    [InlineData("BOW", 0, 5, false, 1)] // 150
    [InlineData("Dagger", 0, 1.2f, false, 3)] // 70
    [InlineData("Knife", 0, 1.2f, false, 2)] // 85
    public void Shots_to_bring_down_a_team_bot(string name, int level, float metres, bool head, int shots) =>
        Assert.Equal(shots, ShotsToBringDown(GameMode.Team, TeamBotHealth, name, level, metres, head));

    /// <summary>
    /// Shots to bring down a zombie of 400: a shotgun's pellets each deal three and a half times the table's damage,
    /// before the fall-off; every other gun its damage.
    /// </summary>
    [Theory]
    [InlineData("M870", 5, 1)] // 8 pellets of 84
    [InlineData("XM1014", 15, 1)] // 8 of 77 - 5
    [InlineData("AKMS", 5, 15)] // 28
    public void Shots_to_bring_down_a_zombie(string name, float metres, int shots) =>
        Assert.Equal(shots, ShotsToBringDown(GameMode.Zombie, ZombieHealth, name, 0, metres, head: false));

    private int ShotsToBringDown(GameMode mode, int health, string name, int level, float metres, bool head)
    {
        StartMatch(mode);

        // The yard's low barrier would stand in the way of the far rows.
        Run.Scenes.Find("Barrier")!.Destroy();
        var model = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!;
        model.Lv = level;
        var weapon = TakeUp(model);
        var bot = Wall(PlayerSpot.Z + metres, head, health);

        var fired = 0;
        while (bot.m_Hp > 0 && fired < 100)
        {
            weapon.bulletsLeft = weapon.bulletsPerClip;
            Pull(heldFrames: weapon.fireOnRelease ? 30 : 1);
            Seconds(MathF.Max(weapon.fireRate, weapon.meleeSwingDelay) + 0.6f);
            fired++;
        }

        Assert.True(bot.m_Hp <= 0, $"{name} left {bot.m_Hp} of {health} after {fired} shots");
        return fired;
    }

    /// <summary>
    /// What leaves each weapon that does not fire bullets: the launcher a rocket or a grenade that bursts where it
    /// strikes, a bow or a crossbow an arrow; a rifle none of them.
    /// </summary>
    [Theory]
    [InlineData("RPG", "rocket")]
    [InlineData("MGL140", "grenade")]
    [InlineData("BOW", "arrow")]
    [InlineData("CROSSBOW", "arrow")]
    [InlineData("AKMS", "bullet")]
    public void What_leaves_the_weapon(string name, string kind)
    {
        StartMatch(GameMode.Team);
        var weapon = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        Pull(heldFrames: weapon.fireOnRelease ? 30 : 1);
        var flying = (
            Rockets: Run.Scenes.FindAll<Shell>().Count(),
            Grenades: Run.Scenes.FindAll<MGLBullet>().Count(shell => shell.Owner.IsActive),
            Arrows: Run.Scenes.FindAll<ArrowObject>().Count(arrow => arrow.Owner.IsActive && !arrow.hit));
        Assert.Equal(
            (kind == "rocket" ? 1 : 0, kind == "grenade" ? 1 : 0, kind == "arrow" ? 1 : 0),
            (flying.Rockets, flying.Grenades, flying.Arrows));
    }

    /// <summary>
    /// Seconds from the last round to a full magazine: the weapon's reload time, a tenth of a second after the shot; a
    /// shotgun takes its first three shells at once and three more in each 0.7 s after.
    /// </summary>
    [Theory]
    [InlineData("M9", 1.6f)] // 0.1 + 1.5
    [InlineData("AKMS", 2.2f)] // 0.1 + 2.1
    [InlineData("M134", 3.3f)] // 0.1 + 3.2
    [InlineData("M40A5", 2.7f)] // 0.1 + 2.6
    [InlineData("M870", 1.5f)] // 0.1 + 3 at once, 6 after 0.7, 7 after 1.4
    public void Seconds_from_an_empty_magazine_to_a_full_one(string name, float seconds)
    {
        StartMatch(GameMode.Team);
        var weapon = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        weapon.bulletsLeft = 1;
        Pull(heldFrames: 1);
        var emptied = Run.Clock.Time;
        Assert.Equal(0, weapon.bulletsLeft);

        Until(() => weapon.bulletsLeft == weapon.bulletsPerClip, withinSeconds: 10);
        Assert.Equal(seconds, Run.Clock.Time - emptied, 0.1f);
    }

    /// <summary>
    /// Metres a second on foot with a weapon in hand: five times its table's speed bonus, and 0.6 of that backwards
    /// or aiming, 0.55 crouched; a team match gives no boots.
    /// </summary>
    [Theory]
    [InlineData("AKMS", "forward", 5)] // bonus 1
    [InlineData("AKMS", "backward", 3)]
    [InlineData("AKMS", "aiming", 3)]
    [InlineData("AKMS", "crouched", 2.75f)]
    [InlineData("Katana", "forward", 6)] // bonus 1.2
    [InlineData("M134", "forward", 4.25f)] // bonus 0.85
    public void Metres_a_second_on_foot(string name, string way, float speed)
    {
        StartMatch(GameMode.Team);
        TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!);
        switch (way)
        {
            case "aiming":
                Dispatch(Dumari.CmdEnum.Aim, true);
                break;
            case "crouched":
                Dispatch(Dumari.CmdEnum.Squat);
                break;
        }

        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, way == "backward" ? -1 : 1, 0));
        Seconds(1.5f);
        var start = Player.Owner.Position;
        Seconds(1);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Assert.Equal(speed, (Player.Owner.Position - start).Flat.Length(), 0.15f);
    }

    /// <summary>
    /// A bot as a wide wall straight ahead, its face the given distance up the yard, so that no shot's spread or climb
    /// misses it and every hit lies at one distance's worth of fall-off.
    /// </summary>
    private static Npc Wall(float faceZ, bool head, int health)
    {
        const float Depth = 0.2f;
        var camp = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var bot = new SceneObject("Bot") { LocalPosition = new Vector3(0, 0, faceZ + (Depth / 2)), Layer = Layers.Bot };
        var npc = bot.Add(new Npc { CurCamp = camp, MaxHp = health });
        npc.m_Hp = health;
        var part = new SceneObject(head ? BodyName.Head : "Spine1")
        {
            LocalPosition = new Vector3(0, 2, 0),
            Layer = camp == NpcCamp.Police ? Layers.BlueBody : Layers.RedBody,
            Tag = Tags.Flesh,
        };
        bot.AddChild(part).Add(new Collider(Convex.Box(new Vector3(16, 10, Depth))));
        Run.Scenes.Spawn(bot);
        return npc;
    }
}
