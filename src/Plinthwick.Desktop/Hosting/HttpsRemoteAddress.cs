using Plinthwick.Game.Services;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// The remote values from an https address given on the command line: one request each time they are fetched,
/// given up after 3 s, an answer over 64 KiB refused unread. Redirects are not followed, so an answer never comes
/// from anywhere but the address given. Runs on the thread pool; the game takes the answer in on its own thread.
/// </summary>
public sealed class HttpsRemoteAddress : IRemoteAddress
{
    public const int MaxBytes = 64 * 1024;
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(3);

    private readonly Uri address;
    private readonly HttpClient client;

    public HttpsRemoteAddress(Uri address, HttpMessageHandler? handler = null)
    {
        if (address.Scheme != Uri.UriSchemeHttps) throw new ArgumentException("Only https addresses are fetched.", nameof(address));
        this.address = address;
        client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = Limit }) { Timeout = Limit };
        // The query may carry a key of the service: the log names the address without it.
        Name = address.GetLeftPart(UriPartial.Path);
    }

    public string Name { get; }

    public void Download(Action<byte[]?, string> done) => _ = Fetch(done);

    private async Task Fetch(Action<byte[]?, string> done)
    {
        byte[]? body = null;
        var why = "";
        try
        {
            using var limit = new CancellationTokenSource(Limit);
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) why = $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}";
            else if (response.Content.Headers.ContentLength > MaxBytes) why = $"the answer is larger than {MaxBytes} bytes";
            else
            {
                await using var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
                body = await ReadCapped(stream, limit.Token).ConfigureAwait(false);
                if (body is null) why = $"the answer is larger than {MaxBytes} bytes";
            }
        }
        catch (OperationCanceledException)
        {
            why = $"no answer within {Limit.TotalSeconds:0} s";
        }
        catch (Exception e)
        {
            // Whatever went wrong on the way, the game must hear the fetch is over: it goes on with its own values.
            why = e.Message;
        }
        done(body, why);
    }

    /// <summary>The whole stream, or null as soon as it runs past the limit.</summary>
    private static async Task<byte[]?> ReadCapped(Stream stream, CancellationToken token)
    {
        var buffer = new byte[MaxBytes + 1];
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
            if (read == 0) return buffer.AsSpan(0, filled).ToArray();
            filled += read;
        }
        return null;
    }
}
