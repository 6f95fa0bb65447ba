/*
 * Checks when a speaker counts as playing, what reaches each ear, and what becomes of a sound that
 * cannot be made. Timing is tested by letting game time pass, loudness by mixing a short block by
 * hand and reading a frame, whose X is the left ear and Y the right. Hear does that for one
 * speaker and clears up after itself, so a test can listen several times in a row through the one
 * shared mixer.
 */
using Skirmish.Engine.Audio;

namespace Skirmish.Engine.Tests.Audio;

public class SpeakerTests : EngineTest
{
    /// <summary>
    /// One second of a constant level, so that differences between mixed frames come from the
    /// speaker and the mixer, not from the wave.
    /// </summary>
    private readonly Sound _hum = new(1, () => [.. Enumerable.Repeat(0.5f, Sound.SampleRate)]);

    /// <summary>
    /// The clip lasts 1 s, so it plays at 0.9 s and is over at 1.1 s. At pitch 2 it lasts 0.5 s and
    /// is over at both moments, and a loop goes on through both.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(2, false, false, false)]
    [InlineData(1, true, true, true)]
    public void A_clip_takes_its_length_without_a_device(float pitch, bool loop, bool before, bool after)
    {
        var speaker = Spawn(new Speaker { Clip = _hum, Pitch = pitch, Loop = loop, PlayOnEnable = true });
        Seconds(0.9f);
        Assert.Equal(before, speaker.IsPlaying);
        Seconds(0.2f);
        Assert.Equal(after, speaker.IsPlaying);
    }

    [Fact]
    public void A_placed_sound_is_louder_on_its_side_and_fades_with_distance()
    {
        Spawn(new Listener());
        var (near, far, beyond) = (HeardFrom(5), HeardFrom(30), HeardFrom(101));
        Assert.True(near.Y > near.X && near.X > 0);
        Assert.True(near.Y > far.Y && far.Y > 0);
        Assert.Equal(Vector2.Zero, beyond);
    }

    [Fact]
    public void A_sound_within_its_near_distance_is_no_louder_but_still_comes_from_its_side()
    {
        Spawn(new Listener());
        var speaker = Spawn(new Speaker { Spatial = 1, NearDistance = 20 });
        // At 5 m the speaker is well within its near distance of 20 m, and must still be over
        // three times as loud on the left.
        speaker.Owner.Position = new Vector3(-5, 0, 0);
        var (left, right) = (Hear(speaker).X, Hear(speaker).Y);
        Assert.True(left > 3 * right && right > 0, $"A sound 5 m to the left reached the ears at {left:0.00} and {right:0.00}.");
    }

    [Fact]
    public void Many_sounds_at_once_do_not_clip()
    {
        // Twenty hums of 0.5 would add up to 10. The mix has to hold them under 1 and yet stay
        // loud, at 0.9 or more.
        var speaker = Spawn(new Speaker());
        Assert.InRange(Hear(speaker, times: 20).X, 0.9f, 1);
    }

    [Fact]
    public void Only_what_reaches_the_ears_is_heard()
    {
        Spawn(new Listener());
        var (near, far, paused, quiet) = (Spawn(new Speaker()), Spawn(new Speaker { Spatial = 1 }), Spawn(new Speaker()), Spawn(new Speaker { Volume = 0 }));
        far.Owner.Position = new Vector3(200, 0, 0);
        foreach (var speaker in (Speaker[])[near, far, paused, quiet])
        {
            speaker.PlayOnce(_hum, 0.5f);
        }

        // Paused after its sound has begun, so the sound is there but must not be reported.
        paused.Paused = true;
        Seconds(0.5f);
        Assert.Equal([(near, _hum, 0.5f)], Run.Audio.Heard().Select(heard => (heard.Speaker, heard.Sound, heard.Loudness)));
        Run.Pause();
        Assert.Empty(Run.Audio.Heard());
        Run.Resume();
        // With the half second before the pause this makes 1.1 s, past the end of the hum.
        Seconds(0.6f);
        Assert.Empty(Run.Audio.Heard());
    }

    [Fact]
    public void A_sound_that_cannot_be_made_is_told_in_the_log_and_plays_silence()
    {
        // Its samples are made on another thread: the fault has to come back from there.
        var told = new ManualResetEventSlim();
        // Listen before the sound is played, or the fault could come before anyone waits for it.
        // The wait below ends as soon as it is told; 30 s is only the limit.
        Run.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Fault)
            {
                told.Set();
            }
        };
        Run.Audio.HasDevice = true;
        var speaker = Spawn(new Speaker());

        speaker.PlayOnce(new Sound(1, () => throw new InvalidDataException("The recipe has no notes.")));
        Assert.True(told.Wait(TimeSpan.FromSeconds(30)), "A sound whose samples could not be made told nobody.");
        Assert.Contains(TakeFaults(), fault => fault.Contains("The recipe has no notes.", StringComparison.Ordinal));
        var block = new Vector2[64];
        Run.Audio.Mix(block);
        Assert.All(block, frame => Assert.Equal(Vector2.Zero, frame));
    }

    private Vector2 HeardFrom(float metresRight)
    {
        var speaker = Spawn(new Speaker { Spatial = 1 });
        speaker.Owner.Position = new Vector3(metresRight, 0, 0);
        return Hear(speaker);
    }

    /// <summary>
    /// Plays the hum the given number of times at once and returns the last frame of the first
    /// block mixed.
    /// </summary>
    private Vector2 Hear(Speaker speaker, int times = 1)
    {
        // Reading the samples makes sure that they exist before the mix, which could otherwise
        // find the hum unmade and give silence.
        Run.Audio.HasDevice = _hum.Samples.Length > 0;
        for (var time = 0; time < times; time++)
        {
            speaker.PlayOnce(_hum);
        }

        var block = new Vector2[64];
        Run.Audio.Mix(block);
        // What the stopped speaker may still give goes into a block that is thrown away. Left
        // over, it would be heard in the next call and spoil a comparison, such as that of the
        // sound out of reach with exact zero.
        speaker.Stop();
        Run.Audio.Mix(new Vector2[64]);
        return block[^1];
    }
}
