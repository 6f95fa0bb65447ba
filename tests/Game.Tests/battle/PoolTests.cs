/*
 * Puts the shared object pool, the blast effects and the sound emitters under more load than they
 * hold, and checks that nothing still in use is cut short. The tests read the pool's sizes and
 * limits from the running game, so they follow a change of those numbers. Grenades are spawned,
 * armed through Arm before a frame passes, and then watched until they detonate.
 */
using Skirmish.Content.Effects;
using Skirmish.Engine.Graphics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>The battle's pool at its fullest: more grenades out than it holds, blasts one on another, sounds on every emitter.</summary>
public sealed class PoolTests : BattleFixture
{
    /// <summary>
    /// Used both to set the fuse and to work out how long the tests wait, one second beyond it, so
    /// the two stay in step.
    /// </summary>
    private const float FuseSeconds = 2;

    [Theory]
    [InlineData(TamObjectPool.BotGrenade)]
    [InlineData(PoolEntries.PlayerGrenade)]
    [InlineData(PoolEntries.LauncherGrenade)]
    public void Every_grenade_out_at_once_bursts_however_few_the_pool_holds(int entry)
    {
        StartMatch();
        var held = TamObjectPool.instance!.objRegistry[entry].poolSize;
        var thrown = new List<ExplosiveObject>();
        // A set counts an explosive once however many frames it stays detonated. It can reach the
        // full number only if every throw got an explosive of its own, not one taken back from an
        // earlier throw.
        var burst = new HashSet<ExplosiveObject>();
        // Four more than the pool's size, thrown three frames apart, so that the last ones are
        // asked for when the pool has run out.
        for (var grenade = 0; grenade < held + 4; grenade++)
        {
            var copy = TamObjectPool.SpawnPooledObj(entry, new Vector3(grenade - 7, 1, 8), Quaternion.Identity)!;
            Arm(copy);
            thrown.Add(copy.Get<ExplosiveObject>());
            Frames(3);
        }

        for (var frame = 0; frame < (FuseSeconds + 1) * FramesPerSecond; frame++)
        {
            // The state is sampled after every single frame, because a grenade may go back to the
            // pool soon after its blast and lose the flag.
            Frames();
            burst.UnionWith(thrown.Where(explosive => explosive.detonated));
        }

        Assert.Equal(held + 4, burst.Count);
    }

    [Fact]
    public void A_grenade_taken_again_in_the_middle_of_its_blast_bursts_on_its_next_fuse()
    {
        StartMatch();
        var copy = TamObjectPool.SpawnPooledObj(TamObjectPool.BotGrenade, new Vector3(0, 1, 8), Quaternion.Identity)!;
        Arm(copy);
        Until(() => copy.Get<ExplosiveObject>().detonated, withinSeconds: FuseSeconds + 1);

        // Switched off and on in the blast's first second, as a ring that took it again did.
        Seconds(0.5f);
        (copy.Active, copy.Active) = (false, true);
        copy.Position = new Vector3(0, 1, 8);
        // The grenade must be visible again at once, before any frame has passed since it was
        // switched on.
        Assert.True(copy.Get<Model>().Enabled);
        // Arm is not called a second time, so the fuse length set at the first throw must still
        // hold for this one.
        Until(() => copy.Get<ExplosiveObject>().detonated, withinSeconds: FuseSeconds + 1);
    }

    [Fact]
    public void A_blast_leaves_the_fire_and_smoke_of_those_before_it()
    {
        StartMatch();
        var effects = Player.WeaponEffectsComponent!;
        var smoke = effects.explosion!.FindChild("Smoke")!.Get<ParticleEmitter>();
        // Fills the effect up to its limit; the blast after the wait is then the one that could
        // push out earlier smoke.
        for (var blast = 0; blast < BattleEffects.BlastsAtOnce; blast++)
        {
            effects.ExplosionEffect(new Vector3(blast, 0, 10));
        }

        Seconds(0.3f);
        effects.ExplosionEffect(new Vector3(0, 0, 12));
        // With a limit of n, the smoke of n + 1 blasts should be alive, give or take one burst, so
        // losing two blasts' worth of particles fails.
        Assert.Equal((BattleEffects.BlastsAtOnce + 1) * smoke.Burst, smoke.Particles.Length, tolerance: smoke.Burst);
    }

    [Fact]
    public void A_sound_at_a_point_takes_an_emitter_back_in_the_pool_before_one_still_playing()
    {
        StartMatch();
        var emitters = TamObjectPool.instance!.objRegistry[TamObjectPool.SoundEmitter].poolSize;
        var blast = Run.Assets.Get<Skirmish.Engine.Audio.Sound>("Audio/Game/Weapon/Explosion");
        var click = Run.Assets.Get<Skirmish.Engine.Audio.Sound>("Audio/Game/Weapon/Shell1");
        // The blast is started first, which makes its emitter the oldest: a pool that simply went
        // round in a ring would take this one next.
        var playing = WeaponEffects.PlayClipAt(blast, PlayerSpot, 1, 3, 500)!;
        // Counting starts at 1 because the blast already holds an emitter, so this loop brings the
        // pool exactly to its full number.
        for (var sound = 1; sound < emitters; sound++)
        {
            WeaponEffects.PlayClipAt(click, PlayerSpot, 1, 3, 500);
        }

        // Long enough for the short clicks to end and free their emitters while the longer
        // explosion is still sounding.
        Seconds(0.5f);
        for (var sound = 0; sound < emitters / 2; sound++)
        {
            WeaponEffects.PlayClipAt(click, PlayerSpot, 1, 3, 500);
        }

        Frames();
        // Both speaker and sound are matched, since the same emitter could be alive yet playing a
        // click.
        Assert.Contains(Heard(), heard => heard.Speaker == playing && heard.Name == "Weapon/Explosion");
    }

    /// <summary>A thrown grenade's fuse, as a bot's throw sets it; a launcher's shell bursts where it lands.</summary>
    private static void Arm(SceneObject copy)
    {
        if (copy.Find<GrenadeObject>() is { } fuse)
        {
            fuse.fuseTimeAmt = FuseSeconds;
            fuse.SetNpcInformation(NpcCamp.Terrorist, "Bot");
        }
    }
}
