using System.Net;
using System.Net.NetworkInformation;

namespace Tumbleyard.Engine.Platform;

/// <summary>One GET of an http(s) or file address, made on another thread. A routine waits for <see cref="Done"/>.</summary>
public sealed class WebRequest
{
    public const string TooSlow = "The server is too slow just now.";
    public const string Silent = "The server does not answer.";
    public const string Cancelled = "The download was cancelled.";

    private const int ChunkSize = 16 * 1024;
    private const int MostRedirects = 5;

    // Redirects are followed here, so that none leads away from the server that the settings name.
    private static readonly Lazy<HttpClient> s_client = new(() => new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }));
    private static readonly PerRun<TimeSpan> s_patience = new(() => TimeSpan.FromSeconds(15));
    private static readonly PerRun<TimeSpan> s_timeLimit = new(() => TimeSpan.FromMinutes(2));

    private readonly CancellationTokenSource _cancel = new();
    private volatile float _progress;

    /// <param name="redirectsWithin">The address under which a redirect may lead; none is followed without one.</param>
    public WebRequest(string address, int mostBytes, string? redirectsWithin = null)
    {
        var (patience, limit) = (Patience, TimeLimit);
        Done = Task.Run(() => Fetch(address, mostBytes, redirectsWithin, patience, limit));

        // Otherwise the frame in which a file arrives would depend on the machine's load.
        if (World.Current.Host.Deterministic && Parse(address) is { IsFile: true }) Done.Wait();
    }

    /// <summary>How long a server may stay silent before a request fails.</summary>
    public static TimeSpan Patience { get => s_patience.Value; set => s_patience.Value = value; }

    /// <summary>How long a whole request may take, since a server can trickle for ever without falling silent.</summary>
    public static TimeSpan TimeLimit { get => s_timeLimit.Value; set => s_timeLimit.Value = value; }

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

    /// <summary>Ends the request with <see cref="Cancelled"/>, unless it is over.</summary>
    public void Cancel() => _cancel.Cancel();

    private static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "file" ? uri : null;

    private static bool Lies(Uri target, string? within) =>
        within is not null && Parse(within) is { IsFile: false } root && target.Scheme == root.Scheme
        && target.IdnHost == root.IdnHost && target.Port == root.Port
        && target.AbsolutePath.StartsWith(root.AbsolutePath, StringComparison.Ordinal);

    private async Task Fetch(string address, int mostBytes, string? redirectsWithin, TimeSpan patience, TimeSpan limit)
    {
        using var silence = new CancellationTokenSource(patience);
        using var whole = new CancellationTokenSource(limit);
        using var any = CancellationTokenSource.CreateLinkedTokenSource(silence.Token, whole.Token, _cancel.Token);

        // A busy machine can get to the failure after both limits have run out, and only the first is the reason.
        string? firstLimit = null;
        using var onSilence = silence.Token.Register(() => Interlocked.CompareExchange(ref firstLimit, Silent, null));
        using var onWhole = whole.Token.Register(() => Interlocked.CompareExchange(ref firstLimit, TooSlow, null));
        try
        {
            var uri = Parse(address) ?? throw new IOException($"\"{address}\" is not an http, https or file address.");
            if (uri.IsFile)
            {
                Body = SafeFile.Read(uri.LocalPath, mostBytes);
                return;
            }

            using var reply = await Ask(uri, redirectsWithin, any.Token);
            Body = await Receive(reply.EnsureSuccessStatusCode().Content, mostBytes, silence, patience, any.Token);
        }
        catch (Exception exception)
        {
            Error = _cancel.IsCancellationRequested ? Cancelled : Volatile.Read(ref firstLimit) ?? Describe(exception);
        }
    }

    // The client's own message only says that sending failed; the cause lies underneath.
    private static string Describe(Exception exception) =>
        exception is HttpRequestException { InnerException: { } cause } ? $"{exception.Message} {cause.Message}" : exception.Message;

    private static async Task<HttpResponseMessage> Ask(Uri uri, string? redirectsWithin, CancellationToken cancel)
    {
        for (var redirects = 0; ; redirects++)
        {
            var reply = await s_client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel);
            if (reply.StatusCode is not (HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
                or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
            {
                return reply;
            }

            using (reply)
            {
                var target = reply.Headers.Location is { } location ? new Uri(uri, location) : null;
                if (target is null || !Lies(target, redirectsWithin))
                {
                    throw new IOException($"The server sent the request on to {target?.GetLeftPart(UriPartial.Path) ?? "nowhere"}, outside {redirectsWithin ?? uri.GetLeftPart(UriPartial.Path)}.");
                }

                if (redirects == MostRedirects) throw new IOException("The server sends the request round in circles.");
                uri = target;
            }
        }
    }

    private async Task<byte[]> Receive(
        HttpContent content, int mostBytes, CancellationTokenSource silence, TimeSpan patience, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel);
        var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancel) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > mostBytes) throw new IOException("The reply is too large.");

            _progress = (float)body.Length / (content.Headers.ContentLength ?? mostBytes);
            silence.CancelAfter(patience);
        }

        return body.ToArray();
    }
}
