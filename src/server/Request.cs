using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Kerbside.Server;

/// <summary>Ends a request with status 0 and stores nothing.</summary>
sealed class RefusedException(string reason) : Exception(reason);

/// <summary>Ends a request that cannot be read at all with an HTTP error, and stores nothing.</summary>
sealed class UnreadableException(int httpStatus, string reason) : Exception(reason)
{
    public int HttpStatus => httpStatus;
}

/// <summary>The fields of one request, from its form or its query. Asking for a missing or unfit one refuses the request.</summary>
sealed class Request(IFormCollection form, IQueryCollection query, IPAddress? client)
{
    // As the form's reader has them: the longest boundary that it takes, and the most of a body that it keeps in memory.
    const int MaxBoundaryLength = 128, BufferedInMemory = 64 * 1024;

    public static async Task<Request> ReadAsync(HttpRequest http, Proxies proxies)
    {
        var client = proxies.ClientOf(http.HttpContext);
        if (!http.HasFormContentType)
            return new Request(FormCollection.Empty, http.Query, client);
        CheckCharset(http.ContentType, charset => $"The form's charset \"{charset}\" is unknown.");
        try
        {
            await CheckPartCharsets(http);
            return new Request(await http.ReadFormAsync(), http.Query, client);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new RefusedException("The form is unreadable or too large.");
        }
    }

    /// <summary>Refuses a charset that has no decoder, rather than reading the form as another one or failing inside.</summary>
    static void CheckCharset(string? contentType, Func<string, string> refusal)
    {
        if (!MediaTypeHeaderValue.TryParse(contentType, out var type) || !type.Charset.HasValue)
            return;

        // A parameter may be a quoted string: charset="utf-8" names the same charset as charset=utf-8.
        var name = HeaderUtilities.RemoveQuotes(type.Charset).Value ?? "";
        try
        {
            if (name.Length > 0 && Encoding.GetEncoding(name) != null)
                return;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            // An unknown name; or UTF-7, which has a name but which the runtime refuses to decode.
        }

        throw Unsupported(refusal(name.Length <= Limits.KeyLength ? name : "(too long)"));
    }

    /// <summary>
    /// Each text part of a multipart form may name a charset of its own, which the form's reader would take for UTF-8 when it
    /// does not know it. So the parts' headers are read first, from the body kept for the reader, which then reads it again.
    /// </summary>
    static async Task CheckPartCharsets(HttpRequest http)
    {
        if (!MediaTypeHeaderValue.TryParse(http.ContentType, out var type)
            || !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase)
            || HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 and <= MaxBoundaryLength } boundary)
        {
            // The form's reader refuses a multipart form without a fit boundary itself.
            return;
        }

        http.EnableBuffering(BufferedInMemory);
        var parts = new MultipartReader(boundary, http.Body);
        while (await parts.ReadNextSectionAsync(http.HttpContext.RequestAborted) is { } part)
        {
            if (!(ContentDispositionHeaderValue.TryParse(part.ContentDisposition, out var disposition)
                && disposition.IsFileDisposition()))
            {
                CheckCharset(part.ContentType, charset => $"The charset \"{charset}\" of a part of the form is unknown.");
            }
        }
        http.Body.Position = 0;
    }

    static UnreadableException Unsupported(string reason) => new(StatusCodes.Status415UnsupportedMediaType, reason);

    /// <summary>
    /// The client's address: the connection's, or the one that a proxy of the settings forwarded; none when the transport has
    /// no such thing.
    /// </summary>
    public IPAddress? Client => client;

    public bool Has(string name) => form.ContainsKey(name) || query.ContainsKey(name);

    /// <summary>A text that may be empty, but not missing.</summary>
    public string Text(string name, int maxLength = Limits.TextLength)
    {
        var values = form.TryGetValue(name, out var posted) ? posted : query[name];
        if (values is not [{ } text])
            throw new RefusedException($"Expected one field \"{name}\".");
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
