namespace Tumbleyard.Engine.Platform;

/// <summary>The system's web browser.</summary>
public interface IBrowser
{
    void Open(Uri address);
}

/// <summary>Opens web pages, and nothing else: any other kind of address could start a program.</summary>
public static class Links
{
    public static bool CanOpen(string link) => Parse(link) is not null;

    public static void Open(string link)
    {
        if (Parse(link) is { } address) Services.Find<IBrowser>()?.Open(address);
        else Log.Warning($"\"{link}\" is not an http(s) link, so it is not opened.");
    }

    private static Uri? Parse(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
