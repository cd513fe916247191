namespace Zanthor.Tarnhollow;

/// <summary>One line of the loadout's list of mounts.</summary>
public sealed record LoadoutMountRow(SceneObject Root, WidgetImage Back, Label Mount, Label Module);

/// <summary>Lists the mounts of the vehicle chosen in the loadout bay, each with its module, and marks the chosen mount.</summary>
public class LoadoutMountList : Component
{
    public LoadoutManager? loadoutManager;

    /// <summary>Made beforehand; a vehicle with more mounts than rows shows its first ones.</summary>
    public List<LoadoutMountRow> rows = [];

    public Colour chosenColour = Colour.White with { A = 0.2f };
    public Colour restingColour = Colour.Clear;
    public string emptyText = "Empty";

    protected override void OnFrame()
    {
        var mounts = loadoutManager?.SelectedVehicle?.ModuleMounts ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Root.Active = i < mounts.Count;
            if (i >= mounts.Count) continue;

            var chosen = loadoutManager!.menuState == LoadoutMenuState.ModuleSelection && loadoutManager.selectedModuleMountIndex == i;
            row.Back.Colour = chosen ? chosenColour : restingColour;
            row.Mount.Text = mounts[i].Label;
            row.Module.Text = mounts[i].MountedModule()?.Label ?? emptyText;
        }
    }
}
