using Orvenne.Engine.Resources;

namespace Orvenne.Engine.Net;

/// <summary>
/// One HTTP GET running in the background and polled from the main thread: bytes received, progress,
/// done, error. The body is kept in memory up to a size limit and its MD5 digest is computed while
/// the bytes arrive. Time-outs are the caller's (it knows the game clock); <see cref="Release"/>
/// cancels a request that is still running.
/// </summary>
public sealed class DownloadRequest : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private readonly Md5 _md5 = new();
    private long _received;
    private long _length = -1;
    private volatile bool _done;
    private volatile string? _error;
    private byte[]? _data;
    private byte[]? _digest;

    internal DownloadRequest(Uri uri) => Uri = uri;

    public Uri Uri { get; }

    /// <summary>Bytes of the body received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>The body's length from the response, or -1 when the server did not say.</summary>
    public long ContentLength => Interlocked.Read(ref _length);

    /// <summary>0..1 while the length is known; 0 until then; 1 when done.</summary>
    public float Progress
    {
        get
        {
            if (_done && _error == null) return 1f;
            long len = ContentLength;
            return len > 0 ? (float)Math.Min(1.0, (double)BytesReceived / len) : 0f;
        }
    }

    /// <summary>True once the request has finished, with or without an error.</summary>
    public bool IsDone => _done;

    /// <summary>Why the request failed, or null.</summary>
    public string? Error => _error;

    /// <summary>The whole body once done without an error, else null.</summary>
    public byte[]? Data => _done && _error == null ? _data : null;

    /// <summary>MD5 of the body, computed as it arrived, once done without an error.</summary>
    public byte[]? Md5 => _done && _error == null ? _digest : null;

    internal async Task RunAsync(HttpClient client, long maxBytes)
    {
        try
        {
            using var response = await client.GetAsync(Uri, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Fail($"HTTP {(int)response.StatusCode}");
                return;
            }
            long? declared = response.Content.Headers.ContentLength;
            if (declared > maxBytes)
            {
                Fail($"{declared} bytes exceed the limit of {maxBytes}");
                return;
            }
            Interlocked.Exchange(ref _length, declared ?? -1);
            await using Stream body = await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
            var mem = new MemoryStream(declared is > 0 and < int.MaxValue ? (int)declared.Value : 0);
            byte[] chunk = new byte[1 << 16];
            while (true)
            {
                int n = await body.ReadAsync(chunk, _cancel.Token).ConfigureAwait(false);
                if (n == 0) break;
                if (mem.Length + n > maxBytes)
                {
                    Fail($"more than {maxBytes} bytes");
                    return;
                }
                mem.Write(chunk, 0, n);
                _md5.Append(chunk.AsSpan(0, n));
                Interlocked.Add(ref _received, n);
            }
            if (declared is long d && mem.Length != d)
            {
                Fail($"connection closed after {mem.Length} of {d} bytes");
                return;
            }
            _data = mem.ToArray();
            _digest = _md5.Finish();
            _done = true;
        }
        catch (OperationCanceledException)
        {
            Fail("cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Fail(e.Message);
        }
    }

    private void Fail(string why)
    {
        _error = why;
        _done = true;
    }

    /// <summary>Cancels the request if it is still running and frees its data.</summary>
    public void Release()
    {
        if (!_done) _cancel.Cancel();
        _data = null;
    }

    public void Dispose()
    {
        Release();
        _cancel.Dispose();
    }
}

/// <summary>
/// Starts background HTTP GETs (http and https only). One client serves every request; it is made by
/// the first request, so a session that never asks for anything (every service off, a seeded run)
/// never loads the networking and TLS libraries.
/// </summary>
public sealed class HttpDownloader : IDisposable
{
    private readonly HttpMessageHandler? _handler;
    private HttpClient? _client;

    public HttpDownloader(HttpMessageHandler? handler = null) => _handler = handler;

    /// <summary>True once a request has made the client.</summary>
    public bool ClientMade => _client != null;

    private HttpClient Client()
    {
        if (_client != null) return _client;
        var client = _handler == null ? new HttpClient() : new HttpClient(_handler);
        // The caller's time-outs govern (first byte, stall); this only bounds a request left behind.
        client.Timeout = TimeSpan.FromMinutes(30);
        return _client = client;
    }

    /// <summary>Largest body accepted (bytes).</summary>
    public long MaxBytes { get; init; } = 512L * 1024 * 1024;

    /// <summary>
    /// Starts a GET; null (one log line) for an address that is not absolute http or https. A body over
    /// <paramref name="maxBytes"/> (at most <see cref="MaxBytes"/>) fails the request as soon as it is
    /// seen, so a reply of a few bytes' format is never read on past them.
    /// </summary>
    public DownloadRequest? Get(string address, long? maxBytes = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            EngineLog.Error($"download refused: \"{address}\" is not an http or https address");
            return null;
        }
        var req = new DownloadRequest(uri);
        HttpClient client = Client();
        long limit = Math.Min(maxBytes ?? MaxBytes, MaxBytes);
        _ = Task.Run(() => req.RunAsync(client, limit));
        return req;
    }

    public void Dispose()
    {
        if (_client != null) _client.Dispose();
        else _handler?.Dispose();
    }
}
