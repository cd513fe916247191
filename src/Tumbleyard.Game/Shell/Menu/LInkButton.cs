namespace Tumbleyard.Shell;

/// <summary>A button that opens a web page.</summary>
public sealed class LInkButton : Component
{
    public void OpenLink(string url) => Links.Open(url);
}
