/*
 * Writes a module's label and one of its sprites into optional widgets, and remembers that module.
 * Subclasses narrow what is accepted through CanDisplayModule and add live readings through
 * UpdateDisplay, which does nothing here. A starting module passes the same test on the first
 * frame.
 */
namespace Zanthor.Tarnhollow;

/// <summary>The name and icon of the module that a mount holds.</summary>
public class HUDModuleDisplayItem : Component
{
    public Label? labelText;
    public WidgetImage? m_Image;
    public int imageSpriteIndex;
    public bool disableImageIfSpriteNotFound;
    public Module? startingModuleToDisplay;

    protected Module? displayedModule;

    public Module? DisplayedModule => displayedModule;

    public virtual bool CanDisplayModule(Module? module) => module is not null;

    public virtual void DisplayModule(Module? module)
    {
        if (module is not null)
        {
            if (labelText is not null) labelText.Text = module.Label;
            if (m_Image is not null) ShowIcon(module, m_Image);
        }

        displayedModule = module;
    }

    public virtual bool IsDisplaying(Module? module) => displayedModule == module;

    public virtual void UpdateDisplay() { }

    protected override void OnFirstFrame()
    {
        if (CanDisplayModule(startingModuleToDisplay)) DisplayModule(startingModuleToDisplay);
    }

    private void ShowIcon(Module module, WidgetImage image)
    {
        // Index 1 needs at least two sprites. With too few, the image is hidden, or keeps its last
        // sprite when disableImageIfSpriteNotFound is off.
        if (module.Sprites.Count > imageSpriteIndex)
        {
            image.Sprite = module.Sprites[imageSpriteIndex];
            image.Enabled = true;
        }
        else if (disableImageIfSpriteNotFound)
        {
            image.Enabled = false;
        }
    }
}
