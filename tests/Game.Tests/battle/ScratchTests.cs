/*
 * Plays a team match through 300 random steps of weapon switches, grenades, shots and reloads, and
 * checks after each frame that no more than one weapon object under the weapons' owner is active.
 * A seed fixes the whole sequence, so a failing run can be repeated, and the log gives the last
 * six actions before the failure.
 */
namespace Skirmish.Game.Tests.Battle;

public sealed class ScratchTests : BattleFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Explore(int seed)
    {
        StartMatch(GameMode.Team);
        Dispatch(Dumari.CmdEnum.GetGrenade, 5);
        var random = new Random(seed);
        var log = new List<string>();
        for (var step = 0; step < 300; step++)
        {
            // Rolls 0 to 2 switch weapon, 3 to 5 throw, fire and reload, and 6 and 7 only let time
            // pass.
            var roll = random.Next(8);
            switch (roll)
            {
                case 0: case 1: case 2:
                    var id = random.Next(-1, 4);
                    log.Add($"switch {id}");
                    Dispatch(Dumari.CmdEnum.SwitchWeapon, id);
                    break;
                case 3:
                    log.Add("grenade");
                    Dispatch(Dumari.CmdEnum.Grenade);
                    break;
                case 4:
                    log.Add("fire");
                    Dispatch(Dumari.CmdEnum.Fire, true);
                    Frames(2);
                    Dispatch(Dumari.CmdEnum.Fire, false);
                    break;
                case 5:
                    log.Add("reload");
                    Dispatch(Dumari.CmdEnum.Reload);
                    break;
                default:
                    break;
            }

            // One to 39 frames, as the upper bound is exclusive, so a command can come while the
            // one before is still playing out.
            var frames = random.Next(1, 40);
            for (var frame = 0; frame < frames; frame++)
            {
                Frames();
                var shown = Weapons.Owner.Tree().Where(o => o.Find<WeaponBehavior>() is not null && o.IsActive).Select(o => o.Name).ToList();
                Assert.True(shown.Count <= 1, string.Join(",", shown) + " after " + string.Join("; ", log.TakeLast(6)));
            }
        }
    }
}
