namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// The figures that float off a bot the player hits are the health that it loses: with every class of gun and the blade in every
/// mode, a campaign's share of the bot's health for the weapon included, and none on a bot that shrugs hits off.
/// </summary>
public sealed class BotHealthTests : BattleFixture
{
    public static TheoryData<GameMode, string> ModesAndWeapons()
    {
        var data = new TheoryData<GameMode, string>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            foreach (var weapon in (string[])["M9", "AKMS", "AWM", "M870", "Knife"])
            {
                data.Add(mode, weapon);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndWeapons))]
    public void The_figures_shown_add_up_to_the_health_that_the_bot_loses(GameMode mode, string name)
    {
        StartMatch(mode, settle: 0.5f);
        var weapon = TakeUp(WeaponProxy.Instance.WeaponList.First(model => model.Name == name));
        var bot = Target(PlayerSpot + new Vector3(0, 0, weapon.IsMelee ? 1.2f : 6), camp: Foe());
        var (health, shown) = (bot.m_Hp, Hud.Damages.Count);

        Shoot(weapon);

        var figures = Hud.Damages.Skip(shown).Select(int.Parse).ToList();
        Assert.NotEmpty(figures);
        Assert.Equal(health - bot.m_Hp, figures.Sum());
    }

    [Fact]
    public void A_zombie_that_shrugs_hits_off_shows_that_it_is_invincible_and_loses_nothing()
    {
        StartMatch(GameMode.Zombie, settle: 0.5f);
        var weapon = TakeUp(WeaponProxy.Instance.WeaponList.First(model => model.Name == "AKMS"));
        var zombie = Target(PlayerSpot + new Vector3(0, 0, 6), camp: Foe());
        zombie.isInvincible = true;
        var (health, shown) = (zombie.m_Hp, Hud.Damages.Count);

        Shoot(weapon);

        Assert.Equal(health, zombie.m_Hp);
        Assert.All(Hud.Damages.Skip(shown), figure => Assert.Equal(Language.GetLanguage(LanguageKey.Invincible), figure));
        Assert.False(zombie.CanKill(health, true, "AKMS"));
    }

    private static NpcCamp Foe() => Player.Camp == NpcCamp.Terrorist ? NpcCamp.Police : NpcCamp.Terrorist;

    /// <summary>One pull, a bow drawn for half a second, and the shot given time to land.</summary>
    private void Shoot(WeaponBehavior weapon)
    {
        Pull(weapon.fireOnRelease ? FramesPerSecond / 2 : 2);
        Seconds(1.5f);
    }
}
