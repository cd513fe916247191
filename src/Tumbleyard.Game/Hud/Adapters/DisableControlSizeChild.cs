namespace Tumbleyard.Hud;

/// <summary>Lets a row size its children once, and then leaves their sizes alone.</summary>
public sealed class DisableControlSizeChild : Component
{
    private const float SettlingTime = 0.5f;   // s

    public RowLayout layoutGroup = null!;

    public void DisableControlSize() => layoutGroup.SizesChildren = false;

    protected override void OnEnable() => RunAfter(SettlingTime, DisableControlSize);
}
