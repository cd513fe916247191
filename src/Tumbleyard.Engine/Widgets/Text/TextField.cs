/*
 * Joins a TextEditor to the pointer, the keyboard focus and the screen. The focused field is held
 * in one shared slot, so focusing a field first ends the editing of another. TakeKeys hands input
 * to the editor and raises signals by comparing the text before and after, while Draw scrolls the
 * line to keep the caret in view. Pointer places are worked out with the scroll that the last Draw
 * left behind.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>A line that the player types in. While it has the focus, no key reaches anything else.</summary>
public sealed class TextField : Visual, IDragHandler
{
    private const float BlinkTime = 1f;   // s
    private const float CaretWidth = 2f;

    private static readonly PerRun<TextField?> s_focused = new();

    public readonly Signal<string> OnChanged = new();

    /// <summary>Raised by Enter.</summary>
    public readonly Signal<string> OnSubmit = new();

    /// <summary>Raised when the focus leaves, for whatever reason.</summary>
    public readonly Signal<string> OnEditEnd = new();

    public string Placeholder = "";
    public float FontSize = 18f;
    public float Margin = 12f;
    public Colour CaretColour = Colour.White;

    private readonly TextEditor _editor = new();
    [Transient] private readonly TextBlock _block = new();
    private float _scroll;
    private float _blinkStart;

    /// <summary>Setting it raises nothing.</summary>
    public string Text { get => _editor.Text; set => _editor.Replace(value); }

    /// <summary>
    /// Lowering it leaves the present text uncut; it counts from the next insertion on.
    /// </summary>
    public int MaxLength { get => _editor.MaxLength; set => _editor.MaxLength = value; }

    public bool HasFocus => s_focused.Value == this;

    internal static TextField? Focused => s_focused.Value;

    public void Focus()
    {
        // The other field's OnEditEnd is raised here, before this field has the focus.
        if (!HasFocus) Focused?.EndEditing();
        s_focused.Value = this;
        _blinkStart = Time.UnscaledNow;
    }

    public void EndEditing()
    {
        if (!HasFocus) return;

        // Cleared before raising, so listeners find the focus free, and a second call raises
        // nothing.
        s_focused.Value = null;
        OnEditEnd.Raise(Text);
    }

    public void OnPointerDown(Pointer pointer)
    {
        Focus();
        _editor.MoveCaret(PlaceAt(pointer.Position), selecting: false);
    }

    public void OnDrag(Pointer pointer) => _editor.MoveCaret(PlaceAt(pointer.Position), selecting: true);

    protected override void OnDisable() => EndEditing();

    internal void TakeKeys(InputState input)
    {
        var (text, caret) = (Text, _editor.Caret);
        _editor.TakeKeys(input);
        // Restarting the blink keeps the caret visible while it moves.
        if (_editor.Caret != caret) _blinkStart = Time.UnscaledNow;
        if (Text != text) OnChanged.Raise(Text);

        var submitted = input.WasStruck(Key.Enter) || input.WasStruck(Key.KeypadEnter);
        // The focus goes first, so OnEditEnd comes before OnSubmit, and a listener to OnSubmit may
        // take the focus back.
        if (submitted || input.WasStruck(Key.Escape)) EndEditing();
        if (submitted) OnSubmit.Raise(Text);
    }

    internal override void Draw(Widget widget, WidgetBatch batch)
    {
        var inner = widget.Area.Inside(new Insets(Margin, 0f));
        // The extra CaretWidth keeps a caret at either edge from being cut in half.
        batch.Clip = batch.Clip.Intersect(inner.Grown(CaretWidth).Transformed(widget.ToScreen));

        var caret = OffsetOf(_editor.Caret);
        var overflow = MathF.Max(OffsetOf(Text.Length) - inner.Width, 0f);
        // Scrolls no more than needed. In a width of 100 with text 250 long, a caret at 180 moves
        // the scroll from 0 to 80; a caret then at 30 brings it back to 30. The overflow, here
        // 150, stops blank room from opening after the text.
        _scroll = HasFocus ? MathF.Min(MathF.Max(_scroll, caret - inner.Width), MathF.Min(caret, overflow)) : 0f;

        var left = inner.Min.X - _scroll;
        // Drawn before the text, so that the selection lies beneath the letters.
        if (HasFocus) DrawMarks(batch, left, inner.Centre.Y);

        var empty = Text.Length == 0;
        _block.Set(empty ? Placeholder : Text, Typeface.Regular, rich: false);
        var line = new Area(left, inner.Min.Y, left + _block.Width * FontSize + 1f, inner.Max.Y);
        _block.Draw(batch, line, FontSize, Anchor.Left, empty ? Colour with { A = 0.4f * Alpha } : Colour);
    }

    private void DrawMarks(WidgetBatch batch, float left, float middle)
    {
        var reach = FontSize * TextBlock.LineHeight / 2f;
        var (start, end) = (left + OffsetOf(_editor.SelectionStart), left + OffsetOf(_editor.SelectionEnd));
        batch.AddBox(new Area(start, middle - reach, end, middle + reach), CaretColour with { A = 0.35f });

        var caret = Area.Around(new Vector2(left + OffsetOf(_editor.Caret), middle), new Vector2(CaretWidth, 2f * reach));
        // Lit for the first half of each BlinkTime, counted from the last focus or caret move.
        if ((Time.UnscaledNow - _blinkStart) % BlinkTime < BlinkTime / 2f) batch.AddBox(caret, CaretColour);
    }

    private float OffsetOf(int place)
    {
        var offset = 0f;
        foreach (var letter in Text.AsSpan(0, place)) offset += Typeface.Regular.Advance(letter);
        return offset * FontSize;
    }

    private int PlaceAt(Vector2 screenPoint)
    {
        var offset = this.Widget.ToLocalPoint(screenPoint).X - this.Widget.Area.Min.X - Margin + _scroll;
        // Takes the place nearest the pointer, leaving out those inside a surrogate pair. With
        // places at 0, 10 and 18, an offset of 13 gives place 1.
        return Enumerable.Range(0, Text.Length + 1)
            .Where(place => place == Text.Length || !char.IsLowSurrogate(Text[place]))
            .MinBy(place => MathF.Abs(OffsetOf(place) - offset));
    }
}
