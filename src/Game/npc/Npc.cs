using Skirmish.Engine.Physics;

/// <summary>A bot soldier: its health, side, enemies and action machine, and what happens to it when hit.</summary>
public class Npc : Behaviour
{
    public const string HeadBone = BodyName.Head;

    public int m_Hp = 150;

    private readonly Dictionary<string, object> m_GameData = [];

    public Npc() => ActionManager = new ActionManager(m_GameData);

    public ActionManager ActionManager { get; set; }

    public string NpcName { get; set; } = "";

    public NpcCamp CurCamp { get; set; }

    public int MaxHp { get; set; } = 150;

    public float InvincibleTime { get; set; }

    public bool IsGameOver { get; set; }

    public int Hp
    {
        get => m_Hp;
        set => m_Hp = value;
    }

    /// <summary>Whether this bot is the player's enemy.</summary>
    public bool m_IsEnemy => FPSPlayer.Instance is { } player && (player.Camp == NpcCamp.None || player.Camp != CurCamp);

    public virtual void Hit(string enemyName, string? uesedWeaponName, int damage, bool headShoot, Vector3 StrikeDir, Body? hitBody)
    {
        if (InvincibleTime > 0 || m_Hp <= 0)
        {
            return;
        }

        Hp -= headShoot ? damage * 2 : damage;
    }

    public virtual bool CanKill(int damage, bool headShoot, string? uesedWeaponName) =>
        m_Hp - (headShoot ? damage * 2 : damage) <= 0;

    public virtual void Infected(string enemyName)
    {
    }

    public void ShowHp()
    {
    }

    public void DropGun()
    {
    }

    public virtual void GameOver() => IsGameOver = true;
}

/// <summary>The names of the bones that matter to a hit.</summary>
public static class BodyName
{
    public const string Head = "Bip001 Head";
}
