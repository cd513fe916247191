namespace Torrak;

/// <summary>The phone's layouts of car controls, of which a button shows one after the other.</summary>
public sealed class MobileUI : Component
{
    public Button? SelectNextControl;
    public Label CurrentControlText = null!;

    /// <summary>Each is called by its object's name.</summary>
    public List<SceneObject> AllControls = [];

    public int SelectedIndex;

    public void SelectControl(int index)
    {
        for (var i = 0; i < AllControls.Count; i++)
        {
            AllControls[i].Active = i == index;
            if (i == index) CurrentControlText.Text = AllControls[i].Name;
        }
    }

    public void OnSelectNextControl()
    {
        SelectedIndex = MathExtentions.Repeat(SelectedIndex + 1, 0, AllControls.Count - 1);
        SelectControl(SelectedIndex);
    }

    protected override void OnFirstFrame()
    {
        SceneObject.Active = GameController.IsMobilePlatform;
        if (!SceneObject.Active || SelectNextControl is null) return;

        SelectNextControl.OnClick.Add(OnSelectNextControl);
        SelectControl(SelectedIndex);
    }
}
