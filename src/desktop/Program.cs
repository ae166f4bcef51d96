using Kerbside.Content;
using Kerbside.Desktop;
using Kerbside.Game;

var options = LaunchOptions.Parse(args);
if (options is null or { WantsHelp: true })
{
    (options is null ? Console.Error : Console.Out).WriteLine(LaunchOptions.Usage);
    return options is null ? 2 : 0;
}

return GameLoop.Run(options, boot: () =>
{
    if (options.PrintsLog)
        Node.Spawn(nameof(ULog), new ULog()).KeepAcrossScenes();
    var host = new DesktopHost(options.Server);
    GameBoot.Start();
    host.Start();
    return host;
});
