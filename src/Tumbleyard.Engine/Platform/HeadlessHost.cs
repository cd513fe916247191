using System.Runtime.CompilerServices;

namespace Tumbleyard.Engine.Platform;

/// <summary>Runs the real loop on a manual clock, with no window and no sound.</summary>
public class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly DirectoryInfo _scratchFolder;

    /// <param name="adjust">Changes the defaults: seed 1, deterministic, and a data folder that is deleted afterwards.</param>
    public HeadlessHost(Func<Host, Host>? adjust = null)
    {
        _scratchFolder = Directory.CreateTempSubdirectory("tumbleyard-");
        var host = new Host { Clock = Clock, Log = Log, Seed = 1, DataFolder = _scratchFolder.FullName, Deterministic = true };
        World = new World(adjust?.Invoke(host) ?? host);
    }

    public World World { get; }
    public ManualClock Clock { get; } = new();
    public MemoryLog Log { get; } = new();

    public virtual void Frame(float seconds = FrameTime)
    {
        Clock.Advance(seconds);
        World.RunFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Plays for a span of the clock, which is longer than game time in slow motion.</summary>
    public void Play(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    public void PlayUntil(
        Func<bool> done,
        float limitSeconds = 10f,
        [CallerArgumentExpression(nameof(done))] string awaited = "")
    {
        for (var played = 0f; !done(); played += FrameTime)
        {
            if (played > limitSeconds) throw new TimeoutException($"Still waiting after {limitSeconds} s for {awaited}");
            Frame();
        }
    }

    /// <summary>Ends the run, and fails if it logged an error that nobody took from <see cref="Log"/>.</summary>
    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        World.Dispose();
        _scratchFolder.Delete(recursive: true);
        if (Log.TakeErrors() is [_, ..] errors)
        {
            throw new InvalidOperationException($"Unexpected errors:\n{string.Join('\n', errors)}");
        }
    }
}
