using System.Collections.Concurrent;

namespace Kerbside.Desktop;

/// <summary>Device memory that is freed once the texture or mesh that it mirrors has been collected.</summary>
abstract class GpuResource
{
    static readonly ConcurrentQueue<GpuResource> abandoned = new();

    // Finalisers run on a thread without the OpenGL context, so they only hand the resource over.
    ~GpuResource() => abandoned.Enqueue(this);

    public static void FreeAbandoned()
    {
        while (abandoned.TryDequeue(out var resource))
            resource.Delete();
    }

    public void Free()
    {
        GC.SuppressFinalize(this);
        Delete();
    }

    protected abstract void Delete();
}
