namespace Pelarvo.Ruskwind;

/// <summary>Bends each arm so that its hand is on its target.</summary>
[RunsLate]
public sealed class CharacterKinematics : Component
{
    public Animator characterAnimator = null!;
    public ArmChain armLeft = null!;
    public ArmChain armRight = null!;

    protected override void OnLateFrame()
    {
        armLeft.Solve(characterAnimator.GetFloat(AHashes.AlphaIKHandLeft));
        armRight.Solve(characterAnimator.GetFloat(AHashes.AlphaIKHandRight));
    }
}

/// <summary>Upper arm, forearm and hand, each a child of the last and lying along its z axis.</summary>
/// <param name="Hint">The elbow bends towards this.</param>
/// <param name="Free">Where the hand goes as it lets go of its target; clips move it.</param>
public sealed record ArmChain(Transform Upper, Transform Fore, Transform Hand, Transform Target, Transform Hint, Transform Free)
{
    public void Solve(float alpha)
    {
        var shoulder = Upper.Position;
        var (upperLength, foreLength) = (Fore.LocalPosition.Length(), Hand.LocalPosition.Length());
        var wrist = Vector3.Blend(Free.Position, Target.Position, alpha);

        var direction = (wrist - shoulder).Normalized;
        var span = Math.Clamp(Vector3.Distance(shoulder, wrist), 0.01f, upperLength + foreLength);
        var along = (upperLength * upperLength - foreLength * foreLength + span * span) / (2f * span);
        var outward = (Hint.Position - shoulder).ProjectOnPlane(direction).Normalized;
        var elbow = shoulder + direction * along + outward * MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0f));

        Upper.LookAt(elbow, -outward);
        Fore.LookAt(wrist, -outward);
        Hand.Rotation = Quaternion.Blend(Free.Rotation, Target.Rotation, alpha);
    }
}
