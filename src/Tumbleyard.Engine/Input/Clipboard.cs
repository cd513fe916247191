namespace Tumbleyard.Engine.Input;

/// <summary>The system's clipboard, provided as a service by a program that has one.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>Copied text: the system's, or else the run's own.</summary>
public static class Clipboard
{
    private static readonly PerRun<string> s_own = new(() => "");

    public static string Text
    {
        get => Services.Find<IClipboard>()?.Text ?? s_own.Value;
        set
        {
            s_own.Value = value;
            Services.Find<IClipboard>()?.Text = value;
        }
    }
}
