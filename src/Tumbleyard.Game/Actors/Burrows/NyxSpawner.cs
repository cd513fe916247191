using Pelarvo.Ruskwind.Interface;

namespace Pelarvo.Ruskwind;

/// <summary>Sends endless waves of burrows. Every spawn point is used once before any is used again.</summary>
public sealed class NyxSpawner : Singleton<NyxSpawner>
{
    public Template borrowPrefab = null!;
    public List<BorrowSpawnPoint> spawnPoints = [];
    public float minSpawnDelay = 1f;    // s between waves
    public float maxSpawnDelay = 10f;
    public float minSpawnCount = 1f;    // burrows in a wave, rounded up
    public float maxSpawnCount = 3f;

    /// <summary>Each start brings a single burrow.</summary>
    public bool debug;

    private readonly List<BorrowSpawnPoint> _usedPoints = [];
    [Transient] private Routine? _spawnCoroutine;

    /// <summary>Whether waves have ever been started.</summary>
    public bool IsSpawn { get; private set; }

    public void StartSpawn()
    {
        StopSpawn();
        _spawnCoroutine = Run(SpawnCoroutine());
        IsSpawn = true;
    }

    public void StopSpawn() => _spawnCoroutine?.Stop();

    public void Spawn()
    {
        var point = GetSpawnPoint();
        borrowPrefab.Clone(point.Transform.Position, Quaternion.Identity).Require<Borrow>().Init(point.EndPoint);
    }

    public BorrowSpawnPoint GetSpawnPoint()
    {
        if (_usedPoints.Count >= spawnPoints.Count) _usedPoints.Clear();

        var point = Rand.Pick(spawnPoints.Except(_usedPoints).ToList());
        _usedPoints.Add(point);
        return point;
    }

    private IEnumerator<Wait> SpawnCoroutine()
    {
        while (true)
        {
            var size = debug ? 1f : Rand.Range(minSpawnCount, maxSpawnCount);
            for (var i = 0; i < size; i++)
            {
                Spawn();
                yield return Wait.Seconds(Rand.Range(0.1f, 0.5f));
            }

            if (debug) break;
            yield return Wait.Seconds(Rand.Range(minSpawnDelay, maxSpawnDelay));
        }

        StartSPawnNyxesButton.Required?.SetActive(true);
    }
}
