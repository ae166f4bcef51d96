using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Harness;

/// <summary>
/// One device that talks to a server directly, without the game: for the server's tests, its bench, and to set up rivals.
/// </summary>
/// <param name="from">The loopback address that its connections leave from, as another player's come from theirs.</param>
public sealed class WireClient(string url, ServerSettings settings, string device, IPAddress? from = null)
{
    const string Stamp = "0";

    static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });
    static readonly ConcurrentDictionary<IPAddress, Lazy<HttpClient>> ClientsFrom = [];

    HttpClient Http => from is null ? Client : ClientsFrom.GetOrAdd(from, address => new(() => ClientFrom(address))).Value;

    public string Uid { get; private set; } = "";

    public async Task<WireClient> LogIn(params (string Name, object Value)[] fields)
    {
        Uid = (await Post("/User/myid", [("app_id", settings.AppId), ("uuid", device), .. fields]))["data"].AsText() ?? "";
        return this;
    }

    /// <summary>Sends a signed cloud command and gives the whole reply. A field named like a common one replaces it.</summary>
    public Task<JsonNode> Command(string path, params (string Name, object Value)[] fields) => Post(path, Signed(fields));

    /// <summary>The form of a signed cloud command, for a test that sends it in a way of its own.</summary>
    public KeyValuePair<string, string>[] SignedForm(params (string Name, object Value)[] fields) =>
        [.. Signed(fields).Select(field => KeyValuePair.Create(field.Name, $"{field.Value}"))];

    (string Name, object Value)[] Signed((string Name, object Value)[] fields)
    {
        var user = fields.FirstOrDefault(field => field.Name == "user_id").Value ?? Uid;
        var token = Host.Md5($"{user}{settings.TokenKey}{settings.AppId}{device}{Stamp}");
        (string Name, object Value)[] common =
            [("app_id", settings.AppId), ("user_id", user), ("uuid", device), ("stamp", Stamp), ("token", token)];
        return [.. fields.Concat(common).DistinctBy(field => field.Name)];
    }

    /// <summary>Sends a request of the publisher's service and gives the whole reply.</summary>
    public Task<JsonNode> Service(string path, params (string Name, object Value)[] fields) =>
        Post($"{path}?appid={settings.AppId}", [("uid", device), ("uuid", device), .. fields]);

    public Task<HttpResponseMessage> Get(string path) => Http.GetAsync(url + path);

    async Task<JsonNode> Post(string path, (string Name, object Value)[] fields)
    {
        using var form = Form(fields);
        using var response = await Http.PostAsync(url + path, form);
        return Json.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())
            ?? throw new InvalidDataException($"{path} did not answer JSON.");
    }

    /// <summary>A client of its own whose connections leave from <paramref name="address"/>.</summary>
    public static HttpClient ClientFrom(IPAddress address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });

    static HttpContent Form((string Name, object Value)[] fields)
    {
        if (!fields.Any(field => field.Value is byte[]))
            return new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, $"{field.Value}")));

        // The files last, as the game sends them.
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields.OrderBy(field => field.Value is byte[]))
        {
            if (value is byte[] bytes)
                form.Add(new ByteArrayContent(bytes), name, "file.bin");
            else
                form.Add(new StringContent($"{value}"), name);
        }
        return form;
    }
}
