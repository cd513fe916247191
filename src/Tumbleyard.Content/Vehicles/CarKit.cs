/*
 * Makes the driving rules' settings, the trailer and the default ground available through
 * ResourceLibrary. Install must run before Trailer is read, since it registers the path that
 * Trailer loads. Both registrations pass functions, which leaves it to the library when the
 * building is done.
 */
using Torrak;
using Torrak.GameBalance;
using Tumbleyard.Content.Catalogue;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Registers what the cars' rules look up, and the vehicles that no menu offers.</summary>
public static class CarKit
{
    private const string TrailerPath = "Prefabs/Vehicles/Trailer";

    public static Template Trailer => ResourceLibrary.Load<Template>(TrailerPath);

    public static void Install()
    {
        ResourceLibrary.RegisterTemplate(TrailerPath, TrailerBuilder.Build);
        ResourceLibrary.Register(Settings.Path, () => new Settings(
            new Torrak.GameBalance.GameSettings { AvailableVehicles = Vehicles() },
            new ResourcesSettings
            {
                DefaultGroundDetection = new Template(BuildGroundDetection()),
                PlayerControllerPrefab = DrivingRig.Build(forTouch: false),
                PlayerControllerPrefab_ForMobile = DrivingRig.Build(forTouch: true),
            }));
    }

    /// <summary>
    /// The query is lazy, so each pass over it asks ResourcesManager again. An entry without a
    /// prefab, or whose root has no VehicleController, yields null, and OfType drops it.
    /// </summary>
    private static IEnumerable<VehicleController> Vehicles() => ItemCatalogue.Entries
        .Where(entry => entry.Category == GameObjectCategory.Ships)
        .Select(entry => ResourcesManager.GetItemPrefab(entry.Category, entry.Type)?.Root.Get<VehicleController>())
        .OfType<VehicleController>();

    private static SceneObject BuildGroundDetection() =>
        new SceneObject("Ground detection").Add(new GroundDetection { DefaultGroundConfig = Grounds.Asphalt }).SceneObject;
}
