using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>One corner of a mesh, laid out as the shaders read it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;

    /// <summary>Multiplies the material's colour and texture. Ambient occlusion is baked by darkening it.</summary>
    public Color Color = color;

    /// <summary>Baked light, added to the sun and the ambient light: a lamp's pool, or 1 and more for what glows.</summary>
    public Vector3 Light;

    /// <summary>0 to 1: how much a lit surface mirrors and shines, so that one mesh can hold rubber and chrome.</summary>
    public float Gloss;
}
