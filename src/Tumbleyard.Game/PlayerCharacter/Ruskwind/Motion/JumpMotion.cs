namespace Pelarvo.Ruskwind;

/// <summary>Plays the jumping curves from take-off, and the falling curves after them or off an edge.</summary>
public sealed class JumpMotion : SpringMotion
{
    private ACurves? playedCurves;

    protected override (SpringSettings, SpringSettings)? Settings => SettingsOf(playedCurves);

    public override void Tick()
    {
        if (!this.HasReferences(feelManager, movementBehaviour, characterAnimator)) return;

        if (feelManager.Preset?.GetFeel(motionType) is not { } feel)
        {
            Log.ReferenceError(this, SceneObject);
            return;
        }

        if (movementBehaviour.IsGrounded())
        {
            Target(Vector3.Zero, Vector3.Zero);
            return;
        }

        var state = feel.GetState(characterAnimator);
        var elapsed = Time.Now - movementBehaviour.GetLastJumpTime();
        var jumpLength = movementBehaviour.IsJumping() ? LengthOf(state.jumpingCurves) : 0f;
        var rising = elapsed < jumpLength;
        playedCurves = rising ? state.jumpingCurves : state.fallingCurves;
        Play(playedCurves, rising ? elapsed : elapsed - jumpLength);
    }

    // A jump lasts one second for each key of its longest curve, wherever those keys lie.
    private static float LengthOf(ACurves? curves) =>
        curves is null ? 0f : Math.Max(MostKeys(curves.locationCurves), MostKeys(curves.rotationCurves));

    private static int MostKeys(Curve[] curves)
    {
        var most = 0;
        foreach (var curve in curves) most = Math.Max(most, curve.Keys.Count);
        return most;
    }
}
