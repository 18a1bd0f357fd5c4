using System.Net;
using System.Text;
using Plinthwick.Desktop.Hosting;

namespace Plinthwick.Desktop.Tests;

/// <summary>What a download from the remote-config address hands the game: the body, or no body and why.</summary>
public sealed class HttpsRemoteAddressTests
{
    private sealed class Server(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) => answer(request, token);
    }

    private static (byte[]? Body, string Why) Fetch(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        var address = new HttpsRemoteAddress(new Uri("https://config.test/values.json?key=secret"), new Server(answer));
        Assert.Equal("https://config.test/values.json", address.Name);
        var done = new TaskCompletionSource<(byte[]?, string)>();
        address.Download((body, why) => done.SetResult((body, why)));
        Assert.True(done.Task.Wait(TimeSpan.FromSeconds(10)), "the download never reported back");
        return done.Task.Result;
    }

    // A body whose length the server does not say: only reading it shows how big it is.
    private sealed class Unsized(byte[] body) : MemoryStream(body)
    {
        public override bool CanSeek => false;
    }

    private static Task<HttpResponseMessage> Answer(HttpStatusCode status, byte[] body, bool sayLength = true)
    {
        HttpContent content = sayLength ? new ByteArrayContent(body) : new StreamContent(new Unsized(body));
        return Task.FromResult(new HttpResponseMessage(status) { Content = content });
    }

    [Fact]
    public void A_small_answer_is_handed_over_whole()
    {
        var (body, why) = Fetch((_, _) => Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes("{\"adsRunOrNot\":false}")));
        Assert.Equal("{\"adsRunOrNot\":false}", Encoding.UTF8.GetString(body!));
        Assert.Equal("", why);
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "too big, length said", "larger than 65536 bytes" },
        { "too big, length not said", "larger than 65536 bytes" },
        { "not found", "404" },
        { "redirect", "301" },
        { "no connection", "refused" },
        { "no answer", "no answer within 3 s" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_or_oversized_download_hands_over_no_body_and_says_why(string how, string said)
    {
        var big = new byte[HttpsRemoteAddress.MaxBytes + 1];
        var (body, why) = Fetch(async (_, token) => how switch
        {
            "too big, length said" => await Answer(HttpStatusCode.OK, big),
            "too big, length not said" => await Answer(HttpStatusCode.OK, big, sayLength: false),
            "not found" => await Answer(HttpStatusCode.NotFound, []),
            "redirect" => await Answer(HttpStatusCode.MovedPermanently, []),
            "no connection" => throw new HttpRequestException("Connection refused"),
            _ => await Never(token),
        });
        Assert.Null(body);
        Assert.Contains(said, why, StringComparison.Ordinal);
    }

    private static async Task<HttpResponseMessage> Never(CancellationToken token)
    {
        await Task.Delay(Timeout.Infinite, token);
        throw new InvalidOperationException("unreachable");
    }

    [Fact]
    public void Only_https_addresses_are_taken()
    {
        Assert.Throws<ArgumentException>(() => new HttpsRemoteAddress(new Uri("http://config.test/values.json")));
    }
}
