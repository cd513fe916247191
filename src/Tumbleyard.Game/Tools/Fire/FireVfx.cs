namespace Tumbleyard.Tools;

/// <summary>A fire that stands by itself, beside a collider. One splash puts it out.</summary>
public sealed class FireVfx : Component
{
    /// <summary>Unless it is set, the first child.</summary>
    public SceneObject? steamFx;

    private float hp;

    public void PutOutFire()
    {
        LoggerHelper.Log($"{hp}");
        hp -= Dousing.Points;
        Dousing.SwapForSteam(SceneObject, ref steamFx);
    }

    protected override void OnEnable() => (SceneObject.Layer, hp) = (Layers.FireField, Dousing.Points);
}
