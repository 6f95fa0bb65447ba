using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Skirmish.Engine.Audio;

namespace Skirmish.Engine.Raylib;

/// <summary>Streams a mixer to the system's sound output, from the output's own thread.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    // The native callback carries no state of its own.
    private static Mixer? _mixer;

    private readonly AudioStream _stream;

    private SoundDevice(Mixer mixer)
    {
        _mixer = mixer;
        mixer.HasDevice = true;
        _stream = LoadAudioStream(Audio.Sound.SampleRate, sampleSize: 32, channels: 2);
        SetAudioStreamCallback(_stream, &Fill);
        PlayAudioStream(_stream);
    }

    /// <summary>Null on a machine without sound output, where the game plays silently.</summary>
    public static SoundDevice? TryOpen(Mixer mixer)
    {
        QuietenAlsa();
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            return new SoundDevice(mixer);
        }

        Run.Log.Warning("No sound device was found: the game plays without sound.");
        return null;
    }

    public void Dispose()
    {
        UnloadAudioStream(_stream);
        CloseAudioDevice();
        _mixer = null;
    }

    /// <summary>Finding no sound card, ALSA would print dozens of lines about it.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&SayNothing);
        }
    }

    [UnmanagedCallersOnly]
    private static void SayNothing()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* block, uint frames) => _mixer?.Mix(new Span<Vector2>(block, (int)frames));
}
