namespace Tumbleyard.Saves;

/// <summary>One save in the browser: its screenshot, its name, and a banner that says what has happened to it.</summary>
public sealed class SaveSelector : Component
{
    private const float SelectTime = 0.3f;      // s
    private const float SweepLead = 0.05f;      // s by which the banner's back is ahead of its text

    public Label name = null!;
    public WidgetImage saveIcon = null!;
    public Button button = null!;
    public Widget selectedGO = null!;
    public Widget unselectedGO = null!;
    public Label messageText = null!;

    /// <summary>The banner's back as it sweeps in, and as it sweeps out.</summary>
    public WidgetImage fillToRight = null!;
    public WidgetImage fillToLeft = null!;
    public float transitionTime = 0.3f;         // s
    public float showTime = 1f;                 // s

    [Transient] private readonly Queue<string> messages = [];
    [Transient] private Tween? _selectedGoTween;
    [Transient] private Tween? _unselectedGoTween;
    private bool _isMessageShowing;
    private string _filePath = "";
    private string _fileName = "";

    public string FilePath => _filePath;

    public string FileName => _fileName;

    /// <param name="screenshot">Nothing if it is damaged.</param>
    public void Init(string path, Action<SaveSelector> onClick, Picture? screenshot)
    {
        (_filePath, _fileName) = (path, Path.GetFileNameWithoutExtension(path));
        SceneObject.Name = name.Text = FileName;
        if (screenshot is not null) saveIcon.Sprite = new Sprite(Thumbnail(screenshot));
        saveIcon.SetActive(screenshot is not null);
        button.OnClick.Add(() => onClick(this));

        (selectedGO.Alpha, unselectedGO.Alpha) = (0f, 1f);
        (messageText.Alpha, fillToRight.Fill, fillToLeft.Fill) = (0f, 0f, 0f);
    }

    public void Select(bool selected)
    {
        _selectedGoTween?.Stop();
        _unselectedGoTween?.Stop();
        _selectedGoTween = selectedGO.TweenAlpha(selected ? 1f : 0f, SelectTime).Unscaled();
        _unselectedGoTween = unselectedGO.TweenAlpha(selected ? 0f : 1f, SelectTime).Unscaled();
    }

    /// <summary>A message waits until the one before it has gone.</summary>
    public void ShowMessage(string text)
    {
        messages.Enqueue(text);
        if (!_isMessageShowing) ShowNextMessage();
    }

    private static Picture Thumbnail(Picture picture)
    {
        var shrink = MathF.Min(1f, (float)SaveFile.ScreenshotSide / Math.Max(picture.Width, picture.Height));
        return picture.Resized(Math.Max(1, (int)(picture.Width * shrink)), Math.Max(1, (int)(picture.Height * shrink)));
    }

    private void ShowNextMessage()
    {
        _isMessageShowing = messages.TryDequeue(out var text);
        messageText.Text = text ?? "";
        if (!_isMessageShowing) return;

        new TweenSequence(this)
            .Then(messageText.TweenAlpha(1f, transitionTime))
            .With(fillToRight.TweenFill(1f, transitionTime - SweepLead))
            .Then(() => (fillToRight.Fill, fillToLeft.Fill) = (0f, 1f))
            .Pause(showTime)
            .Then(messageText.TweenAlpha(0f, transitionTime))
            .With(fillToLeft.TweenFill(0f, transitionTime - SweepLead))
            .Unscaled()
            .OnComplete(ShowNextMessage);
    }
}
