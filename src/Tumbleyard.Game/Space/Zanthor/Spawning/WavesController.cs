/*
 * Starts waves by index and gathers their destruction signals into one. SpawnWave records the
 * index it started, and SpawnNextWave continues from there, so a random or direct spawn also moves
 * the sequence. Each wave's signal leads to OnWaveDestroyed, which checks them all.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Runs waves in turn, or at random, and says when every one of them has been destroyed.</summary>
public class WavesController : Component
{
    private const int NoWave = -1;

    public readonly Signal onWavesDestroyed = new();

    public List<WaveController> waveControllers = [];

    /// <summary>After the last wave, whether the next begins them all again.</summary>
    public bool loopWaves;

    /// <summary>
    /// NoWave is -1, so the first SpawnNextWave yields index 0.
    /// </summary>
    protected int lastSpawnedWaveIndex = NoWave;
    protected bool wavesDestroyed;

    public List<WaveController> WaveControllers => waveControllers;
    public int LastSpawnedWaveIndex => lastSpawnedWaveIndex;
    public bool WavesDestroyed => wavesDestroyed;

    public virtual void SpawnWave(int index)
    {
        if (index < 0 || index >= waveControllers.Count) return;

        waveControllers[index].Spawn();
        lastSpawnedWaveIndex = index;
    }

    public virtual void SpawnRandomWave() => SpawnWave(Rand.Range(0, waveControllers.Count));

    public virtual void SpawnNextWave()
    {
        var index = lastSpawnedWaveIndex + 1;
        if (index >= waveControllers.Count)
        {
            // With three waves and 2 spawned last, index 3 is past the end: it stops here, or
            // loops to 0.
            if (!loopWaves) return;

            ResetWaves();
            index = 0;
        }

        SpawnWave(index);
    }

    public virtual void ResetWaves()
    {
        foreach (var wave in waveControllers) wave.ResetWave();
        wavesDestroyed = false;
    }

    protected override void OnCreate()
    {
        foreach (var wave in waveControllers) wave.onWaveDestroyed.Add(OnWaveDestroyed);
    }

    protected virtual void OnWaveDestroyed()
    {
        // A wave not yet spawned holds this back; once raised, the signal waits for ResetWaves to
        // clear the flag.
        if (wavesDestroyed || !waveControllers.TrueForAll(wave => wave.Destroyed)) return;

        wavesDestroyed = true;
        onWavesDestroyed.Raise();
    }
}
