/*
 * Exercises HttpDownloader without a network. A stub message handler answers with a chosen body
 * and declared length, and Finish polls the request until it is done, so each test can then
 * inspect its data, digest, progress or error. Refused addresses are checked on the direct result
 * of Get, which is null for them.
 */
using System.Net;
using System.Security.Cryptography;
using Orvenne.Engine.Net;

namespace Orvenne.Engine.Tests.Net;

public class HttpDownloadTests
{
    // Answers every request with the given body and declared length.
    private sealed class FixedHandler(byte[] body, long? declared) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            var content = new StreamContent(new MemoryStream(body));
            // The length is set apart from the body, so a test can declare 1000 bytes and deliver
            // 500.
            content.Headers.ContentLength = declared;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }
    }

    /// <summary>
    /// Waits at most 500 rounds of 10 ms, so a stuck download comes back unfinished and fails the
    /// caller's assertions instead of hanging the run. Use it only with addresses that Get accepts.
    /// </summary>
    private static async Task<DownloadRequest> Finish(HttpDownloader d, string url)
    {
        DownloadRequest r = d.Get(url)!;
        for (int i = 0; i < 500 && !r.IsDone; i++) await Task.Delay(10);
        return r;
    }

    [Fact]
    public async Task The_digest_is_computed_while_the_body_arrives()
    {
        byte[] body = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 31)).ToArray();
        using var d = new HttpDownloader(new FixedHandler(body, body.Length));
        using DownloadRequest r = await Finish(d, "https://files.invalid/a.bin");
        Assert.Null(r.Error);
        Assert.Equal(body, r.Data);
        Assert.Equal(MD5.HashData(body), r.Md5);
        Assert.Equal(1f, r.Progress);
    }

    [Theory]
    [InlineData(500L, 1000L, 1 << 20)]   // the connection ends before the declared length
    [InlineData(2000L, 2000L, 1000)]     // larger than the limit
    public async Task Short_or_oversized_bodies_fail_without_data(long size, long declared, int limit)
    {
        // In the first case 500 bytes are well under the limit, so only the shortfall can fail it;
        // in the second the declared length is true and only the limit of 1000 is broken.
        using var d = new HttpDownloader(new FixedHandler(new byte[size], declared)) { MaxBytes = limit };
        using DownloadRequest r = await Finish(d, "https://files.invalid/b.bin");
        Assert.NotNull(r.Error);
        Assert.Null(r.Data);
    }

    [Fact]
    public async Task The_client_is_made_by_the_first_request_only()
    {
        using var d = new HttpDownloader(new FixedHandler([1, 2, 3], 3));
        Assert.False(d.ClientMade);
        using (EngineLog.Capture()) Assert.Null(d.Get("data00.bin"));
        Assert.False(d.ClientMade);     // a refused address makes nothing
        using DownloadRequest r = await Finish(d, "https://files.invalid/c.bin");
        Assert.True(d.ClientMade);
        Assert.Equal(new byte[] { 1, 2, 3 }, r.Data);
    }

    [Fact]
    public void Only_http_addresses_are_accepted()
    {
        using var d = new HttpDownloader(new FixedHandler([], 0));
        using (EngineLog.Capture())
        {
            // A well-formed address with another scheme is refused just like a bare file name.
            Assert.Null(d.Get("file:///etc/passwd"));
            Assert.Null(d.Get("data00.bin"));
        }
    }
}
