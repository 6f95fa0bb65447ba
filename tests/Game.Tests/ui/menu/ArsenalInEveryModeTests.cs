using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every weapon in every mode that offers it, in a match begun from the menu on the mode's own map: taken into the hand
/// as the battle store hands it over, it must show its model and its card with its rounds, sound as it fires, and kill
/// a soldier of the other camp standing before it, the kill feed showing its icon.
/// </summary>
public sealed class ArsenalInEveryModeTests : MenuTest
{
    /// <summary>As many weapons as one match's minute has room for.</summary>
    private const int WeaponsAMatch = 9;

    private const float GunReach = 4;
    private const float BladeReach = 1.3f;
    private const float KeptAway = 10;

    public static TheoryData<GameMode, WeaponType, int> Matches()
    {
        var data = new TheoryData<GameMode, WeaponType, int>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            foreach (var type in (WeaponType[])[WeaponType.Pistol, WeaponType.Assault, WeaponType.Sniper, WeaponType.RPG, WeaponType.Knife])
            {
                // The rifles are the most: they take two matches.
                for (var part = 0; part < (type == WeaponType.Assault ? 2 : 1); part++)
                {
                    data.Add(mode, type, part);
                }
            }
        }

        return data;
    }

    protected override void BeforeFrame()
    {
        // Nothing of the match may end it, or turn the player, before the arsenal has been gone through: its own bots
        // are kept at a distance.
        if (FPSPlayer.Instance is not { } player || GameManager.Instance.NpcManager is not { } manager)
        {
            return;
        }

        player.InvincibleTime = 10;
        foreach (var bot in manager.NpcList)
        {
            var away = bot.Owner.Position - player.Owner.Position;
            if (away.Length() < KeptAway)
            {
                bot.Owner.Position = player.Owner.Position + (new Vector3(away.X, 0, away.Z).Unit * KeptAway);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void Every_weapon_a_mode_offers_shows_sounds_kills_and_is_named_in_the_feed(GameMode mode, WeaponType type, int part)
    {
        ToHome();
        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            weapon.UnLocked = true;
        }

        StartFromMatchEntry(mode);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(window);
        }

        switch (GameManager.Instance.NpcManager)
        {
            case LevelNpcManager level:
                level.NeedKillNum = int.MaxValue;
                break;
            case TeamNpcManager team:
                team.WinScore = int.MaxValue;
                break;
        }

        var weapons = WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType == type && Dumari.GamePageData.ServesMode(weapon))
            .Skip(part * WeaponsAMatch).Take(WeaponsAMatch).ToList();
        var faults = weapons.SelectMany(weapon => Try(mode, weapon)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private IEnumerable<string> Try(GameMode mode, WeaponModel model)
    {
        var (name, hud, player) = (model.Name, PanelOf<Dumari.GamePanel>(), FPSPlayer.Instance!);
        var said = $"{name} in {mode}";
        Dumari.BattleOffers.Equip(model.WeaponType, model.Id);
        Frames();
        player.PlayerWeaponsComponent!.SwitchWeapon(PlayerEntity.WeaponIdOf(model.WeaponType)!.Value);
        Seconds(1.2f);
        if (player.WeaponBehaviorComponent is not { } held || held.WeaponName != name)
        {
            yield return $"{said}: the hand holds {player.WeaponBehaviorComponent?.WeaponName}";
            yield break;
        }

        if (!held.Owner.AllInTree<Model>().Any(part => part.Owner.IsActive))
        {
            yield return $"{said}: no model in the hand";
        }

        var icon = Run.Assets.Load<Sprite>(Dumari.GamePanel.weaponPath + name);
        var card = hud.WeaponCorner;
        if (!card.ImgCurWeaponIcon.Active || card.ImgCurWeaponIcon.Sprite != icon)
        {
            yield return $"{said}: the weapon card shows another icon";
        }

        if (!held.IsMelee && (card.TxtCurClipAmmo.Text, card.TxtCurAmmo.Text) != ($"{held.bulletsLeft}", $"/{held.ammo}"))
        {
            yield return $"{said}: the card counts {card.TxtCurClipAmmo.Text}{card.TxtCurAmmo.Text}, the gun {held.bulletsLeft}/{held.ammo}";
        }

        var sound = held.IsMelee ? held.meleeSnd : held.fireSnd;
        var eye = player.MouseLookComponent!.CameraObj!;
        // Short of the scenery that the player may face: a spawn can look at a wall.
        var reach = held.IsMelee ? BladeReach : GunReach;
        if (Run.Physics.Ray(eye.Position, eye.Forward, reach + 1, LayerSet.Of(Layers.World), out var wall))
        {
            reach = MathF.Min(reach, wall.Distance - 1);
        }

        var ahead = new Vector3(eye.Forward.X, 0, eye.Forward.Z).Unit * reach;
        var target = Soldier(player.Owner.Position + ahead, player.Camp == NpcCamp.Terrorist ? NpcCamp.Police : NpcCamp.Terrorist);
        var heard = false;
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, true);
        for (var frame = 0; frame < 2 * FramesPerSecond && target.Hp > 0; frame++)
        {
            Frames();
            heard |= Run.Audio.Heard().Any(playing => playing.Sound == sound);
            if (frame == 5)
            {
                CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, false);
            }
        }

        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, false);
        Frames();
        if (sound is null || !heard)
        {
            yield return $"{said}: no sound of its own as it fires";
        }

        if (target.Hp > 0)
        {
            yield return $"{said}: the soldier {reach:0.0} m ahead still stands";
        }
        else if (hud.Tips.m_KillTipsList.LastOrDefault(row => row.Child<Label>("TxtVictim").Text == target.NpcName) is not { } row)
        {
            yield return $"{said}: the kill feed tells nothing of the kill";
        }
        else if (row.Child<Picture>("ImgWeaponIcon").Sprite is var shown && shown != icon)
        {
            yield return $"{said}: the kill feed shows the icon of {Dumari.GamePanel.weaponPath}{WeaponProxy.Instance.WeaponList.FirstOrDefault(other => Run.Assets.Load<Sprite>(Dumari.GamePanel.weaponPath + other.Name) == shown)?.Name}";
        }

        target.Owner.Destroy();
        Seconds(0.5f);
    }

    /// <summary>A soldier's hit shapes in the camp's colours, one hit from falling.</summary>
    private static Npc Soldier(Vector3 feet, NpcCamp camp)
    {
        var bot = new SceneObject("Bot") { LocalPosition = feet, Layer = Layers.Bot };
        bot.Add(new Collider(Convex.Capsule(1.8f, 0.4f, new Vector3(0, 0.9f, 0))));
        var npc = bot.Add(new Npc { CurCamp = camp, NpcName = "Target" });
        var body = camp == NpcCamp.Police ? Layers.BlueBody : Layers.RedBody;
        bot.AddChild(new SceneObject("Spine1") { LocalPosition = new Vector3(0, 1, 0), Layer = body, Tag = Tags.Flesh })
            .Add(new Collider(Convex.Box(new Vector3(0.7f, 2, 0.7f))));
        Run.Scenes.Spawn(bot);
        npc.m_Hp = 1;
        return npc;
    }
}
