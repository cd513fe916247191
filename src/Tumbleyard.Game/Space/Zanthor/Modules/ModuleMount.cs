namespace Zanthor.Tarnhollow;

/// <summary>
/// A hard point on a vehicle. It holds a list of modules, its children, of which at most one is mounted: switched on and
/// working. The others wait switched off until the pilot or the loadout picks them.
/// </summary>
public class ModuleMount : Component
{
    public const int NoneMounted = -1;

    public readonly Signal<Module> onModuleMounted = new();
    public readonly Signal<Module> onModuleUnmounted = new();
    public readonly Signal<Module> onModuleAdded = new();
    public readonly Signal<Module> onModuleRemoved = new();

    public string label = "Module Mount";
    public bool specifyMountableTypes;
    public List<ModuleType> mountableTypes = [];
    public List<Transform> attachmentPoints = [];
    public bool mountFirstAvailableModuleAtStart = true;
    public int sortingIndex;
    public bool loadExistingChildModules = true;
    public List<Template?> defaultModulePrefabs = [];
    public bool createDefaultModulesAtStart = true;

    protected string m_ID = "Module Mount";
    protected Transform? rootTransform;
    protected readonly List<Module> modules = [];
    protected int mountedModuleIndex = NoneMounted;

    public string Label => label;
    public string ID { get => m_ID; init => m_ID = value; }
    public IReadOnlyList<ModuleType> MountableTypes => mountableTypes;
    public IReadOnlyList<Transform> AttachmentPoints => attachmentPoints;
    public int SortingIndex => sortingIndex;
    public IReadOnlyList<Template?> DefaultModulePrefabs => defaultModulePrefabs;
    public IReadOnlyList<Module> Modules => modules;
    public int MountedModuleIndex => mountedModuleIndex;

    /// <summary>The vehicle's root, which every module on the mount is given too.</summary>
    public Transform? RootTransform
    {
        get => rootTransform;
        set
        {
            rootTransform = value;
            foreach (var module in modules) module.SetRootTransform(value);
        }
    }

    public virtual Module? MountedModule() => mountedModuleIndex == NoneMounted ? null : modules[mountedModuleIndex];

    /// <summary>Takes on a module that exists already, a child or a fresh clone, unless it is of a type the mount refuses.</summary>
    public void AddModule(Module module, bool mountImmediately)
    {
        if (!Accepts(module)) return;

        module.SetRootTransform(rootTransform);
        module.Transform.SetParent(Transform, keepWorldPose: false);
        module.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        module.SceneObject.Active = false;
        modules.Add(module);
        onModuleAdded.Raise(module);

        if (mountImmediately) MountModule(module);
        else module.Unmount();
    }

    /// <summary>Lets go of a module, first unmounting it if it is the mounted one. The module stays where it is.</summary>
    public void RemoveModule(Module module)
    {
        var index = modules.IndexOf(module);
        if (index < 0) return;

        if (index == mountedModuleIndex) UnmountActiveModule();
        modules.RemoveAt(index);
        if (mountedModuleIndex > index) mountedModuleIndex--;
        onModuleRemoved.Raise(module);
    }

    /// <summary>Mounts the next or previous module, round the end of the list.</summary>
    public virtual void Cycle(bool forward)
    {
        if (modules.Count < 2) return;

        var index = mountedModuleIndex + (forward ? 1 : -1);
        if (index >= modules.Count) index = 0;
        else if (index < 0) index = modules.Count - 1;
        MountModule(index);
    }

    /// <summary>A negative index unmounts; one past the end does nothing.</summary>
    public virtual void MountModule(int index)
    {
        if (index < 0) MountModule((Module?)null);
        else if (index < modules.Count) MountModule(modules[index]);
    }

    /// <summary>Mounts the first module of that ID, if any has it.</summary>
    public virtual void MountModule(string moduleID)
    {
        if (modules.Find(module => module.ID == moduleID) is { } module) MountModule(module);
    }

    /// <summary>Unmounts whatever is mounted, and then mounts the module if it is given and on the list.</summary>
    public virtual void MountModule(Module? module)
    {
        UnmountActiveModule();
        if (module is null) return;

        var index = modules.IndexOf(module);
        if (index < 0)
        {
            Log.Error("Cannot mount a module that hasn't been added to the module mount yet. Call the AddModule function first.");
            return;
        }

        module.SceneObject.Active = true;
        module.Mount(this);
        mountedModuleIndex = index;
        onModuleMounted.Raise(module);
    }

    public virtual void UnmountActiveModule()
    {
        if (MountedModule() is not { } module) return;

        module.Unmount();
        module.SceneObject.Active = false;
        mountedModuleIndex = NoneMounted;
        onModuleUnmounted.Raise(module);
    }

    /// <summary>
    /// Empties the list, leaving the modules switched off where they are. Each is announced as unmounted, so that
    /// whatever keeps a view of the vehicle's equipment lets go of it.
    /// </summary>
    public virtual void UnmountAllModules()
    {
        var leaving = modules.ToArray();
        modules.Clear();
        mountedModuleIndex = NoneMounted;
        foreach (var module in leaving)
        {
            module.Unmount();
            module.SceneObject.Active = false;
            onModuleUnmounted.Raise(module);
        }
    }

    protected override void OnCreate()
    {
        if (loadExistingChildModules) LoadChildModules();
        if (createDefaultModulesAtStart) CreateDefaultModules();
    }

    private bool Accepts(Module module) =>
        !specifyMountableTypes || (module.ModuleType is { } type && mountableTypes.Contains(type));

    private bool MountsNext => mountFirstAvailableModuleAtStart && mountedModuleIndex == NoneMounted;

    private void LoadChildModules()
    {
        foreach (var module in GetAllInChildren<Module>())
        {
            if (module.SceneObject == SceneObject) continue;

            if (!Accepts(module))
            {
                Log.Warning("Skipping loading of child module as it is an incompatible type for this module mount.");
            }
            else if (!modules.Exists(listed => listed.ID == module.ID))
            {
                AddModule(module, MountsNext);
            }
        }
    }

    private void CreateDefaultModules()
    {
        foreach (var template in defaultModulePrefabs)
        {
            if (template?.Root.Get<Module>() is not { } prefab) continue;

            if (!Accepts(prefab))
            {
                Log.Warning(
                    "Skipping instantiation and loading of default module prefab as it is an incompatible type for this module mount.");
                continue;
            }

            AddModule(template.Clone(Transform).Require<Module>(), MountsNext);
        }
    }
}
