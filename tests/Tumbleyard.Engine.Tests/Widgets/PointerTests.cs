/*
 * Checks which control gets pointer, touch and key input, and when that control is let go. Tests
 * build controls on a WidgetBench, feed input through the bench or InputFeed, and compare the
 * words that a witness has noted. AddWitness makes such a control, 100 by 100, with a hotkey that
 * is none by default. Take is also called to drop words that a test does not care about.
 */
namespace Tumbleyard.Engine.Tests.Widgets;

public sealed class PointerTests : IDisposable
{
    private readonly WidgetBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void The_topmost_widget_gets_the_click_and_only_if_the_pointer_is_lifted_on_it()
    {
        var above = AddWitness(Canvas.On(new SceneObject("Above").Spawn(), sortOrder: 1));
        var below = AddWitness(Canvas.On(new SceneObject("Below").Spawn()));

        _bench.Click(Screen.Centre);
        Assert.Equal(("down up click", ""), (above.Take(), below.Take()));

        // The pointer now passes through to the widget below. It is pressed there but lifted
        // elsewhere, which gives an up without a click.
        above.Widget.IgnoresPointer = true;
        _bench.PointAt(Screen.Centre);
        _bench.Set(Key.LeftMouse, held: true);
        _bench.PointAt(Vector2.Zero);
        _bench.Set(Key.LeftMouse, held: false);
        Assert.Equal(("", "down up"), (above.Take(), below.Take()));
    }

    [Fact]
    public void A_scroll_view_clips_takes_the_wheel_and_takes_a_drag_from_its_button()
    {
        var view = _bench.Root.AddChild("View").Sized(200f, 200f).Add(new ScrollView());
        view.Content = view.Widget.AddChild("Content").At(Anchor.TopLeft).Sized(200f, 1000f);
        var button = AddWitness(view.Content).Stretched();

        // The view reaches 100 from the centre. This point lies on the button, which is as tall as
        // the content, but outside the view.
        _bench.Click(Screen.Centre - new Vector2(0f, 150f));
        Assert.Equal("", button.Take());

        _bench.PointAt(Screen.Centre);
        _bench.Set(Key.LeftMouse, held: true);
        // The content can move 1000 - 200 = 800, so a drag of 80 takes the position from 1 at the
        // top to 0.9. The button is let go without a click.
        _bench.PointAt(Screen.Centre + new Vector2(0f, 80f));
        _bench.Set(Key.LeftMouse, held: false);
        Assert.Equal("down up", button.Take());
        Assert.Equal(0.9f, view.NormalizedPosition.Y, tolerance: 0.001f);

        // Far more than the content can move, so the position must stop at exactly 0.
        InputFeed.TurnWheel(-100f);
        _bench.Play(1f);
        Assert.Equal(0f, view.NormalizedPosition.Y);

        InputFeed.TurnWheel(1f);
        _bench.Play(1f);
        Assert.True(view.NormalizedPosition.Y > 0.1f);
    }

    [Fact]
    public void A_key_goes_to_the_best_control_on_show_and_even_the_shortest_press_counts()
    {
        var (run, weld) = (AddWitness(_bench.Root, Key.LeftShift), AddWitness(_bench.Root, Key.LeftShift, priority: 1));

        // Both changes come before a frame has run, and the press must still be heard in full.
        InputFeed.SetKey(Key.LeftShift, held: true);
        InputFeed.SetKey(Key.LeftShift, held: false);
        _bench.Frames(2);
        Assert.Equal(("", "down click up"), (run.Take(), weld.Take()));

        // With the better control hidden, the same key falls to the one of lower priority.
        weld.Hidden();
        _bench.Press(Key.LeftShift);
        Assert.Equal(("down click up", ""), (run.Take(), weld.Take()));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("dialog")]
    [InlineData("focus")]
    public void A_held_control_is_let_go_when_it_is_out_of_reach(string cause)
    {
        var control = AddWitness(_bench.Root, Key.Space);
        _bench.Set(Key.Space, held: true);
        // Drops the "down". The key stays held to the end, so the "up" can only come from the
        // cause under test.
        control.Take();

        if (cause == "hidden") control.Hidden();
        if (cause == "dialog") _bench.Root.AddChild("Window").Add(new Dialog());
        if (cause == "focus") Application.HasFocus = false;
        _bench.Frame();

        Assert.Equal("up", control.Take());
    }

    [Fact]
    public void The_pointer_is_free_in_a_dialog_and_after_escape_and_the_click_that_captures_it_does_not_fire()
    {
        _bench.Root.Add(new PointerCapture());
        // Sits in a corner, so that a click in the centre could reach it only through its hotkey.
        var fire = AddWitness(_bench.Root, Key.LeftMouse).At(Anchor.BottomLeft);
        var window = _bench.Root.AddChild("Window").Add(new Dialog()).Widget;
        window.Add(new Hotkey { Key = Key.Escape });
        // Escape works this button through the hotkey on the same widget, and so closes the
        // dialog.
        window.Add(new Button()).OnClick.Add(() => window.Hidden());
        _bench.Frame();
        Assert.False(Mouse.IsCaptured);

        _bench.Press(Key.Escape);
        Assert.True(Mouse.IsCaptured);

        // The first Escape was used up by the dialog and let the capture begin; with no dialog
        // left, this one frees the pointer.
        _bench.Press(Key.Escape);
        Assert.False(Mouse.IsCaptured);

        _bench.Click(Screen.Centre);
        Assert.Equal((true, ""), (Mouse.IsCaptured, fire.Take()));

        // The same mouse button that was just swallowed to capture the pointer now counts as a
        // hotkey.
        _bench.Press(Key.LeftMouse);
        Assert.Equal("down click up", fire.Take());
    }

    [Fact]
    public void A_dialog_that_opens_behind_another_waits_for_the_keys()
    {
        // The front dialog opens first but has the higher sort order, so the order of opening must
        // not decide.
        var front = Canvas.On(new SceneObject("Front").Spawn(), sortOrder: 5).Add(new Dialog());
        var behind = _bench.Root.AddChild("Behind").Add(new Dialog());
        Assert.Same(front, Dialog.Top);

        front.SceneObject.Active = false;
        Assert.Same(behind, Dialog.Top);
    }

    [Fact]
    public void Two_fingers_work_two_controls()
    {
        var stick = _bench.Root.AddChild("Stick").At(Anchor.BottomLeft).Sized(200f, 200f).Add(new ScreenStick());
        var button = AddWitness(_bench.Root);
        _bench.Frame();

        InputFeed.Touch(1, new Vector2(100f, 100f));
        InputFeed.Touch(2, Screen.Centre);
        _bench.Frame();
        // From the stick's centre at (100, 100) the finger goes 300 up, well outside the stick.
        // The direction keeps a length of 1, and the finger still belongs to the stick.
        InputFeed.Touch(1, new Vector2(100f, 400f));
        InputFeed.Lift(2);
        _bench.Frame();

        Assert.Equal((new Vector2(0f, 1f), "down up click"), (stick.Direction, button.Take()));
    }

    [Fact]
    public void A_text_field_edits_pastes_and_swallows_every_key()
    {
        var field = _bench.Root.AddChild("Field").Sized(300f, 40f).Add(new TextField { MaxLength = 10 });
        var bystander = AddWitness(_bench.Root, Key.Enter).At(Anchor.BottomLeft);
        string? submitted = null;
        field.OnSubmit.Add(text => submitted = text);

        _bench.Click(Screen.Centre);
        _bench.Type("Zoë😀");
        // The emoji takes two chars in a string, and one Backspace must remove both.
        _bench.Press(Key.Backspace);
        Assert.Equal("Zoë", field.Text);

        // Selects the "ë", cuts it and pastes it at the start, which leaves the caret behind it.
        _bench.Press(Key.LeftShift, Key.Left);
        _bench.Press(Key.LeftControl, Key.X);
        _bench.Press(Key.Home);
        _bench.Press(Key.LeftControl, Key.V);
        Assert.Equal("ëZo", field.Text);

        // The line break is dropped, and with 3 of 10 letters in use only the first 7, "along l",
        // fit in at the caret.
        Clipboard.Text = "a\nlong line";
        _bench.Press(Key.LeftControl, Key.V);
        // Submits and gives up the focus, yet the bystander whose hotkey is Enter must hear
        // nothing of it.
        _bench.Press(Key.Enter);
        Assert.Equal(("ëalong lZo", "", false), (submitted, bystander.Take(), field.HasFocus));
    }

    private static Witness AddWitness(Widget parent, Key key = Key.None, int priority = 0)
    {
        var widget = parent.AddChild("Control").Sized(100f, 100f);
        widget.Add(new Hotkey { Key = key, Priority = priority });
        return widget.Add(new Witness());
    }
}
