namespace Tumbleyard.Shell;

/// <summary>Writes the vote slider's value on its handle.</summary>
public sealed class VoteHandlerController : Component
{
    public Slider slider = null!;
    public Label handlerTxt = null!;

    private float? _shown;

    protected override void OnFrame()
    {
        var value = MathF.Round(slider.Value, 1);
        if (value != _shown) handlerTxt.Text = $"{_shown = value}%";
    }
}
