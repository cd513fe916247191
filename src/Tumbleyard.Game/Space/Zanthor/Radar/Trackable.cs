using System.Diagnostics.CodeAnalysis;

namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// Something that radars see: a ship, a drone, a station. It says whose side it is on, and which part of it to box and
/// aim at. It can be seen while its object is active.
/// </summary>
public class Trackable : Component
{
    /// <summary>Raised as any trackable goes out of sight, hidden or destroyed, so that radars let go of it at once.</summary>
    public static readonly Signal<Trackable> onAnyHidden = Signal<Trackable>.PerRun();

    private static readonly PerRun<List<Trackable>> s_all = new(() => []);

    public Team? team;

    /// <summary>The part to box and aim at, in the trackable's own space.</summary>
    public Bounds trackingBounds = Bounds.Around(Vector3.Zero, Vector3.One);

    /// <summary>What the HUD may show of it, by key: its "Label", the template of its "Hologram".</summary>
    public List<LinkableVariable> variables = [];

    protected Body? m_Rigidbody;

    /// <summary>Every trackable that can be seen now, in the order they appeared.</summary>
    public static IReadOnlyList<Trackable> All => s_all.Value;

    public Team? Team => team;
    public Body? Rigidbody => m_Rigidbody;
    public Bounds TrackingBounds => trackingBounds;
    public bool IsTracked { get; private set; }

    public Vector3 TrackingBoundsCenter => Transform.ToWorldPoint(trackingBounds.Centre);
    public Vector3 Velocity => m_Rigidbody.Exists ? m_Rigidbody.Velocity : Vector3.Zero;

    /// <summary>The box in world space that holds the tracking bounds however the trackable is turned.</summary>
    public Bounds WorldTrackingBounds => trackingBounds.Transformed(Transform.Matrix);

    public bool IsHostileTo(Team? other) => team?.IsHostileTo(other) ?? false;

    public bool TryGetVariable(string key, [NotNullWhen(true)] out LinkableVariable? variable)
    {
        foreach (var candidate in variables)
        {
            if (candidate.key != key) continue;

            variable = candidate;
            return true;
        }

        variable = null;
        return false;
    }

    protected override void OnCreate() => m_Rigidbody = GetInParents<Body>();

    protected override void OnEnable()
    {
        IsTracked = true;
        s_all.Value.Add(this);
    }

    protected override void OnDisable()
    {
        IsTracked = false;
        s_all.Value.Remove(this);
        onAnyHidden.Raise(this);
    }
}
