namespace Kerbside.Server;

/// <summary>
/// How far one client may go before the server refuses or holds it back. Each default leaves the game's own flows far below
/// it, so that only a client that floods or makes up players meets one.
/// </summary>
public sealed record LimitSettings
{
}
