namespace Skirmish.Content.Weapons;

/// <summary>How a weapon is held, which decides its place in the view and its movements.</summary>
internal enum Handling
{
    Rifle,
    Pistol,

    /// <summary>One in each hand.</summary>
    Pair,
    BoltAction,
    Pump,

    /// <summary>Loaded shell by shell, without a pump.</summary>
    Shells,
    Rotary,

    /// <summary>On the shoulder, with its one round in plain sight.</summary>
    Launcher,
    Crossbow,
    Bow,
    Blade,
    Thrown,
    Fists,
    Claws,
}
