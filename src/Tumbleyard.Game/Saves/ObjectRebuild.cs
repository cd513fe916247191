/*
 * Turns one saved record into a live object, as a routine that advances frame by frame. Steps
 * obtains a template, at once or after a download, charges it to the given LoadBudget and hands it
 * to Spawning.Place with Settle as the callback that fits the clone, its ship and its balloons.
 * Fire, infection and death follow two frames later. The download callbacks answer the waiting
 * routine through _loadedObject and IsDownloading.
 */
using Quenmark.AssetBundles;
using Tumbleyard.Actors;
using Tumbleyard.Downloads;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.Tools;

namespace Tumbleyard.Saves;

/// <summary>Brings back one saved object, whose numbers have been checked.</summary>
internal sealed class ObjectRebuild(ActorData record, LoadBudget budget)
{
    private const float DroneHeight = 2f;   // m above its ship

    private readonly SpawnKind _kind = new(record.GameObjectCategory, record.GameObjectType)
    {
        Custom = !record.CustomItem ? null : new CustomCharacter
        {
            Toilet = record.ToiletPreset,
            Agent = record.AgentPreset,
            Nextbot = record.NextbotData,
            Icon = record.IconPath,
        },
    };

    private Template? _loadedObject;

    public ActorData Record => record;

    /// <summary>
    /// True from the request until Receive answers it. SceneRebuild does not count such an object
    /// as settling and lists its record as awaited.
    /// </summary>
    public bool IsDownloading { get; private set; }

    /// <param name="lose">Told why, if the object does not come back.</param>
    public IEnumerator<Wait> Steps(Action<ActorData, string> lose)
    {
        AskForTemplate();
        while (IsDownloading) yield return Wait.NextFrame;

        // A failed download also arrives here as a missing template. Admit deducts the cost when
        // it accepts, so it must run only once per object.
        if ((_loadedObject is null ? "it has no template" : budget.Admit(_loadedObject, record)) is { } fault)
        {
            lose(record, fault);
            yield break;
        }

        var (position, rotation) = (record.Position.ToVector3(), Quaternion.Euler(record.Rotation.ToVector3()));
        if (Spawning.Place(_loadedObject!, position, rotation, _kind, Settle) is not { } thing) yield break;

        var actor = ActorDataFetcher.ActorOf(thing);

        // Its first frame would undo what follows.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        // An object may have no fighter, or lose it during the frames waited.
        if (actor.Exists) RestoreStates(actor);
    }

    private static void Tie(BalloonData balloon, SceneObject thing)
    {
        // Welding changes the tag that ends an object's name.
        var name = JointedGroup.Untagged(balloon.TargetRBName ?? "");
        var bodies = thing.GetAllInChildren<Body>(includeHidden: true);
        var body = bodies.Find(one => JointedGroup.Untagged(one.SceneObject.Name) == name);
        if (body is null || thing.GetInChildren<InteractableGravyObject>() is not { } carrier) return;

        // A fighter that hung limp comes back upright, so its knots may no longer be on it.
        var reach = body.GetAllInChildren<Collider>()
            .Aggregate(new Bounds(body.Position, body.Position), (all, part) => all.Including(part.Bounds));
        // The box starts as a point at the body, so a body without colliders gets its knot there.
        // If the box spans heights 0 to 2 and the saved knot is straight above at 3, the knot
        // moves to 2 and the balloon starts at 3.
        var knot = reach.ClosestPoint(balloon.ConnectPoint.ToVector3());

        var copy = ResourceLibrary.Load<Template>(Balloon.TemplatePath).Clone(knot + Vector3.Up, Quaternion.Identity);
        copy.Require<Balloon>().Set(body, balloon.PowerMult, knot, carrier);
    }

    private void AskForTemplate()
    {
        if (_kind.Custom is { } custom)
        {
            _loadedObject = custom.Template;
        }
        else if (DLCManager.NeedsDownload(_kind.Type))
        {
            // Set before the request, so that a callback arriving at once is not overwritten and
            // Steps cannot wait forever.
            IsDownloading = true;
            AssetBundlesTools.DownloadAssets(
                AssetBundlesTools.BundleName(_kind.Type), Downloaded, null, _ => Receive(null), _kind.Type);
        }
        else
        {
            _loadedObject = ResourcesManager.GetItemPrefab(_kind.Category, _kind.Type);
        }
    }

    private void Downloaded(IContentBundle bundle, GameObjectType type) => Receive(bundle.Load(type.ToString()));

    /// <summary>
    /// Ends the wait in Steps for success and failure alike; null means failure.
    /// </summary>
    private void Receive(Template? template)
    {
        (_loadedObject, IsDownloading) = (template, false);
        Log.Info(template is null ? "loading failed" : "set loading obj");
    }

    /// <summary>Puts the clone where and as the record has it, before its fighter joins the fight.</summary>
    private bool Settle(SceneObject thing)
    {
        var actor = ActorDataFetcher.ActorOf(thing);
        var ship = thing.GetInChildren<StartShip_Vehicle>();
        // Fitting comes first because the drone's place and the balloon knots are worked out in
        // world space from where the object stands.
        Fit(thing, actor?.Transform ?? ship?.Transform ?? thing.Transform);
        if (ship is not null) RestoreShip(ship);
        foreach (var balloon in budget.AdmitBalloons(record)) Tie(balloon, thing);
        return true;
    }

    /// <param name="subject">The part of the object that the record measures, which may sit off its root.</param>
    private void Fit(SceneObject thing, Transform subject)
    {
        subject.LocalScale = record.Scale.ToVector3();
        // Read after scaling, which can shift the subject. With the record at 10, the subject at
        // 12 and the root at 11, the root moves to 9 and the subject lands on 10.
        thing.Transform.Position += record.Position.ToVector3() - subject.Position;
    }

    private void RestoreShip(StartShip_Vehicle ship)
    {
        if (record.ShipRotation is { } turn) ship.Transform.LocalEulerAngles = turn.ToVector3();
        if (!record.HasDrone) return;

        var drone = ResourcesManager.GetItemPrefab(record.DroneGameObjectCategory, record.DroneGameObjectType);
        // The record may name any known item, so the template must carry a ShipDrone before it is
        // attached. Failure costs only the drone; the ship stays.
        if (drone?.Root.Get<ShipDrone>() is null || ship.AttachDrone(drone) is not { } escort)
        {
            Log.Warning($"A saved {record.DroneGameObjectType} is skipped: it is no drone");
            return;
        }

        escort.Deactivate();
        escort.Transform.Position = ship.Transform.Position + Vector3.Up * DroneHeight;
    }

    private void RestoreStates(CombatActorBase actor)
    {
        // The states are independent, so a burned, infected fighter can also be dead; death is
        // applied last.
        if (record.Burned) actor.Ignite();
        if (record.Viresud) actor.Virus();
        if (record.IsDead) actor.Die(erase: false);
    }
}
