namespace Skirmish.Content.Weapons;

/// <summary>Where a weapon rests in front of the eye, in centimetres and degrees.</summary>
/// <param name="Rake">How far the right hand is pitched forward on the weapon.</param>
/// <param name="SharedByHands">Whether the left hand is on the weapon too. If not, it mirrors the right one.</param>
internal readonly record struct Carry(Vector3 Place, Vector3 Angles, float Rake, bool SharedByHands)
{
    public static Carry Of(Handling handling) => handling switch
    {
        Handling.Pistol => new(new(10, -8, 31), new(0, -3, 0), 14, true),
        Handling.Pair => new(new(17, -11, 36), new(0, -2, -4), 4, false),
        Handling.Rotary => new(new(16, -8, 32), new(-2, -6, 0), 18, true),
        Handling.Launcher => new(new(17, -11, 33), new(0, -3, 0), 18, true),
        Handling.Bow => new(new(11, -9, 56), new(0, -4, -20), 0, true),
        Handling.Blade => new(new(19, -17, 35), new(-48, -22, -12), 80, false),
        Handling.Thrown => new(new(16, -12, 31), new(-8, -20, 0), 0, false),
        Handling.Fists => new(new(15, -12.5f, 34), new(-25, -10, 40), 0, false),
        Handling.Claws => new(new(17, -12, 34), new(-32, -12, -22), 0, false),
        _ => new(new(16, -11.5f, 29), new(0, -3, 0), 18, true),
    };
}
