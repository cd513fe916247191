namespace Torrak;

// The view from above of the wheels and the engine, each coloured by its health.
public sealed partial class CarStateUI
{
    public Colour FullHPPartColor;
    public Colour HightHPPartColor;
    public Colour LowHPPartColor;
    public Colour DeadPartColor;

    /// <summary>How far from the middle the furthest wheel's icon is put, in canvas units.</summary>
    public float MaxLocalDistanceBetweenWheels = 20f;

    /// <summary>The hidden icon that is copied for each wheel.</summary>
    public WidgetImage WheelImageRef = null!;

    public WidgetImage EngineImage = null!;

    private List<(Wheel Wheel, WidgetImage Image)> WheelImages { get; } = [];

    private Colour ColourOf(DamageableObject part) => part.HealthPercent switch
    {
        >= 1f => FullHPPartColor,
        <= 0f => DeadPartColor,
        var health => Colour.Blend(LowHPPartColor, HightHPPartColor, health),
    };

    private void LayOutParts()
    {
        foreach (var (_, image) in WheelImages) image.SceneObject.DestroyNow();
        WheelImages.Clear();

        EngineImage.SetActive(Car?.EngineDamageableObject is not null);
        if (Vehicle is not { Wheels: [_, ..] wheels }) return;

        var scale = MaxLocalDistanceBetweenWheels / wheels.Max(wheel => wheel.LocalPositionOnAwake.Length());
        foreach (var wheel in wheels)
        {
            var icon = WheelImageRef.SceneObject.Clone(WheelImageRef.Transform.Parent);
            (icon.Name, icon.Active) = ($"{WheelImageRef.SceneObject.Name}_{WheelImages.Count}", true);
            icon.Widget.AnchoredPosition = new Vector2(wheel.LocalPositionOnAwake.X, wheel.LocalPositionOnAwake.Z) * scale;
            WheelImages.Add((wheel, icon.Require<WidgetImage>()));
        }
    }

    private void ShowParts()
    {
        foreach (var (wheel, image) in WheelImages) image.Colour = ColourOf(wheel);
        if (Car?.EngineDamageableObject is { } engine) EngineImage.Colour = ColourOf(engine);
    }
}
