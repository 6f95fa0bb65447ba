using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;
using Skirmish.Content.Characters;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every weapon in every mode that offers it, on each of the mode's maps and from either side where the mode has sides,
/// in a match begun from the menu: taken into the hand as the battle store hands it over, it must show its model and its
/// card with its rounds, sound as it fires, and bring down a figure of the other side standing before it (each of the
/// side's figures in turn), which falls as it dies, the kill feed naming the weapon by its icon.
/// </summary>
public sealed class ArsenalInEveryModeTests : MenuTest
{
    /// <summary>A mode's weapons are shared out over this many matches, each on the next of its maps.</summary>
    private const int MatchesAMode = 6;

    private const float GunReach = 4;
    private const float BladeReach = 1.3f;

    /// <summary>How far a fallen figure's head lies below where it stood.</summary>
    private const float FallenBelow = 0.8f;

    private static readonly WeaponType[] Held = [WeaponType.Pistol, WeaponType.Assault, WeaponType.Sniper, WeaponType.RPG, WeaponType.Knife];

    public static TheoryData<GameMode, PVPCamp, int> Matches()
    {
        var data = new TheoryData<GameMode, PVPCamp, int>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            // The matches against bots let the player choose a side; the campaign's levels and chapters do not.
            foreach (var side in mode is GameMode.Mission or GameMode.MountainSniper ? [PVPCamp.BLUE] : (PVPCamp[])[PVPCamp.BLUE, PVPCamp.RED])
            {
                for (var match = 0; match < MatchesAMode; match++)
                {
                    data.Add(mode, side, match);
                }
            }
        }

        return data;
    }

    protected override void BeforeFrame() => StandMatchDown();

    [Theory]
    [MemberData(nameof(Matches))]
    public void Every_weapon_a_mode_offers_shows_sounds_and_brings_down_every_figure_named_in_the_feed(GameMode mode, PVPCamp side, int match)
    {
        ToHome();
        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            weapon.UnLocked = true;
        }

        // The match entry plays the map last chosen for the mode; the campaign's levels and chapters bring their own.
        Player.CurPVPMapId = 1 + (match % PVPMapProxy.Instance.MapList.Count);
        Player.CurZombieMapId = 1 + (match % ZombieMapProxy.Instance.MapList.Count);
        PVPInfoModel.CurPvpCamp = side;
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

        var offered = WeaponProxy.Instance.WeaponList.Where(weapon => Held.Contains(weapon.WeaponType) && Dumari.GamePageData.ServesMode(weapon)).ToList();
        var faults = offered.Where((_, index) => index % MatchesAMode == match)
            .SelectMany(weapon => Try($"{weapon.Name} in {mode} on {Run.Scenes.ActiveName}, {side}", weapon, offered.IndexOf(weapon))).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private IEnumerable<string> Try(string said, WeaponModel model, int figure)
    {
        var (name, hud, player) = (model.Name, PanelOf<Dumari.GamePanel>(), FPSPlayer.Instance!);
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
        var target = Figure(player.Owner.Position + ahead, player, figure % Figures.Variants);
        var head = target.Owner.FindInTree(BodyName.Head)!;
        Frames(2);
        // At the chest, as the player would aim: a figure may stand lower than the eye, or stoop.
        var chest = Vector3.Lerp(target.Owner.FindInTree(BodyName.Root)!.Position, head.Position, 0.6f);
        player.MouseLookComponent.Face(Quaternion.Facing(chest - eye.Position), player.Owner.Position);
        target.m_Hp = 1;
        var standing = head.Position.Y;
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
            yield return $"{said}: {target.Owner.Name} {reach:0.0} m ahead still stands";
            target.Owner.Destroy();
            yield break;
        }

        if (hud.Tips.m_KillTipsList.LastOrDefault(row => row.Child<Label>("TxtVictim").Text == target.NpcName) is not { } row
            || row.Child<Label>("TxtKiller").Text != player.PlayerModel.CurName)
        {
            yield return $"{said}: the kill feed tells nothing of the player's kill";
        }
        else if (row.Child<Picture>("ImgWeaponIcon").Sprite is var shown && shown != icon)
        {
            var named = WeaponProxy.Instance.WeaponList.FirstOrDefault(other => Run.Assets.Load<Sprite>(Dumari.GamePanel.weaponPath + other.Name) == shown);
            yield return $"{said}: the kill feed shows the icon of {named?.Name ?? "no weapon"}";
        }

        Seconds(1);
        if (head.Position.Y > standing - FallenBelow)
        {
            yield return $"{said}: {target.Owner.Name} is still on its feet after its death";
        }

        target.Owner.Destroy();
        Seconds(0.5f);
    }

    /// <summary>
    /// One of the figures that fight the player in this mode, on its side's layers as the mode's manager sets them,
    /// standing still, one hit from falling.
    /// </summary>
    private static Npc Figure(Vector3 feet, FPSPlayer player, int variant)
    {
        var (look, camp) = GameManager.Instance.CurGameMode == GameMode.Zombie
            ? ("Zombie", NpcCamp.Terrorist)
            : player.Camp == NpcCamp.Terrorist ? (nameof(NpcCamp.Police), NpcCamp.Police) : (nameof(NpcCamp.Terrorist), NpcCamp.Terrorist);
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{look}/{variant}"), feet, Quaternion.Facing(player.Owner.Position - feet));
        var npc = body.Add(look == "Zombie" ? new ZombieNpc { zombieID = variant } : new Npc());
        // Hard to bring down until the player fires: the match's own bots may shoot at it too.
        npc.Init("Target", [], [], camp, int.MaxValue, 0, false, true, 0);
        return npc;
    }
}
