/*
 * Remembers one cargo body and a platform across separate shots and joins them once both are
 * known. Capture sorts a body through Remember, which overwrites the matching field, and goes on
 * to ConnectPropsToPlatform when cargo and a platform both still exist. Joining strips the cargo
 * with MakeInert, makes it a child of the platform and hands over its driver model if there is
 * one. The fields are then emptied for the next pair.
 */
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>Captures a prop or character and a vehicle, in either order, and makes the one a part of the other.</summary>
internal sealed class Glue
{
    private const string TutorialKey = "GlueTutorial";

    private Body? props;
    private CarController? carPlatform;
    private StartShip_Vehicle? flyPlatform;

    /// <returns>Whether the body is something that glue takes.</returns>
    public bool Capture(Body? body)
    {
        if (body is null || Remember(body) is not { } kind) return false;

        if (Preferences.GetInt(TutorialKey) == 0) MessageOnTheScreen.Required?.ShowMesage($"{kind} has been captured");
        // After a first capture at least one of the fields is still null, so Exists has to answer
        // for null too.
        if (!props.Exists || !(carPlatform.Exists || flyPlatform.Exists)) return true;

        // A car, then a ship, then a crate puts the crate on the car, and the ship is forgotten
        // along with them.
        ConnectPropsToPlatform(carPlatform.Exists ? carPlatform : null, props, flyPlatform);
        (props, carPlatform, flyPlatform) = (null, null, null);
        return true;
    }

    /// <summary>Given both, the car wins.</summary>
    private static void ConnectPropsToPlatform(CarController? carController, Body captured, StartShip_Vehicle? flyController)
    {
        Preferences.SetInt(TutorialKey, 1);

        var platform = carController?.SceneObject ?? flyController!.SceneObject;
        var actor = captured.GetInParents<CombatActorBase>();
        var cargo = actor?.SceneObject ?? captured.SceneObject;
        var dangles = actor is { dead: true } && captured.IsBone;

        // Has to precede the parenting below: the group is found through the cargo's parent, and
        // Remove clears that parent.
        JointedGroup.Of(cargo)?.Remove(cargo);
        MakeInert(cargo, isLimp: actor is { IsLimp: true }, keepsBones: dangles);

        // Comes after MakeInert, which still needs the old layers to tell ragdoll shapes from the
        // others.
        cargo.SetLayerWithChildren(platform.Layer);
        cargo.Tag = carController is null ? Tags.Fly : Tags.Car;
        cargo.Transform.SetParent(platform.Transform);
        if (dangles) platform.Add(new FixedJoint { ConnectedBody = captured });

        carController?.UpdateSize();
        if (DriverOf(cargo) is not { } driver) return;

        if (carController is null) flyController!.playerModel = driver;
        else carController.playerModel = driver;
    }

    private static SceneObject? DriverOf(SceneObject cargo) =>
        Array.Find(cargo.Transform.Children.ToArray(), child => child.SceneObject.Tag == Tags.CharacterModel)?.SceneObject;

    /// <summary>Leaves only the thing's look and its solid shape, so that no rule acts on it or saves it any more.</summary>
    private static void MakeInert(SceneObject cargo, bool isLimp, bool keepsBones)
    {
        foreach (var part in cargo.GetAllInChildren<Component>(includeHidden: true).FindAll(part => !Stays(part)))
        {
            part.DestroyComponentNow();
        }

        foreach (var shape in cargo.GetAllInChildren<MeshCollider>()) shape.Convex = true;

        // A crate keeps its renderers and solid colliders but loses its Body, while a dead fighter
        // caught by a bone keeps its bones and ragdoll joints as well.
        bool Stays(Component part) => part switch
        {
            ShapeRenderer or Animator => true,
            CharacterController or Collider { IsTrigger: true } => false,
            Collider { SceneObject.Layer: Layers.Ragdoll } => isLimp,
            Collider => true,
            Body { IsBone: true } or RagdollJoint => keepsBones,
            _ => false,
        };
    }

    /// <returns>What the player is told that the body is; nothing if glue does not take it.</returns>
    private string? Remember(Body body)
    {
        switch (body.SceneObject)
        {
            case { Tag: Tags.Buildings }:
                props = body;
                return "An object";

            // The guard covers both patterns: a ship component stops a fighter's tag or the
            // ragdoll layer from counting as a character, and the body falls through to the cases
            // below.
            case { Tag: Tags.Allies or Tags.Enemy } or { Layer: Layers.Ragdoll } when body.Get<StartShip_Vehicle>() is null:
                props = body;
                return "A character";

            case { Tag: Tags.Car } when body.TryGet<CarController>(out var car):
                carPlatform = car;
                return "A vehicle";

            case { Tag: Tags.Ship } when body.TryGet<StartShip_Vehicle>(out var ship):
                flyPlatform = ship;
                return "A vehicle";

            default:
                return null;
        }
    }
}
