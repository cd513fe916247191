namespace Tumbleyard.Tools;

/// <summary>The flash from the muzzle to where something has just been placed.</summary>
[RunsLate]
public sealed class BeamFlash : Component
{
    private const float Lifetime = 0.3f;    // s of real time

    public float Width = 0.05f;             // m

    private Vector3 _target;
    private float time;

    public void Flash(Vector3 target)
    {
        (_target, time) = (target, 0f);
        SceneObject.Active = true;
        OnLateFrame();
    }

    protected override void OnFrame()
    {
        time += Time.UnscaledDelta;
        if (time > Lifetime) SceneObject.Active = false;
    }

    protected override void OnLateFrame()
    {
        var line = Require<LineRenderer>();
        line.SetPoints(Transform.Position, _target);
        line.Width = Width * (1f - time / Lifetime);
    }
}
