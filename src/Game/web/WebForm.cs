/*
 * Gathers text fields and files in two lists and builds an HTTP body from them on demand, the
 * encoding depending on whether a file was added. The post wrapper calls ToContent on the thread
 * pool after the post has started, so a form must not be changed while its post is under way.
 */
using System.Globalization;
using System.Net.Http.Headers;

namespace Game.web;

/// <summary>
/// The fields of a form post. Text fields alone are sent URL-encoded
/// ("application/x-www-form-urlencoded"); with a file among them the form goes as "multipart/form-data".
/// </summary>
public sealed class WebForm
{
    private readonly List<(string Name, string Value)> _fields = [];
    private readonly List<(string Name, byte[] Data, string FileName, string MimeType)> _files = [];

    public int FieldCount => _fields.Count + _files.Count;

    public void AddField(string name, string value)
    {
        // A field without a name is dropped silently; a null value is kept as empty text.
        if (!string.IsNullOrEmpty(name)) _fields.Add((name, value ?? ""));
    }

    public void AddField(string name, int value) => AddField(name, value.ToString(CultureInfo.InvariantCulture));

    public void AddBinaryData(string name, byte[] data, string fileName = "file.dat", string mimeType = "application/octet-stream")
    {
        // Keeps a reference to the array, so bytes changed before sending change what is sent.
        if (!string.IsNullOrEmpty(name) && data is not null) _files.Add((name, data, fileName, mimeType));
    }

    /// <summary>The body to send, made afresh for each request.</summary>
    public HttpContent ToContent()
    {
        if (_files.Count == 0) return new FormUrlEncodedContent(_fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        var multipart = new MultipartFormDataContent();
        foreach ((string name, string value) in _fields) multipart.Add(new StringContent(value), name);
        foreach ((string name, byte[] data, string fileName, string mimeType) in _files)
        {
            var file = new ByteArrayContent(data);
            // A type that does not parse, such as "png" without a slash, falls back to plain
            // binary instead of failing the post.
            file.Headers.ContentType = MediaTypeHeaderValue.TryParse(mimeType, out MediaTypeHeaderValue? type)
                ? type : new MediaTypeHeaderValue("application/octet-stream");
            multipart.Add(file, name, fileName);
        }
        return multipart;
    }
}
