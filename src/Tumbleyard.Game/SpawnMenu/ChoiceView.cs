/*
 * Redraws the picture and caption late in the frame, only when the current kind differs from the
 * last one shown; with no current kind, the old display stays.
 */
using Tumbleyard.Shell;

namespace Tumbleyard.SpawnMenu;

/// <summary>Shows what the gravity gun would spawn.</summary>
public sealed class ChoiceView : Component
{
    public WidgetImage Picture = null!;
    public Label Caption = null!;
    public Func<SpawnKind, string> CaptionOf = null!;

    private SpawnKind? _shown;

    protected override void OnLateFrame()
    {
        if (GameObjectManager.Instance?.CurrentKind is not { } kind || kind == _shown) return;

        _shown = kind;
        Picture.OverrideSprite = kind.Portrait;
        Caption.Text = kind.OwnName ?? CaptionOf(kind);
        // Markup in a name is shown as plain text.
        Caption.Rich = false;
    }
}
