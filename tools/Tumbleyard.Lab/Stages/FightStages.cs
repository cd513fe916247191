using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Maps;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Each map as a player finds it, with a dozen fighters put out in front of the player, six of a side: on foot a few steps
/// ahead on open ground, and in open space, where the fight is between ships, ahead of the player's ship as its spawn menu
/// puts them out elsewhere. They keep still until the first shot, and each one that falls is replaced. The window's measure
/// plays these.
/// </summary>
public static class FightStages
{
    /// <summary>Logged once the fighters are out.</summary>
    public const string Ready = "The fighters are out.";

    private const int OfASide = 6;
    private const float Spread = 3f;   // m about the middle of the fight

    /// <summary>The metres ahead of the player tried in turn for the middle of the fight.</summary>
    private static readonly float[] s_distances = [16f, 12f, 20f, 9f, 25f];

    private static readonly GameObjectType[] s_enemies = [ToiletSkull, JaxEnemy, Robo, Wolfy, Chica, Freddy];
    private static readonly GameObjectType[] s_allies = [DrillManAssasin, FutureClockMan, SpeakerWoman, TV5, SolarTitan, ClockmanTitan];

    /// <summary>The stage's name for a map.</summary>
    public static string NameFor(MapType map) => $"fight-{map.ToString().ToLowerInvariant()}";

    [Stage("fight-galaxy", "Galaxy Town with six enemies and six allies ahead, waiting for the first shot")]
    private static void Galaxy(Scene scene) => Build(scene, MapType.Galaxy);

    [Stage("fight-planetarysystem", "Moon Base with six enemies and six allies ahead, waiting for the first shot")]
    private static void PlanetarySystem(Scene scene) => Build(scene, MapType.PlanetarySystem);

    [Stage("fight-blackhole", "the scrapyard with six enemies and six allies ahead, waiting for the first shot")]
    private static void BlackHole(Scene scene) => Build(scene, MapType.BlackHole);

    [Stage("fight-portal", "Portal Towers with six enemies and six allies ahead, waiting for the first shot")]
    private static void Portal(Scene scene) => Build(scene, MapType.Portal);

    [Stage("fight-brinvast", "Deep Space with six raiders and six wingmen ahead of the player's ship, waiting for the first shot")]
    private static void Brinvast(Scene scene) => Build(scene, MapType.Brinvast);

    [Stage("fight-bears", "Timber Hills with six enemies and six allies ahead, waiting for the first shot")]
    private static void Bears(Scene scene) => Build(scene, MapType.Bears);

    [Stage("fight-gravnok2", "Burrow Outpost with six enemies and six allies ahead, waiting for the first shot")]
    private static void Gravnok(Scene scene) => Build(scene, MapType.GRAVNOK2);

    private static void Build(Scene scene, MapType map)
    {
        MapPlans.Find(map)!.Build(scene);
        SceneLoader.LoadAdditive(SceneFlow.Gameplay);
        scene.Add("Fight").Add<Fight>();
    }

    /// <summary>
    /// Puts the fighters out as soon as the player is there to put them in front of, and each one that falls is replaced by a
    /// fresh one in the same place, so that a dozen fight for as long as the stage is played.
    /// </summary>
    private sealed class Fight : Component
    {
        private readonly Dictionary<CombatActorBase, Action> _replacements = [];
        private readonly Queue<Action> _fallen = [];
        private bool _isOut;

        private static ActorsController Registry => ActorsController.Instance!;

        protected override void OnEnable() => CombatActorBase.OnDie.Add(Mourn);

        protected override void OnDisable() => CombatActorBase.OnDie.Remove(Mourn);

        protected override void OnFrame()
        {
            while (_fallen.TryDequeue(out var replace)) replace();
            if (_isOut || Camera.Main is not { } view || Character.Instance is null) return;

            _isOut = ViewController.Instance?.LastShip is not null ? PutOutShips() : PutOutFighters(view);
            if (_isOut) Log.Info(Ready);
        }

        private void Mourn(CombatActorBase fallen)
        {
            if (_replacements.Remove(fallen, out var replace)) _fallen.Enqueue(replace);
        }

        /// <summary>Puts something out, and remembers how to put out another for each fighter that it brought.</summary>
        private void PutOut(Action put)
        {
            var known = Registry.combatActors.ToHashSet();
            put();
            foreach (var fighter in Registry.combatActors)
            {
                if (!known.Contains(fighter)) _replacements[fighter] = () => PutOut(put);
            }
        }

        private bool PutOutShips()
        {
            for (var i = 0; i < OfASide; i++)
            {
                PutOut(() => ShipSpawner.Spawn(new SpawnKind(GameObjectCategory.Ships, EnemySpaceShip_1)));
                PutOut(() => ShipSpawner.Spawn(new SpawnKind(GameObjectCategory.Ships, AllySpaceShip_1)));
            }

            return true;
        }

        /// <returns>Whether there was open ground in view to put them on.</returns>
        private bool PutOutFighters(Camera view)
        {
            var eye = view.Transform;
            foreach (var distance in s_distances)
            {
                var wanted = eye.Position + eye.Forward.Flat.Normalized * distance;
                if (!NavMesh.TryNearest(wanted, Spread, out var middle, NavAreas.Walkable) || !view.Sees(middle, Spread)) continue;

                for (var i = 0; i < OfASide; i++)
                {
                    var (enemy, ally) = (s_enemies[i], s_allies[i]);
                    var (enemyPlace, allyPlace) = (i, i + OfASide);
                    PutOut(() => Put(GameObjectCategory.Enemies, enemy, middle, enemyPlace));
                    PutOut(() => Put(GameObjectCategory.Allies, ally, middle, allyPlace));
                }

                return true;
            }

            return false;
        }

        /// <summary>Round the middle, on the walkable ground nearest its own place, facing the middle.</summary>
        private static void Put(GameObjectCategory category, GameObjectType type, Vector3 middle, int place)
        {
            var around = Quaternion.About(Vector3.Up, 360f * place / (2 * OfASide)) * Vector3.Forward * Spread;
            var point = NavMesh.TryNearest(middle + around, Spread, out var ground, NavAreas.Walkable) ? ground : middle;
            var template = ResourcesManager.GetItemPrefab(category, type) ?? throw new KeyNotFoundException($"{type}");
            Spawning.Place(template, point, Quaternion.Facing((middle - point).Flat));
        }
    }
}
