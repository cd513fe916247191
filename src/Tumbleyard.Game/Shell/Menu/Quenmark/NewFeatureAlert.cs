namespace Quenmark.Interface.NewFeatureAlert;

/// <summary>A "new" badge that goes for good once its feature has been seen.</summary>
public sealed class NewFeatureAlert : Component
{
    public readonly Signal<NewFeatureAlert> OnViewed = new();

    public AlertSyncType Type;
    public string SaveKey = "";

    /// <summary>What a group badge watches.</summary>
    public NewFeatureAlert[] TargetAlerts = [];

    public enum AlertSyncType
    {
        /// <summary>Cleared by <see cref="SetViewed"/>.</summary>
        Single,

        /// <summary>Clears itself once the badges that it watches are cleared.</summary>
        Group,
    }

    public bool Viewed => Preferences.GetInt(Key) == 1;
    public WidgetImage IconHolder => Require<WidgetImage>();

    private string Key => $"NewFeatureAlert_{SaveKey}";

    public void SetViewed()
    {
        if (Type == AlertSyncType.Group) return;

        Clear();
        SetChildsRenderer(false);
        OnViewed.Raise(this);
    }

    /// <summary>A watched badge whose parent is hidden does not hold the group back.</summary>
    public void CheckGroupAlerts(NewFeatureAlert fromAlert)
    {
        if (TargetAlerts.All(alert => alert.Viewed || alert.Transform.Parent is { SceneObject.Active: false })) Clear();
    }

    public void SetChildsRenderer(bool draw)
    {
        foreach (var child in Transform.Children) child.SetActive(draw);
    }

    protected override void OnCreate()
    {
        foreach (var alert in TargetAlerts) alert.OnViewed.Add(CheckGroupAlerts);

        IconHolder.Enabled = !Viewed;
        SetChildsRenderer(!Viewed);
    }

    private void Clear()
    {
        Preferences.SetInt(Key, 1);
        IconHolder.Enabled = false;
    }
}
