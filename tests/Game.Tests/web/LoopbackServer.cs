/*
 * Lets tests see the raw bytes of an HTTP request and control the reply. The constructor starts
 * listening and runs AcceptLoop in the background, which hands each connection to its own Serve
 * task. Serve reads one request, queues it in Requests, asks the test's function for a reply, and
 * then either writes it or holds the connection open. The work runs on pool threads, so the queue
 * and the event are what the test thread can wait on or read. Dispose ends the accept loop and any
 * held connection through the shared _stop token.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that keeps each request exactly as it came (header values with
/// their spaces) and answers as the test says: a status and a body, or never.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string Method, string Path, IReadOnlyList<(string Name, string Value)> Headers, byte[] Body)
    {
        /// <summary>
        /// Header names are compared without regard to case, as HTTP requires. The first match
        /// wins, and null means the header was not sent.
        /// </summary>
        public string? Header(string name) =>
            Headers.Where(h => h.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();

        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    /// <summary>A status line's code and phrase and a body; null never answers.</summary>
    public sealed record Reply(int Status, string Reason, string Body);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. The
    /// real number is known only after Start, which is why Url reads it from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Received, Reply?> _answer;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<Received, Reply?> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/api/post";

    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>Set when a client closed a connection the server had not answered.</summary>
    public ManualResetEventSlim UnansweredClosed { get; } = new();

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
            // Not awaited, so a connection that is held without an answer does not keep others
            // from being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            Received? request = await Read(stream);
            if (request is null) return;
            // Queued before the reply is chosen, so once a client has its answer the test can
            // already find the request.
            Requests.Enqueue(request);
            if (_answer(request) is not { } reply)
            {
                // Hold the connection until the client lets go of it.
                var rest = new byte[256];
                try
                {
                    // A read of 0 bytes means the client closed in the normal way, while a reset
                    // arrives as an IOException. Both set the event. The cancellation filter comes
                    // first, so a read broken off by Dispose does not count as a client closing.
                    while (await stream.ReadAsync(rest, _stop.Token) > 0) { }
                    UnansweredClosed.Set();
                }
                catch (Exception) when (_stop.IsCancellationRequested) { }
                catch (IOException)
                {
                    UnansweredClosed.Set();
                }
                return;
            }
            byte[] body = Encoding.UTF8.GetBytes(reply.Body);
            string head = $"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Type: text/plain; charset=utf-8\r\n"
                + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
        }
    }

    /// <summary>
    /// Reads until the blank line that ends the head, then as many body bytes as Content-Length
    /// asks for. Gives null when the client closes before the head is complete.
    /// </summary>
    private static async Task<Received?> Read(NetworkStream stream)
    {
        var data = new List<byte>();
        var buffer = new byte[4096];
        int headEnd = -1;
        while (headEnd < 0)
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) return null;
            data.AddRange(buffer.AsSpan(0, n));
            // The whole buffer is searched again after every read, because the four end bytes may
            // be split between two reads.
            headEnd = IndexOf(data, "\r\n\r\n"u8);
        }
        string[] lines = Encoding.UTF8.GetString(data.GetRange(0, headEnd).ToArray()).Split("\r\n");
        string[] start = lines[0].Split(' ');
        var headers = new List<(string, string)>();
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            // The value exactly as sent after the colon and its one separating space.
            string value = line[(colon + 1)..];
            if (value.StartsWith(' ')) value = value[1..];
            headers.Add((line[..colon], value));
        }
        // Without a Content-Length header the body is taken as empty.
        int length = int.Parse(headers.Where(h => h.Item1.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Select(h => h.Item2).FirstOrDefault() ?? "0");
        // Skips the four bytes of the blank line. The read that completed the head may already
        // have brought part of the body.
        int bodyStart = headEnd + 4;
        while (data.Count - bodyStart < length)
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) break;
            data.AddRange(buffer.AsSpan(0, n));
        }
        // Bytes past the stated length are cut off, and if the client closed early the body is
        // just what arrived.
        return new Received(start[0], start[1], headers, [.. data.GetRange(bodyStart, Math.Min(length, data.Count - bodyStart))]);
    }

    private static int IndexOf(List<byte> data, ReadOnlySpan<byte> pattern)
    {
        // With fewer bytes than the pattern has, the loop does not run and the result is -1, so
        // the caller reads on.
        for (int i = 0; i + pattern.Length <= data.Count; i++)
        {
            bool match = true;
            for (int j = 0; j < pattern.Length && match; j++) match = data[i + j] == pattern[j];
            if (match) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        // Cancel has to come before Stop, so that the accept which Stop breaks off already sees
        // the cancellation and ends quietly.
        _stop.Cancel();
        _listener.Stop();
    }
}
