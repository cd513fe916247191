using Pelarvo.Ruskwind;

namespace Tumbleyard.PlayerCharacter;

/// <summary>
/// What is seen of a shot. The shot itself leaves from the eye; this leaves from the muzzle and closes in on it.
/// </summary>
public sealed class Tracer : Component
{
    public float mergeDistance = 20f;   // m

    private Vector3 _origin;
    private Vector3 _offset;

    // Each time the shot is fired again from its pool.
    protected override void OnEnable()
    {
        (_offset, Transform.LocalPosition) = (Vector3.Zero, Vector3.Zero);
        if (Character.Instance?.EquippedWeapon?.GetAttachmentManager()?.GetEquippedMuzzle() is not { } muzzle) return;

        _origin = Transform.Position;
        Transform.Position = muzzle.GetSocket().Position;
        _offset = Transform.LocalPosition;
    }

    protected override void OnLateFrame() =>
        Transform.LocalPosition =
            Vector3.Blend(_offset, Vector3.Zero, Vector3.Distance(_origin, Transform.Parent!.Position) / mergeDistance);
}
