using System.Runtime.InteropServices;

namespace Kerbside.Server;

/// <summary>How many files, sockets among them, this process may hold open at once.</summary>
static class DescriptorLimit
{
    const int LinuxOpenFiles = 7, BsdOpenFiles = 8;

    /// <summary>
    /// The limit as it stands; the runtime raises it to the most that the system allows as the process starts. Null where
    /// there is none to read, as on Windows, or where it is unlimited.
    /// </summary>
    public static long? Read()
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            var resource = OperatingSystem.IsLinux() ? LinuxOpenFiles : BsdOpenFiles;
            return getrlimit(resource, out var limit) == 0 && limit.Current <= int.MaxValue ? (long)limit.Current : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [DllImport("libc")]
    static extern int getrlimit(int resource, out ResourceLimit limit);
}
