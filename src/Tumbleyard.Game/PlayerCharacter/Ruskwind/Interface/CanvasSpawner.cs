namespace Pelarvo.Ruskwind.Interface;

/// <summary>Brings the kit's heads-up canvas and its quality menu into the scene.</summary>
public sealed class CanvasSpawner : Component
{
    public Template? canvasPrefab;
    public Template? qualitySettingsPrefab;

    protected override void OnCreate()
    {
        canvasPrefab?.Clone();
        qualitySettingsPrefab?.Clone();
    }
}
