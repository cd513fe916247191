using Tumbleyard.Actors;
using Tumbleyard.Modding;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.Tools;

namespace Tumbleyard.Saves;

/// <summary>Makes its object part of a scene save, and takes its snapshot.</summary>
public sealed class ActorDataFetcher : Component
{
    private CompositeToilet.DataPreset? _toiletPreset;
    private CompositeAgent.DataPreset? _agentPreset;
    private ModEditorModule_Nextbots.NextbotData? _nextbotData;
    private string? _iconPath;
    private GameObjectCategory _category;
    private GameObjectType _type;
    private bool _customItem;

    /// <summary>What was spawned, as the spawn menu offers it.</summary>
    public SpawnKind Kind => new(_category, _type)
    {
        Custom = !_customItem ? null : new CustomCharacter
        {
            Toilet = _toiletPreset,
            Agent = _agentPreset,
            Nextbot = _nextbotData,
            Icon = _iconPath,
        },
        OwnName = !_customItem ? null : _nextbotData?.Name ?? _toiletPreset?.Name ?? _agentPreset?.Name,
    };

    /// <summary>False for what is going this frame, and for what has fallen out of the world.</summary>
    public bool IsWorthSaving => !SceneObject.IsDoomed && SaveLimits.IsPlace(Transform.Position);

    /// <summary>The fighter that a saved object is, if any. Those who live on a planet only come with it.</summary>
    public static CombatActorBase? ActorOf(SceneObject thing) =>
        thing.Get<Planet>() is null ? thing.GetInChildren<CombatActorBase>() : null;

    /// <summary>Marks a fresh clone as spawned and as saveable.</summary>
    /// <param name="kind">That of the template which was cloned.</param>
    public static void Attach(SceneObject clone, SpawnKind kind)
    {
        clone.Add<MarkerToDestroyOnLoad>();

        var fetcher = clone.Add<ActorDataFetcher>();
        fetcher.SetCategory(kind.Category, kind.Type, customItem: kind.Custom is not null);
        if (kind.Custom is { } custom) fetcher.SetDataPreset(custom.Toilet, custom.Agent, custom.Nextbot, custom.Icon);
    }

    /// <summary>Makes another object the one that is saved in place of the first, which is then saved no more.</summary>
    public static void Move(SceneObject from, SceneObject to)
    {
        if (from.Get<MarkerToDestroyOnLoad>() is { } marker)
        {
            to.GetOrAdd<MarkerToDestroyOnLoad>();
            marker.DestroyComponentNow();
        }

        if (from.Get<ActorDataFetcher>() is not { } record) return;

        var heir = to.GetOrAdd<ActorDataFetcher>();
        heir.SetCategory(record._category, record._type, record._customItem);
        heir.SetDataPreset(record._toiletPreset, record._agentPreset, record._nextbotData, record._iconPath);
        record.DestroyComponentNow();
    }

    public static List<BalloonData> GetBalloonData(Transform target) =>
        target.GetInChildren<InteractableGravyObject>()?.ConnectedBallons.ConvertAll(balloon => balloon.GetData()) ?? [];

    public void SetCategory(GameObjectCategory category, GameObjectType type, bool customItem) =>
        (_category, _type, _customItem) = (category, type, customItem);

    /// <param name="icon">As <see cref="PictureText"/>. None keeps the earlier one.</param>
    public void SetDataPreset(
        CompositeToilet.DataPreset? toilet,
        CompositeAgent.DataPreset? agent,
        ModEditorModule_Nextbots.NextbotData? nextbot,
        string? icon)
    {
        (_toiletPreset, _agentPreset, _nextbotData) = (toilet, agent, nextbot);
        _iconPath = icon ?? _iconPath;
    }

    public ActorData GetData()
    {
        if (ActorOf(SceneObject) is { } actor) return DescribeActor(actor);

        return GetInChildren<StartShip_Vehicle>() is { } ship ? DescribeShip(ship) : Describe(Transform);
    }

    /// <summary>The root stays where a fighter went limp, however far its body is then thrown or carried.</summary>
    private static Vector3 PlaceOf(CombatActorBase actor)
    {
        var root = actor.Transform.Position;
        if (!actor.IsLimp || actor.Get<InteractableGravyObject>()?.RootBone is not { } hips) return root;

        var fallReach = ShapeRenderer.BoundsOf(actor.SceneObject).Size.Length();
        return Vector3.Distance(root, hips.Position) > fallReach ? hips.Position : root;
    }

    private ActorData Describe(Transform subject) => new()
    {
        GameObjectType = _type,
        GameObjectCategory = _category,
        Position = SerializableVector3.Of(subject.Position),
        Rotation = SerializableVector3.Of(subject.EulerAngles),
        Scale = SerializableVector3.Of(subject.LocalScale),
        BalloonDatas = GetBalloonData(subject),
    };

    private ActorData DescribeShip(StartShip_Vehicle ship)
    {
        // A ship that has left its holder is saved as if it were back in an unturned one.
        var standsAlone = ship.SceneObject == SceneObject;
        var drone = ship.ShipDrone.Exists ? ship.ShipDrone : null;
        return Describe(ship.Transform) with
        {
            Rotation = SerializableVector3.Of(standsAlone ? ship.Transform.EulerAngles : Transform.LocalEulerAngles),
            ShipRotation = SerializableVector3.Of(standsAlone ? Vector3.Zero : ship.Transform.LocalEulerAngles),
            HasDrone = drone is not null,
            DroneGameObjectType = drone?.GameObjectType ?? default,
            DroneGameObjectCategory = drone?.GameObjectCategory ?? default,
        };
    }

    private ActorData DescribeActor(CombatActorBase actor) => Describe(actor.Transform) with
    {
        Position = SerializableVector3.Of(PlaceOf(actor)),
        typeOfActor = actor.typeOfActor,
        Hp = actor.Health.currentHp,
        IsDead = actor.dead,
        Viresud = actor.Virused,
        Burned = actor.burned,
        CustomItem = _customItem,
        IconPath = _iconPath,
        ToiletPreset = _toiletPreset,
        AgentPreset = _agentPreset,
        NextbotData = _nextbotData,
    };
}
