namespace Zanthor.Tarnhollow;

/// <summary>A panel that shows a name, a description and lines of figures. Its lines are made as needed and kept for reuse.</summary>
public class StatsController : Component
{
    public SceneObject? statsObject;
    public Label? labelText;
    public Label? descriptionText;
    public Template? statsInstancePrefab;
    public Transform? statsInstanceParent;

    protected readonly List<StatsInstance> statsInstances = [];

    public IReadOnlyList<StatsInstance> StatsInstances => statsInstances;

    public virtual void SetActivated(bool activated)
    {
        if (statsObject is not null) statsObject.Active = activated;
    }

    /// <summary>The first line that is not in use, switched on; or a new one when all are.</summary>
    public virtual StatsInstance GetStatsInstance()
    {
        foreach (var instance in statsInstances)
        {
            if (!instance.SceneObject.Active)
            {
                instance.SceneObject.Active = true;
                return instance;
            }
        }

        var made = statsInstancePrefab!.Clone(statsInstanceParent ?? Transform).Require<StatsInstance>();
        made.SceneObject.Active = true;
        statsInstances.Add(made);
        return made;
    }

    public virtual void ClearStatsInstances()
    {
        foreach (var instance in statsInstances) instance.SceneObject.Active = false;
    }

    /// <summary>Shows a name and a description, with no lines.</summary>
    public void ShowHeading(string label, string description)
    {
        if (labelText is not null) labelText.Text = label;
        if (descriptionText is not null) descriptionText.Text = description;
    }
}
