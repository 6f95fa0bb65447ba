/*
 * Holds the particle styles of battle and builds from them the objects that fly, burst, mark walls
 * and fall as litter. They go out by three ways: AddTo registers builders in the catalogue by
 * path, Pool lists builders with their counts, and Effects hangs ready emitters on a holder and
 * returns them in one component. The private builders are shared between these ways, so a change
 * to a grenade or an arrow reaches both its template and its pool entry. The pool numbers given to
 * surfaces and projectiles must agree with the order of the list in Pool.
 */
using Skirmish.Content.Sounds;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Effects;

/// <summary>What shots and blasts leave behind: sparks and dust by surface, holes, blood, smoke and fire, tracers.</summary>
public static class BattleEffects
{
    /// <summary>
    /// Used as it stands for hits on hard surfaces. Explosion takes a copy that flies faster and
    /// lives longer.
    /// </summary>
    private static readonly ParticleStyle Spark = new()
    {
        Additive = true,
        Life = (0.12f, 0.3f),
        Speed = (3, 7),
        Size = (0.02f, 0.04f),
        Colour = Colour.Hex(0xFFD27A),
        EndColour = Colour.Hex(0xFF6A1A, 0),
        Spread = 55,
        Gravity = 9,
        Streak = 0.03f,
    };

    /// <summary>
    /// FollowsEmitter keeps the flash at the muzzle while the weapon moves, and with a life of at
    /// most 0.06 s it is gone almost at once.
    /// </summary>
    private static readonly ParticleStyle Flash = new()
    {
        Additive = true,
        Life = (0.04f, 0.06f),
        Speed = (0.5f, 1.5f),
        Size = (0.12f, 0.2f),
        Growth = 1.6f,
        Colour = Colour.Hex(0xFFE0A0),
        EndColour = Colour.Hex(0xFF8030, 0),
        Spread = 15,
        FollowsEmitter = true,
    };

    /// <summary>
    /// Both ends of each range are equal, so one tracer is like the next: 320 m/s for 0.08 s
    /// carries it 25.6 m. With no spread it flies exactly where its emitter points.
    /// </summary>
    private static readonly ParticleStyle Streak = new()
    {
        Additive = true,
        Life = (0.08f, 0.08f),
        Speed = (320, 320),
        Size = (0.025f, 0.025f),
        Colour = Colour.Hex(0xFFE6A8),
        EndColour = Colour.Hex(0xFFB040, 0.4f),
        Spread = 0,
        Streak = 0.015f,
        Capacity = 32,
    };

    /// <summary>
    /// The negative gravity makes bubbles rise, while the drag soon takes away the speed they start
    /// with.
    /// </summary>
    private static readonly ParticleStyle Bubble = new()
    {
        Life = (0.6f, 1.2f),
        Speed = (2, 6),
        Size = (0.015f, 0.04f),
        Colour = Colour.Hex(0xE8F6FF, 0.7f),
        EndColour = Colour.Hex(0xE8F6FF, 0),
        Spread = 6,
        Gravity = -1.5f,
        Drag = 3,
        Texture = Texture.Disc,
    };

    /// <summary>
    /// Also the base of HealBurst, which changes its colours, gravity and blending, so a new size,
    /// speed or spread here alters the medkit's glow as well.
    /// </summary>
    private static readonly ParticleStyle Blood = new()
    {
        Life = (0.25f, 0.5f),
        Speed = (1, 3),
        Size = (0.05f, 0.1f),
        Growth = 1.8f,
        Colour = Colour.Hex(0x8A0C0C),
        EndColour = Colour.Hex(0x4A0505, 0),
        Spread = 45,
        Gravity = 6,
    };

    private static readonly ParticleStyle Fire = new()
    {
        Additive = true,
        Life = (0.3f, 0.6f),
        Speed = (2, 6),
        Size = (0.6f, 1.1f),
        Growth = 2.2f,
        Colour = Colour.Hex(0xFFC060),
        EndColour = Colour.Hex(0xB02000, 0),
        Spread = 180,
        Drag = 2,
    };

    /// <summary>
    /// Outlives the fire of the same blast, 1.2 to 2.2 s against 0.3 to 0.6 s, and drifts upwards
    /// on its negative gravity. Rocket uses a smaller, shorter copy for its exhaust.
    /// </summary>
    private static readonly ParticleStyle Smoke = new()
    {
        Life = (1.2f, 2.2f),
        Speed = (1, 3),
        Size = (0.8f, 1.4f),
        Growth = 2.5f,
        Colour = Colour.Hex(0x3A3632, 0.8f),
        EndColour = Colour.Hex(0x6A6460, 0),
        Spread = 180,
        Gravity = -0.6f,
        Drag = 1.2f,
    };

    /// <summary>Impact dust, chips, splashes and glass, by the colour each surface throws.</summary>
    private static readonly Dictionary<string, (Colour Colour, bool Sparks, int MarkEntry, int GashEntry, string Sound)> SurfaceLooks = new()
    {
        [Tags.Dirt] = (Colour.Hex(0x7A6446), false, PoolEntries.DirtMark, PoolEntries.DirtGash, "Impact/Dirt"),
        [Tags.Stone] = (Colour.Hex(0x9A968E), true, PoolEntries.StoneMark, PoolEntries.DirtGash, "Impact/Stone"),
        [Tags.Metal] = (Colour.Hex(0x8A8F96), true, PoolEntries.MetalMark, PoolEntries.MetalGash, "Impact/Metal"),
        [Tags.Wood] = (Colour.Hex(0x8A6238), false, PoolEntries.WoodMark, PoolEntries.WoodGash, "Impact/Wood"),
        [Tags.Sand] = (Colour.Hex(0xD8B98A), false, PoolEntries.DirtMark, PoolEntries.DirtGash, "Impact/Sand"),
        [Tags.Gravel] = (Colour.Hex(0x8C867C), false, PoolEntries.DirtMark, PoolEntries.DirtGash, "Impact/Gravel"),
        [Tags.Snow] = (Colour.Hex(0xF4F8FC, 0.9f), false, PoolEntries.DirtMark, PoolEntries.DirtGash, "Impact/Snow"),
        [Tags.Glass] = (Colour.Hex(0xCDE6EE, 0.8f), true, PoolEntries.GlassMark, PoolEntries.GlassMark, "Impact/Glass"),
        [Tags.Water] = (Colour.Hex(0xA8C8D8, 0.7f), false, PoolEntries.DirtMark, PoolEntries.DirtGash, "Impact/Water"),
        [Tags.Flesh] = (Colour.Hex(0x8A0C0C), false, PoolEntries.DirtMark, PoolEntries.DirtGash, "Impact/Flesh"),
    };

    /// <summary>A guide line of arrows along the walkable way to a goal, which the scene gives it.</summary>
    public const string PathGuideTemplate = "FX/Preferb/PathGuide";

    /// <summary>One chevron pointing along the line, which repeats along its length.</summary>
    private static readonly Texture Chevron = Texture.Generate(32, 32, place =>
    {
        // The distance from the middle line, 0 there and 0.5 at either edge, decides how far back
        // the band lies. On the middle line it covers X from 0.45 to 0.75, and at the edges it
        // ends at 0.25, so the tip points towards growing X.
        var across = MathF.Abs(place.Y - 0.5f);
        var tip = 0.75f - across;
        var inside = place.X < tip && place.X > tip - 0.3f;
        return Colour.Hex(0x7CF0A0).WithAlpha(inside ? 0.9f : 0);
    }, repeats: true);

    /// <summary>
    /// Builders are registered here, not finished objects. The two thrown grenades differ only in
    /// the pool entry they carry.
    /// </summary>
    public static void AddTo(AssetCatalog assets)
    {
        assets.AddTemplate(PlayerBullet.TemplatePath, Tracer);
        assets.AddTemplate(Shell.TemplatePath, Rocket);
        assets.AddTemplate("FX/Preferb/Grenade", () => ThrownGrenade(PoolEntries.PlayerGrenade));
        assets.AddTemplate("FX/Preferb/BotGrenade", () => ThrownGrenade(PoolEntries.BotGrenade));
        assets.AddTemplate("FX/Preferb/Arrow", () => Arrow(Projectiles.Arrow, PoolEntries.Arrow));
        assets.AddTemplate("FX/Preferb/LauncherGrenade", LauncherGrenade);
        assets.AddTemplate("FX/Preferb/Explosion", Explosion);
        assets.AddTemplate("FX/Preferb/Blood", BloodBurst);
        assets.AddTemplate(PathGuideTemplate, PathGuide);
    }

    /// <summary>The answer of each surface to a hit, as the player's effects component holds them.</summary>
    public static WeaponEffects Effects(SceneObject holder)
    {
        // Every call adds a fresh set of impact children to the holder, so call it once for each
        // holder.
        var surfaces = new Dictionary<string, WeaponEffects.Surface>();
        foreach (var (tag, look) in SurfaceLooks)
        {
            surfaces[tag] = Surface(holder, tag, look);
        }

        // Switched off after it is built, and its emitters do not play on being enabled: whoever
        // uses it has to switch it on and play them.
        var explosion = holder.AddChild(Explosion());
        explosion.Active = false;
        // Default is read from the dictionary just filled, so Stone has to stay in SurfaceLooks or
        // this lookup throws.
        return new WeaponEffects
        {
            Surfaces = surfaces,
            Default = surfaces[Tags.Stone],
            explosion = explosion,
            playerTracerParticles = Emitter(holder, "PlayerTracers", Streak, 1),
            npcTracerParticles = Emitter(holder, "NpcTracers", Streak with { Colour = Colour.Hex(0xFFC890), Size = (0.03f, 0.03f) }, 1),
            bubbleParticles = Emitter(holder, "Bubbles", Bubble, 12),
        };
    }

    /// <summary>Every entry of the pool, in order: the numbers in <see cref="PoolEntries"/> index this list.</summary>
    public static IReadOnlyList<MultiDimensionalPool> Pool() =>
    [
        new(new Template(SoundEmitter), 24),
        new(new Template(() => Hole(Colour.Hex(0x2A241D, 0.9f), 0.04f)), 40),
        new(new Template(() => Hole(Colour.Hex(0x34373C, 0.9f), 0.03f)), 30),
        new(new Template(() => Hole(Colour.Hex(0x2E2014, 0.9f), 0.035f)), 30),
        new(new Template(() => Hole(Colour.Hex(0xE8F4F8, 0.7f), 0.06f)), 20),
        new(new Template(() => Hole(Colour.Hex(0x3A3731, 0.9f), 0.035f)), 40),
        new(new Template(() => Gash(Colour.Hex(0x1E1A16))), 12),
        new(new Template(() => Gash(Colour.Hex(0x2A2C30))), 12),
        new(new Template(() => Gash(Colour.Hex(0x2A1C10))), 12),
        new(new Template(() => Case(Colour.Hex(0xC9A44A), new Vector3(0.008f, 0.008f, 0.025f))), 24, ignoresPlayer: true),
        new(new Template(() => ThrownGrenade(PoolEntries.PlayerGrenade)), 6, ignoresPlayer: true, growsWhenOut: true),
        new(new Template(() => Arrow(Projectiles.Arrow, PoolEntries.Arrow)), 12, ignoresPlayer: true),
        new(new Template(() => Arrow(Projectiles.Arrow, PoolEntries.Bolt)), 12, ignoresPlayer: true),
        new(new Template(LauncherGrenade), 8, ignoresPlayer: true, growsWhenOut: true),
        new(new Template(() => Case(Colour.Hex(0xB8322A), new Vector3(0.022f, 0.022f, 0.06f))), 10, ignoresPlayer: true),
        new(null, 0),
        new(new Template(() => ThrownGrenade(PoolEntries.BotGrenade)), 10, growsWhenOut: true),
    ];

    /// <summary>
    /// Turns one row of SurfaceLooks into an inactive impact object with its particles, sounds and
    /// mark numbers. Every row gets dust, and only those with Sparks set get the second emitter.
    /// </summary>
    private static WeaponEffects.Surface Surface(SceneObject holder, string tag, (Colour Colour, bool Sparks, int MarkEntry, int GashEntry, string Sound) look)
    {
        var impact = holder.AddChild(new SceneObject($"{tag}Impact") { Active = false });
        var dust = new ParticleStyle
        {
            Life = (0.3f, 0.7f),
            Speed = (1, 3.5f),
            Size = (0.05f, 0.12f),
            Growth = 2,
            Colour = look.Colour,
            EndColour = look.Colour with { A = 0 },
            Spread = 40,
            Gravity = 4,
            Drag = 2,
        };
        // Flesh throws the Blood style in place of dust, so the colour in its row has no effect on
        // the particles.
        impact.AddChild("Dust").Add(new ParticleEmitter(tag == Tags.Flesh ? Blood : dust) { Burst = 10, PlaysOnEnable = false });
        if (look.Sparks)
        {
            impact.AddChild("Sparks").Add(new ParticleEmitter(Spark) { Burst = 6, PlaysOnEnable = false });
        }

        var shots = Sounds(look.Sound);
        // The brackets matter: without them the pattern would mean "not glass, or flesh, or water"
        // and hold for flesh and water too. The same three sounds serve for both sound arguments,
        // and each mark number goes in as a list of one.
        return new WeaponEffects.Surface(impact, tag is not (Tags.Glass or Tags.Flesh or Tags.Water), shots, shots, [look.MarkEntry], [look.GashEntry]);
    }

    /// <summary>
    /// The emitter stays silent until it is played by hand, and then throws the given number at
    /// once.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject holder, string name, ParticleStyle style, int burst) =>
        holder.AddChild(name).Add(new ParticleEmitter(style) { Burst = burst, PlaysOnEnable = false });

    /// <summary>
    /// Adds 1, 2 and 3 to the name, so "Impact/Dirt" gives Impact/Dirt1 to Impact/Dirt3. A new
    /// surface needs three takes on the shelf under such names.
    /// </summary>
    private static Sound[] Sounds(string name) => [.. Enumerable.Range(1, 3).Select(take => SoundShelf.Sound(name + take))];

    private static SceneObject SoundEmitter() => new SceneObject("SoundEmitter").With(new Speaker { Spatial = 1 }, new TempAudioTimer());

    private static SceneObject Hole(Colour colour, float size) => new SceneObject("Mark")
        .With(new Mark { Size = new Vector2(size), Texture = Texture.Disc, Tint = colour }, new FadeOutDecals());

    /// <summary>
    /// A round soft dot stretched to 18 by 3.5 cm, about five times as long as it is wide, which
    /// reads as a cut.
    /// </summary>
    private static SceneObject Gash(Colour colour) => new SceneObject("Mark")
        .With(new Mark { Size = new Vector2(0.18f, 0.035f), Texture = Texture.SoftDot, Tint = colour }, new FadeOutDecals());

    /// <summary>
    /// The one size makes both the visible box and the collision shape, so they cannot drift apart.
    /// Cartridges and shotgun shells differ only in this size and the colour.
    /// </summary>
    private static SceneObject Case(Colour colour, Vector3 size) => new SceneObject("Case") { Layer = Layers.Debris }.With(
        new Model(Mesh.Of(mesh => mesh.Box(Vector3.Zero, size, colour))), new Body { Mass = 0.01f, Bounce = 0.35f, Friction = 0.5f },
        new Collider(Convex.Box(size)), new ShellEjection { shellSounds = [.. Enumerable.Range(1, 3).Select(take => SoundShelf.Sound("Weapon/Shell" + take))] });

    /// <summary>
    /// The points are local, so the line travels and turns with its object. It starts at the object
    /// and trails 2.5 m behind, narrowing and fading to nothing.
    /// </summary>
    private static SceneObject Tracer() => new SceneObject("Ballistic").With(new Line
    {
        Points = [Vector3.Zero, new Vector3(0, 0, -2.5f)],
        Local = true,
        StartWidth = 0.02f,
        EndWidth = 0.004f,
        StartColour = Colour.Hex(0xFFE6A8),
        EndColour = Colour.Hex(0xFFB040, 0),
        Additive = true,
    });

    private static SceneObject PathGuide() => new SceneObject("PathGuide").With(
        new Line { Texture = Chevron, StartColour = Colour.White, EndColour = Colour.White.WithAlpha(0.6f) }, new ArrowFindPath());

    private static SceneObject Rocket()
    {
        var rocket = new SceneObject("Shell") { Layer = Layers.Props };
        // The rocket flies straight because gravity is off and its rotation is kept. Its collider
        // is a trigger, which reports a touch without pushing back. No pool entry is set, as Pool
        // holds no rockets.
        rocket.With(
            new Model(Projectiles.Rocket), new Body { HasGravity = false, KeepsRotation = true, IsFast = true },
            new Collider(Convex.Ball(0.1f)) { IsTrigger = true }, new ExplosiveObject { explosionDamage = 200, radius = 6, explosionSound = Blast() },
            new Speaker { Spatial = 1, FarDistance = 400 }, new Shell());
        // Set 0.45 m behind the rocket's origin, so that the trail leaves from the tail.
        rocket.AddChild("Exhaust", new Vector3(0, 0, -0.45f)).Add(new ParticleEmitter(Smoke with { Size = (0.2f, 0.35f), Life = (0.4f, 0.8f) }) { Rate = 60 });
        return rocket;
    }

    /// <summary>
    /// The poolEntry tells the explosive which entry it belongs to, so it has to be the place where
    /// Pool lists this same builder: 10 for the player's grenade. A wrong number would tie it to
    /// another kind of object.
    /// </summary>
    private static SceneObject ThrownGrenade(int poolEntry) => new SceneObject("Grenade") { Layer = Layers.Props }.With(
        new Model(Projectiles.Grenade), new Body { Mass = 0.4f, Bounce = 0.3f, Friction = 0.8f, Drag = 0.1f, IsFast = true },
        new Collider(Convex.Ball(0.05f)),
        new ExplosiveObject { explosionDamage = 200, radius = 7, objectPoolIndex = poolEntry, explosionSound = Blast() },
        new Speaker { Spatial = 1, FarDistance = 400 }, new GrenadeObject());

    /// <summary>
    /// Of the three explosives this has the smallest radius, 5 against 6 for the rocket and 7 for a
    /// thrown grenade, at the same damage of 200.
    /// </summary>
    private static SceneObject LauncherGrenade() => new SceneObject("LauncherGrenade") { Layer = Layers.Props }.With(
        new Model(Projectiles.LauncherShell), new Body { Mass = 0.25f, IsFast = true }, new Collider(Convex.Ball(0.04f)),
        new ExplosiveObject { explosionDamage = 200, radius = 5, objectPoolIndex = PoolEntries.LauncherGrenade, explosionSound = Blast() },
        new Speaker { Spatial = 1, FarDistance = 400 }, new MGLBullet());

    /// <summary>
    /// In flight an arrow finds what it meets by looking ahead; only once let go by what it was stuck in does its shape
    /// come on, to land on the ground as litter that nobody is held up by.
    /// </summary>
    private static SceneObject Arrow(Mesh mesh, int poolEntry) => new SceneObject("Arrow") { Layer = Layers.Props }.With(
        new Model(mesh), new Body { Mass = 0.05f, IsFast = true }, new Collider(Convex.Ball(0.03f)) { Enabled = false },
        new ArrowObject { objectPoolIndex = poolEntry });

    /// <summary>One effect for every blast of the match: it holds whole as many as go off together.</summary>
    private static SceneObject Explosion()
    {
        // One blast throws 90 particles: 40 of fire, 20 of smoke and 30 sparks.
        var blast = new SceneObject("Explosion");
        blast.AddChild("Fire").Add(BlastPart(Fire, 40));
        blast.AddChild("Smoke").Add(BlastPart(Smoke, 20));
        blast.AddChild("Sparks").Add(BlastPart(Spark with { Speed = (6, 14), Life = (0.3f, 0.8f) }, 30));
        return blast;
    }

    /// <summary>Blasts whose every particle the effect holds at once: a crowd's grenades landing together.</summary>
    public const int BlastsAtOnce = 16;

    /// <summary>
    /// Room for sixteen full bursts: 640 particles of fire, 320 of smoke and 480 sparks. As
    /// capacity is worked out from the burst, a bigger burst keeps its room without another change.
    /// </summary>
    private static ParticleEmitter BlastPart(ParticleStyle style, int burst) =>
        new(style with { Capacity = BlastsAtOnce * burst }) { Burst = burst, PlaysOnEnable = false };

    /// <summary>The glow of a medkit, which plays each time it is switched on.</summary>
    public static ParticleEmitter HealBurst() =>
        new(Blood with { Colour = Colour.Hex(0xD8F0D0, 0.8f), EndColour = Colour.Hex(0x60FF80, 0), Gravity = -1, Additive = true }) { Burst = 16 };

    /// <summary>
    /// Built inactive and without turning PlaysOnEnable off, so the burst goes off when the object
    /// is switched on, as with HealBurst.
    /// </summary>
    private static SceneObject BloodBurst() => new SceneObject("Blood") { Active = false }.With(new ParticleEmitter(Blood) { Burst = 16 });

    /// <summary>The flash at a muzzle, thrown once per shot.</summary>
    public static ParticleEmitter MuzzleFlash() => new(Flash) { Burst = 3, PlaysOnEnable = false };

    /// <summary>
    /// All three explosives take their sound from here. The result may be null, so its users have
    /// to allow for a blast without one.
    /// </summary>
    private static Sound? Blast() => SoundShelf.Sound("Weapon/Explosion");
}
