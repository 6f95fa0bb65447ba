using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Sounds;

internal static class WeaponSounds
{
    /// <summary>For each gun the pitch of its crack and of its body, and how long it rings out.</summary>
    private static readonly (string Names, float Crack, float Body, float Seconds)[] Guns =
    [
        ("M1911", 3000, 170, 0.22f), ("M9", 3800, 200, 0.18f), ("CZ83", 4400, 230, 0.16f),
        ("DesertEagle DesertEagleGOLD", 2400, 120, 0.4f),
        ("MAC10", 4800, 240, 0.1f), ("MP5", 3600, 210, 0.11f), ("UMP", 2800, 180, 0.13f), ("P90 p90", 5200, 220, 0.1f),
        ("AKMS AKMSPRO", 2200, 115, 0.26f), ("M4A1 m4a1 M4 M4PRO", 3300, 140, 0.2f), ("AUG", 3900, 150, 0.19f),
        ("SCAR", 2700, 125, 0.24f), ("MK14", 2500, 105, 0.34f),
        ("RPD", 1900, 100, 0.24f), ("HK121", 2300, 92, 0.22f), ("M134 M134GOLD", 3000, 110, 0.09f),
        ("M870", 1200, 75, 0.5f), ("XM1014", 1500, 85, 0.38f),
        ("M40A5", 3400, 90, 0.7f), ("PDW QBU88", 3900, 105, 0.55f), ("TRG42", 3100, 82, 0.8f),
        ("AWM AWP", 2800, 72, 0.95f), ("Beretta M200", 2200, 60, 1.1f),
    ];

    public static void AddTo(SoundShelf shelf)
    {
        foreach (var (names, crack, body, seconds) in Guns)
        {
            foreach (var name in names.Split(' '))
            {
                shelf[$"Weapon/{name}_shoot"] = Shot(crack, body, seconds);
            }
        }

        shelf["Weapon/RPG_shoot"] = new(0.7f, Thump(70, 0.35f), Rumble(3000, 300, 0.3f), Whoosh(500, 2200, 0.9f).Times(0.7f)) { Drive = 2, Room = 0.3f };
        shelf["Weapon/MGL140_shoot"] = new(0.65f, [Thump(130, 0.2f), Hiss(420, 260, 0.2f, 6), .. Clack(0.16f, 1900, 0.25f)]) { Drive = 1.5f };
        shelf["Weapon/BOW_shoot"] = new(0.5f, Glide(190, 140, 0.25f, Wave.Triangle), Whoosh(2600, 900, 0.22f).Times(0.4f));
        shelf["Weapon/CROSSBOW_shoot"] = new(0.55f, [.. Clack(0, 1500), Glide(260, 170, 0.16f, Wave.Triangle), Whoosh(3200, 1200, 0.16f).Times(0.4f)]);
        shelf["Weapon/Swing"] = new(0.4f, Whoosh(600, 2400, 0.22f));
        shelf["Weapon/SwingHeavy"] = new(0.45f, Whoosh(250, 1100, 0.34f));
        shelf["Weapon/Claw"] = new(0.45f, [Whoosh(400, 1600, 0.26f), .. Vowel(0, 0.3f, (120, 80), (600, 1000), 0.2f)]);
        shelf["Weapon/Throw"] = new(0.3f, Whoosh(400, 1200, 0.25f));
        shelf["Weapon/Explosion"] = new(0.9f, [Thump(48, 0.9f).Times(1.3f), Rumble(5000, 400, 0.25f), Rumble(700, 60, 1.7f).Times(2), .. Patter(18, 1.2f, 1800, 1, 0.1f)])
        {
            Drive = 3,
            Room = 0.35f,
        };
        AddHandling(shelf);
    }

    private static Patch Shot(float crack, float body, float seconds) => new(
        Maths.Mix(0.42f, 0.8f, seconds),
        Hiss(crack * 1.5f, crack * 0.6f, 0.05f, 0.8f).Times(1.2f),
        Thump(body, MathF.Min(seconds, 0.22f)),
        Rumble(crack, body * 2, seconds).Times(0.9f))
    {
        Drive = 3,
        Room = Maths.Mix(0.15f, 0.5f, seconds),
    };

    private static void AddHandling(SoundShelf shelf)
    {
        shelf["Weapon/MagazineOut"] = new(0.35f, [.. Clack(0, 2300, 0.7f), Slide(0.03f, 1700, 900)]);
        shelf["Weapon/MagazineIn"] = new(0.42f, [Slide(0, 900, 1600, 0.08f), .. Clack(0.08f, 1400), .. Clack(0.11f, 2600, 0.5f)]);
        shelf["Weapon/Bolt"] = new(0.42f, [.. Clack(0, 2000, 0.6f), Slide(0.02f, 1300, 2600), .. Clack(0.2f, 1600)]);
        shelf["Weapon/Pump"] = new(0.48f, [Slide(0, 700, 1300), .. Clack(0.1f, 1000), Slide(0.14f, 1300, 700), .. Clack(0.26f, 1250)]);
        shelf["Weapon/ShellIn"] = new(0.35f, [Slide(0, 800, 1300, 0.07f), .. Clack(0.07f, 1100)]);
        shelf["Weapon/RocketIn"] = new(0.45f, [Slide(0, 350, 700, 0.35f), .. Clack(0.35f, 700), .. Ring(310, 0.25f, 0.35f, 0.3f)]);
        shelf["Weapon/String"] = new(0.25f, Glide(45, 110, 0.4f, Wave.Saw).Swelling(0.15f) with { Filter = (700, 1300), Resonance = 5 });
        shelf["Weapon/Draw"] = new(0.28f, [Whoosh(700, 1500, 0.16f).Times(0.4f), .. Clack(0.15f, 1800)]);
        shelf["Weapon/DrawBlade"] = new(0.25f, [Slide(0, 3000, 6500, 0.2f), .. Ring(3300, 0.4f, 0.14f, 0.15f)]);
        shelf["Weapon/Pin"] = new(0.3f, [.. Clack(0, 3200), .. Ring(3900, 0.3f, 0.05f, 0.3f)]);
        shelf["Weapon/Scope"] = new(0.16f, [Whoosh(900, 1700, 0.12f), .. Clack(0.1f, 2800, 0.4f)]);
        shelf["Weapon/Dry"] = new(0.3f, Clack(0, 3000));
        shelf["Weapon/Bounce"] = new(0.4f, [Thump(210, 0.07f), .. Ring(950, 0.12f, 0, 0.4f)]);
        shelf.Variants("Weapon/Shell", 1, 3, (n, _) => new(0.12f, [.. Ring(3300 + (n * 450), 0.12f), .. Ring(3500 + (n * 450), 0.1f, 0.09f, 0.4f)]));
        shelf.Variants("EmptyClip_", 0, 3, (_, pitch) => new(0.35f, [.. Clack(0, 2800 * pitch), .. Clack(0.09f, 2100 * pitch, 0.5f)]));
    }
}
