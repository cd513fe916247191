/*
 * Checks where widgets end up on the screen and which letters a label draws. A WidgetBench
 * supplies the root widget and the frames. Sizes and areas are worked out during a frame, so each
 * test builds its widgets, runs a frame and only then reads them.
 */
namespace Tumbleyard.Engine.Tests.Widgets;

public sealed class LayoutTests : IDisposable
{
    private readonly WidgetBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The scales match the smaller of width / 1280 and height / 720: 2560 by 720 gives min(2, 1) =
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(3840, 2160, 3f)]
    [InlineData(2560, 720, 1f)]
    public void An_anchored_widget_keeps_its_corner_at_any_size(int width, int height, float scale)
    {
        var corner = _bench.Root.AddChild("Corner").At(Anchor.TopRight, -20f, -20f).Sized(100f, 40f);
        // Lays the widget out at the old size first, so that the change of size is tested too.
        _bench.Frame();
        Screen.Size = new Vector2(width, height);
        _bench.Frame();

        var topRight = Screen.Size - new Vector2(20f * scale);
        Assert.Equal(new Area(topRight - new Vector2(100f, 40f) * scale, topRight), corner.ScreenArea);
        Assert.Equal(topRight, corner.Transform.Position.AsVector2());
    }

    [Fact]
    public void A_column_fits_wrapped_text_and_a_row_shares_its_spare_room()
    {
        // A width of 220 less 10 of padding on either side leaves the 200 that the text must wrap
        // to.
        var column = _bench.Root.AddChild("Column").Sized(220f, 0f).Add(new ColumnLayout { Gap = 10f, Padding = 10f }).Widget;
        var text = column.AddChild("Text").Add(new Label { Text = "one two three four five six", FontSize = 20f, Wraps = true });
        column.AddChild("Hidden").Sized(0f, 500f).Hidden();
        var row = column.AddChild("Row").Add(new RowLayout { Gap = 10f }).Widget;
        row.AddChild("Fixed").Sized(60f, 30f);
        var (narrow, wide) = (row.AddChild("Narrow").Growing(), row.AddChild("Wide").Growing(3f));
        _bench.Frame();

        Assert.Equal(new Vector2(200f, 50f), text.Widget.Size);
        Assert.False(text.IsCutOff);
        // 10 + 50 + 10 + 30 + 10 = 110: padding, text, gap, row, padding. The hidden child adds
        // neither its height nor a gap.
        Assert.Equal(110f, column.Size.Y);
        // 200 - 60 - 2 * 10 leaves 120, shared 1 to 3.
        Assert.Equal((30f, 90f), (narrow.Size.X, wide.Size.X));
    }

    /// <summary>
    /// Known tags vanish while an unclosed one is drawn as text, and spaces make no quads. Text too
    /// wide shrinks down to the minimum size if there is one and is otherwise cut with an ellipsis;
    /// a letter that cannot be drawn becomes a box.
    /// </summary>
    [Theory]
    [InlineData("<b>Hi</b> <color=#ff0000>you</color>", 300f, 0f, "Hiyou")]
    [InlineData("1 < 2 <i>", 300f, 0f, "1<2<i>")]
    [InlineData("Tumbleyard", 90f, 12f, "Tumbleyard")]
    [InlineData("Tumbleyard", 90f, 0f, "Tumble…")]
    [InlineData("дом 家", 300f, 0f, "дом□")]
    public void A_label_draws_what_fits(string text, float width, float minSize, string drawn)
    {
        var label = new Label { Text = text, FontSize = 20f, MinFontSize = minSize };
        _bench.Root.AddChild("Label").Sized(width, 30f).Add(label);
        _bench.Frame();

        var batch = new WidgetBatch();
        Canvases.Draw(batch);
        var letters = batch.Quads.ToArray();
        Assert.Equal(drawn, string.Concat(letters.Select(quad => quad.Letter)));
        Assert.All(letters, quad => Assert.True(quad.Area.Max.X <= width / 2f + 0.01f));
    }

    [Fact]
    public void A_canvas_in_the_world_shrinks_with_distance_and_is_gone_behind_the_viewer()
    {
        new SceneObject("Camera").Spawn().Add(new Camera { IsMain = true, FieldOfView = 90f });
        var bar = Canvas.On(new SceneObject("Bar").Spawn(), space: CanvasSpace.World).Sized(100f, 10f);
        bar.Transform.LocalScale = new Vector3(0.01f);
        bar.BlocksPointer = true;

        // At 10 m a field of view of 90 degrees is 20 m high. The bar is 100 * 0.01 = 1 m wide, so
        // it covers 720 / 20 = 36 pixels.
        bar.Transform.Position = Vector3.Forward * 10f;
        _bench.Frame();
        Assert.Equal(36f, bar.ScreenArea.Width, tolerance: 0.1f);
        Assert.Same(bar, Canvases.Raycast(Screen.Centre));

        // Dividing by a negative depth would also land this point in the middle of the screen, so
        // it has to be ruled out by its depth.
        bar.Transform.Position = Vector3.Back * 10f;
        _bench.Frame();
        Assert.Null(Canvases.Raycast(Screen.Centre));
    }
}
