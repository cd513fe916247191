namespace Torrak;

/// <summary>Puts the centre of mass of its object's body at a point.</summary>
public sealed class SetCOMRB : Component
{
    public Vector3 ComPos;

    protected override void OnFirstFrame()
    {
        if (TryGet<Body>(out var body))
        {
            body.CentreOfMass = ComPos;
            return;
        }

        Log.Error($"[{SceneObject.Name}.SetCOMRB] Without Rigidbody");
        DestroyComponent();
    }
}
