using System.Text.RegularExpressions;

namespace Kerbside.Desktop;

/// <summary>The stages of a frame, in the order in which they are drawn.</summary>
enum DrawQueue { Opaque, Cutout, Sky, Decal, Transparent, GhostDepth, Ghost, Overlay }

/// <summary>One file of the shaders folder (its README describes the form) and the programs compiled from it.</summary>
sealed partial class ShaderSource
{
    const string Folder = "shaders/";

    static readonly Dictionary<string, ShaderSource> byName = LoadAll();

    readonly string vertexCode;
    readonly string fragmentCode;

    /// <summary>The properties whose presence the code tests with HAS_Name; each is one bit of a variant's key.</summary>
    readonly string[] switches;
    readonly Dictionary<(int Switches, int Pass), ShaderProgram> variants = [];

    ShaderSource(string text)
    {
        var pragmas = Pragma().Matches(text).ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value.Trim());
        Name = pragmas["name"];
        Queue = Enum.Parse<DrawQueue>(pragmas.GetValueOrDefault("queue", nameof(DrawQueue.Opaque)), ignoreCase: true);
        TwoSided = pragmas.ContainsKey("twosided");

        string vertexStage = pragmas.GetValueOrDefault("vertex", "surface"), shared = Read(vertexStage + ".glsl");
        vertexCode = $"#define VARYING out\n{Read("frame.glsl")}{shared}#line 1\n{Read(vertexStage + ".vert")}";
        fragmentCode = $"#define VARYING in\n#define FRAGMENT\nout vec4 pixel;\n{Read("frame.glsl")}{shared}#line 1\n"
            + Pragma().Replace(text, "");
        switches = [.. Switch().Matches(vertexCode + fragmentCode).Select(match => match.Groups[1].Value).Distinct()];
    }

    public string Name { get; }
    public DrawQueue Queue { get; }
    public bool TwoSided { get; }

    /// <summary>An unknown name is reported once and drawn unlit.</summary>
    public static ShaderSource Named(string name)
    {
        if (byName.TryGetValue(name, out var shader))
            return shader;
        Log.Error($"There is no shader named \"{name}\".");
        return byName[name] = byName[Shaders.Unlit];
    }

    public static bool Exists(string name) => byName.TryGetValue(name, out var shader) && shader.Name == name;

    /// <summary>The variant that holds only the code for the properties that are set.</summary>
    public ShaderProgram ProgramFor(in PropertyLookup properties, int pass = 0)
    {
        int key = 0;
        for (int i = 0; i < switches.Length; i++)
            if (properties.TryGet(switches[i], out var value) && value != default)
                key |= 1 << i;
        return variants.TryGetValue((key, pass), out var program) ? program : Compile(key, pass);
    }

    ShaderProgram Compile(int key, int pass)
    {
        var defines = switches.Where((_, bit) => (key >> bit & 1) != 0).Select(name => $"#define HAS{name}\n");
        string header = $"#version 330 core\n#define PASS {pass}\n{string.Concat(defines)}";
        return variants[(key, pass)] = new ShaderProgram(Name, header + vertexCode, header + fragmentCode);
    }

    static Dictionary<string, ShaderSource> LoadAll() => typeof(ShaderSource).Assembly.GetManifestResourceNames()
        .Where(resource => resource.StartsWith(Folder) && resource.EndsWith(".frag"))
        .Select(resource => new ShaderSource(Read(resource[Folder.Length..])))
        .ToDictionary(shader => shader.Name);

    static string Read(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(Folder + file);
        return new StreamReader(stream ?? throw new FileNotFoundException($"There is no shader file {file}.")).ReadToEnd();
    }

    [GeneratedRegex(@"^#pragma (\w+)(.*)$", RegexOptions.Multiline)]
    private static partial Regex Pragma();

    [GeneratedRegex(@"\bHAS(_\w+)")]
    private static partial Regex Switch();
}

/// <summary>A material's values, and behind them those that the renderer supplies.</summary>
readonly struct PropertyLookup(Material material, Material supplied)
{
    public bool TryGet(string property, out MaterialValue value)
    {
        bool isSet = material.TryGet(property, out value);
        return (value == default && supplied.TryGet(property, out value)) || isSet;
    }
}
