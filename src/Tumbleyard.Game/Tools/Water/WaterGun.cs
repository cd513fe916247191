namespace Tumbleyard.Tools;

/// <summary>Streams water for as long as the fire button is held.</summary>
public sealed class WaterGun : SprayingTool
{
    public ParticleEmitter[] particleSystems = [];

    private float[] _fullRates = [];

    /// <summary>The stream knows no shots.</summary>
    public override void Fire(float spreadMultiplier = 1f) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        _fullRates = Array.ConvertAll(particleSystems, stream => stream.Rate);
    }

    protected override void OnEnable() => SetFlow();

    protected override void OnFrame()
    {
        base.OnFrame();
        SetFlow();
    }

    private void SetFlow()
    {
        for (var i = 0; i < particleSystems.Length; i++) particleSystems[i].Rate = IsTriggerHeld ? _fullRates[i] : 0f;
    }
}
