/*
 * Calls OpenGL through function pointers that are looked up at run time. Load must run once the
 * window's context is current and before any other use, as the pointers are null until then. It
 * goes through the public static fields by reflection and fills each pointer from the entry point
 * of the same name with "gl" in front, so a field's name and signature are all that a new call
 * needs. Generate, Delete and Switch are small helpers over these pointers.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

#pragma warning disable CS0649 // The entry points are assigned by name in Load.

/// <summary>
/// The OpenGL 3.3 calls that the renderer makes in the window's context. The window library's own layer has no 32-bit
/// indices, multisampled targets or shader reflection.
/// </summary>
static unsafe partial class Gl
{
    public static delegate* unmanaged<uint, void> ActiveTexture;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    public static delegate* unmanaged<uint, uint, void> BindBuffer;
    public static delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public static delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<uint, uint, void> BindTexture;
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<uint, uint, void> BlendFunc;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    /// <summary>
    /// The size is in bytes. A null pointer reserves the storage without filling it.
    /// </summary>
    public static delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public static delegate* unmanaged<uint, void> Clear;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<uint, void> CompileShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint> CreateShader;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public static delegate* unmanaged<uint, void> DeleteShader;
    public static delegate* unmanaged<int, uint*, void> DeleteTextures;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public static delegate* unmanaged<uint, void> DepthFunc;
    /// <summary>
    /// OpenGL's booleans are single bytes, so 0 and 1 are passed here and in ColorMask.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<uint, uint, void> DetachShader;
    public static delegate* unmanaged<uint, void> Disable;
    public static delegate* unmanaged<uint, int, int, void> DrawArrays;
    /// <summary>
    /// The last argument is a byte offset into the bound index buffer, not an index number.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, nint, void> DrawElements;
    public static delegate* unmanaged<uint, void> Enable;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    public static delegate* unmanaged<void> Flush;
    public static delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public static delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<uint, void> FrontFace;
    /// <summary>
    /// The Gen calls share this signature, which lets Generate take any of them.
    /// </summary>
    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<uint, void> GenerateMipmap;
    public static delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> GenTextures;
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveUniform;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public static delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    /// <summary>
    /// The text ends with a zero byte and belongs to OpenGL, so it must not be freed.
    /// </summary>
    public static delegate* unmanaged<uint, byte*> GetString;
    public static delegate* unmanaged<uint, int, float*, void> GetUniformfv;
    /// <summary>
    /// Gives -1 for a name that is not an active uniform of the program.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    public static delegate* unmanaged<uint, void> LinkProgram;
    public static delegate* unmanaged<float, float, void> PolygonOffset;
    public static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;
    public static delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D;
    /// <summary>
    /// The value is declared unsigned, so the constants of this class pass without a cast.
    /// </summary>
    public static delegate* unmanaged<uint, uint, uint, void> TexParameteri;
    public static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D;
    public static delegate* unmanaged<int, int, float*, void> Uniform1fv;
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<int, int, float*, void> Uniform2fv;
    public static delegate* unmanaged<int, int, float*, void> Uniform3fv;
    public static delegate* unmanaged<int, int, float*, void> Uniform4fv;
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<uint, void> UseProgram;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of the
    /// call, so that buffer must be bound first.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<int, int, int, int, void> Viewport;

    /// <summary>Finds the entry points. The window's context must be current.</summary>
    public static void Load()
    {
        // On macOS the framework exports the calls itself, so there is no finder.
        var (libraryName, finderName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        // The library is never freed, because the pointers lead into it.
        nint library = NativeLibrary.Load(libraryName);
        var find = finderName == null
            ? null
            : Marshal.GetDelegateForFunctionPointer<Finder>(NativeLibrary.GetExport(library, finderName));

        foreach (var field in typeof(Gl).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!field.FieldType.IsFunctionPointer)
                continue;
            string name = "gl" + field.Name;
            // The library's own exports come first, since wglGetProcAddress does not give the old
            // OpenGL 1.1 calls, which opengl32.dll exports. The finder supplies the newer ones,
            // and on Windows it needs the current context. If neither has the name, the pointer is
            // null.
            field.SetValue(null, NativeLibrary.TryGetExport(library, name, out nint address) ? address : find?.Invoke(name));
        }
    }

    /// <summary>
    /// Asks for one name, which OpenGL writes into the local variable; a local stays put on the
    /// stack, so nothing needs pinning.
    /// </summary>
    public static uint Generate(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The parameter is itself a local copy, so its address serves as an array of one. OpenGL
    /// ignores the name 0.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    /// <summary>
    /// Enable and Disable have the same signature, so the choice is between two pointers and the
    /// call is made once.
    /// </summary>
    public static void Switch(uint feature, bool on) => (on ? Enable : Disable)(feature);

    /// <summary>
    /// Both finders take a name of single-byte characters, hence the marshalling.
    /// </summary>
    delegate nint Finder([MarshalAs(UnmanagedType.LPStr)] string name);
}
