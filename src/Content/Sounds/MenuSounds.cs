/*
 * Builds the menu, reward and match-result sounds as patches of synthesised layers and files each
 * one under the name it is looked up by. SoundShelf.AddTo calls AddTo here once the shelf exists,
 * and each assignment passes through the shelf's indexer, which gives the catalogue the patch's
 * ToSound method under the shelf's folder. Results such as a win or a loss go through Fanfare,
 * which lays out rows of note numbers as chords one beat apart.
 */
using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Sounds;

/// <summary>Buttons, rewards and fanfares, all in the music's key.</summary>
internal static class MenuSounds
{
    public static void AddTo(SoundShelf shelf)
    {
        shelf["btn"] = new(0.25f, Glide(880, 620, 0.06f), Hiss(3000, 2000, 0.015f).Times(0.3f));
        shelf["UI/btn"] = new(0.25f, Glide(1050, 780, 0.06f), Hiss(3400, 2400, 0.015f).Times(0.3f));
        shelf["Slot"] = new(0.12f, Clack(0, 1700));
        shelf["RollCoin"] = new(0.12f, Bell(93, 0, 0.08f));
        shelf["Out"] = new(0.3f, Glide(330, 990, 0.12f), Whoosh(900, 3000, 0.14f).Times(0.3f));
        shelf["Good"] = new(0.25f, Bells(0.07f, 79, 84));
        shelf["CountDown"] = new(0.3f, Tone(Note(81), 0.16f, Wave.Triangle).Swelling(0.004f, 2));
        shelf["GetCoin"] = new(0.32f, Bells(0.065f, 88, 93));
        shelf["LottoryGetCoin"] = new(0.38f, Bells(0.06f, 88, 93, 91, 96, 88, 93, 96, 100)) { Room = 0.25f };
        shelf["Lottory3"] = new(0.4f, Bells(0.13f, 76, 76, 76, 84)) { Room = 0.25f };
        shelf["GetProp"] = new(0.35f, Bells(0.08f, 72, 79, 84));
        shelf["GetReward"] = new(0.4f, Bells(0.08f, 72, 76, 79, 84, 88)) { Room = 0.3f };
        // Bells is given no start in this call, so At is applied to each layer that it returns.
        shelf["OpenGiftBox"] = new(0.45f, [.. Clack(0, 800, 1.5f), Whoosh(400, 4000, 0.45f), .. Bells(0.05f, 84, 88, 91, 96).Select(bell => bell.At(0.3f))]);
        shelf["GetWeapon"] = new(0.45f, [.. Clack(0, 1500, 2), .. Clack(0.14f, 1900, 2), .. Horns(0.25f, 0.8f, 57, 64, 69, 73)]) { Room = 0.3f };
        shelf["UpGrade"] = new(0.4f, [.. Ring(620, 0.3f), Glide(440, 1760, 0.3f, Wave.Triangle).Swelling(0.1f).Times(0.4f), .. Bell(93, 0.3f)]);
        // Three knocks 0.16 seconds apart climb from 750 to 900, and the bells enter at 0.48,
        // where a fourth knock would fall.
        shelf["Build"] = new(0.45f, [.. Clack(0, 750, 2), .. Clack(0.16f, 820, 2), .. Clack(0.32f, 900, 2), .. Bell(81, 0.48f), .. Bell(88, 0.56f)]);
        shelf["EndData"] = new(0.35f, [Thump(120, 0.14f), .. Bell(76, 0, 0.3f, 0.5f)]);
        shelf["PVPMatchStart"] = new(0.55f, [Thump(55, 0.6f).Times(2), Rumble(4000, 200, 0.6f), .. Horns(0, 0.7f, 45, 52)]) { Room = 0.35f };
        // With two chords and a beat of 0.12, the first sounds at 0 for 0.12 seconds, and the last
        // starts at 0.12 together with the drum and holds for 1.2 seconds.
        shelf["PVPMatchEnd"] = Fanfare(0.12f, [57, 64], [64, 69, 76]);
        shelf["MissionComplete"] = Fanfare(0.16f, [55, 60], [55, 64], [60, 67], [60, 64, 67, 72]);
        shelf["Victory"] = Fanfare(0.2f, [53, 60, 69], [55, 62, 71], [48, 64, 67, 72]);
        shelf["MissionFailed"] = Fanfare(0.3f, [52, 64], [50, 62], [45, 57, 60]);
        // The slowest beat here: chords at 0, 0.38 and 0.76 seconds, with the drum on the third.
        shelf["Defeat"] = Fanfare(0.38f, [50, 57, 65], [52, 56, 64], [45, 52, 60]);
    }

    /// <summary>Short chords, then the last one held over a drum.</summary>
    private static Patch Fanfare(float beat, params int[][] chords) => new(0.45f,
    [
        .. chords.SelectMany((chord, index) => Horns(index * beat, index == chords.Length - 1 ? 1.2f : beat, chord)),
        Thump(65, 0.4f).At((chords.Length - 1) * beat),
    ])
    {
        Room = 0.35f,
    };
}
