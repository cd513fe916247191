namespace Tumbleyard.Hud;

/// <summary>The toast: a line that slides in, stays a moment and slides out. A new one replaces the one showing.</summary>
public sealed class MessageOnTheScreen : Singleton<MessageOnTheScreen>
{
    private const float SlideTime = 1f;   // s of real time
    private const float StayTime = 3f;    // s of real time
    private const float BackAlpha = 0.5f;

    public Label message = null!;
    public WidgetImage back = null!;

    private static readonly PerRun<bool> s_toldOfSilence = new();

    private Vector2 defaultDelta;
    private Tween? sequence;

    public void ShowMesage(string text)
    {
        message.Text = text;
        sequence?.Stop();
        sequence = new TweenSequence(this)
            .Then(message.Widget.TweenAnchoredPosition(Vector2.Zero, SlideTime))
            .With(back.TweenAlpha(BackAlpha, SlideTime))
            .Pause(StayTime)
            .Then(message.Widget.TweenAnchoredPosition(defaultDelta, SlideTime))
            .With(back.TweenAlpha(0f, SlideTime))
            .Eased(Ease.Linear)
            .Unscaled();
    }

    /// <summary>Makes way for a window, whose title it would cover.</summary>
    public void Dismiss()
    {
        sequence?.Stop();
        (message.Widget.AnchoredPosition, back.Alpha) = (defaultDelta, 0f);
    }

    protected override void OnCreate() => defaultDelta = message.Widget.AnchoredPosition;

    protected override void OnFirstFrame()
    {
        if (!Speakers.IsMuted || s_toldOfSilence.Value) return;

        s_toldOfSilence.Value = true;
        ShowMesage("No sound device was found, so the game is silent");
    }
}
