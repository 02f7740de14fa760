/*
 * Answers HTTP requests on the loopback interface from a fixed table of paths and bytes. The
 * constructor binds the listener, reads the port and starts the accept loop without waiting for
 * it. The loop hands each connection to its own task, which reads one request, answers and closes.
 * Loop and exchanges share one cancellation source, which disposing cancels.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvenne.DevGallery;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 (a free port) that serves fixed files to the developer pages, so a download
/// can be watched without a real server. Unknown paths answer 404. Requests are small and bounded (8 KiB of headers
/// within 5 seconds); everything stops when it is disposed.
/// </summary>
public sealed class DevFileServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, byte[]> _files;

    public DevFileServer(Dictionary<string, byte[]> files)
    {
        // Keys are compared exactly with the request's target, so they need the leading slash:
        // "GET /a.bin HTTP/1.1" looks up "/a.bin". Entries the caller adds later are not seen, but
        // the byte arrays stay shared.
        _files = new Dictionary<string, byte[]>(files, StringComparer.Ordinal);
        _listener.Start();
        // Port 0 asks the system for a free port, known only once the listener has started.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}/";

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
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                // The five seconds cover the whole exchange, sending the body included.
                timeout.CancelAfter(TimeSpan.FromSeconds(5));
                NetworkStream s = client.GetStream();
                var head = new StringBuilder();
                var buf = new byte[1024];
                // The whole text is searched before each read, so an end mark split between two
                // reads is still found.
                while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && head.Length < 8192)
                {
                    int n = await s.ReadAsync(buf, timeout.Token);
                    if (n <= 0) return;
                    head.Append(Encoding.ASCII.GetString(buf, 0, n));
                }
                string[] first = head.ToString().Split("\r\n")[0].Split(' ');
                string path = first.Length > 1 ? first[1] : "";
                bool found = _files.TryGetValue(path, out byte[]? body);
                body ??= Encoding.ASCII.GetBytes("not found");
                string status = found ? "200 OK" : "404 Not Found";
                byte[] header = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n");
                await s.WriteAsync(header, timeout.Token);
                await s.WriteAsync(body, timeout.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client went away or took too long: nothing to answer.
            }
        }
    }

    public void Dispose()
    {
        // Cancelling ends the pending accept and, through the linked sources, the exchanges still
        // open.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
