namespace Kerbside.Platform;

/// <summary>
/// A shader's name (see <see cref="Shaders"/>) and values for its properties. A property that was never set takes the
/// default in the shader's source, and values survive a change of shader.
/// </summary>
/// <example><c>new Material(Shaders.Lit) { MainTexture = bricks, ["_Emission"] = 0.8f }</c></example>
public class Material(string shader)
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    Dictionary<string, MaterialValue> values = [];

    public string Name { get; set; } = shader;
    public string Shader { get; set; } = shader;

    /// <summary>Lower draws earlier, whatever the distance: orders see-through layers that lie on one another.</summary>
    public int Order { get; set; }

    /// <summary>Draws back faces too, whatever the shader says.</summary>
    public bool TwoSided { get; set; }

    public Color Color
    {
        get => Has(ColorProperty) ? GetColor(ColorProperty) : Color.White;
        set => this[ColorProperty] = value;
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => this[MainTextureProperty] = value;
    }

    public Dictionary<string, MaterialValue>.ValueCollection Values => values.Values;

    public MaterialValue this[string property]
    {
        get => values.GetValueOrDefault(property);
        set => values[property] = value;
    }

    public bool Has(string property) => values.ContainsKey(property);

    public bool TryGet(string property, out MaterialValue value) => values.TryGetValue(property, out value);

    public float GetFloat(string property) => this[property].Numbers.X;

    public Vector4 GetVector(string property) => this[property].Numbers;

    public Texture? GetTexture(string property) => this[property].Texture;

    public Color GetColor(string property)
    {
        var numbers = GetVector(property);
        return new Color(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    public void SetFloat(string property, float value) => this[property] = value;

    public void SetColor(string property, Color value) => this[property] = value;

    public void SetTexture(string property, Texture? value) => this[property] = value;

    public Material Copy() => CopyInto(new Material(Shader));

    /// <summary>A copy that is copied again when the component that holds it is cloned; any other material stays shared.</summary>
    public Material OwnedCopy() => CopyInto(new OwnedMaterial(Shader));

    Material CopyInto(Material copy)
    {
        (copy.Name, copy.Order, copy.TwoSided, copy.values) = (Name, Order, TwoSided, new(values));
        return copy;
    }

    [Owned]
    sealed class OwnedMaterial(string shader) : Material(shader);
}

/// <summary>A number, vector, colour or texture.</summary>
public readonly record struct MaterialValue(Vector4 Numbers, Texture? Texture = null)
{
    public static implicit operator MaterialValue(float number) => new(new Vector4(number, 0, 0, 0));

    public static implicit operator MaterialValue(Vector2 vector) => new(new Vector4(vector, 0, 0));

    public static implicit operator MaterialValue(Vector3 vector) => new(new Vector4(vector, 0));

    public static implicit operator MaterialValue(Vector4 vector) => new(vector);

    public static implicit operator MaterialValue(Color color) => new(color.ToVector());

    public static implicit operator MaterialValue(Texture? texture) => new(default, texture);
}
