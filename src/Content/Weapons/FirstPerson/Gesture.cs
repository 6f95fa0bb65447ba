using Skirmish.Engine.Animation;

namespace Skirmish.Content.Weapons;

/// <summary>One moment of a first-person movement, in centimetres and degrees away from the weapon's carry.</summary>
/// <param name="Shift">Of the weapon, with the right hand on it.</param>
/// <param name="Left">Of the left hand: along the weapon if it holds that too, else in the view.</param>
/// <param name="Action">How far the slide or pump is drawn back; for rotary barrels, degrees of spin.</param>
/// <param name="Spent">Above a half, the round or grenade is gone.</param>
internal readonly record struct Gesture(
    Vector3 Shift = default,
    Vector3 Turn = default,
    Vector3 Left = default,
    Vector3 LeftTurn = default,
    Vector3 Magazine = default,
    float Action = 0,
    float Spent = 0)
{
    /// <summary>The gesture at a share of the way through keys, easing from each to the next.</summary>
    public static Gesture At(float share, (float Share, Gesture Gesture)[] keys)
    {
        var (first, second, mix) = Stops.Around([.. keys.Select(key => key.Share)], share);
        var (from, to, eased) = (keys[first].Gesture, keys[second].Gesture, Maths.Smooth(mix));
        return new Gesture(
            Vector3.Lerp(from.Shift, to.Shift, eased),
            Vector3.Lerp(from.Turn, to.Turn, eased),
            Vector3.Lerp(from.Left, to.Left, eased),
            Vector3.Lerp(from.LeftTurn, to.LeftTurn, eased),
            Vector3.Lerp(from.Magazine, to.Magazine, eased),
            float.Lerp(from.Action, to.Action, eased),
            float.Lerp(from.Spent, to.Spent, eased));
    }

    /// <summary>The same with the hands' roles exchanged, for hands that do not share a weapon.</summary>
    public Gesture Mirrored() => new(Across(Left), AcrossTurn(LeftTurn), Across(Shift), AcrossTurn(Turn));

    /// <summary>The left hand does as the right does.</summary>
    public Gesture WithBothHands() => this with { Left = Across(Shift), LeftTurn = AcrossTurn(Turn) };

    public static Vector3 Across(Vector3 place) => place with { X = -place.X };

    public static Vector3 AcrossTurn(Vector3 angles) => angles * new Vector3(1, -1, -1);
}
