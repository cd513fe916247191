/*
 * Builds the damage view and keeps its colours current. Initialize calls LayOutParts for each new
 * vehicle, which drops the old icons and handlers, then places an icon for each wheel and watches
 * it, along with a car's engine. From then on the parts' health actions drive the colours, without
 * any work per frame.
 */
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

    [Transient] private readonly List<WidgetImage> WheelImages = [];
    /// <summary>
    /// Keeps each part's handler, since removing it takes the same delegate that was added.
    /// </summary>
    [Transient] private readonly Dictionary<DamageableObject, Action<float>> ActionsDict = [];

    /// <summary>
    /// Full health has a colour of its own, outside the blend: 0.5 lies midway between the low and
    /// high colours.
    /// </summary>
    public void OnChangeHealthPart(DamageableObject part, WidgetImage image) => image.Colour = part.HealthPercent switch
    {
        >= 1f => FullHPPartColor,
        <= 0f => DeadPartColor,
        var health => Colour.Blend(LowHPPartColor, HightHPPartColor, health),
    };

    protected override void OnDestroy() => StopWatching();

    private void LayOutParts()
    {
        StopWatching();
        foreach (var image in WheelImages) image.SceneObject.DestroyNow();
        WheelImages.Clear();

        EngineImage.SetActive(Car?.EngineDamageableObject is not null);
        if (Car?.EngineDamageableObject is { } engine) Watch(engine, EngineImage);
        // Stops for an empty wheel list too, on which Max would throw.
        if (Vehicle is not { Wheels: [_, ..] wheels }) return;

        // If the furthest wheel is at X 0.8 and Z 1.5, 1.7 m out, the scale is about 11.8 and its
        // icon lands near (9.4, 17.6).
        var scale = MaxLocalDistanceBetweenWheels / wheels.Max(wheel => wheel.LocalPositionOnAwake.Length());
        foreach (var wheel in wheels)
        {
            var icon = WheelImageRef.SceneObject.Clone(WheelImageRef.Transform.Parent);
            (icon.Name, icon.Active) = ($"{WheelImageRef.SceneObject.Name}_{WheelImages.Count}", true);
            icon.Widget.AnchoredPosition = new Vector2(wheel.LocalPositionOnAwake.X, wheel.LocalPositionOnAwake.Z) * scale;
            WheelImages.Add(icon.Require<WidgetImage>());
            Watch(wheel, WheelImages[^1]);
        }
    }

    private void Watch(DamageableObject part, WidgetImage image)
    {
        ActionsDict[part] = _ => OnChangeHealthPart(part, image);
        part.OnChangeHealthAction.Add(ActionsDict[part]);
        // Coloured at once, as the handler runs only when health changes.
        OnChangeHealthPart(part, image);
    }

    private void StopWatching()
    {
        foreach (var (part, handler) in ActionsDict) part.OnChangeHealthAction.Remove(handler);
        ActionsDict.Clear();
    }
}
