using System.Diagnostics;

namespace Kerbside.Harness;

/// <summary>
/// A file system of its own, a few megabytes of memory, which fills up or turns read-only as a real disk does: a folder
/// that merely refuses writes would not stop a test run with every right.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    const string FillerName = "filler", Prefix = "kerbside-disk-";

    SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Null where mounting one is not allowed (another system, or no administrator's rights).</summary>
    public static SmallDisk? TryMount(int megabytes = 8)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        UnmountLeftovers();
        var path = Directory.CreateTempSubdirectory($"{Prefix}{Environment.ProcessId}-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0755", "tmpfs", path))
            return new SmallDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>A player's save folder on this disk, which the disk takes with it.</summary>
    public SaveFolder Folder(int seed = 1) => new(seed, Path);

    /// <summary>Takes the room that is left, to the last block.</summary>
    public void Fill()
    {
        var block = new byte[4096];
        using var filler = new FileStream(System.IO.Path.Combine(Path, FillerName), FileMode.Append);
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Gives back the room that <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, FillerName));

    public void MakeReadOnly() => Mount("remount,ro");

    public void MakeWritable() => Mount("remount,rw");

    /// <summary>What is on the disk goes with it. Were it still mounted, the folder would be left for a later run to take.</summary>
    public void Dispose()
    {
        if (Run("umount", "--lazy", Path))
            Directory.Delete(Path);
    }

    /// <summary>
    /// A run that was killed leaves its disks mounted: memory held for nothing, and a read-only folder that nothing cleaning
    /// the temporary folder could delete. Those of processes that have ended go.
    /// </summary>
    static void UnmountLeftovers()
    {
        var temporary = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetTempPath());
        foreach (var line in File.ReadLines("/proc/self/mounts"))
        {
            var point = line.Split(' ')[1];
            var name = System.IO.Path.GetFileName(point);
            if (System.IO.Path.GetDirectoryName(point) == temporary && name.StartsWith(Prefix, StringComparison.Ordinal)
                && int.TryParse(name[Prefix.Length..].Split('-')[0], out var owner) && !Directory.Exists($"/proc/{owner}")
                && Run("umount", "--lazy", point))
            {
                Directory.Delete(point);
            }
        }
    }

    void Mount(string options)
    {
        if (!Run("mount", "-o", options, Path))
            throw new InvalidOperationException($"{Path} could not be mounted with {options}.");
    }

    static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
