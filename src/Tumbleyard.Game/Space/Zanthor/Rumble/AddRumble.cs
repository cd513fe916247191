namespace Zanthor.Effects;

/// <summary>Sets off one rumble where it stands, when it is shown or when told to, after its delay.</summary>
public class AddRumble : Component
{
    public bool runOnEnable = true;
    public bool distanceBased = true;
    public float delay;                 // s of game time
    public float maxLevel = 1f;
    public float duration = 1f;         // s
    public Curve rumbleCurve = Curve.Linear((0f, 1f), (1f, 0f));

    public void Run() => Run(delay);

    public void Run(float delayBy)
    {
        if (SceneObject.ActiveInHierarchy) Run(Rumbling(delayBy));
    }

    protected override void OnEnable()
    {
        if (runOnEnable) Run();
    }

    private IEnumerator<Wait> Rumbling(float delayBy)
    {
        if (delayBy > 0f) yield return Wait.Seconds(delayBy);

        RumbleManager.Instance?.AddRumble(distanceBased, Transform.Position, maxLevel, duration, rumbleCurve);
    }
}
