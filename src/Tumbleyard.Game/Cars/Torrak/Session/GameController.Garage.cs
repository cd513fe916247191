using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;

namespace Torrak;

// The vehicles that the scene began with: going from one to the next, and replacing one with a fresh one.
public sealed partial class GameController
{
    private const float FreshCarLift = 2f;  // m

    /// <summary>The objects tagged as such, unless set.</summary>
    public Transform[] StartPositions = [];

    public List<CarController> AllCars = [];

    public List<VehicleController> AllVehicles { get; private set; } = [];

    /// <summary>Computer-driven cars as they began, so that a fresh one has the same driver and tuning.</summary>
    private readonly Dictionary<VehicleController, VehicleController> _asTheyBegan = [];

    public void SetNextCar()
    {
        AllCars.RemoveAll(car => !car.Exists);
        if (AllCars.Count == 0) return;

        var index = PlayerCar1 is null ? 1 : AllCars.IndexOf(PlayerCar1) + 1;
        SwitchTo(AllCars[MathExtentions.Repeat(index, 0, AllCars.Count - 1)]);
    }

    /// <summary>Also brings that car to the walker.</summary>
    public void SetNextCar(int index)
    {
        if (Character.Instance is { } walker) AllCars[index].Transform.Position = walker.Transform.Position;
        SwitchTo(AllCars[index]);
    }

    /// <summary>Replaces the player's car, if the scene began with it, by a fresh one. Without a car, makes one.</summary>
    public void TryResetCar()
    {
        if (PlayerCar1 is not { } old)
        {
            if (AllVehicles.Select(TemplateOf).OfType<CarController>().FirstOrDefault() is { } first)
            {
                SwitchTo(CloneAt(first, StartPositions.FirstOrDefault(), FreshCarLift));
            }

            return;
        }

        if (!AllVehicles.Contains(old) || TemplateOf(old) is not CarController template) return;

        var fresh = CloneAt(template, old.Transform, FreshCarLift);
        AllVehicles[AllVehicles.IndexOf(old)] = fresh;
        if (AllCars.Contains(old)) AllCars[AllCars.IndexOf(old)] = fresh;
        if (_asTheyBegan.Remove(old, out var draft)) _asTheyBegan[fresh] = draft;

        SwitchTo(fresh);
        old.SceneObject.Destroy();
    }

    private static CarController CloneAt(CarController template, Transform? place, float lift)
    {
        var position = (place?.Position ?? Vector3.Zero) + Vector3.Up * lift;
        return template.SceneObject.Clone(position, place?.Rotation ?? Quaternion.Identity).Require<CarController>();
    }

    private VehicleController? TemplateOf(VehicleController vehicle) =>
        _asTheyBegan.GetValueOrDefault(vehicle)
        ?? B.GameSettings.AvailableVehicles.FirstOrDefault(template => template.VehicleName == vehicle.VehicleName)
        ?? AllVehicles.Find(other => other.Exists);

    private void ListVehicles()
    {
        if (StartPositions.Length == 0) StartPositions = [.. Find.AllTagged(Tags.Respawn).Select(point => point.Transform)];

        AllVehicles = Find.All<VehicleController>();
        foreach (var vehicle in AllVehicles.Where(vehicle => vehicle.Get<BaseAIControl>() is not null))
        {
            var draft = vehicle.SceneObject.Copy();
            draft.Name = vehicle.SceneObject.Name;
            _asTheyBegan[vehicle] = draft.Require<VehicleController>();
        }

        AllCars = [.. AllCars.Where(car => car.Exists).Union(AllVehicles.OfType<CarController>())];
        PlayerCar1 ??= AllCars.FirstOrDefault() ?? MakeFirstCar();
    }

    // Only a scene with a start point asks for a car; any other is left as it was laid out.
    private CarController? MakeFirstCar()
    {
        if (StartPositions is not [var start, ..]) return null;
        if (B.GameSettings.AvailableVehicles.OfType<CarController>().FirstOrDefault() is not { } template) return null;

        var car = CloneAt(template, start, lift: 0f);
        AllVehicles.Add(car);
        AllCars.Add(car);
        return car;
    }

    /// <summary>A player who is driving changes seats.</summary>
    private void SwitchTo(CarController car)
    {
        if (IsDriving && ViewController.Required is { } view) view.ActivateCar(car);
        else SetCar(car);
    }
}
