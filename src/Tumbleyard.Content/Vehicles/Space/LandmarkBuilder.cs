using System.Text.Json.Serialization;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.SpawnMenu;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>Something large that hangs still in space, about its middle.</summary>
/// <param name="Shapes">Lines for <see cref="ShapeScript"/>.</param>
/// <param name="RockHealth">Given for an asteroid, which scrapes a hull and can be shot to pieces.</param>
internal sealed record LandmarkRecord(string[] Shapes, float RockHealth = 0f) : IJsonOnDeserialized
{
    private Model? _model;

    [JsonIgnore]
    public Model Model => _model ??= ShapeScript.Read(Shapes);

    void IJsonOnDeserialized.OnDeserialized() => RecordFormat.Check(Model.TriangleCount > 0, "Give it a shape.");
}

/// <summary>Makes the template of a station or an asteroid.</summary>
internal static class LandmarkBuilder
{
    public static SceneObject Build(CatalogueEntry entry, LandmarkRecord record)
    {
        var thing = new SceneObject { Tag = Tags.Concrete };
        record.Model.ShowOn(thing);
        record.Model.AddCollidersTo(thing);
        thing.Add(new SpawnRadius { Radius = record.Model.Bounds.Extents.X });
        if (record.RockHealth <= 0f) return thing;

        thing.Layer = Layers.Asteroid;
        var health =
            new Damageable { healthType = Blasters.Rock, healthCapacity = record.RockHealth, startingHealth = record.RockHealth };
        thing.Add(new DamageReceiver { damageable = thing.Add(health) });
        ShatterWhenDestroyed(health, Fx.RockBurst.Template);
        return thing;
    }

    private static void ShatterWhenDestroyed(Damageable rock, Template burst) => rock.onDestroyed.Add(() =>
    {
        // From the pools where a scene has them, which move with it when it is shifted.
        var shards = PoolManager.Make(burst, rock.Transform.Position, Quaternion.Identity, pooled: true);
        shards.Transform.LocalScale = rock.Transform.Scale;
        rock.SceneObject.Destroy();
    });
}
