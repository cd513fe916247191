/*
 * Builds a mask from the layer names and applies it to the chosen camera, or else the one on this
 * object, once at creation; later changes to the fields do nothing.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Sets, widens or narrows what a camera sees, by the names of layers, once it is created.</summary>
public class SetCameraLayerMask : Component
{
    public enum LayerMaskSettingMode { Overwrite, Include, Exclude }

    public Camera? m_Camera;
    public LayerMaskSettingMode settingMode;
    public List<string> layerNames = [];

    protected override void OnCreate()
    {
        var camera = m_Camera ?? Get<Camera>();
        if (camera is null) return;

        var named = LayerMask.None;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer == Layers.NoLayer)
            {
                // An unknown name is logged and skipped, and the remaining names still count.
                Log.Error($"Cannot add layer '{name}' to the camera culling mask because it doesn't exist. " +
                    "Please add this layer to your project before running the scene.");
            }
            else
            {
                named |= LayerMask.Of(layer);
            }
        }

        // If the camera sees layers 0 and 1 and the names give 1 and 2, Include leaves 0, 1 and 2,
        // Exclude leaves 0, and Overwrite leaves 1 and 2.
        camera.CullingMask = settingMode switch
        {
            LayerMaskSettingMode.Include => camera.CullingMask | named,
            LayerMaskSettingMode.Exclude => camera.CullingMask & ~named,
            _ => named,
        };
    }
}
