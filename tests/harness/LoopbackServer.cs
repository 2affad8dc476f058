using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PipFlock.Testing;

/// <summary>A request as the server received it. The path has no query; header names are matched in any case.</summary>
public sealed record LoopbackRequest(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, string Body);

public sealed record LoopbackReply(int Status, byte[] Body)
{
    public LoopbackReply(int status, string body = "") : this(status, Encoding.UTF8.GetBytes(body))
    {
    }

    /// <summary>Keeps the connection open and never answers.</summary>
    public static LoopbackReply Silence { get; } = new(0);

    /// <summary>Closes the connection without an answer.</summary>
    public static LoopbackReply HangUp { get; } = new(-1);

    public static LoopbackReply Ok(string body) => new(200, body);

    /// <summary>
    /// A body of that many spaces, written a piece at a time, so that a test can serve far more than it holds.
    /// Without its length stated, the body ends where the connection does.
    /// </summary>
    public static LoopbackReply Filler(long length, bool statesLength = true) =>
        new(200) { FillerLength = length, StatesLength = statesLength };

    public long FillerLength { get; private init; }

    public bool StatesLength { get; private init; } = true;
}

/// <summary>A small HTTP server on a free loopback port. It answers one request at a time, on threads of its own.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<LoopbackRequest> requests = new();
    private readonly ConcurrentBag<TcpClient> connections = [];
    private readonly Func<LoopbackRequest, LoopbackReply> answer;
    private readonly Lock answering = new();

    public LoopbackServer(Func<LoopbackRequest, LoopbackReply> answer)
    {
        this.answer = answer;
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        new Thread(Accept) { IsBackground = true }.Start();
    }

    /// <summary>"http://127.0.0.1:port", with no slash at the end.</summary>
    public string Address { get; }

    public IReadOnlyCollection<LoopbackRequest> Requests => requests;

    public void Dispose()
    {
        listener.Stop();
        foreach (var connection in connections)
            connection.Dispose();
    }

    private void Accept()
    {
        try
        {
            while (true)
            {
                var connection = listener.AcceptTcpClient();
                connections.Add(connection);
                new Thread(() => Serve(connection)) { IsBackground = true }.Start();
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The listener was stopped.
        }
    }

    private void Serve(TcpClient connection)
    {
        try
        {
            var stream = connection.GetStream();
            var request = Read(stream);
            requests.Enqueue(request);
            var reply = Answer(request);
            if (ReferenceEquals(reply, LoopbackReply.Silence))
                return;
            if (!ReferenceEquals(reply, LoopbackReply.HangUp))
                Write(stream, reply);

            connection.Dispose();
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            // The client went away, or the server was disposed.
        }
    }

    private static void Write(NetworkStream stream, LoopbackReply reply)
    {
        long length = reply.Body.Length + reply.FillerLength;
        string head = $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n"
            + (reply.StatesLength ? $"Content-Length: {length}\r\n" : "") + "Connection: close\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. reply.Body]);
        var spaces = new byte[64 * 1024];
        Array.Fill(spaces, (byte)' ');
        for (long left = reply.FillerLength; left > 0; left -= spaces.Length)
            stream.Write(spaces, 0, (int)Math.Min(left, spaces.Length));
    }

    private LoopbackReply Answer(LoopbackRequest request)
    {
        try
        {
            lock (answering)
                return answer(request);
        }
        catch (Exception error)
        {
            return new LoopbackReply(500, error.ToString());
        }
    }

    private static LoopbackRequest Read(NetworkStream stream)
    {
        // Latin-1 maps bytes to characters one to one, so Content-Length counts characters here.
        using var reader = new StreamReader(stream, Encoding.Latin1, false, leaveOpen: true);
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, _])
            throw new IOException("Not an HTTP request");

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            reader.ReadBlock(body);
        string[] pathAndQuery = target.Split('?', 2);
        return new LoopbackRequest(
            method, pathAndQuery[0], pathAndQuery.ElementAtOrDefault(1) ?? "", headers,
            Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }
}
