using Pelarvo.Ruskwind;
using Tumbleyard.Shell;

namespace Tumbleyard.Tools;

/// <summary>A tool that acts at once on whatever is under the crosshair.</summary>
public abstract class AimedTool : Weapon
{
    protected const string MissMessage = "No target within 40 units";

    public float Reach = 40f;   // m

    /// <summary>Flashes from the muzzle to where the tool has acted.</summary>
    public BeamFlash? laser;

    protected bool TryGetHit(LayerMask layers, out RayHit hit)
    {
        hit = default;

        return GameObjectManager.Instance?.MainCamera.Transform is { } eye
            && Probe.Ray(new Ray(eye.Position, eye.Forward), out hit, Reach, layers, triggers: false);
    }

    protected void ShowShot(Vector3 point)
    {
        laser?.Flash(point);
        GetAnimator().Play(AStates.Fire);
        muzzleBehaviour?.Effect();
    }
}
