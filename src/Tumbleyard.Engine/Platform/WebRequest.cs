using System.Net.NetworkInformation;

namespace Tumbleyard.Engine.Platform;

/// <summary>One GET of an http(s) or file address, made on another thread. A routine waits for <see cref="Done"/>.</summary>
public sealed class WebRequest
{
    private const int ChunkSize = 16 * 1024;

    private static readonly Lazy<HttpClient> s_client = new();
    private static readonly PerRun<TimeSpan> s_patience = new(() => TimeSpan.FromSeconds(15));

    private volatile float _progress;

    public WebRequest(string address, int mostBytes)
    {
        var patience = Patience;
        Done = Task.Run(() => Fetch(address, mostBytes, patience));

        // Otherwise the frame in which a file arrives would depend on the machine's load.
        if (World.Current.Host.Deterministic && Parse(address) is { IsFile: true }) Done.Wait();
    }

    /// <summary>How long a server may stay silent before a request fails.</summary>
    public static TimeSpan Patience { get => s_patience.Value; set => s_patience.Value = value; }

    public Task Done { get; }

    /// <summary>0 to 1.</summary>
    public float Progress => Done.IsCompleted ? 1f : _progress;

    /// <summary>Empty until the request has succeeded.</summary>
    public byte[] Body { get; private set; } = [];

    /// <summary>Null unless the request has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether asking is worth a try. Nothing is sent to find out.</summary>
    public static bool CanReach(string address) =>
        Parse(address) is { } uri && (uri.IsFile || uri.IsLoopback || NetworkInterface.GetIsNetworkAvailable());

    private static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "file" ? uri : null;

    private async Task Fetch(string address, int mostBytes, TimeSpan patience)
    {
        using var silence = new CancellationTokenSource(patience);
        try
        {
            var uri = Parse(address) ?? throw new IOException($"\"{address}\" is not an http, https or file address.");
            if (uri.IsFile)
            {
                Body = SafeFile.Read(uri.LocalPath, mostBytes);
                return;
            }

            using var reply = await s_client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            Body = await Receive(reply.EnsureSuccessStatusCode().Content, mostBytes, silence, patience);
        }
        catch (Exception exception)
        {
            Error = silence.IsCancellationRequested ? "The server does not answer." : exception.Message;
        }
    }

    private async Task<byte[]> Receive(HttpContent content, int mostBytes, CancellationTokenSource silence, TimeSpan patience)
    {
        await using var stream = await content.ReadAsStreamAsync(silence.Token);
        var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, silence.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > mostBytes) throw new IOException("The reply is too large.");

            _progress = (float)body.Length / (content.Headers.ContentLength ?? mostBytes);
            silence.CancelAfter(patience);
        }

        return body.ToArray();
    }
}
