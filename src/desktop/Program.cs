/*
 * Reads the options and exits with 2 if they are wrong, 0 after help, or else with the game's own
 * code.
 */
using Kerbside.Desktop;

var options = LaunchOptions.Parse(args);
if (options is null or { WantsHelp: true })
{
    (options is null ? Console.Error : Console.Out).WriteLine(LaunchOptions.Usage);
    return options is null ? 2 : 0;
}

return DesktopGame.Run(options);
