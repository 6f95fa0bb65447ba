using Skirmish.Content.Sounds;
using Skirmish.Content.Characters;
using Skirmish.Content.Effects;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Player;

/// <summary>
/// "Player/Player": the player's body and capsule, the view that turns with the look, the weapon holder in front of
/// the eye, the death camera and the battle's pool. The root falls away as the player starts. Placed on a spawn point,
/// which bots stand on with their feet, the capsule stands on it too.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Player/Player";

    /// <summary>The origin is the capsule's centre, one metre above the feet that spawn points stand on.</summary>
    public const float CapsuleHeight = 2;

    public const float CapsuleRadius = 0.4f;

    /// <summary>Of the weapon in hand, which is drawn narrower than the world so that it does not stretch at the edges.</summary>
    public const float WeaponFieldOfView = 60;

    public static void AddTo(AssetCatalog assets)
    {
        assets.AddTemplate(Path, Build);
        // Over the map during the count-down: what the player holds would be drawn in front of it, wherever it stands.
        assets.AddTemplate("PVPCamera", () => new SceneObject("PVPCamera").With(new Camera { FieldOfView = 60, Depth = 5, Mask = ~(1 << Layers.HeldWeapon) }));
    }

    public static SceneObject Build()
    {
        var root = new SceneObject("Player");
        var look = root.AddChild(new SceneObject("Main Camera Parent") { LocalPosition = new Vector3(0, (CapsuleHeight / 2) + 0.89f, 0) });
        look.Add(new SmoothMouseLook());
        var eye = look.AddChild("Main Camera");
        var camera = eye.Add(new Camera { FieldOfView = 75, Near = 0.05f, Far = 600, Mask = ~(1 << Layers.PlayerBody) });
        eye.Add(new Listener());
        var nods = look.AddChild("CamAndWeapAnims");
        var sway = nods.AddChild("Bob");
        var anims = nods.Add(new CamAndWeapAnims { CameraAnimator = nods.Add(ViewAnimators.Camera()), BobAnimator = sway.Add(ViewAnimators.Bob()) });

        var holder = root.AddChild(new SceneObject("Weapon") { Layer = Layers.HeldWeapon });
        var jolts = holder.AddChild("PivotAnims");
        var weaponPivot = jolts.Add(new WeaponPivot { PivotAnimatorComponent = jolts.Add(ViewAnimators.Pivot()) });
        var pivot = holder.AddChild("Pivot").With(new GunSway { Pivot = weaponPivot });
        holder.Add(new Foreground { FieldOfView = WeaponFieldOfView });
        holder.Add(new Speaker());
        var grenade = pivot.AddChild(Run.Assets.Get<Template>(WeaponPrefabs.Folder + nameof(WeaponEnum.Grenade)).Build());
        var spare = pivot.AddChild(new SceneObject("Unarmed").With(new WeaponBehavior { haveWeapon = false, cycleSelect = false }));
        holder.Add(new PlayerWeapons
        {
            weaponOrder = [null, null, null, null, null, grenade, spare],
            grenadeOrder = [grenade],
            pivotVBot = pivot,
            Unarmed = spare,
            changesnd = SoundShelf.Sound("Weapon/Draw"),
        });
        holder.Add(BattleEffects.Effects(holder));
        holder.SetLayerOfTree(Layers.HeldWeapon);

        var death = root.AddChild(new SceneObject("DeathCamera") { Active = false });
        death.Add(new Camera { FieldOfView = 65, Depth = 4, Mask = ~((1 << Layers.HeldWeapon) | (1 << Layers.UI)) });

        var player = root.AddChild(new SceneObject("FPS Player") { Layer = Layers.Player, Tag = Tags.Player, LocalPosition = new Vector3(0, CapsuleHeight / 2, 0) });
        var body = Body(player);
        player.AddChild(BloodBurst());
        player.AddChild(new SceneObject(FPSRigidBodyWalker.HitShapeName) { Layer = Layers.PlayerHitShape, Tag = Tags.Player })
            .Add(new Collider(Convex.Capsule(CapsuleHeight * FPSRigidBodyWalker.HitShapeShare, CapsuleRadius * FPSRigidBodyWalker.HitShapeShare)));
        var character = new PlayerCharacter { fpBodyObj = body, PoliceBody = body.FindChild("Plice00"), TerroristBody = body.FindChild("Terrorist00") };
        player.AddChild("Pain").Add(new PainFade());
        player.AddChild("LevelFade").Add(new LevelLoadFade());
        player.With(
            new Body { Mass = 70, KeepsRotation = true, Friction = 0 },
            new Collider(Convex.Capsule(CapsuleHeight, CapsuleRadius)),
            new InputControl(),
            new FPSRigidBodyWalker { jumpSpeed = 1.35f, capsuleRadius = CapsuleRadius },
            new Ironsights { MainCamera = camera, CamAndWeapAnims = anims, sightsUpSnd = SoundShelf.Sound("Weapon/Scope"), sightsDownSnd = SoundShelf.Sound("Weapon/Scope") },
            new Speaker(),
            new Footsteps(),
            character,
            new FPSPlayer
            {
                weaponObj = holder,
                lookObj = look,
                DeathCamera = death,
                PlayerCharacterComponent = character,
                painLittle = SoundShelf.Sound("Player/Pain1"),
                painBig = SoundShelf.Sound("Player/Pain3"),
                painDrown = SoundShelf.Sound("Player/Pain2"),
                hitMarker = SoundShelf.Sound("Player/HitMarker"),
                jumpfx = SoundShelf.Sound("Player/Jump"),
            });
        eye.Add(new CameraControl { playerObj = player, weaponObj = holder, Anims = anims });
        root.AddChild("TamObjectPool").Add(new TamObjectPool { objRegistry = BattleEffects.Pool() });
        return root;
    }

    /// <summary>The body whose skeleton the zombie's takes over: the names are what the infection looks for.</summary>
    private static SceneObject Body(SceneObject player)
    {
        var body = player.AddChild(new SceneObject("PlayerBody") { LocalPosition = new Vector3(0, -CapsuleHeight / 2, 0) });
        body.AddChild(Figure(Side.Police, "Plice00"));
        body.AddChild(Figure(Side.Terrorist, "Terrorist00")).Active = false;
        body.AddChild("Bip001");
        body.AddChild(Figure(Side.Zombie, "Zombie01")).Active = false;
        body.AddChild(new SceneObject("Bip003") { Active = false });
        body.SetLayerOfTree(Layers.PlayerBody);
        return body;
    }

    private static SceneObject Figure(Side side, string name)
    {
        var figure = Figures.Build(side, 0);
        figure.Name = name;
        return figure;
    }

    private static SceneObject BloodBurst() => new SceneObject("Blood") { Active = false }.With(BattleEffects.HealBurst());
}
