using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// The computer pilots of the flight kit's ships. Each keeps clear of rocks and ships first, fights whatever foe its
/// weapons pick, and otherwise does what it is given: patrol, keep formation, hold a point.
/// </summary>
internal static class StarshipPilots
{
    /// <summary>
    /// Rocks and stations, which a pilot steers round. Ships are left out: a pilot that swerved from every ship could never
    /// close on the one it fights, and breaks off its attack when too close anyway.
    /// </summary>
    public static readonly LayerMask Obstacles = LayerMask.Of(Layers.Default, Layers.Asteroid);

    /// <summary>Degrees off the guns that a good pilot can still swing them onto its target, a little more than a player's aim assist.</summary>
    public const float SharpAim = 4f;

    /// <summary>Metres from a foe within which a captain turns its side to it; its turrets fire within 500 m.</summary>
    public const float CaptainBroadside = 350f;

    /// <summary>What a pilot will not shoot through: rocks, stations, and ships, which may be friends.</summary>
    public static readonly LayerMask LineOfFire = Obstacles | LayerMask.Of(Layers.Vehicle);

    /// <summary>A fighter pilot, who dodges with a sweep a little wider than its wings and fights the nearest foe.</summary>
    /// <param name="otherwise">What the pilot does with no foe in sight.</param>
    /// <param name="guarded">A ship whose attackers the pilot turns on first.</param>
    /// <param name="aim">How many degrees off its guns the pilot can still swing them onto its target.</param>
    public static GameAgent Fighter(SceneObject pilot, AIVehicleBehaviour? otherwise = null, Vehicle? guarded = null, float aim = SharpAim)
    {
        var agent = Seat(pilot, Avoidance(radius: 10f, pilot), Combat(pilot, aim), otherwise);
        pilot.Add(new NearestTargetPicker { agent = agent, guarded = guarded });
        return agent;
    }

    /// <summary>
    /// A fighter pilot on a leader's wing: it holds its slot until the leader opens fire or either of them is hit, fights
    /// beside the leader, and rejoins once the fight has gone quiet.
    /// </summary>
    /// <param name="slot">In the leader's own space.</param>
    /// <param name="aim">As for <see cref="Fighter"/>.</param>
    public static GameAgent Wingman(SceneObject pilot, Vehicle leader, Vector3 slot, float aim = SharpAim)
    {
        var keep = pilot.Add(new SpaceshipFormationBehaviour { formationTarget = leader.Transform, formationOffset = slot, shipPIDController = Controllers() });
        var agent = Seat(pilot, Avoidance(radius: 10f, pilot), Combat(pilot, aim), keep);
        pilot.Add(new WingmanTargetPicker { agent = agent, leader = leader });
        return agent;
    }

    /// <summary>
    /// A fighter's way of fighting, as a good player's: long attacks that press on past a target it overshoots and come
    /// round again, short breaks, a firm hand on the stick while it lines up, and quick bursts once the target sits within
    /// a few degrees of its guns.
    /// </summary>
    private static SpaceshipCombatBehaviour Combat(SceneObject pilot, float aim)
    {
        var attack = pilot.Add(new SpaceshipAttackBehaviour
        {
            shipPIDController = Controllers(steering: 0.15f),
            lineOfFireMask = LineOfFire,
            lineOfFireRadius = 4f,
            maxFiringAngle = 8f,
            aimAssistAngle = aim,
            minPrimaryFiringPause = 0.2f,
            maxPrimaryFiringPause = 0.6f,
        });
        return pilot.Add(new SpaceshipCombatBehaviour
        {
            attackBehaviour = attack,
            evadeBehaviour = pilot.Add(new SpaceshipEvadeBehaviour { shipPIDController = Controllers(), weaveRadius = 3f }),
            minEngageDistance = 40f,
            minAttackTime = 8f,
            maxAttackTime = 15f,
            minEvadeTime = 2f,
            maxEvadeTime = 4f,
        });
    }

    /// <summary>
    /// A capital ship's captain, who sweeps wide and early, for the ship is long and slow to turn. It turns its side to a
    /// foe well within its turrets' reach, since a ship circling broadside on drifts out a little past that distance, and
    /// from the default distance it would circle a waiting foe for ever out of range.
    /// </summary>
    public static GameAgent Captain(SceneObject pilot, AIVehicleBehaviour? otherwise = null)
    {
        var avoid = Avoidance(radius: 30f, pilot);
        (avoid.minObstacleScanDistance, avoid.zeroRiskTimeToImpact) = (150f, 4f);
        var combat = pilot.Add(new CapitalShipCombatBehaviour
        {
            shipPIDController = Controllers(steering: 0.03f),
            lineOfFireMask = LineOfFire,
            broadsideDistanceToTarget = CaptainBroadside,
        });
        var agent = Seat(pilot, avoid, combat, otherwise);
        pilot.Add(new NearestTargetPicker { agent = agent });
        return agent;
    }

    /// <summary>
    /// Firm on the stick, which a ship's angular drag damps, and gentle on the throttle near a point, so that a ship
    /// slows as it arrives instead of overshooting.
    /// </summary>
    public static ShipPIDController Controllers(float steering = 0.05f)
    {
        var controllers = new ShipPIDController();
        var (stick, thrust) = (controllers.steeringPIDController, controllers.movementPIDController);
        stick.controllerXAxis.proportionalCoefficient = stick.controllerYAxis.proportionalCoefficient = steering;
        stick.controllerZAxis.proportionalCoefficient = 0.02f;
        foreach (var axis in new[] { thrust.controllerXAxis, thrust.controllerYAxis, thrust.controllerZAxis })
        {
            axis.proportionalCoefficient = 0.01f;
            axis.derivativeCoefficient = 0.012f;
        }

        return controllers;
    }

    /// <summary>
    /// Two sweeps by turns, one as wide as the ship and one twice that. A rock counts only if it will pass within a few
    /// sweeps' width, or a pilot in a field would never stop dodging.
    /// </summary>
    private static ObstacleAvoidanceBehaviour Avoidance(float radius, SceneObject pilot) => pilot.Add(new ObstacleAvoidanceBehaviour
    {
        obstacleSphereCasts = [new ObstacleSphereCast { radius = radius }, new ObstacleSphereCast { radius = 2f * radius }],
        obstacleMask = Obstacles,
        fullRiskProximity = radius,
        zeroRiskProximity = 4f * radius,
        zeroRiskTimeToImpact = 2.5f,
        shipPIDController = Controllers(steering: 0.08f),
    });

    private static GameAgent Seat(SceneObject pilot, params AIVehicleBehaviour?[] behaviours)
    {
        var selector = pilot.Add(new BehaviourSelector { behaviours = [.. behaviours.OfType<AIVehicleBehaviour>()] });
        return pilot.Add(new GameAgent { vehicleInputs = [selector] });
    }
}
