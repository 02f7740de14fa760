using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvenne.Gallery.Services;

/// <summary>How the loopback server answers one path.</summary>
public abstract record Answer
{
    /// <summary>The whole file.</summary>
    public sealed record Bytes(byte[] Data) : Answer;
    /// <summary>Accepts the request and never answers.</summary>
    public sealed record Silent : Answer;
    /// <summary>Headers for the whole file, the first Count bytes, then nothing more (the connection stays open).</summary>
    public sealed record Stall(byte[] Data, int Count) : Answer;
    /// <summary>Headers for the whole file, the first Count bytes, then the connection closes.</summary>
    public sealed record Cut(byte[] Data, int Count) : Answer;
}

/// <summary>
/// A small HTTP/1.1 file server on 127.0.0.1 (a free port) for the developer pages and the transfer tests. Requests are bounded
/// (8 KiB of headers within 5 seconds); every connection ends when the server is disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, Answer> _routes = new(StringComparer.Ordinal);

    public LoopbackServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}/";
    public int Requests;

    public void Route(string path, Answer answer)
    {
        lock (_routes) _routes[path] = answer;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream s = client.GetStream();
                using var headerTime = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                headerTime.CancelAfter(TimeSpan.FromSeconds(5));
                var head = new StringBuilder();
                byte[] one = new byte[1];
                while (head.Length < 8192 && !head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                {
                    if (await s.ReadAsync(one, headerTime.Token) == 0) return;
                    head.Append((char)one[0]);
                }
                Interlocked.Increment(ref Requests);
                string path = head.ToString().Split(' ')[1];
                Answer? answer;
                lock (_routes) _routes.TryGetValue(path, out answer);
                switch (answer)
                {
                    case null:
                        await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                        break;
                    case Answer.Bytes b:
                        await Send(s, b.Data, b.Data.Length);
                        break;
                    case Answer.Silent:
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        break;
                    case Answer.Stall st:
                        await Send(s, st.Data, st.Count);
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        break;
                    case Answer.Cut c:
                        await Send(s, c.Data, c.Count);
                        break;
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // the server is stopping or the client went away
            }
        }
    }

    private static async Task Send(NetworkStream s, byte[] data, int count)
    {
        await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {data.Length}\r\nConnection: close\r\n\r\n"));
        await s.WriteAsync(data.AsMemory(0, count));
        await s.FlushAsync();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
