using Skirmish.Engine.Audio;
using Skirmish.Engine.Audio.Synthesis;

namespace Skirmish.Content.Sounds;

/// <summary>Files the game's sounds under their names.</summary>
public sealed class SoundShelf
{
    public const string Folder = "Audio/Game/";

    private readonly AssetCatalog _assets;

    private SoundShelf(AssetCatalog assets) => _assets = assets;

    internal Patch this[string name]
    {
        set => _assets.Add(Folder + name, value.ToSound);
    }

    /// <summary>A sound by its name on the shelf, for content that is assembled without the game's audio.</summary>
    public static Sound Sound(string name) => Run.Assets.Get<Sound>(Folder + name);

    public static void AddTo(AssetCatalog assets)
    {
        var shelf = new SoundShelf(assets) { ["BGM"] = Music.Loop() };
        MenuSounds.AddTo(shelf);
        VoiceSounds.AddTo(shelf);
        WeaponSounds.AddTo(shelf);
        WorldSounds.AddTo(shelf);
    }

    /// <summary>Numbered takes of one sound. Each is made from its number and a relative pitch of its own.</summary>
    internal void Variants(string name, int first, int last, Func<int, float, Patch> take)
    {
        for (var number = first; number <= last; number++)
        {
            this[name + number] = take(number, 0.88f + (0.24f * (number - first) / (last - first)));
        }
    }
}
