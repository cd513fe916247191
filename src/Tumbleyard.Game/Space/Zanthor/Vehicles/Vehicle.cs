namespace Zanthor.Tarnhollow;

/// <summary>
/// A ship or other craft that an agent can take control of. It is destroyed and restored with its hull's hit points, and
/// keeps its module mounts in order of sorting index, showing its module managers each mount fitted or taken off later.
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
    /// <summary>In order of sorting index. A template never placed is searched afresh each time.</summary>
    public IReadOnlyList<ModuleMount> ModuleMounts => SceneObject.Scene is null ? GatherModuleMounts() : moduleMounts;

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

        moduleManagers = GetAllInChildren<ModuleManager>();
        moduleMounts = GatherModuleMounts();
    }

    /// <summary>Takes on a mount fitted while the vehicle is live, and shows it to every module manager.</summary>
    public void AddModuleMount(ModuleMount mount)
    {
        mount.RootTransform = Transform;
        InsertBySortingIndex(moduleMounts, mount);
        foreach (var manager in moduleManagers) manager.OnModuleMountAdded(mount);
    }

    public void RemoveModuleMount(ModuleMount mount)
    {
        if (!moduleMounts.Remove(mount)) return;

        foreach (var manager in moduleManagers) manager.OnModuleMountRemoved(mount);
    }

    /// <summary>A mount goes after the last of lower sorting index, so among equals the one found later comes first.</summary>
    private static void InsertBySortingIndex(List<ModuleMount> mounts, ModuleMount mount)
    {
        var place = mounts.FindLastIndex(other => other.SortingIndex < mount.SortingIndex) + 1;
        mounts.Insert(place, mount);
    }

    private List<ModuleMount> GatherModuleMounts()
    {
        List<ModuleMount> mounts = [];
        foreach (var mount in GetAllInChildren<ModuleMount>())
        {
            mount.RootTransform = Transform;
            InsertBySortingIndex(mounts, mount);
        }

        return mounts;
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
