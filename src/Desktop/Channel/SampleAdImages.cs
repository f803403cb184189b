using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Desktop.Channel;

/// <summary>
/// Serves the sample ad's pictures to the game over this machine's loopback address only, so the ad
/// views fetch them exactly as they fetch a real ad's, and nothing leaves the computer. Only the PNG
/// files of its folder are served, by their plain names; anything else is "404 Not Found".
/// </summary>
public sealed class SampleAdImages : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, byte[]> _files;

    public SampleAdImages(string folder)
    {
        _files = Directory.EnumerateFiles(folder, "*.png").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>Where the pictures are: "http://127.0.0.1:port".</summary>
    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public IReadOnlyCollection<string> Names => _files.Keys;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                string? path = await RequestedPath(stream);
                byte[]? body = path is not null && path.StartsWith('/') && _files.TryGetValue(path[1..], out byte[]? file) ? file : null;
                string head = body is null
                    ? "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
                    : $"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                if (body is not null) await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception ex) when (ex is IOException or SocketException or OperationCanceledException)
            {
                // The game gave up on the picture, or the program is closing.
            }
        }
    }

    /// <summary>The path of a GET request, read up to the end of its headers; null for anything else.</summary>
    private async Task<string?> RequestedPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0 || head.Length > 16 * 1024) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        string[] request = head.ToString()[..head.ToString().IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
        return request.Length == 3 && request[0] == "GET" ? request[1] : null;
    }
}
