using System.Text;

namespace Kerbside.Platform;

/// <summary>What came of a request. A failed one has an error text and an empty body.</summary>
public sealed record HttpReply(byte[] Body, string? Error = null)
{
    public bool Failed => Error != null;
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>A GET, or with <see cref="Fields"/> a form POST.</summary>
public sealed record HttpRequest(string Url)
{
    public const int DefaultMaxBytes = 4 << 20;

    /// <summary>Sent in this order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields { get; init; } = [];

    /// <summary>Sent after the fields, as the binary field "file".</summary>
    public byte[]? File { get; init; }

    /// <summary>A longer reply counts as a failure.</summary>
    public int MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>Whether to wait until every earlier request with this mark has been answered.</summary>
    public bool InOrder { get; init; }

    /// <summary>Ends the request early, as a failure: for one that the server may hold open.</summary>
    public CancellationToken Cancellation { get; init; }
}

/// <summary>
/// Requests run in the background; each calls back once, on the main thread, in a later frame and in whatever scene.
/// </summary>
public static class Http
{
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5), RequestTimeout = TimeSpan.FromSeconds(30);
    static readonly Lazy<HttpClient> Loopback = new(() => NewClient(useProxy: false));
    static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));
    static readonly List<(HttpRequest Request, Task<HttpReply> Reply, Action<HttpReply> Done)> InFlight = [];
    static Task lastInOrder = Task.CompletedTask;

    /// <summary>Raised as each request is made.</summary>
    public static event Action<HttpRequest>? Sending;

    /// <summary>Raised before each request's own callback.</summary>
    public static event Action<HttpRequest, HttpReply>? Finished;

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public static void Get(string url, Action<HttpReply> done) => Send(new HttpRequest(url), done);

    public static void Send(HttpRequest request, Action<HttpReply> done)
    {
        Sending?.Invoke(request);
        var turn = request.InOrder ? lastInOrder : Task.CompletedTask;
        var exchange = Task.Run(async () =>
        {
            await turn;
            return await Exchange(request);
        });

        if (request.InOrder)
            lastInOrder = exchange;
        InFlight.Add((request, exchange, done));
    }

    /// <summary>Blocks until every reply awaits the next frame. False when the time ran out first.</summary>
    public static bool WaitForReplies(TimeSpan timeout) =>
        InFlight.Count == 0 || Task.WaitAll([.. InFlight.Select(exchange => exchange.Reply)], timeout);

    /// <summary>Those that have come are handed over in the order of their requests, whichever thread was faster.</summary>
    internal static void DeliverReplies()
    {
        if (!InFlight.Exists(static exchange => exchange.Reply.IsCompleted))
            return;

        // Looked at from the last, so that a request that waited its turn is never found answered before the one ahead of it.
        var answered = Enumerable.Reverse(InFlight).Where(static exchange => exchange.Reply.IsCompleted).Reverse().ToList();
        InFlight.RemoveAll(answered.Contains);
        foreach (var exchange in answered)
        {
            Faults.Guard(exchange, static exchange =>
            {
                Finished?.Invoke(exchange.Request, exchange.Reply.Result);
                exchange.Done(exchange.Reply.Result);
            });
        }
    }

    static async Task<HttpReply> Exchange(HttpRequest request)
    {
        if (!IsWebAddress(request.Url))
            return new HttpReply([], "Not a web address.");
        try
        {
            var address = new Uri(request.Url);
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
            deadline.CancelAfter(RequestTimeout);
            using var message = new HttpRequestMessage(request.Fields.Count > 0 ? HttpMethod.Post : HttpMethod.Get, address);
            message.Content = Form(request);

            var client = (address.IsLoopback ? Loopback : Remote).Value;
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            response.EnsureSuccessStatusCode();
            await response.Content.LoadIntoBufferAsync(request.MaxBytes, deadline.Token);
            return new HttpReply(await response.Content.ReadAsByteArrayAsync(deadline.Token));
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller must hear of it and the requests that wait their turn must go on.
            return new HttpReply([], error.Message);
        }
    }

    static HttpContent? Form(HttpRequest request)
    {
        if (request.Fields.Count == 0)
            return null;
        if (request.File == null)
            return new FormUrlEncodedContent(request.Fields);

        var form = new MultipartFormDataContent();
        foreach (var (name, value) in request.Fields)
            form.Add(new StringContent(value), name);
        form.Add(new ByteArrayContent(request.File), "file", "file.bin");
        return form;
    }

    // No redirects: a caller that has checked an address can rely on the reply coming from there.
    static HttpClient NewClient(bool useProxy) => new(new SocketsHttpHandler
    {
        UseProxy = useProxy,
        AllowAutoRedirect = false,
        UseCookies = false,
        ConnectTimeout = ConnectTimeout,
    });
}
