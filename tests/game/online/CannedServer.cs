using System.Collections.Concurrent;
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
    public byte[] Body { get; set; } = [];
    public string Text { set => Body = Encoding.UTF8.GetBytes(value); }

    /// <summary>Method, address and body of each request.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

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
        await http.Response.Body.WriteAsync(Body);
    }
}
