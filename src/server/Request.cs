using System.Globalization;

namespace Kerbside.Server;

/// <summary>Ends a request with status 0 and stores nothing.</summary>
sealed class RefusedException(string reason) : Exception(reason);

/// <summary>The fields of one request, from its form or its query. Asking for a missing or unfit one refuses the request.</summary>
sealed class Request(IFormCollection form, IQueryCollection query)
{
    public static async Task<Request> ReadAsync(HttpRequest http)
    {
        try
        {
            return new Request(http.HasFormContentType ? await http.ReadFormAsync() : FormCollection.Empty, http.Query);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new RefusedException("The form is unreadable or too large.");
        }
    }

    public bool Has(string name) => form.ContainsKey(name) || query.ContainsKey(name);

    /// <summary>A text that may be empty, but not missing.</summary>
    public string Text(string name, int maxLength = Limits.TextLength)
    {
        var values = form.TryGetValue(name, out var posted) ? posted : query[name];
        if (values is not [{ } text]) throw new RefusedException($"Expected one field \"{name}\".");
        return text.Length <= maxLength ? text : throw new RefusedException($"\"{name}\" is too long.");
    }

    /// <summary>A short text that is not empty: an id, a key or a name.</summary>
    public string Key(string name) =>
        Text(name, Limits.KeyLength) is { Length: > 0 } key ? key : throw new RefusedException($"\"{name}\" is empty.");

    /// <summary>The distinct entries of a comma list, in order.</summary>
    public string[] List(string name)
    {
        var entries = Text(name).Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct().ToArray();
        return entries.Length <= Limits.ListLength ? entries : throw new RefusedException($"\"{name}\" lists too many.");
    }

    public int Integer(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new RefusedException($"\"{name}\" is not an integer.");

    public int Integer(string name, int whenMissing) => Has(name) ? Integer(name) : whenMissing;

    public byte[] File(string name)
    {
        if (form.Files.GetFile(name) is not { Length: > 0 and <= Limits.FileBytes } file)
        {
            throw new RefusedException($"\"{name}\" is missing, empty or too large.");
        }

        var bytes = new byte[file.Length];
        using var stream = file.OpenReadStream();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
