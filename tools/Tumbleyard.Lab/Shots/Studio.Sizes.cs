namespace Tumbleyard.Lab.Shots;

// Screens must look right in any window.
public sealed partial class Studio
{
    /// <summary>Keeps a picture at the smallest, the largest and the usual size, which it leaves the window at.</summary>
    public void CaptureAtEachSize(string suffix = "")
    {
        foreach (var (width, height) in new[] { (960, 540), (2560, 1440), (1280, 720) })
        {
            Resize(width, height);
            Capture($"{suffix}-{height}".TrimStart('-'));
        }
    }
}
