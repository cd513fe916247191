namespace Tumbleyard.Engine.Widgets;

/// <summary>Text in a widget. What has no room shrinks, if it may, and is then cut off with an ellipsis.</summary>
public sealed class Label : Visual, IMeasured
{
    private const float ShadowDrop = 0.07f;   // of the font size

    public string Text = "";
    public float FontSize = 18f;

    /// <summary>When above 0, text with too little room shrinks as far as this.</summary>
    public float MinFontSize;

    public bool Bold;
    public bool Wraps;

    /// <summary>Reads bold and colour tags. Turn it off for text that a player wrote.</summary>
    public bool Rich = true;

    public Vector2 Alignment = Anchor.Left;

    /// <summary>A dark edge under the letters, for text that stands over the world.</summary>
    public bool Shadowed;

    [Transient] private readonly TextBlock _block = new();

    /// <summary>Whether some of the text was cut off in the last layout.</summary>
    public bool IsCutOff => !Fits(this.Widget.Size, FittedSize(this.Widget.Size));

    float IMeasured.NaturalWidth => Block.NaturalWidth * FontSize;

    private TextBlock Block
    {
        get
        {
            _block.Set(Text, Bold ? Typeface.Bold : Typeface.Regular, Rich);
            return _block;
        }
    }

    float IMeasured.HeightAt(float width) => BrokenAt(width, FontSize).LineCount * TextBlock.LineHeight * FontSize;

    internal override void Draw(Widget widget, WidgetBatch batch)
    {
        if (Alpha <= 0f) return;

        var size = FittedSize(widget.Size);
        var block = BrokenAt(widget.Size.X, size);
        if (Shadowed)
        {
            var dropped = widget.Area.Moved(new Vector2(0f, -ShadowDrop * size));
            block.Draw(batch, dropped, size, Alignment, Colour.Black with { A = 0.6f * Alpha }, ownColours: false);
        }

        block.Draw(batch, widget.Area, size, Alignment, Colour);
    }

    private TextBlock BrokenAt(float width, float size)
    {
        Block.Break(Wraps ? width / size : float.PositiveInfinity);
        return _block;
    }

    private bool Fits(Vector2 room, float size) => BrokenAt(room.X, size).FitsIn(room / size);

    private float FittedSize(Vector2 room)
    {
        var size = FontSize;
        while (MinFontSize > 0f && size > MinFontSize && !Fits(room, size)) size = MathF.Max(size - 1f, MinFontSize);
        return size;
    }
}
