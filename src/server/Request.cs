using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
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
sealed class Request(IFormCollection form, IQueryCollection query, IPAddress? client, ReadOnlyMemory<byte> file = default)
{
    // As the form's reader has them: the longest boundary that it takes, and the most of a body that it keeps in memory.
    const int MaxBoundaryLength = 128, BufferedInMemory = 64 * 1024;

    /// <summary>The most of an upload's fields together, the file aside: they are all short.</summary>
    const int UploadFieldBytes = 16 * 1024;

    /// <summary>The most parts of an upload, as the form's reader takes: gathering fields of one name costs more with each.</summary>
    const int UploadParts = 1024;

    const string FileField = "file";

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

    /// <summary>
    /// Reads an upload, a multipart form with fields and one file, "file", as it arrives. The file is read only once
    /// <paramref name="admit"/>, given the fields that came before it (the game sends them first), has let it in, and into the
    /// buffer that it gives, which must be longer than a file may be: so an upload that waits for its turn holds nothing of it.
    /// </summary>
    public static async Task<Request> ReadUploadAsync(
        HttpRequest http, Proxies proxies, Func<Request, CancellationToken, Task<Memory<byte>>> admit)
    {
        var client = proxies.ClientOf(http.HttpContext);
        var aborted = http.HttpContext.RequestAborted;
        if (!http.HasFormContentType)
            throw MissingFile();
        CheckCharset(http.ContentType, charset => $"The form's charset \"{charset}\" is unknown.");
        if (!MediaTypeHeaderValue.TryParse(http.ContentType, out var type)
            || !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase)
            || HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 and <= MaxBoundaryLength } boundary)
        {
            // A form without parts has no file.
            throw MissingFile();
        }

        var fields = new Dictionary<string, StringValues>(StringComparer.OrdinalIgnoreCase);
        var (texts, fieldBytes) = (new byte[UploadFieldBytes + 1], 0);
        Memory<byte>? file = null;
        try
        {
            var (parts, count) = (new MultipartReader(boundary, http.Body), 0);
            while (await parts.ReadNextSectionAsync(aborted) is { } part)
            {
                if (++count > UploadParts)
                    throw new RefusedException("The form is unreadable or too large.");
                if (!ContentDispositionHeaderValue.TryParse(part.ContentDisposition, out var disposition)
                    || HeaderUtilities.RemoveQuotes(disposition.Name).Value is not { } name)
                {
                    // As the form's reader does, a part without a name is passed over.
                    continue;
                }
                if (disposition.IsFileDisposition())
                {
                    // The first file of that name counts; the reader passes over the rest of the form's body.
                    if (name == FileField && file == null)
                    {
                        var buffer = await admit(new Request(new FormCollection(fields), http.Query, client), aborted);
                        file = buffer[..await ReadAtMost(part.Body, buffer, aborted)];
                    }
                    continue;
                }

                CheckCharset(part.ContentType, charset => $"The charset \"{charset}\" of a part of the form is unknown.");
                var encoding = MediaTypeHeaderValue.TryParse(part.ContentType, out var partType) && partType.Encoding is { } named
                    ? named
                    : Encoding.UTF8;
                var length = await ReadAtMost(part.Body, texts.AsMemory(fieldBytes), aborted);
                var value = encoding.GetString(texts, fieldBytes, length);
                if ((fieldBytes += length) > UploadFieldBytes)
                    throw new RefusedException("The form is unreadable or too large.");
                fields[name] = StringValues.Concat(fields.TryGetValue(name, out var earlier) ? earlier : StringValues.Empty, value);
            }
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new RefusedException("The form is unreadable or too large.");
        }
        return new Request(new FormCollection(fields), http.Query, client, file ?? Memory<byte>.Empty);
    }

    /// <summary>Reads until the end or until the buffer is full, and gives how much it read.</summary>
    static async Task<int> ReadAtMost(Stream body, Memory<byte> buffer, CancellationToken aborted)
    {
        var length = 0;
        for (int read; length < buffer.Length && (read = await body.ReadAsync(buffer[length..], aborted)) > 0;)
            length += read;
        return length;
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

    /// <summary>The file of an upload, read by <see cref="ReadUploadAsync"/>.</summary>
    public ReadOnlyMemory<byte> File() => file.Length is > 0 and <= Limits.FileBytes ? file : throw MissingFile();

    static RefusedException MissingFile() => new($"\"{FileField}\" is missing, empty or too large.");
}
