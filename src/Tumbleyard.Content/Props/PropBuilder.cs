using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Props;

/// <summary>Makes the template of a prop or building piece.</summary>
internal static class PropBuilder
{
    /// <summary>Metres. A part that begins higher than this, such as a lintel or a tree's crown, is walked under.</summary>
    private const float Overhead = 1.9f;

    public static SceneObject Build(CatalogueEntry entry, PropRecord record)
    {
        var prop = new SceneObject { Tag = Tags.Buildings, Layer = Layers.GravyGunObject };
        record.Model.ShowOn(prop);
        record.Model.AddCollidersTo(prop);
        foreach (var collider in prop.GetAll<Collider>()) collider.Surface = Surface.Ordinary with { Bounce = record.Bounce };

        // Enough to stop a ball or a can from rolling for ever.
        prop.Add(new Body { Mass = record.Mass, AngularDrag = 0.4f });
        AddObstacles(prop, record);
        prop.Add(new InteractableGravyObject { setRbKinematicOnCollision = record.Anchored });
        if (record.Wooden) FireKit.MakeBurnable(prop, record.Model.Bounds);

        return prop;
    }

    /// <summary>A building piece blocks the way part by part, so that fighters come through a doorway.</summary>
    private static void AddObstacles(SceneObject prop, PropRecord record)
    {
        var parts = record.Model.SolidBounds;
        var boxes = record.Anchored
            ? parts.Where(part => part.Min.Y < Overhead)
            : [parts.Aggregate((all, part) => all.Including(part))];
        foreach (var box in boxes) prop.Add(new NavObstacle { Centre = box.Centre, Size = box.Size });
    }
}
