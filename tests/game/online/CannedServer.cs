using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Kerbside.Tests;

/// <summary>Gives one answer to every request, whatever it is, and notes what was asked.</summary>
sealed class CannedServer : IDisposable
{
    readonly WebApplication web;

    public CannedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        web = builder.Build();
        web.Run(Answer);
        Task.Run(() => web.StartAsync()).Wait();
    }

    public string Url => web.Urls.First();
    // A game runs on copies of what its scenario holds, but shares the libraries' objects: a box of theirs lets the scenario
    // change the answer.
    readonly StrongBox<byte[]> body = new([]);

    public byte[] Body { get => body.Value!; set => body.Value = value; }
    public string Text { set => Body = Encoding.UTF8.GetBytes(value); }

    /// <summary>Method, address and body of each request.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How long each request is held before its answer, so that those sent together meet here.</summary>
    public TimeSpan Linger { get; set; }

    /// <summary>The most requests that were here at one time.</summary>
    public int MostAtOnce { get => mostAtOnce; set => mostAtOnce = value; }

    int here, mostAtOnce;

    /// <summary>Makes this the server of both online services.</summary>
    public void Serve(GameDriver game)
    {
        game.Host.IsNetworkConnected = true;
        game.Host.Settings[HostSetting.CloudUrl] = game.Host.Settings[HostSetting.ServiceUrl] = Url;
    }

    public void Dispose() => Task.Run(async () =>
    {
        await web.StopAsync();
        await web.DisposeAsync();
    }).Wait();

    async Task Answer(HttpContext http)
    {
        var body = await new StreamReader(http.Request.Body).ReadToEndAsync();
        Requests.Enqueue($"{http.Request.Method} {http.Request.Path}{http.Request.QueryString} {body}".TrimEnd());
        var count = Interlocked.Increment(ref here);
        for (var most = mostAtOnce; count > most; most = mostAtOnce)
            Interlocked.CompareExchange(ref mostAtOnce, count, most);
        await Task.Delay(Linger);
        Interlocked.Decrement(ref here);
        await http.Response.Body.WriteAsync(Body);
    }
}
