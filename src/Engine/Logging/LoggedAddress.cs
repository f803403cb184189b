namespace Engine.Logging;

/// <summary>
/// A web address as the log may show it: without its user info and its query (and fragment), which is
/// where passwords, tokens and signatures travel ("user:pass@", "?token=…", "&amp;sign=…").
/// </summary>
public static class LoggedAddress
{
    public static string Of(Uri address) => IsWeb(address) ? Shown(address) : Plain(address.OriginalString);

    /// <summary>The same for text that may not even be an address (one that was refused).</summary>
    public static string Of(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && IsWeb(uri) ? Shown(uri) : Plain(address ?? "");

    private static bool IsWeb(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    private static string Shown(Uri address)
    {
        string shown = address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        return address.Query.Length > 1 || address.Fragment.Length > 1 ? shown + "?…" : shown;
    }

    // Other schemes and plain text, read as text: the parser keeps a query in the path of some schemes.
    private static string Plain(string address)
    {
        string shown = address;
        int query = shown.IndexOfAny(['?', '#']);
        if (query >= 0) shown = shown[..query] + "?…";
        int server = shown.IndexOf("//", StringComparison.Ordinal);
        int start = server >= 0 ? server + 2 : 0;
        int end = shown.IndexOf('/', start) is int slash and >= 0 ? slash : shown.Length;
        int at = shown[start..end].LastIndexOf('@');
        return at >= 0 ? shown[..start] + shown[(start + at + 1)..] : shown;
    }
}
