/*
 * Files the gunshots, the blade, throw and explosion sounds, and the noises of handling a weapon.
 * Shots are not composed here: AddTo reads each weapon's Report from the Armoury and files it
 * under the weapon's name, then files some of them again under the names that bots use.
 * AddHandling then adds the mechanical sounds, which are built from short knocks, slides and rings
 * timed against each other.
 */
using Skirmish.Content.Weapons;
using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Sounds;

internal static class WeaponSounds
{
    /// <summary>The bots' own names for the shots of the guns that they carry.</summary>
    private static readonly (string Bot, string Gun)[] BotShots = [("p90", "P90"), ("m4a1", "M4A1")];

    public static void AddTo(SoundShelf shelf)
    {
        foreach (var (name, blueprint) in Armoury.Weapons)
        {
            // A weapon whose Report is null gets no entry, so its shot name must not be looked up.
            if (blueprint.Report is { } report)
            {
                shelf[$"Weapon/{name}_shoot"] = report;
            }
        }

        foreach (var (bot, gun) in BotShots)
        {
            // Each gun listed in BotShots must be in the Armoury and have a Report, since the !
            // only silences the compiler.
            shelf[$"Weapon/{bot}_shoot"] = Armoury.Weapons[gun].Report!;
        }

        shelf["Weapon/Swing"] = new(0.4f, Whoosh(600, 2400, 0.22f));
        shelf["Weapon/SwingHeavy"] = new(0.45f, Whoosh(250, 1100, 0.34f));
        shelf["Weapon/Claw"] = new(0.45f, [Whoosh(400, 1600, 0.26f), .. Vowel(0, 0.3f, (120, 80), (600, 1000), 0.2f)]);
        shelf["Weapon/Throw"] = new(0.3f, Whoosh(400, 1200, 0.25f));
        // The low rumble lasts 1.7 seconds and so forms the tail after the 0.9 second thump.
        shelf["Weapon/Explosion"] = new(0.9f, [Thump(48, 0.9f).Times(1.3f), Rumble(5000, 400, 0.25f), Rumble(700, 60, 1.7f).Times(2), .. Patter(18, 1.2f, 1800, 1, 0.1f)])
        {
            Drive = 3,
            Room = 0.35f,
        };
        AddHandling(shelf);
    }

    private static void AddHandling(SoundShelf shelf)
    {
        shelf["Weapon/MagazineOut"] = new(0.35f, [.. Clack(0, 2300, 0.7f), Slide(0.03f, 1700, 900)]);
        // The slide takes 0.08 seconds and the first knock lands as it stops; change the one and
        // the other must follow.
        shelf["Weapon/MagazineIn"] = new(0.42f, [Slide(0, 900, 1600, 0.08f), .. Clack(0.08f, 1400), .. Clack(0.11f, 2600, 0.5f)]);
        shelf["Weapon/Bolt"] = new(0.42f, [.. Clack(0, 2000, 0.6f), Slide(0.02f, 1300, 2600), .. Clack(0.2f, 1600)]);
        // Back and forward: the second slide reverses the first one's pitches, and a knock ends
        // each stroke.
        shelf["Weapon/Pump"] = new(0.48f, [Slide(0, 700, 1300), .. Clack(0.1f, 1000), Slide(0.14f, 1300, 700), .. Clack(0.26f, 1250)]);
        shelf["Weapon/ShellIn"] = new(0.35f, [Slide(0, 800, 1300, 0.07f), .. Clack(0.07f, 1100)]);
        // The slide's length, 0.35 seconds, is also the start of the knock and the ring.
        shelf["Weapon/RocketIn"] = new(0.45f, [Slide(0, 350, 700, 0.35f), .. Clack(0.35f, 700), .. Ring(310, 0.25f, 0.35f, 0.3f)]);
        shelf["Weapon/String"] = new(0.25f, Glide(45, 110, 0.4f, Wave.Saw).Swelling(0.15f) with { Filter = (700, 1300), Resonance = 5 });
        shelf["Weapon/Draw"] = new(0.28f, [Whoosh(700, 1500, 0.16f).Times(0.4f), .. Clack(0.15f, 1800)]);
        shelf["Weapon/DrawBlade"] = new(0.25f, [Slide(0, 3000, 6500, 0.2f), .. Ring(3300, 0.4f, 0.14f, 0.15f)]);
        shelf["Weapon/Pin"] = new(0.3f, [.. Clack(0, 3200), .. Ring(3900, 0.3f, 0.05f, 0.3f)]);
        shelf["Weapon/Scope"] = new(0.16f, [Whoosh(900, 1700, 0.12f), .. Clack(0.1f, 2800, 0.4f)]);
        shelf["Weapon/Dry"] = new(0.3f, Clack(0, 3000));
        shelf["Weapon/Bounce"] = new(0.4f, [Thump(210, 0.07f), .. Ring(950, 0.12f, 0, 0.4f)]);
        // The take's number sets the pitch, so the relative pitch is ignored: take 1 rings at 3750
        // and then 3950 hertz, take 3 at 4650 and then 4850.
        shelf.Variants("Weapon/Shell", 1, 3, (n, _) => new(0.12f, [.. Ring(3300 + (n * 450), 0.12f), .. Ring(3500 + (n * 450), 0.1f, 0.09f, 0.4f)]));
        // Four takes numbered from 0 have relative pitches of 0.88, 0.96, 1.04 and 1.12, so the
        // first knock runs from 2464 to 3136.
        shelf.Variants("EmptyClip_", 0, 3, (_, pitch) => new(0.35f, [.. Clack(0, 2800 * pitch), .. Clack(0.09f, 2100 * pitch, 0.5f)]));
    }
}
