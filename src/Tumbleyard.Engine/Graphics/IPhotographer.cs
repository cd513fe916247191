namespace Tumbleyard.Engine.Graphics;

/// <summary>Draws into pictures, at once. A headless run has none.</summary>
public interface IPhotographer
{
    /// <summary>Draws what a camera sees.</summary>
    void Photograph(Camera camera, Picture into);

    /// <summary>Draws an object alone, live or draft, from the front and a little aside, on a clear background.</summary>
    void Portray(SceneObject subject, Picture into);
}
