using Skirmish.Engine.Audio;

namespace Skirmish.Harness;

public abstract partial class GameTest
{
    private const string SoundFolder = "Audio/Game/";

    /// <summary>What a player would hear now, by the names the game plays its sounds by ("BGM", "Weapon/...").</summary>
    protected static List<(string Name, Speaker Speaker, float Loudness, float Seconds)> Heard()
    {
        var names = new Dictionary<Sound, string>(ReferenceEqualityComparer.Instance);
        foreach (var path in Run.Assets.Paths<Sound>(SoundFolder))
        {
            names[Run.Assets.Get<Sound>(path)] = path[SoundFolder.Length..];
        }

        return [.. Run.Audio.Heard().Select(heard => (names.GetValueOrDefault(heard.Sound, "?"), heard.Speaker, heard.Loudness, heard.Seconds))];
    }
}
