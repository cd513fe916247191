using System.Text.RegularExpressions;
using Tumbleyard.Actors;
using Tumbleyard.Downloads;
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Saves;

/// <summary>Records a welded group as a construction, and builds copies of one.</summary>
public static partial class GameObjectSerializer
{
    private const int MostParts = 1000;

    [GeneratedRegex(@"\([^)]+\)", RegexOptions.NonBacktracking)]
    private static partial Regex Tag { get; }

    private static ConstructionModeData Store => ConstructionModeData.Instance!;

    /// <returns>Whether the construction is on the disk.</returns>
    public static bool SerializeObjectToJson(SceneObject group, string name)
    {
        if (Store.CreatedObjects.ContainsKey(name))
        {
            Log.Info("Object with this name already exists");
            return false;
        }

        return ProblemWindow.Attempt(
            "The construction was not saved",
            () =>
            {
                Store.UpdateData(new ConstructionList(Store.CreatedObjects) { [name] = Describe(group) });
                Log.Info($"Object {name} saving");
            },
            onFault: reason => Log.Error($"Serialization failed: {reason}"));
    }

    /// <returns>The new group, or nothing if no construction has that name.</returns>
    public static SceneObject? CreateObject(string name, Vector3 position)
    {
        if (!Store.CreatedObjects.TryGetValue(name, out var records)) return null;

        var (group, parts) = Assemble(name, records);
        group.Transform.Position = position;
        group.Spawn();

        foreach (var (part, record) in parts.Values)
        {
            foreach (var otherName in (record.connectedBodies ?? []).OfType<string>().Distinct())
            {
                var other = parts.GetValueOrDefault(otherName).Part;
                if (other != part && other?.Get<Body>() is { } body) part.Add(new FixedJoint { ConnectedBody = body });
            }
        }

        // A fighter in a copy is as one that was welded: off its feet, but in the fight.
        foreach (var fighter in group.GetAllInChildren<CombatActorBase>()) fighter.InteractableGravyObject?.Loosen();
        Spawning.Enlist(group);

        return group;
    }

    /// <summary>
    /// The members of a group that a construction cannot keep, since a copy is made of catalogue templates of one body each:
    /// no ship, and no character of the player's own.
    /// </summary>
    public static List<SceneObject> Unkept(SceneObject group) =>
        [.. group.Transform.Children.ToArray().Select(part => part.SceneObject).Where(part => TemplateOf(part.Name) is null)];

    /// <summary>A picture of the construction, which is clear for its first few frames.</summary>
    public static Sprite Portray(string name)
    {
        var records = Store.CreatedObjects.GetValueOrDefault(name) ?? [];
        return new Sprite(Portraits.Of(records, () => new Template(Assemble(name, records).Group)));
    }

    private static List<SerializableChildObjectData> Describe(SceneObject group)
    {
        if (group.Transform.Children.Length > MostParts) throw new InvalidDataException($"It has more than {MostParts} parts.");

        // The group's origin stays where the first weld was made, however far its members are carried. A copy has to stand
        // where it is aimed, so places are measured from under the middle of the whole.
        var bounds = ShapeRenderer.BoundsOf(group);
        var foot = bounds.IsEmpty ? Vector3.Zero : group.Transform.ToLocalPoint(bounds.Centre with { Y = bounds.Min.Y });
        return [.. group.Transform.Children.ToArray().Select(part => Describe(part, foot))];
    }

    private static SerializableChildObjectData Describe(Transform part, Vector3 origin) => new(
        part.SceneObject.Name,
        SerializableVector.Of(part.LocalPosition - origin),
        SerializableVector.Of(part.LocalEulerAngles),
        SerializableVector.Of(part.LocalScale),
        [.. part.GetAll<FixedJoint>().Where(joint => joint.ConnectedBody.Exists).Select(NameOfHeld)]);

    private static string NameOfHeld(FixedJoint joint) => joint.ConnectedBody!.SceneObject.Name;

    /// <summary>A draft of the group without its joints, and its parts by name.</summary>
    private static (SceneObject Group, Dictionary<string, (SceneObject Part, SerializableChildObjectData Record)> Parts) Assemble(
        string name,
        List<SerializableChildObjectData>? records)
    {
        var group = new SceneObject(name).Add<JointedGroup>().SceneObject;
        var parts = new Dictionary<string, (SceneObject, SerializableChildObjectData)>();
        foreach (var record in (records ?? []).Where(IsSound).DistinctBy(record => record.objectName).Take(MostParts))
        {
            if (TemplateOf(record.objectName)?.Copy() is not { } part) continue;

            group.AddChild(part).Name = record.objectName;
            part.Transform.SetLocalPose(record.position.ToVector3(), Quaternion.Euler(record.rotation.ToVector3()));
            part.Transform.LocalScale = record.scale.ToVector3();
            part.Add<JointedElement>();
            parts.Add(record.objectName, (part, record));
        }

        return (group, parts);
    }

    private static bool IsSound(SerializableChildObjectData? record) =>
        record is { objectName: not null, position: { } position, rotation: { } rotation, scale: { } scale }
        && SaveLimits.IsPlace(position.ToVector3())
        && SaveLimits.IsTurn(rotation.ToVector3())
        && SaveLimits.IsScale(scale.ToVector3());

    // Going by way of the type keeps a name from reaching any other folder of templates. Only a type's own name counts, and not
    // its number or a list of flags.
    private static Template? TemplateOf(string objectName)
    {
        var name = Tag.Replace(objectName, "");
        if (!Enum.TryParse<GameObjectType>(name, out var type) || type.ToString() != name || DLCManager.NeedsDownload(type))
        {
            return null;
        }

        return ResourcesManager.FindItemPrefab(type) is { Root: var root } template && root.Get<Body>() is not null ? template : null;
    }
}
