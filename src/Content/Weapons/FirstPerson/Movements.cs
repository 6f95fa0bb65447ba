/*
 * Turns a way of handling a weapon into keyed gestures for its draw, shot, swing and reload.
 * RigModel asks for these tables, samples them into clips and adds each gesture to the weapon's
 * carry, so a default gesture means the pose at rest. Shares rise from 0 to 1 in each table.
 * Builders such as Kick, Swap and Feed hold the shapes that several weapons share, and Carrying
 * ties the left hand to the magazine. Nothing is stored between calls.
 */
using Key = (float Share, Skirmish.Content.Weapons.Gesture Gesture);

namespace Skirmish.Content.Weapons;

/// <summary>The first-person movements, as gestures at shares of their length.</summary>
internal static class Movements
{
    /// <summary>
    /// Offsets from the carry, which RigModel multiplies by its Reach: 24 down becomes 38.4
    /// centimetres in the view.
    /// </summary>
    private static readonly Gesture Lowered = new(new(2, -24, -8), new(38, -12, 0));

    /// <summary>
    /// Where a left hand that the weapon does not need waits, below the view: a hand with its arm out of sight looks
    /// cut off.
    /// </summary>
    public static Vector3 LeftAside { get; } = new(-4, -26, -6);

    /// <summary>
    /// Rises a little past the rest pose at 0.7 and then settles, so the weapon seems to have
    /// weight.
    /// </summary>
    public static Key[] Draw(Carry carry) =>
        [(0, Away(carry)), (0.7f, new(new(0, 0.6f, 0), new(-2, 0, 2))), (1, default)];

    public static Key[] PutAway(Carry carry) => [(0, default), (1, Away(carry))];

    /// <summary>
    /// The seconds are the clip's real length, so a kick that peaks at share 0.2 of a pistol's 0.22
    /// seconds does so after 0.044. Bow and Thrown start from Drawn, the pose in which Pull ends,
    /// so that the release carries on without a jump. For Rotary, Action is an angle and not a
    /// distance. The last case serves Rifle; RigModel does not ask for a shot from blades, fists or
    /// claws.
    /// </summary>
    public static (float Seconds, Key[] Keys) Fire(Handling handling) => handling switch
    {
        Handling.Pistol or Handling.Pair => (0.22f, Kick(back: 3, rise: 11, slide: 3.5f)),
        Handling.Rotary => (0.1f, [(0, default), (0.3f, new(new(0.2f, 0, -1), Action: 40)), (1, new(Action: 120))]),
        Handling.BoltAction => (1, Cycle(new(new(-1, 1, -1), new(-4, -3, 14)), pump: 0)),
        Handling.Pump => (0.75f, Cycle(new(new(0, 0, -1), new(-7, 0, -4)), pump: 7)),
        Handling.Shells => (0.28f, Kick(back: 5, rise: 6)),
        Handling.Launcher => (0.6f, Spending(Kick(back: 8, rise: 7))),
        Handling.Crossbow => (0.4f, Spending(Kick(back: 2, rise: 3))),
        Handling.Bow => (0.4f, Spending([(0, Drawn(handling)), (0.25f, new(new(-2, 1, 4), new(5, 0, 6), new(-3, -2, -6))), (1, default)])),
        Handling.Thrown => (0.5f, [(0, Drawn(handling)), (0.25f, new(new(-8, 8, 22), new(40, 10, 0), Spent: 1)), (1, Lowered with { Spent = 1 })]),
        _ => (0.14f, Kick(back: 2.2f, rise: 1.6f, slide: 0)),
    };

    public static Key[] Pull(Handling handling) => [(0, default), (1, Drawn(handling))];

    /// <summary>A cut from the right across to the left, at its fastest a third of the way in.</summary>
    public static Key[] Swing(Handling handling) => handling == Handling.Blade
        ?
        [
            (0, default), (0.16f, new(new(9, 15, -3), new(-12, 45, -38))), (0.33f, new(new(-14, 11, 17), new(42, 0, -50))),
            (0.52f, new(new(-38, -4, 4), new(68, -58, -55))), (1, default),
        ]
        :
        [
            (0, default), (0.16f, new(new(10, 13, -5), new(-25, 20, -25))), (0.33f, new(new(-12, 10, 20), new(25, -15, -40))),
            (0.52f, new(new(-28, -8, 10), new(55, -45, -40))), (1, default),
        ];

    /// <summary>
    /// Only a blade has keys of its own here. Other handlings mirror Swing, so a change to those
    /// keys alters both of their blows.
    /// </summary>
    public static Key[] Backhand(Handling handling) => handling == Handling.Blade
        ?
        [
            (0, default), (0.16f, new(new(-30, 13, 0), new(10, -50, 60))), (0.33f, new(new(-12, 9, 17), new(42, 20, 70))),
            (0.52f, new(new(14, -3, 6), new(62, 80, 70))), (1, default),
        ]
        : [.. Swing(handling).Select(key => (key.Share, key.Gesture.Mirrored()))];

    /// <param name="toMagazine">From the left hand's usual hold to the magazine, along the weapon.</param>
    public static Key[] Reload(Handling handling, Vector3 toMagazine) => handling switch
    {
        Handling.Pair => [.. Dip().Select(key => (key.Share, key.Gesture.WithBothHands()))],
        Handling.Pump or Handling.Shells => Shell(),
        Handling.Launcher => Feed(new(new(-3, 2, -5), new(-9, -12, 0)), toMagazine, new(-8, -50, 5), new(0, 0, 14)),
        Handling.Crossbow => Feed(new(new(-2, -1, 0), new(8, -14, 14)), toMagazine, new(-26, -30, -14), new(0, 6, 3)),
        Handling.Bow => Feed(new(new(2, -2, 0), new(4, -8, -10)), default, new(-22, -36, -8), new(-4, 3, -4)),
        Handling.Pistol => Swap(new(new(-1, 6, 1), new(-22, -16, -24)), toMagazine, slide: 3.5f),
        _ => Swap(new(new(-1, 7, 7), new(-13, -22, -26)), toMagazine, slide: 5),
    };

    /// <summary>
    /// A weapon held in both hands takes the left hand down with it. Otherwise the left hand has to
    /// be given the same movement.
    /// </summary>
    private static Gesture Away(Carry carry) => carry.SharedByHands ? Lowered : Lowered.WithBothHands();

    /// <summary>
    /// For a throw, RigModel adds LeftAside to the left hand's place. Subtracting it here cancels
    /// that, which brings the hand up to (6, 9, 12) from its mirrored carry.
    /// </summary>
    private static Gesture Drawn(Handling handling) => handling == Handling.Bow
        ? new(new(-5, 4, -4), new(0, 2, 9))
        : new(new(9, 11, -8), new(-35, 15, -10), new Vector3(6, 9, 12) - LeftAside, new(-10, 0, 0));

    private static Key[] Kick(float back, float rise, float slide = 0) =>
        [(0, default), (0.2f, new(new(0, rise / 12, -back), new(-rise, 0, 0), Action: slide)), (1, default)];

    /// <summary>
    /// Marks each key, the first and last included, so the round is gone for the whole clip and not
    /// only from the kick onwards.
    /// </summary>
    private static Key[] Spending(Key[] keys) => [.. keys.Select(key => (key.Share, key.Gesture with { Spent = 1 }))];

    /// <summary>A heavy kick, after which the action is worked by hand.</summary>
    private static Key[] Cycle(Gesture canted, float pump) =>
    [
        (0, default), (0.07f, new(new(0, 0.8f, -6), new(-7, 0, 0))), (0.33f, canted),
        (0.55f, canted with { Action = 7, Left = new(0, 0, -pump), Shift = canted.Shift - Vector3.UnitZ }),
        (0.75f, canted), (1, default),
    ];

    /// <summary>The old magazine is drawn out of sight and the new one slapped home.</summary>
    private static Key[] Swap(Gesture canted, Vector3 hold, float slide)
    {
        // The upward knock as the magazine seats at 0.68, used for that key alone.
        var jolted = canted with { Shift = canted.Shift + new Vector3(0, 1.4f, 0), Turn = canted.Turn - new Vector3(3, 0, 0) };
        // The magazine first drops straight down by 7, then swings away to (-6, -42, -12), where
        // the old one passes for the new. It comes back from straight below. The key at 0.8 leaves
        // out Carrying, so the hand is back at its usual place while the action is drawn.
        // WeaponCues times its sounds to these shares.
        return
        [
            (0, default), (0.16f, Carrying(canted, hold, default)), (0.26f, Carrying(canted, hold, new(0, -7, 0))),
            (0.42f, Carrying(canted, hold, new(-6, -42, -12))), (0.6f, Carrying(canted, hold, new(0, -6, 0))),
            (0.68f, Carrying(jolted, hold, default)), (0.8f, canted with { Action = slide }), (0.86f, canted), (1, default),
        ];
    }

    /// <summary>A new round is fetched from below and laid in.</summary>
    private static Key[] Feed(Gesture canted, Vector3 hold, Vector3 fetched, Vector3 offered) =>
    [
        (0, new(Spent: 1, Magazine: fetched)), (0.25f, Carrying(canted, hold, fetched) with { Spent = 1 }),
        (0.3f, Carrying(canted, hold, fetched)), (0.58f, Carrying(canted, hold, offered)),
        (0.76f, Carrying(canted, hold, default)), (1, default),
    ];

    private static Key[] Shell()
    {
        // The last key repeats the first, canted and not at rest, so that one shell's clip can
        // follow another without a jump. No magazine moves: only the hand goes down and returns.
        var canted = new Gesture(new(-1, 4, 4), new(-14, -14, -32));
        return
        [
            (0, canted with { Left = new(0, -3, -14) }), (0.35f, canted with { Left = new(-4, -24, -24) }),
            (0.68f, canted with { Left = new(0, -3, -22) }),
            (0.82f, canted with { Left = new(0, 0, -16), Shift = new(-1, 4.6f, 5) }), (1, canted with { Left = new(0, -3, -14) }),
        ];
    }

    /// <summary>
    /// The magazines return from 30 below between 0.48 and 0.66, while the weapons are lowered, so
    /// the refilling is not seen. Reload gives the result to both hands.
    /// </summary>
    private static Key[] Dip() =>
    [
        (0, default), (0.15f, new(new(0, 5, 0), new(-32, 0, 0))),
        (0.3f, new(new(0, 5, 0), new(-32, 0, 0), Magazine: new(0, -30, 0))),
        (0.48f, Lowered with { Magazine = new(0, -30, 0) }), (0.66f, Lowered), (0.86f, new(Turn: new(-6, 0, 0), Action: 5)), (1, default),
    ];

    /// <summary>
    /// Hand and magazine get the same offset in the weapon's own axes, so the grip does not slip. A
    /// hold of (4, 21, 6) with the magazine 7 down puts the hand at (4, 14, 6).
    /// </summary>
    private static Gesture Carrying(Gesture weapon, Vector3 hold, Vector3 magazine) =>
        weapon with { Left = hold + magazine, Magazine = magazine };
}
