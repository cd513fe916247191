using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumbleyard.Desktop.Sound;

/// <summary>Feeds the machine's sound device from the mixer. Without a device the game plays silently.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>What raylib's panning leaves of a stream in the centre. The mixer has panned already, so it is undone.</summary>
    private const float CentreGain = 0.6875f;

    // The device's callback carries no state of its own, and a process has one device.
    private static readonly SoundMixer s_mixer = new();

    private readonly AudioStream? _stream;

    public SoundOutput()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Speakers.IsMuted = true;
            Log.Warning("There is no sound device, so the game is silent.");
            return;
        }

        var stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamVolume(stream, 1f / CentreGain);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
    }

    /// <summary>Hands over what the listener hears in this frame.</summary>
    public void Update()
    {
        if (_stream is not null) s_mixer.Follow(Speakers.Listen(), Speakers.Volume, Speakers.Reverb);
    }

    /// <summary>Fades everything out until the next <see cref="Update"/>.</summary>
    public void Hush()
    {
        if (_stream is not null) s_mixer.Follow([], volume: 0f, reverb: 0f);
    }

    public void Dispose()
    {
        if (_stream is not { } stream) return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// On Linux, the search for a device would otherwise fill the terminal with each place where there is none.
    /// </summary>
    private static void HushAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => s_mixer.Render(new Span<float>(buffer, (int)frames * Channels));
}
