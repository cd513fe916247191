using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Screens;

/// <summary>The colours and measures that all screens share. Lengths are canvas units.</summary>
public static class Theme
{
    public const float TitleSize = 28f;
    public const float HeadingSize = 21f;
    public const float TextSize = 17f;
    public const float SmallSize = 14f;
    public const float SmallestSize = 12f;

    public const float Gap = 12f;
    public const float Padding = 22f;
    public const float ControlHeight = 44f;
    public const float PanelRadius = 20f;
    public const float ControlRadius = 12f;

    public static readonly Colour Panel = Colour.Hex(0x232645);
    public static readonly Colour Card = Colour.Hex(0x363B68);
    public static readonly Colour Well = Colour.Hex(0x181A32);
    public static readonly Colour Edge = Colour.White with { A = 0.12f };

    /// <summary>The backing of whatever stands over the world during play.</summary>
    public static readonly Colour Glass = Well with { A = 0.76f };

    /// <summary>What a window lays over everything behind it.</summary>
    public static readonly Colour Veil = Colour.Hex(0x0B0C1C) with { A = 0.55f };

    public static readonly Colour Text = Colour.White;
    public static readonly Colour Muted = Colour.Hex(0xAEB4DA);
    public static readonly Colour Ink = Palette.Ink;

    public static readonly Colour Accent = Colour.Hex(0xFFC933);
    public static readonly Colour Selected = Palette.Blue;
    public static readonly Colour Good = Colour.Hex(0x4CCB6E);
    public static readonly Colour Danger = Colour.Hex(0xEB5249);
}

/// <summary>The sort orders of the canvases, from back to front.</summary>
public static class CanvasOrder
{
    public const int World = -10;
    public const int Hud = 0;
    public const int Menu = 10;
    public const int Window = 20;
    public const int Prompt = 30;
    public const int Toast = 40;
    public const int Advertisement = 50;
    public const int Debug = 60;
}
