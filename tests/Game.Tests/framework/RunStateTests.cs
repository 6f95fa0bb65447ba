using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel;
using Skirmish.Harness;
using Skirmish.Game.Tests.Battle;

namespace Skirmish.Game.Tests.Framework;

/// <summary>
/// All of the game's state belongs to the run: a battle's single instances go with its scene, and the rest with the
/// run, so that one process plays many runs and each starts as a new launch does.
/// </summary>
public sealed class RunStateTests : BattleFixture
{
    [Fact]
    public void The_game_keeps_no_writable_static_field() =>
        Assert.Empty(WritableStatics(typeof(GameManager).Assembly.GetTypes()));

    [Fact]
    public void The_check_finds_a_field_an_auto_property_and_one_in_a_generic_type() =>
        Assert.Equal(
            ["Planted.<Flag>k__BackingField", "Planted.Count", "Planted`1.Cache"],
            WritableStatics([typeof(Planted), typeof(Planted<>)]).Select(name => name[(name.IndexOf('+') + 1)..]).Order(StringComparer.Ordinal));

    [Fact]
    public void The_check_of_a_run_finds_a_field_set_and_a_list_or_table_changed_but_not_an_object_changed_within()
    {
        var before = StaticState.Of(typeof(Leaky));
        // Changed from whatever they hold, so that the test finds them changed each time that a process runs it.
        (Leaky.Count, Leaky.Names[0], Leaky.Owned["AK47"]) = (Leaky.Count + 1, Leaky.Names[0] + "!", !Leaky.Owned["AK47"]);
        Leaky.Kills.Add(1);
        Leaky.Picture.Width++;

        Assert.Equal(
            ["Count", "Kills", "Names", "Owned"],
            before.ChangedSince().Select(change => change[..change.IndexOf(':')].Split('.')[^1]).Order(StringComparer.Ordinal));
        Assert.Contains(before.ChangedSince(), change => change.EndsWith(".Kills: 0 entries became 1, gaining [1] and losing []", StringComparison.Ordinal));
        Assert.Empty(StaticState.ProcessWideUnknown());
    }

    [Fact]
    public void A_battles_single_instances_go_with_its_scene()
    {
        StartMatch();
        Assert.DoesNotContain(null, Battle());

        Run.Scenes.Load(UIController.UIScene);
        Until(() => Run.Scenes.Loading is null);
        Frames();

        Assert.All(Battle(), Assert.Null);
        // Let go of as well, so that the battle's objects do not outlive it.
        Assert.All(Held(), Assert.Null);
    }

    [Fact]
    public void A_new_run_starts_from_what_a_new_launch_has()
    {
        (HomePanel.isPVP, AIConfig.ShootDeviation, Ironsights.CameraFov, PlayerWeapons.firstWeapon) = (true, 3, 50, 2);

        Crash();

        Assert.Equal((false, 0f, 30f, -1), (HomePanel.isPVP, AIConfig.ShootDeviation, Ironsights.CameraFov, PlayerWeapons.firstWeapon));
    }

    private static object?[] Battle() => [FPSPlayer.Instance, InputControl.Instance, SmoothMouseLook.Instance, TamObjectPool.instance];

    private static object?[] Held() =>
        [Run.Instances.Find<FPSPlayer>(), Run.Instances.Find<InputControl>(), Run.Instances.Find<SmoothMouseLook>(), Run.Instances.Find<TamObjectPool>()];

    /// <summary>Each static field that code can write, as its type and name; those the compiler makes for itself aside.</summary>
    private static IEnumerable<string> WritableStatics(IEnumerable<Type> types) =>
        from type in types
        where !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsInitOnly && !field.IsLiteral
        select $"{type.FullName}.{field.Name}";

    /// <summary>Kinds of static state that the check must find, beside kinds that it must pass over.</summary>
    private sealed class Planted
    {
        public const int Limit = 3;
        public static readonly int[] Steps = [1, 2];
        public static int Count = 1;

        public static bool Flag { get; set; }

        public static Func<int> Counter => () => Count + Limit + Steps.Length;
    }

    /// <summary>Static state that a run might leave behind.</summary>
    private static class Leaky
    {
        public static readonly string[] Names = ["Rifle"];
        public static readonly Dictionary<string, bool> Owned = new() { ["AK47"] = true };
        public static readonly List<int> Kills = [];
        public static readonly Frame Picture = new();
        public static int Count = 1;
    }

    private sealed class Frame
    {
        public int Width { get; set; } = 1;
    }

    private sealed class Planted<T>
    {
        public static List<T> Cache = [];
    }
}
