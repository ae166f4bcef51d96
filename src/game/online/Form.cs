namespace Kerbside.Game;

/// <summary>Builds the fields of a request.</summary>
static class Form
{
    /// <summary>The fields in the order given, without those whose value is null.</summary>
    public static FormFields of(IEnumerable<(string name, object? value)> fields) =>
        new(fields.Where(pair => pair.value != null).Select(pair => KeyValuePair.Create(pair.name, $"{pair.value}")));

    /// <summary>For a field that is sent only when it is not empty.</summary>
    public static string? optional(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
