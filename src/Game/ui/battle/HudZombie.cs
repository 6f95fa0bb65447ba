namespace Dumari;

/// <summary>The controls of a player turned zombie: its skill, its buff, the count-down to the zombies and its attack.</summary>
public sealed class HudZombie : HudElement
{
    private const float AttackPercent = 50;

    public required Widget ZombieUI;
    public required Widget ZombieBuff;
    public required Button BtnZombieSkill;
    public required Picture ImgZombieSkillCd;
    public required Label TxtZombieCountDown;
    public required Widget ZombieAtkUp;
    public required Label TxtZombieAtkValue;
    public required Widget ImgZombieArmL;
    public required Widget ImgZombieArmR;

    /// <summary>The player has turned zombie: the guns' tiles stay away for the rest of the match.</summary>
    public bool Turned { get; private set; }

    /// <summary>Shows the zombie's own controls in place of the attack gauge, and closes the battle store.</summary>
    public void Turn()
    {
        Turned = true;
        ZombieAtkUp.Active = false;
        foreach (var widget in (ReadOnlySpan<Widget>)[BtnZombieSkill, ZombieUI, ImgZombieArmR, ImgZombieArmL])
        {
            widget.Active = true;
        }

        CloseStore();
    }

    public void Buffing(bool b)
    {
        ZombieBuff.Active = b;
        ZombieUI.Active = !b;
    }

    /// <summary>The skill's tile, and its key, are out of use while it cools down.</summary>
    public void SkillCD(float value)
    {
        ImgZombieSkillCd.Fill = value;
        BtnZombieSkill.Usable = value <= 0;
    }

    public void CountDown(float value)
    {
        (TxtZombieCountDown.Parent ?? TxtZombieCountDown).Active = value > 0;
        TxtZombieCountDown.Text = Language.Labelled(LanguageKey.ZombieAppear, MathF.Ceiling(value));
    }

    public void AttackUp(int value) => TxtZombieAtkValue.Text = $"{value * AttackPercent}%";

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
