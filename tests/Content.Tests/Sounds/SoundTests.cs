/*
 * Loads each sound in the content assets and checks its samples for peak level, bad numbers and a
 * quiet end.
 */
using Skirmish.Content.Sounds;
using Skirmish.Engine.Audio;

namespace Skirmish.Content.Tests.Sounds;

public class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_and_neither_clips_nor_clicks_at_its_end()
    {
        Assert.All(GameContent.Assets.Paths<Sound>(), path =>
        {
            var samples = GameContent.Assets.Get<Sound>(path).Samples;
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.95f);
            Assert.DoesNotContain(samples, float.IsNaN);
            // A path ending in BGM may stop at any level, as the seam test compares its last
            // sample with its first.
            Assert.InRange(samples[^1], path.EndsWith("BGM") ? -1 : -0.01f, path.EndsWith("BGM") ? 1 : 0.01f);
        });
    }

    [Fact]
    public void The_music_has_no_jump_at_its_seam()
    {
        var samples = GameContent.Assets.Get<Sound>(SoundShelf.Folder + "BGM").Samples;
        Assert.InRange(samples[0] - samples[^1], -0.01f, 0.01f);
    }
}
