namespace Zanthor.Tarnhollow;

/// <summary>
/// A ship or other craft that an agent can take control of. It is destroyed and restored with its hull's hit points, and
/// tells its module managers whatever its mounts take on or let go.
/// </summary>
public class Vehicle : Component
{
    public readonly Signal onDestroyed = new();
    public readonly Signal onRestored = new();

    public VehicleClass? vehicleClass;
    public string label = "Vehicle";
    public string description = "";

    protected Body? rBody;
    protected Damageable? hull;
    protected List<ModuleMount> moduleMounts = [];
    protected List<ModuleManager> moduleManagers = [];
    protected bool destroyed;

    public VehicleClass? VehicleClass => vehicleClass;
    public string Label => label;
    public string Description => description;
    public Body? Rigidbody => rBody;
    public Damageable? Hull => hull;
    public IReadOnlyList<ModuleMount> ModuleMounts => moduleMounts;
    public IReadOnlyList<ModuleManager> ModuleManagers => moduleManagers;
    public bool Destroyed => destroyed;

    /// <summary>Through the hull, when there is one, so that its hit points agree.</summary>
    public void Destroy()
    {
        if (hull.Exists) hull.Destroy();
        else OnHullDestroyed();
    }

    public void Restore()
    {
        if (hull.Exists) hull.Restore(resetHealth: true);
        else OnHullRestored();
    }

    protected override void OnCreate()
    {
        rBody = Get<Body>();
        hull = Get<Damageable>();
        hull?.onDestroyed.Add(OnHullDestroyed);
        hull?.onRestored.Add(OnHullRestored);

        moduleManagers = GetAllInChildren<ModuleManager>(includeHidden: true);
        moduleMounts = GetAllInChildren<ModuleMount>(includeHidden: true);
        foreach (var mount in moduleMounts)
        {
            mount.onModuleMounted.Add(module => moduleManagers.ForEach(manager => manager.OnModuleMounted(module)));
            mount.onModuleUnmounted.Add(module => moduleManagers.ForEach(manager => manager.OnModuleUnmounted(module)));
        }
    }

    private void OnHullDestroyed()
    {
        if (destroyed) return;

        destroyed = true;
        onDestroyed.Raise();
    }

    private void OnHullRestored()
    {
        if (!destroyed) return;

        destroyed = false;
        onRestored.Raise();
    }
}
