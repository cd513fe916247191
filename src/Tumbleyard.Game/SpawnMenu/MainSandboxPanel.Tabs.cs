using Tumbleyard.Analytics;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.SpawnMenu;

// The tabs. Each handler opens one, draws the weapon that goes with it, and relists the creations that it shows.
public sealed partial class MainSandboxPanel
{
    public List<SandboxTab> Tabs = [];
    public Colour active;
    public Colour inactive;
    public ScrollView scrollRect = null!;

    public SandboxSection? OpenSection => Tabs.Find(static tab => tab.IsOpen)?.Section;

    public void SetToilets() => OpenForSpawning(SandboxSection.Enemies);

    public void SetAllias() => OpenForSpawning(SandboxSection.Allias);

    public void SetActiveNextbot() => OpenForSpawning(SandboxSection.Nextbots);

    public void SetAnimals() => OpenForSpawning(SandboxSection.Animals);

    public void SetActiveBuildings() => OpenForSpawning(SandboxSection.Buildings);

    public void SetActiveCar() => OpenForSpawning(SandboxSection.Ships);

    /// <summary>Unlike the others, it opens afresh when it is open already, and so lists the constructions again.</summary>
    public void SetActiveMyContent()
    {
        CloseAll();
        OpenForSpawning(SandboxSection.MyContent);
    }

    public void SetSyringes()
    {
        if (TryOpen(SandboxSection.Syringes)) Select(FramedLauncher ?? WeaponSlots.ToolGun);
    }

    public void SetAclchemy() => TryOpen(SandboxSection.Alchemy);

    public void CloseAll()
    {
        foreach (var tab in Tabs)
        {
            tab.Button.Colour = inactive;
            tab.List.SetActive(false);
        }
    }

    private void OpenForSpawning(SandboxSection section)
    {
        if (TryOpen(section)) Select(WeaponSlots.GravityGun);
    }

    /// <returns>False if the tab is open already.</returns>
    private bool TryOpen(SandboxSection section)
    {
        if (Tabs.Find(tab => tab.Section == section) is not { IsOpen: false } tab) return false;

        CloseAll();
        tab.Button.Colour = active;
        tab.List.SetActive(true);
        scrollRect.Content = tab.List;

        RedrawCustomItems(section);
        ShowTip(tab.List.GetAllInChildren<ChooseButton>().Find(static entry => entry.FrameIsActive) is { } chosen
            ? chosen.Tip
            : tab.Tip);
        AnalticsManager.instance?.SandboxMenuButtonPressed(section.ToString());
        return true;
    }
}
