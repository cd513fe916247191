using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>Captures a prop or character and a vehicle, in either order, and makes the one a part of the other.</summary>
internal sealed class Glue
{
    private const string TutorialKey = "GlueTutorial";

    private Body? _props;
    private Body? _platform;

    /// <returns>Whether the body is something that glue takes.</returns>
    public bool Capture(Body? body)
    {
        if (body is null || KindOf(body.SceneObject) is not { } kind) return false;

        if (IsVehicle(body.SceneObject)) _platform = body;
        else _props = body;

        if (Preferences.GetInt(TutorialKey) == 0) MessageOnTheScreen.Instance?.ShowMesage($"{kind} has been captured");
        if (!_props.Exists || !_platform.Exists) return true;

        ConnectPropsToPlatform(_platform, _props);
        (_props, _platform) = (null, null);
        return true;
    }

    private static bool IsVehicle(SceneObject thing) =>
        (thing.Tag == Tags.Car && thing.Get<CarController>() is not null)
        || (thing.Tag == Tags.Ship && thing.Get<StartShip_Vehicle>() is not null);

    private static string? KindOf(SceneObject thing) => thing switch
    {
        { Tag: Tags.Buildings } => "An object",
        { Tag: Tags.Allies or Tags.Enemy } or { Layer: Layers.Ragdoll } => "A character",
        _ => IsVehicle(thing) ? "A vehicle" : null,
    };

    private static void ConnectPropsToPlatform(Body platform, Body captured)
    {
        Preferences.SetInt(TutorialKey, 1);

        var car = platform.Get<CarController>();
        var actor = captured.GetInParents<CombatActorBase>();
        var props = actor?.SceneObject ?? captured.SceneObject;
        var dangles = actor is { dead: true } && captured.IsBone;

        JointedGroup.Of(props)?.Remove(props);
        MakeInert(props, isLimp: actor is { IsLimp: true }, keepsBones: dangles);

        props.SetLayerWithChildren(platform.SceneObject.Layer);
        props.Tag = car is null ? Tags.Fly : Tags.Car;
        props.Transform.SetParent(platform.Transform);
        if (dangles) platform.SceneObject.Add(new FixedJoint { ConnectedBody = captured });

        car?.UpdateSize();
        if (DriverOf(props) is not { } driver) return;

        car?.playerModel = driver;
        platform.Get<StartShip_Vehicle>()?.playerModel = driver;
    }

    private static SceneObject? DriverOf(SceneObject props) =>
        Array.Find(props.Transform.Children.ToArray(), child => child.SceneObject.Tag == Tags.CharacterModel)?.SceneObject;

    /// <summary>Leaves only the thing's look and its solid shape, so that no rule acts on it or saves it any more.</summary>
    private static void MakeInert(SceneObject props, bool isLimp, bool keepsBones)
    {
        foreach (var part in props.GetAllInChildren<Component>(includeHidden: true).FindAll(part => !Stays(part)))
        {
            part.DestroyComponentNow();
        }

        foreach (var shape in props.GetAllInChildren<MeshCollider>()) shape.Convex = true;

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
}
