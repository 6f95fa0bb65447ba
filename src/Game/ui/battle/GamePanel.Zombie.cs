namespace Dumari;

// The controls of a player turned zombie: its skill, its buff, the count-down to the zombies and its attack.
public sealed partial class GamePanel
{
    private const float ZombieAttackPercent = 50;

    public required Widget ZombieUI;
    public required Widget ZombieBuff;
    public required Picture ImgZombieSkillCd;
    public required Label TxtZombieCountDown;
    public required Widget ZombieAtkUp;
    public required Label TxtZombieAtkValue;
    public required Widget ImgZombieArmL;
    public required Widget ImgZombieArmR;

    /// <summary>The player has turned zombie: the guns' tiles stay away for the rest of the match.</summary>
    private bool m_Turned;

    public void ChangeZombieUI()
    {
        m_Turned = true;
        foreach (var widget in (ReadOnlySpan<Widget>)[BtnAutomatic, BtnSniper, BtnBlasting, BtnPistol, BtnGrenade, BtnChangeWeapon, BtnChangeWeapon2, BtnReload, ImgNpcPos.Parent ?? ImgNpcPos, ZombieAtkUp, ImgAimR, ImgFireR, ImgAimL, ImgFireL])
        {
            widget.Active = false;
        }

        foreach (var widget in (ReadOnlySpan<Widget>)[ImgZombieHpBg, BtnZombieSkill, ZombieUI, ImgZombieArmR, ImgZombieArmL])
        {
            widget.Active = true;
        }

        CloseStore();
    }

    public void ZombieBuffing(bool b)
    {
        ZombieBuff.Active = b;
        ZombieUI.Active = !b;
    }

    /// <summary>The skill's tile, and its key, are out of use while it cools down.</summary>
    public void ZombieSkillCD(float value)
    {
        ImgZombieSkillCd.Fill = value;
        BtnZombieSkill.Usable = value <= 0;
    }

    public void ZombieCountDown(float value)
    {
        (TxtZombieCountDown.Parent ?? TxtZombieCountDown).Active = value > 0;
        TxtZombieCountDown.Text = $"{Language.GetLanguage(LanguageKey.ZombieAppear)}:{MathF.Ceiling(value)}";
    }

    public void ZombieAttackUp(int value) => TxtZombieAtkValue.Text = $"{value * ZombieAttackPercent}%";

    /// <summary>The battle store goes when the player turns zombie, and with it the stop it made.</summary>
    private static void CloseStore()
    {
        if (Run.Panels.Find<GameStorePanel>() is { } store)
        {
            store.Close();
            Run.Clock.Scale = 1;
        }
    }
}
