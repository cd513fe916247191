using Tumbleyard.Cars;

namespace Tumbleyard.Hud;

/// <summary>The place beside a car, ship or turret from which the player can get in.</summary>
public interface IRideEntrance
{
    void EnterCar();
}

/// <summary>The button that gets the player in, shown while standing at an entrance.</summary>
public sealed class InCarButton : Component
{
    /// <summary>The bay that the player last stood in, and its number.</summary>
    public CarsHolder? currentCarsHolder;
    public int currentIndex;

    private IRideEntrance? _activeCarTrigger;

    public void Activate(IRideEntrance trigger)
    {
        _activeCarTrigger = trigger;
        SceneObject.Active = true;
    }

    public void Deactivate()
    {
        _activeCarTrigger = null;
        SceneObject.Active = false;
    }

    protected override void OnCreate() => Require<Button>().OnClick.Add(() => _activeCarTrigger?.EnterCar());

    protected override void OnFrame()
    {
        if (_activeCarTrigger is Component { IsLive: false }) Deactivate();
    }
}
