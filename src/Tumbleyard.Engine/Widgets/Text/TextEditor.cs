/*
 * Edits a string by turning a frame's typed text and struck keys into changes of text, caret and
 * selection. The selection is whatever lies between the caret and _selectionFrom, and is empty
 * when they are equal. Typing, erasing, cutting and pasting all end in Insert, which swaps the
 * selection for new text and applies the length limit; moves go through MoveCaret, which keeps the
 * caret within the text.
 */
using System.Globalization;

namespace Tumbleyard.Engine.Widgets;

/// <summary>One line of text with a caret and a selection, edited by the keyboard.</summary>
internal sealed class TextEditor
{
    private int _selectionFrom;

    public string Text { get; private set; } = "";
    public int MaxLength { get; set; } = 64;
    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionFrom);
    public int SelectionEnd => Math.Max(Caret, _selectionFrom);

    private bool HasSelection => Caret != _selectionFrom;

    /// <summary>
    /// Steps back over both halves of a surrogate pair, and stays at 0 when there is nothing before
    /// the caret.
    /// </summary>
    private int Previous => Caret - (Caret > 1 && char.IsLowSurrogate(Text[Caret - 1]) ? 2 : Math.Min(Caret, 1));

    /// <summary>
    /// The length is 0 at the end of the text, so Delete and Right do nothing there.
    /// </summary>
    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Replace(string text)
    {
        SelectAll();
        Insert(text);
    }

    public void MoveCaret(int to, bool selecting)
    {
        Caret = Math.Clamp(to, 0, Text.Length);
        if (!selecting) _selectionFrom = Caret;
    }

    public void TakeKeys(InputState input)
    {
        if (input.Typed.Length > 0) Insert(input.Typed);
        if (input.WasStruck(Key.Backspace)) EraseTo(Previous);
        if (input.WasStruck(Key.Delete)) EraseTo(Next);

        TakeMoves(input, selecting: Held(input, Key.LeftShift, Key.RightShift));

        // AltGr, which types letters on many keyboards, arrives on some systems as Ctrl with Alt.
        var commanding = Held(input, Key.LeftControl, Key.RightControl) || Held(input, Key.LeftSuper, Key.RightSuper);
        if (commanding && !Held(input, Key.LeftAlt, Key.RightAlt)) TakeCommands(input);
    }

    private static bool Held(InputState input, Key left, Key right) =>
        input.Keys.IsHeld((int)left) || input.Keys.IsHeld((int)right);

    private void TakeMoves(InputState input, bool selecting)
    {
        // Without Shift, an arrow key drops the selection and lands on its edge instead of
        // stepping one further.
        var collapses = HasSelection && !selecting;
        if (input.WasStruck(Key.Left)) MoveCaret(collapses ? SelectionStart : Previous, selecting);
        if (input.WasStruck(Key.Right)) MoveCaret(collapses ? SelectionEnd : Next, selecting);
        if (input.WasStruck(Key.Home)) MoveCaret(0, selecting);
        if (input.WasStruck(Key.End)) MoveCaret(Text.Length, selecting);
    }

    private void TakeCommands(InputState input)
    {
        if (input.WasStruck(Key.A)) SelectAll();
        if (HasSelection && (input.WasStruck(Key.C) || input.WasStruck(Key.X)))
        {
            Clipboard.Text = Text[SelectionStart..SelectionEnd];
        }
        // Comes after the copy above, since this erases the selection that the copy reads.
        if (input.WasStruck(Key.X)) Insert("");
        if (input.WasStruck(Key.V)) Insert(Clipboard.Text);
    }

    private void SelectAll() => (_selectionFrom, Caret) = (0, Text.Length);

    private void EraseTo(int place)
    {
        // Selects up to the place, so that the empty insertion below erases just that stretch.
        if (!HasSelection) MoveCaret(place, selecting: true);
        Insert("");
    }

    private void Insert(string text)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        // With a MaxLength of 5 and "bc" selected in "abcd", there is room for 3, so "xyzw" gives
        // "axyzd".
        var added = string.Concat(text.Where(letter => !char.IsControl(letter)).Take(MaxLength - before.Length - after.Length));
        // The limit may fall inside a surrogate pair, and half a pair is no letter.
        if (added is [.., var last] && char.IsHighSurrogate(last)) added = added[..^1];

        Text = before + added + after;
        MoveCaret(before.Length + added.Length, selecting: false);
    }
}
