namespace Torrak.GameBalance;

/// <summary>The root of the car kit's settings.</summary>
public sealed record Settings(GameSettings GameSettings, ResourcesSettings ResourcesSettings) : IShared
{
    public const string Path = "Settings";
}

/// <summary>Whether speeds are shown in kilometres or in miles an hour.</summary>
public enum MeasurementSystem { KM, Mile }

/// <summary>The unit of speed, and the vehicles that a driving session may clone.</summary>
public sealed class GameSettings : IShared
{
    public MeasurementSystem EnumMeasurementSystem;

    /// <summary>Each is the component on the root of a template, which may be built only as it is reached.</summary>
    public IEnumerable<VehicleController> AvailableVehicles = [];
}

/// <summary>The templates that the kit clones when it needs them.</summary>
public sealed class ResourcesSettings : IShared
{
    public required Template DefaultGroundDetection;
    public required Template PlayerControllerPrefab;
    public required Template PlayerControllerPrefab_ForMobile;
}
