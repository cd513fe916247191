/*
 * Builds a spawner with one buried start point for each given place, and the burrow template that
 * it raises there. BuildBurrow makes a single mound with its dust, sound and view point, which the
 * spawner holds as a template for all points. Build then adds each point to the spawner's list,
 * paired with an end point at ground level.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Characters.Fighters;

/// <summary>The wave spawner of a map, and the mounds that it raises.</summary>
internal static class BurrowField
{
    private const float Depth = 1.2f;   // m under the ground at which a mound starts

    /// <summary>
    /// The model is shared under its name, so burrows made from it do not each need their own
    /// geometry.
    /// </summary>
    private static Model Mound => Model.Shared("Burrow mound", m =>
    {
        m.Lathe(Palette.Rust, new(2.3f, -0.3f), new(2f, 0.35f), new(1.7f, 0.5f), new(1.4f, 0.05f)).Sides(9).Faceted();
        m.Disc(Palette.Lime, 1.5f).Sides(9).At(0f, 0.08f, 0f).Glowing();
        m.Cone(Palette.Cream, 0.2f, 0.9f).Sides(4).Faceted().Turned(-20f, 0f, 0f).At(0f, 0.7f, 1.7f).Around(7);
    });

    /// <param name="places">Points on walkable ground; at least one.</param>
    public static SceneObject Build(IEnumerable<Vector3> places)
    {
        var field = new SceneObject("Burrows");
        var spawner = field.Add(new NyxSpawner { borrowPrefab = new Template(BuildBurrow()) });
        foreach (var place in places)
        {
            var point = field.AddChild("Burrow point", place + Vector3.Down * Depth);
            // The end is placed relative to the sunken point, so it cancels the depth: for a place
            // at height 3, the point lies at 1.8 and the end at 3 again.
            var end = point.AddChild("End", Vector3.Up * Depth);
            spawner.spawnPoints.Add(point.Add(new BorrowSpawnPoint { EndPoint = end.Transform }));
        }

        return field;
    }

    private static SceneObject BuildBurrow()
    {
        var burrow = new SceneObject("Burrow");
        Mound.ShowOn(burrow);

        var dust = burrow.AddEffect(Fx.DustPuff, Vector3.Up * 0.6f, scale: 3f);
        // The sound hangs on the dust's own object, so it comes from where the puff rises.
        dust.Sound = dust.SceneObject.AddSound(Sfx.Stomps[0], reach: 3f);
        burrow.Add(new Borrow
        {
            spawnPoint = burrow.Transform,
            startViewPoint = burrow.AddChild("Shaft", Vector3.Down * 1.4f, eulerAngles: new Vector3(-60f, 0f, 0f)).Transform,
            particleSystems = [dust],
        });
        return burrow;
    }
}
