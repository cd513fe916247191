using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tumbleyard.Game.Tests;

/// <summary>A real HTTP server on this machine, which answers as the test tells it to.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();

    public LoopbackServer(Action<HttpListenerContext> answer)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}/";
        }

        _listener.Prefixes.Add(Address);
        _listener.Start();
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Address { get; }

    /// <summary>The paths that have been asked for.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public static void Reply(HttpListenerContext exchange, byte[] body, int status = 200)
    {
        exchange.Response.StatusCode = status;
        exchange.Response.Close(body, willBlock: true);
    }

    public void Dispose() => _listener.Close();

    private void Serve(Action<HttpListenerContext> answer)
    {
        while (_listener.IsListening)
        {
            try
            {
                var exchange = _listener.GetContext();
                Requests.Enqueue(exchange.Request.Url!.AbsolutePath);

                // Each reply ends its connection, so that no request goes down one that this server has given up on.
                exchange.Response.KeepAlive = false;
                answer(exchange);
            }
            catch (Exception exception) when (exception is HttpListenerException or InvalidOperationException or IOException)
            {
                // The client has hung up, or the test is over.
            }
        }
    }
}
