using Korvel;
using Skirmish.Engine.Physics;
using ZelFramework.MVC;

namespace Skirmish.Playtest;

/// <summary>
/// Watches a match of two camps for anything of the player's camp taken for the other's, or the other way round: a
/// bot dressed, listed, layered or enlisted as the other camp, or coming in at the other camp's points; the player so,
/// or reviving at the other camp's points; a radar dot or a kill-feed line that shows a friend as a foe or a foe as a
/// friend; a kill of one's own side; a bot's shot or grenade that could hurt its own side or spare the other. It also
/// holds the camps to the same rules: five a side with the player, and every bot as strong as any other. A match of no
/// camps is held to having none: every bot fights everyone and shows as everyone's foe on the radar and in the kill
/// feed, every shot meets everyone, and no score box is named for a camp; in a mission or a sniper level, too, every
/// bot shows as the player's foe.
/// </summary>
internal sealed class SideWatch : IDisposable
{
    private readonly HashSet<Widget> _rowsSeen = [];
    private readonly HashSet<string> _boxesNamed = [];
    private readonly HashSet<Npc> _seen = [];
    private readonly HashSet<object> _shotsSeen = [];
    private bool _playerLiving;
    private bool _rosterSeen;

    public SideWatch()
    {
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddKillTips, OnKill);
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddNpcToRader, OnDot);
    }

    /// <summary>Each thing of one camp found counted, coloured, named, hurt or placed as the other's, or unlike it where the rules make the camps alike.</summary>
    public int Astray { get; private set; }

    public void Dispose()
    {
        ViewDispatcher.Instance.RemoveEventListener((int)Dumari.ViewEnum.AddKillTips, OnKill);
        ViewDispatcher.Instance.RemoveEventListener((int)Dumari.ViewEnum.AddNpcToRader, OnDot);
    }

    public void Look()
    {
        if (AllFoes() && FPSPlayer.Instance is { } me)
        {
            if (Alone() is { } alone)
            {
                LookAlone(alone, me);
            }

            LookAtFeed();
            return;
        }

        if (Manager() is not { } manager || FPSPlayer.Instance is not { } player)
        {
            return;
        }

        var own = OwnCamp();
        if (!_rosterSeen)
        {
            _rosterSeen = true;
            LookAtRoster(manager);
        }

        if (player.Camp != own)
        {
            Fault($"The player fights for {player.Camp} in the camp {own}.");
        }

        if (player.IsLiving && !_playerLiving)
        {
            LookAtPlayer(manager, player, own);
        }

        _playerLiving = player.IsLiving;
        foreach (var npc in manager.NpcList.Where(npc => npc.IsAlive && npc.Hp > 0 && _seen.Add(npc)).ToList())
        {
            LookAtBot(manager, npc);
        }

        _seen.RemoveWhere(npc => !npc.IsAlive);
        LookAtShots(own);
    }

    private static TeamNpcManager? Manager() =>
        GameManager.HasCamps(GameManager.Instance.CurGameMode) && GameManager.Instance is { IsGameOver: false, NpcManager: TeamNpcManager manager }
            ? manager
            : null;

    /// <summary>The matches in which every bot is the player's foe: those of no camps and the one-sided levels.</summary>
    private static bool AllFoes() => GameManager.Instance is { IsGameOver: false, CurGameMode: var mode }
        && (GameManager.EachForHimself(mode) || mode is GameMode.Mission or GameMode.MountainSniper);

    private static SoloNpcManager? Alone() =>
        GameManager.EachForHimself(GameManager.Instance.CurGameMode) && GameManager.Instance is { IsGameOver: false, NpcManager: SoloNpcManager manager }
            ? manager
            : null;

    private void LookAlone(SoloNpcManager manager, FPSPlayer player)
    {
        if (player.Camp != NpcCamp.None || (player.IsLiving && !manager.m_NpcList.Contains(player.Owner)))
        {
            Fault($"The player of a match of no camps fights for {player.Camp}, or is nobody's enemy.");
        }

        if (player.WeaponBehaviorComponent is { WeaponName: { Length: > 0 } } weapon
            && !(weapon.bulletMask.Contains(Layers.RedBody) && weapon.bulletMask.Contains(Layers.BlueBody)))
        {
            Fault($"The player's {weapon.WeaponName} spares a side in a match of no camps.");
        }

        foreach (var npc in manager.NpcList.Where(npc => npc.IsAlive && npc.Hp > 0 && _seen.Add(npc)).ToList())
        {
            if (npc.CurCamp != NpcCamp.None || npc.EnemyList != manager.m_NpcList || !manager.m_NpcList.Contains(npc.Owner) || !npc.m_IsEnemy)
            {
                Fault($"{npc.NpcName} of a match of no camps fights for {npc.CurCamp}, or is not everyone's enemy.");
            }
        }

        _seen.RemoveWhere(npc => !npc.IsAlive);
        foreach (var root in Run.Scenes.Roots)
        {
            if (root.Find<Bullet>() is { IsAlive: true, m_Npc: { } shooter } shot && _shotsSeen.Add(shot)
                && !(shot.m_LayerMask.Contains(Layers.RedBody) && shot.m_LayerMask.Contains(Layers.BlueBody) && shot.m_LayerMask.Contains(Layers.PlayerHitShape)))
            {
                Fault($"A shot of {shooter.NpcName} in a match of no camps passes somebody.");
            }
        }

        _shotsSeen.RemoveWhere(shot => shot is Behaviour { IsAlive: false });
        if (Run.Panels.Find<Dumari.GamePanel>() is not { } hud)
        {
            return;
        }

        foreach (var key in (ReadOnlySpan<LanguageKey>)[LanguageKey.Police, LanguageKey.Terrorist])
        {
            if (Language.GetLanguage(key) is var camp && (hud.TxtPolice.Text == camp || hud.TxtBandit.Text == camp) && _boxesNamed.Add(camp))
            {
                Fault($"A score box of a match of no camps is named {camp}.");
            }
        }
    }

    /// <summary>Where every bot is the player's foe, the kill feed shows his name alone in the friends' colour.</summary>
    private void LookAtFeed()
    {
        if (Run.Panels.Find<Dumari.GamePanel>() is not { } hud)
        {
            return;
        }

        var me = PlayerModelProxy.Player.CurName;
        _rowsSeen.RemoveWhere(row => !row.Owner.IsAlive);
        foreach (var row in hud.Tips.m_KillTipsList.Where(_rowsSeen.Add))
        {
            foreach (var name in (ReadOnlySpan<string>)["TxtKiller", "TxtVictim"])
            {
                var label = row.Child<Label>(name);
                if ((label.Colour == hud.Tips.m_AllyNameColor) != (label.Text == me))
                {
                    Fault($"The kill feed shows {label.Text} as {(label.Text == me ? "a foe" : "a friend")} of the player where every bot is his foe.");
                }
            }
        }
    }

    private static NpcCamp OwnCamp() => AsNpcCamp(GameInfoProxy.Instance.PVPInfo.PlayerInfo.Camp);

    private static NpcCamp AsNpcCamp(PVPCamp camp) => camp == PVPCamp.RED ? NpcCamp.Terrorist : NpcCamp.Police;

    private static int BodyLayer(NpcCamp camp) => camp == NpcCamp.Terrorist ? Layers.RedBody : Layers.BlueBody;

    /// <summary>The camp of a name of the match: the player's, or a bot's by the roster.</summary>
    private static NpcCamp? CampOf(string name)
    {
        var info = GameInfoProxy.Instance.PVPInfo;
        if (name == PlayerModelProxy.Player.CurName)
        {
            return AsNpcCamp(info.PlayerInfo.Camp);
        }

        return info.AIList.Find(bot => bot.Name == name) is { } found ? AsNpcCamp(found.Camp) : null;
    }

    private void LookAtRoster(TeamNpcManager manager)
    {
        var info = GameInfoProxy.Instance.PVPInfo;
        foreach (var camp in (ReadOnlySpan<PVPCamp>)[PVPCamp.BLUE, PVPCamp.RED])
        {
            var members = info.AIList.Count(bot => bot.Camp == camp) + (info.PlayerInfo.Camp == camp ? 1 : 0);
            var listed = (camp == PVPCamp.BLUE ? manager.m_BlueNpcInfoDic : manager.m_RedNpcInfoDic).Count
                + (info.PlayerInfo.Camp == camp ? 1 : 0);
            if (members != PVPInfoModel.CampSize || listed != PVPInfoModel.CampSize)
            {
                Fault($"The camp {camp} has {members} on the roster and {listed} in the match, not {PVPInfoModel.CampSize}.");
            }
        }
    }

    private void LookAtPlayer(TeamNpcManager manager, FPSPlayer player, NpcCamp own)
    {
        var (ownList, otherList) = own == NpcCamp.Terrorist ? (manager.m_RedNpcList, manager.m_BlueNpcList) : (manager.m_BlueNpcList, manager.m_RedNpcList);
        if (!ownList.Contains(player.Owner) || otherList.Contains(player.Owner))
        {
            Fault($"The player of the camp {own} is not listed with it.");
        }

        var at = player.Owner.Position - (Vector3.UnitY * player.feetBelowOrigin);
        if (NearestPointsCamp(manager, at) is { } camp && camp != own)
        {
            Fault($"The player of the camp {own} came in at {at}, by the points of {camp}.");
        }

        // Bare hands, which the pick-up match starts with, fire nothing.
        if (player.WeaponBehaviorComponent is { WeaponName: { Length: > 0 } } weapon
            && (weapon.bulletMask.Contains(BodyLayer(own)) || !weapon.bulletMask.Contains(BodyLayer(Other(own)))))
        {
            Fault($"The player's {weapon.WeaponName} of the camp {own} hits its own side or spares the other.");
        }
    }

    private void LookAtBot(TeamNpcManager manager, Npc npc)
    {
        var entry = manager.m_RedNpcInfoDic.Concat(manager.m_BlueNpcInfoDic).FirstOrDefault(pair => pair.Value == npc.Owner.Root).Key;
        if (entry is null)
        {
            Fault($"{npc.NpcName} stands in the match with no place on its roster.");
            return;
        }

        var camp = AsNpcCamp(entry.Camp);
        var (ownList, otherList) = camp == NpcCamp.Terrorist ? (manager.m_RedNpcList, manager.m_BlueNpcList) : (manager.m_BlueNpcList, manager.m_RedNpcList);
        var parts = npc.Owner.AllInTree<Collider>().Select(part => part.Owner.Layer).Where(layer => Layers.BodyParts.Contains(layer)).ToHashSet();
        if (npc.CurCamp != camp || npc.NpcName != entry.Name || !npc.Owner.Name.StartsWith(camp.ToString(), StringComparison.Ordinal)
            || !ownList.Contains(npc.Owner) || otherList.Contains(npc.Owner) || npc.EnemyList != otherList
            || !parts.SetEquals([BodyLayer(camp)]))
        {
            Fault($"{entry.Name} of the camp {camp} fights as {npc.CurCamp}, dressed as {npc.Owner.Name}, hit on layers [{string.Join(", ", parts)}].");
        }

        if (NearestPointsCamp(manager, npc.Owner.Position) is { } near && near != camp)
        {
            Fault($"{entry.Name} of the camp {camp} came in at {npc.Owner.Position}, by the points of {near}.");
        }

        if (manager.NpcList.Find(other => other != npc && other.IsAlive && other.Hp > 0) is { } another && another.MaxHp != npc.MaxHp)
        {
            Fault($"{entry.Name} of the camp {camp} has {npc.MaxHp} health, {another.NpcName} of {another.CurCamp} {another.MaxHp}.");
        }
    }

    /// <summary>Whose spawn points lie nearest; none on a map whose camps share a point.</summary>
    private static NpcCamp? NearestPointsCamp(TeamNpcManager manager, Vector3 at)
    {
        static float Nearest(List<SceneObject> points, Vector3 at) =>
            points.Count == 0 ? float.MaxValue : points.Min(point => Vector3.DistanceSquared(Flat(point.Position), Flat(at)));
        var (red, blue) = (Nearest(manager.m_RedCreatePointList, at), Nearest(manager.m_BlueCreatePointList, at));
        return red < blue ? NpcCamp.Terrorist : blue < red ? NpcCamp.Police : null;
    }

    private static Vector3 Flat(Vector3 point) => new(point.X, 0, point.Z);

    private static NpcCamp Other(NpcCamp camp) => camp == NpcCamp.Terrorist ? NpcCamp.Police : NpcCamp.Terrorist;

    private void LookAtShots(NpcCamp own)
    {
        _shotsSeen.RemoveWhere(shot => shot is Behaviour { IsAlive: false });
        foreach (var root in Run.Scenes.Roots)
        {
            if (root.Find<Bullet>() is { IsAlive: true, m_Npc: { } shooter } shot && _shotsSeen.Add(shot))
            {
                var camp = shooter.CurCamp;
                if (shot.m_LayerMask.Contains(BodyLayer(camp)) || !shot.m_LayerMask.Contains(BodyLayer(Other(camp)))
                    || shot.m_LayerMask.Contains(Layers.PlayerHitShape) != (camp != own))
                {
                    Fault($"A shot of {shooter.NpcName} of the camp {camp} meets its own side or passes the other.");
                }
            }

            if (root.Find<ExplosiveObject>() is { IsAlive: true } blast && root.Find<GrenadeObject>() is not null && _shotsSeen.Add(blast)
                && blast.m_NpcName.Length > 0 && CampOf(blast.m_NpcName) is { } thrower && thrower != blast.m_NpcCamp)
            {
                Fault($"A grenade of {blast.m_NpcName} of the camp {thrower} bursts as the camp {blast.m_NpcCamp}'s.");
            }
        }
    }

    private void OnDot(object? payload)
    {
        if ((Manager() is null && !AllFoes()) || payload is not List<object> { Count: >= 2 } dot || dot[0] is not SceneObject body
            || dot[1] is not bool enemy)
        {
            return;
        }

        if (AllFoes() && body.Find<Npc>() is { } lone && !enemy)
        {
            Fault($"The radar shows {lone.NpcName} as a friend where every bot is the player's foe.");
        }

        if (Manager() is not null && body.Find<Npc>() is { } npc && enemy != (npc.CurCamp != OwnCamp()))
        {
            Fault($"The radar shows {npc.NpcName} of the camp {npc.CurCamp} as {(enemy ? "an enemy" : "a friend")} of the camp {OwnCamp()}.");
        }
    }

    private void OnKill(object? payload)
    {
        if (AllFoes() && payload is List<object> { Count: >= 3 } told && told[1] is string fallen && told[2] is bool foe
            && foe != (fallen != PlayerModelProxy.Player.CurName))
        {
            Fault($"The kill feed tells of {fallen} as {(foe ? "a foe" : "a friend")} of the player where every bot is his foe.");
        }

        if (Manager() is null || payload is not List<object> { Count: >= 3 } line || line[0] is not string killer
            || line[1] is not string victim || line[2] is not bool enemy || CampOf(victim) is not { } fell)
        {
            return;
        }

        if (enemy != (fell != OwnCamp()))
        {
            Fault($"The kill feed shows {victim} of the camp {fell} as {(enemy ? "an enemy" : "a friend")} of the camp {OwnCamp()}.");
        }

        if (CampOf(killer) == fell)
        {
            Fault($"{killer} killed {victim}, of the same camp {fell}.");
        }
    }

    private void Fault(string what)
    {
        Astray++;
        Console.Error.WriteLine($"Sides astray: {what}");
    }
}
