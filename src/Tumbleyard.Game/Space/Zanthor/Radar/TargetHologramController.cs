using Zanthor.Pooling;

namespace Zanthor.Tarnhollow.Radar;

/// <summary>A side, and the colour in which its targets' holograms are shown.</summary>
public sealed record TeamColor(Team team, Colour color);

/// <summary>
/// Shows a hologram of the selected target, in its side's colour, with its name: the likeness is the template that the
/// target's "Hologram" value names, taken from the pool when there is one.
/// </summary>
public class TargetHologramController : HUDHologramController
{
    public Trackable? targetTrackable;
    public TargetSelector? targetSelector;
    public List<TeamColor> teamColors = [];
    public string hologramPrefabKey = "Hologram";
    public string labelKey = "Label";
    public bool disableLabelIfValueMissing;

    /// <summary>Follows another selector's choice from now on, such as that of a vehicle just taken over.</summary>
    public void SetTargetSelector(TargetSelector? selector)
    {
        targetSelector?.onSelectedTargetChanged.Remove(SetTarget);
        targetSelector = selector;
        targetSelector?.onSelectedTargetChanged.Add(SetTarget);
        SetTarget(selector.Exists ? selector.SelectedTarget : null);
    }

    public virtual void SetTarget(Trackable? newTarget)
    {
        targetTrackable = newTarget;
        if (newTarget is null)
        {
            orientationTarget = null;
            SetHologram(null);
            return;
        }

        orientationTarget = newTarget.Transform;
        ShowLabel(newTarget);
        SetHologram(MakeHologram(newTarget));
        SetColor(ColorOf(newTarget.team));
    }

    /// <summary>The colour of the side's last entry in the list, else the side's own, else the default.</summary>
    public Colour ColorOf(Team? team)
    {
        if (team is null) return defaultColor;

        var color = team.defaultColor;
        foreach (var entry in teamColors)
        {
            if (entry.team == team) color = entry.color;
        }

        return color;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        targetSelector?.onSelectedTargetChanged.Add(SetTarget);
    }

    protected override void OnDestroy() => targetSelector?.onSelectedTargetChanged.Remove(SetTarget);

    private void ShowLabel(Trackable target)
    {
        if (label is null) return;

        if (target.TryGetVariable(labelKey, out var value))
        {
            label.Text = value.StringValue;
            label.SceneObject.Active = true;
        }
        else if (disableLabelIfValueMissing)
        {
            label.SceneObject.Active = false;
        }
    }

    private Hologram? MakeHologram(Trackable target)
    {
        if (!target.TryGetVariable(hologramPrefabKey, out var value) || value.ObjectValue is not Template template) return null;

        var made = PoolManager.Instance is { } pools
            ? pools.Get(template, Vector3.Zero, Quaternion.Identity)
            : template.Clone(Vector3.Zero, Quaternion.Identity);
        if (made.Get<Hologram>() is { } hologram) return hologram;

        Log.Error($"The hologram prefab {made.Name} must have a Hologram component on the root transform, please add one.");
        PoolManager.Discard(made);
        return null;
    }
}
