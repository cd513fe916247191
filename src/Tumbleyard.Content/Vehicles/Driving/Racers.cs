using Torrak;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Cars with computer drivers, as drafts to put on a route.</summary>
public static class Racers
{
    /// <summary>The share of their sideways grip that a drifter's rear tyres keep. With much less, it spins.</summary>
    private const float DriftTyreGrip = 0.35f;

    private static readonly BaseAIConfig s_driving = new()
    {
        MinSpeed = 9f,
        SetSteerAngleMultiplayer = 3f,
        OffsetToTargetPoint = 4f,
        SpeedFactorToTargetPoint = 0.4f,
        LookAngleSppedFactor = 150f,
        ReverceWaitTime = 1.2f,
        ReverceTime = 1.6f,
    };

    // With the props, they also steer round what the player leaves on the road.
    private static readonly LayerMask s_inTheWay = LayerMask.Of(Layers.Vehicle, Layers.GravyGunObject);

    private static readonly RaceAIConfig s_racing = new()
    {
        Aggressiveness = 0.25f,
        ObstacleHitDistance = 24f,
        HitPointHeight = 0.65f,
        ObstacleHitMask = s_inTheWay,
        ChangeHorizontalOffsetSpeed = 9f,
        OffsetForMainHitPoints = 0.3f,
        MainHitDellayTime = 0.1f,
        AdditionalHitDellayTime = 0.2f,
    };

    // It steers late, so that a bend comes on it too fast and calls for the hand brake.
    private static readonly DriftAIConfigAsset s_drifting = new(
        s_driving with
        {
            MaxSpeed = 26f,
            MinSpeed = 10f,
            SetSteerAngleMultiplayer = 1.5f,
            LookAngleSppedFactor = 15f,
            OffsetTurnPrediction = 9f,
        },
        new DriftAIConfig { HitPointHeight = 0.65f, ObstacleHitMask = s_inTheWay, HitDellayTime = 0.1f });

    /// <summary>The pace of a racer that has none of its own.</summary>
    public static RaceAIConfigAsset Steady { get; } = UpTo(28f);

    /// <summary>Slowest first. That is the drifter, which never pulls out to pass.</summary>
    public static SceneObject[] Field() =>
    [
        Drifter(GameObjectType.CarDrag),
        Racer(GameObjectType.CarStock, UpTo(25f)),
        Racer(GameObjectType.CarDirt),
        Racer(GameObjectType.CarRace, UpTo(40f)),
    ];

    public static SceneObject Racer(GameObjectType type, RaceAIConfigAsset? config = null) =>
        Parked(type).Add(new RaceAIControl { AIConfigAsset = config }).SceneObject;

    public static SceneObject Parked(GameObjectType type) =>
        ResourcesManager.GetItemPrefab(GameObjectCategory.Ships, type)!.Copy();

    /// <summary>A stretch along z on which every other racer uses its boost.</summary>
    public static SceneObject BoostZone(float width, float length)
    {
        var zone = new SceneObject("Boost zone") { Layer = Layers.IgnoreRaycast };
        zone.Add(new BoxCollider { Size = new(width, 4f, length), IsTrigger = true, Notices = LayerMask.Of(Layers.Vehicle) });
        return zone.Add(new AITrigger { BoostProbability = 0.5f }).SceneObject;
    }

    private static RaceAIConfigAsset UpTo(float speed) => new(s_driving with { MaxSpeed = speed }, s_racing);

    private static SceneObject Drifter(GameObjectType type)
    {
        var car = Parked(type).Add(new DriftAIControl { AIConfigAsset = s_drifting }).Require<CarController>();
        foreach (var tyre in car.Wheels.Where(wheel => !wheel.IsSteeringWheel).Select(wheel => wheel.Require<WheelCollider>()))
        {
            var grip = tyre.SidewaysFriction;
            tyre.SidewaysFriction = grip with
            {
                ExtremumValue = grip.ExtremumValue * DriftTyreGrip,
                AsymptoteValue = grip.AsymptoteValue * DriftTyreGrip,
            };
        }

        return car.SceneObject;
    }
}
