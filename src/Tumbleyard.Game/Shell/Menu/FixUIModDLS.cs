namespace Tumbleyard.Shell;

/// <summary>
/// Fits a window that lasts the whole run to where it is shown: a page of the main menu, or a dialog over play.
/// </summary>
public sealed class FixUIModDLS : Component
{
    private const float PanelInTime = 0.2f;     // s
    private const float PanelInScale = 0.92f;

    internal SceneObject _exitButton = null!;
    internal SceneObject _background = null!;
    internal Widget _panel = null!;

    /// <summary>The panel's place as a page. Over play it keeps that size, and is centred.</summary>
    internal Insets _pageMargins;

    public void Show(bool inGame)
    {
        SceneObject.Active = true;
        Fit(inGame);
    }

    protected override void OnEnable() => Fit(inGame: SceneLoader.Active.Name != SceneFlow.Menu);

    private void Fit(bool inGame)
    {
        _exitButton.Active = _background.Active = Require<Dialog>().Enabled = this.Widget.BlocksPointer = inGame;
        _panel.Stretched(inGame ? new Insets(_pageMargins.Across / 2f, _pageMargins.Along / 2f) : _pageMargins);
        if (!inGame) return;

        Tween.StopAll(_panel.Transform);
        _panel.Transform.LocalScale = new Vector3(PanelInScale);
        _panel.Transform.TweenScale(1f, PanelInTime).Eased(Ease.Overshoot).Unscaled();
    }
}
