/*
 * Links a vertex and a fragment stage into one OpenGL program and feeds it values before a draw.
 * The constructor compiles, links and then sorts the active uniforms into the model matrix, the
 * frame's array, samplers and plain numbers. Use makes the program current and brings all but the
 * matrix up to date. SetModel writes to whichever program is current, so it must follow Use on the
 * same instance.
 */
using System.Text;

namespace Kerbside.Desktop;

/// <summary>A linked variant of a shader. It remembers what its uniforms hold and sends only what differs.</summary>
sealed unsafe class ShaderProgram
{
    const int TextCapacity = 4096;

    static ShaderProgram? current;

    readonly uint name = Gl.CreateProgram();
    readonly List<Uniform> numbers = [];
    /// <summary>
    /// A sampler's place in this list is its texture unit: Register sends the index once and Use
    /// binds by it, so the order must not change afterwards.
    /// </summary>
    readonly List<string> samplers = [];
    int frameLocation = -1;
    int frameLength;
    int modelLocation = -1;
    /// <summary>
    /// OpenGL keeps uniform values per program, so each instance tracks the version it was last
    /// sent.
    /// </summary>
    int frameVersion = -1;

    public ShaderProgram(string shader, string vertexCode, string fragmentCode)
    {
        uint vertex = Gl.CreateShader(Gl.VertexShader), fragment = Gl.CreateShader(Gl.FragmentShader);
        // Compile status is not tested: a stage that failed makes the link fail, and these
        // messages then go into the exception.
        string messages = Attach(vertex, vertexCode) + Attach(fragment, fragmentCode);
        Gl.LinkProgram(name);
        Gl.DetachShader(name, vertex);
        Gl.DetachShader(name, fragment);

        int linked, length;
        Gl.GetProgramiv(name, Gl.LinkStatus, &linked);
        if (linked == 0)
        {
            byte* text = stackalloc byte[TextCapacity];
            Gl.GetProgramInfoLog(name, TextCapacity, &length, text);
            throw new InvalidOperationException(
                $"The shader \"{shader}\" does not compile: {messages}{Encoding.UTF8.GetString(text, length)}");
        }
        FindUniforms();
    }

    public void Use(in PropertyLookup properties, FrameUniforms frame)
    {
        Activate();
        if (frameVersion != frame.Version && frameLocation >= 0)
            fixed (Vector4* values = frame.Values)
                Gl.Uniform4fv(frameLocation, frameLength, (float*)values);
        frameVersion = frame.Version;

        // A property that is not set returns to the shader's initial value; otherwise the previous
        // material's number would linger.
        foreach (var uniform in numbers)
            uniform.Set(properties.TryGet(uniform.Property, out var value) ? value.Numbers : uniform.Default);
        for (int unit = 0; unit < samplers.Count; unit++)
        {
            properties.TryGet(samplers[unit], out var value);
            GpuTexture.Bind(value.Texture ?? Texture.White, unit);
        }
    }

    public void SetModel(Matrix4x4 toWorld) => Gl.UniformMatrix4fv(modelLocation, 1, 0, (float*)&toWorld);

    void Activate()
    {
        if (current != this)
            Gl.UseProgram(name);
        current = this;
    }

    /// <summary>Compiles one stage and gives the compiler's messages. The stage is freed when it is detached.</summary>
    string Attach(uint shader, string code)
    {
        byte[] source = Encoding.UTF8.GetBytes(code);
        int length = source.Length;
        fixed (byte* start = source)
        {
            byte* first = start;
            Gl.ShaderSource(shader, 1, &first, &length);
        }
        Gl.CompileShader(shader);
        byte* text = stackalloc byte[TextCapacity];
        Gl.GetShaderInfoLog(shader, TextCapacity, &length, text);
        Gl.AttachShader(name, shader);
        Gl.DeleteShader(shader);
        return Encoding.UTF8.GetString(text, length);
    }

    void FindUniforms()
    {
        // Register sends sampler units with Uniform1i, which writes to the current program, so
        // this one must be current first.
        Activate();
        int count;
        Gl.GetProgramiv(name, Gl.ActiveUniforms, &count);
        byte* text = stackalloc byte[TextCapacity];
        for (uint index = 0; index < count; index++)
        {
            int length, size;
            uint type;
            Gl.GetActiveUniform(name, index, TextCapacity, &length, &size, &type, text);
            Register(Encoding.UTF8.GetString(text, length), Gl.GetUniformLocation(name, text), type, size);
        }
    }

    /// <summary>
    /// OpenGL reports an array under its first element, hence "Frame[0]", and size is then its
    /// number of elements.
    /// </summary>
    void Register(string uniform, int location, uint type, int size)
    {
        if (uniform == "Model")
            modelLocation = location;
        else if (uniform is "Frame" or "Frame[0]")
            (frameLocation, frameLength) = (location, size);
        else if (type is Gl.Sampler2D or Gl.SamplerCube)
        {
            Gl.Uniform1i(location, samplers.Count);
            samplers.Add(uniform);
        }
        else
        {
            // Only as many floats as the type has are written, so the rest stay zero: a vec2 of
            // (1, 2) gives (1, 2, 0, 0).
            Vector4 initial = default;
            Gl.GetUniformfv(name, location, (float*)&initial);
            numbers.Add(new Uniform(uniform, location, type, initial));
        }
    }

    sealed class Uniform(string property, int location, uint type, Vector4 initial)
    {
        Vector4 held = initial;

        public string Property { get; } = property;
        public Vector4 Default { get; } = initial;

        public void Set(Vector4 value)
        {
            // Held starts as the value read back after linking, so even the first call sends
            // nothing when the value equals the default.
            if (value == held)
                return;
            held = value;
            // The type decides how many floats are read from the vector: a vec2 takes X and Y, a
            // float X alone.
            var send = type switch
            {
                Gl.Vec4 => Gl.Uniform4fv,
                Gl.Vec3 => Gl.Uniform3fv,
                Gl.Vec2 => Gl.Uniform2fv,
                _ => Gl.Uniform1fv,
            };
            send(location, 1, (float*)&value);
        }
    }
}
