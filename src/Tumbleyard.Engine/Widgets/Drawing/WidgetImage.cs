namespace Tumbleyard.Engine.Widgets;

/// <summary>The way in which an image that is only partly filled grows.</summary>
public enum FillDirection { Rightwards, Upwards, Clockwise }

/// <summary>A rounded box, plain or with a tinted picture. It lights up under the pointer if its widget handles it.</summary>
public sealed class WidgetImage : Visual
{
    /// <summary>A radius that makes a disc or a pill of any widget.</summary>
    public const float Round = 1e4f;

    private const float HoverLight = 0.14f;
    private const float PressShade = 0.18f;
    private const float ShadowAlpha = 0.35f;

    public Sprite? Sprite;

    /// <summary>Shown instead of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite;

    /// <summary>Crops the picture to cover the widget, instead of fitting it inside.</summary>
    public bool Covers;

    public float Radius;
    public float Border;
    public Colour BorderColour;

    /// <summary>The colour of the lower edge, for a gradient.</summary>
    public Colour? BottomColour;

    /// <summary>How far a soft shadow spreads beneath it.</summary>
    public float Shadow;

    /// <summary>How far the image's own edge fades, for a glow.</summary>
    public float Blur;

    public FillDirection FillDirection;

    public float Fill { get; set => field = Maths.Clamp01(value); } = 1f;

    internal override void Draw(Widget widget, WidgetBatch batch)
    {
        if (Fill <= 0f) return;

        var sprite = OverrideSprite ?? Sprite;
        var area = sprite is null || Covers ? widget.Area : Fitted(sprite, widget.Area);
        if (Shadow > 0f) DrawShadow(area, batch);
        if (Fill < 1f && FillDirection != FillDirection.Clockwise) batch.Clip = batch.Clip.Intersect(FilledPart(area, widget));

        batch.Add(new WidgetQuad
        {
            Area = area,
            Sprite = sprite,
            Top = Lit(Colour, widget),
            Bottom = Lit(BottomColour is { } bottom ? bottom with { A = bottom.A * Alpha } : Colour, widget),
            BorderColour = BorderColour,
            Radius = Radius,
            Border = Border,
            Blur = Blur,
            Unswept = FillDirection == FillDirection.Clockwise ? 1f - Fill : 0f,
        });
    }

    private static Area Fitted(Sprite sprite, Area area) =>
        Area.Around(area.Centre, sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y));

    private Colour Lit(Colour colour, Widget widget)
    {
        if (Get<Control>() is { Interactable: false } || Get<ScrollView>() is not null) return colour;
        if (widget.IsPressed) return colour.Darker(PressShade);
        return widget.IsHovered ? colour.Lighter(HoverLight) : colour;
    }

    private Area FilledPart(Area area, Widget widget)
    {
        var reach = FillDirection == FillDirection.Rightwards ? new Vector2(Fill, 1f) : new Vector2(1f, Fill);
        return new Area(area.Min, area.At(reach)).Transformed(widget.ToScreen);
    }

    private void DrawShadow(Area area, WidgetBatch batch)
    {
        var shade = Colour.Black with { A = ShadowAlpha * Alpha };
        var dropped = area.Moved(new Vector2(0f, -Shadow / 2f));
        batch.Add(new WidgetQuad { Area = dropped, Top = shade, Bottom = shade, Radius = Radius, Blur = Shadow });
    }
}
