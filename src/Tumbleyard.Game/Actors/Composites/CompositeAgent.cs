using Tumbleyard.Modding;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Actors;

/// <summary>Holds every body and part that a player's own agent can have, and puts the chosen parts on the chosen body.</summary>
public sealed partial class CompositeAgent : Component
{
    internal PartsPreset _parts;
    internal BodiesPreset[] _bodies = [];

    public void SetPart(ModEditorConfiguration.AgentsPartsPreset preset)
    {
        switch (preset.Type)
        {
            case AgentCharacterPartType.Bodies:
                ShowBody(preset.Id);
                break;
            case AgentCharacterPartType.Heads:
                _parts.Heads.ShowOnly(preset.Id);
                break;
            case AgentCharacterPartType.Accessories:
                _parts.Accessories.ShowOnly(preset.Id);
                break;
            case AgentCharacterPartType.Systems:
                _parts.Systems.ShowOnly(preset.Id);
                break;
            case AgentCharacterPartType.Weapons:
                _parts.Weapons.ShowOnly(preset.Id);
                break;
        }
    }

    /// <summary>An id that names no part gives the first of its kind.</summary>
    public void SetParts(RendererDataPreset choice)
    {
        foreach (var type in Enum.GetValues<AgentCharacterPartType>())
        {
            SetPart(ModEditorConfiguration.Data.GetPart(type, choice.IdOf(type)));
        }
    }

    /// <summary>Dresses the record's body and destroys the others.</summary>
    /// <returns>The fighter that the body is.</returns>
    public CombatActorBase PrepareOneBody(DataPreset data)
    {
        SetParts(data.RendererData);

        var chosen = _bodies.First(static preset => preset.Body.SceneObject.Active).Body;
        foreach (var (body, _) in _bodies)
        {
            if (body != chosen) body.SceneObject.Destroy();
        }

        return chosen.Require<CombatActorBase>();
    }

    private static void MoveGroup(SceneObject[] parts, Transform point)
    {
        var group = parts[0].Transform.Parent!;
        group.SetParent(point);
        group.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        group.LocalScale = Vector3.One;
    }

    private void ShowBody(int id)
    {
        var points = _bodies[id].Points;
        MoveGroup(_parts.Accessories, points.Accessories);
        MoveGroup(_parts.Heads, points.Heads);
        MoveGroup(_parts.Systems, points.Systems);
        MoveGroup(_parts.Weapons, points.Weapons);

        for (var i = 0; i < _bodies.Length; i++) _bodies[i].Body.SetActive(i == id);
    }

    /// <summary>The alternatives of each kind, which share a parent. A part's index is its id.</summary>
    public readonly record struct PartsPreset(
        SceneObject[] Heads, SceneObject[] Accessories, SceneObject[] Systems, SceneObject[] Weapons);

    /// <summary>One of the bodies. In play, its object is a whole fighter.</summary>
    public readonly record struct BodiesPreset(Animator Body, BodiespointsPreset Points);

    /// <summary>Where each kind of part goes on a body.</summary>
    public readonly record struct BodiespointsPreset(
        Transform Heads, Transform Accessories, Transform Systems, Transform Weapons);
}
