/*
 * Checks message frames over real loopback sockets and in memory. A frame is a header of four
 * bytes, which holds the body's length with the highest byte first, and then a MessagePack body.
 * Each Link joins a sending socket to a SocketMessageReader, whose callback decodes bodies into
 * Received while the test runs on, so tests await the reader's completion or poll before they look
 * there. The sandbox gathers the logged errors, and the links of one test share its listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarvo.Foundation.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public FrameTests() => _listener.Start();

    /// <summary>
    /// The first two rows are bare headers, because Wrap would write the true length; the others
    /// have a right length and a bad body.
    /// </summary>
    public static TheoryData<string, byte[]> BadFrames => new()
    {
        { "Invalid message length", [0x00, 0xA0, 0x00, 0x01] },
        { "Invalid message length", [0x80, 0x00, 0x00, 0x00] },
        { "empty", MessageFrame.Wrap([]) },
        { "MessagePackSerializationException", MessageFrame.Wrap([0xC1, 0x02, 0x03]) },
        { "holds no message", MessageFrame.Wrap([0xC0]) },
        { "claims more", MessageFrame.Wrap([0x91, 0xDD, 0x7F, 0xFF, 0xFF, 0xFF]) },
        { "claims more", MessageFrame.Wrap([0xC6, 0xB7, 0xCF, 0x6C, 0x09, 0x21]) },
        { "nested too deeply", MessageFrame.Wrap([.. Enumerable.Repeat((byte)0x91, 50_000), 0xC0]) },
    };

    public void Dispose()
    {
        _listener.Dispose();
        _sandbox.Dispose();
    }

    [Fact]
    public async Task StampedFramesSentInOddFragmentsArriveWholeAndInOrder()
    {
        var digest = ZoTools.PasswordDigest("secret");
        var random = new Random(7);
        var sent = Enumerable.Range(0, 200).Select(i => new ZoMessage
        {
            TimeMilli = i,
            Token = ZoTools.MessageToken(i, digest),
            Data = random.GetItems<byte>([1, 2, 3], random.Next(300)),
        }).ToArray();
        using var link = new Link(_listener);

        var stream = sent.SelectMany(MessageFrame.Encode).ToArray().AsMemory();
        // Pieces of 1 to 39 bytes cut headers and bodies anywhere, and the slice moves on by the
        // number of bytes that Send reports.
        while (!stream.IsEmpty)
            stream = stream[link.Sender.Send(stream.Span[..Math.Min(stream.Length, random.Next(1, 40))])..];
        // This last frame claims 9 bytes and brings 2 before the stream ends; it must neither be
        // delivered nor logged as an error.
        link.Sender.Send([0, 0, 0, 9, 1, 2]);
        link.Sender.Shutdown(SocketShutdown.Send);
        await link.Reader.Completion.WaitAsync(Wait.Patience);

        Assert.Equal(sent.Select(message => message.Data), link.Received.Select(message => message.Data));
        Assert.All(link.Received, message => Assert.Equal(ZoTools.MessageToken(message.TimeMilli, digest), message.Token));
        Assert.Empty(_sandbox.Errors);
    }

    [Theory]
    [InlineData(MessageFrame.MaxBodySize, 100, 64 * 1024)]
    [InlineData(300_000, 300_000, 300_000)]
    public async Task ABodysBufferGrowsWithTheBytesThatArriveNotWithTheLengthClaimed(int claimed, int sent, int largest)
    {
        // The header still claims the full length, but only the sent bytes follow it before the
        // stream ends.
        var stream = new MemoryStream([.. MessageFrame.Wrap(new byte[claimed])[..(MessageFrame.HeaderSize + sent)]]);
        var offered = 0;
        byte[]? body = null;

        await MessageFrame.ReadAllAsync(
            buffer =>
            {
                offered = Math.Max(offered, buffer.Length);
                return stream.ReadAsync(buffer);
            },
            whole => body = whole);

        Assert.InRange(offered, 1, largest);
        // An incomplete body is not handed over, so body stays null unless all the claimed bytes
        // came.
        Assert.Equal(sent == claimed ? claimed : null, body?.Length);
    }

    [Fact]
    public void AFrameWrittenOverTheLastInOneBufferIsTheFrameOnItsOwn()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        // Sizes go down as well as up, so that bytes left from a longer frame would show in a
        // shorter one.
        int[] sizes = [5000, 3, 0, 70_000, 12];

        foreach (var size in sizes)
        {
            var message = new ZoMessage { MesType = size, Data = [.. Enumerable.Range(0, size).Select(i => (byte)i)] };
            var frame = MessageFrame.Encode(message, buffer);

            Assert.Equal(MessageFrame.Encode(message), frame.ToArray());
            Assert.Equal(message.Data, MessageFrame.Decode(frame[MessageFrame.HeaderSize..].ToArray()).Data);
        }
    }

    [Theory]
    [MemberData(nameof(BadFrames), DisableDiscoveryEnumeration = true)]
    public async Task ABadFrameEndsItsOwnConnectionWithALogLine(string logged, byte[] frame)
    {
        using var good = new Link(_listener);
        using var bad = new Link(_listener);
        var ping = MessageFrame.Encode(new ZoMessage());

        // The ping before the bad frame must arrive and the one after it must not, though all
        // three are sent together.
        bad.Sender.Send([.. ping, .. frame, .. ping]);
        await bad.Reader.Completion.WaitAsync(Wait.Patience);
        good.Sender.Send(ping);
        Assert.True(IsClosedByPeer(bad.Sender));

        Wait.Until(() => good.Received.Count == 1);
        Assert.Single(bad.Received);
        Assert.Contains(logged, Assert.Single(_sandbox.Errors));
    }

    [Fact]
    public void TheWireFormIsFixedAndCarriesNoObject()
    {
        Assert.Equal("99C0C0C0C000C000C0C0", Convert.ToHexString(ZoSerializer.Serialize(new ZoMessage())));

        // The map in first place and the tenth entry are passed over without failing the read of
        // the fields compared below.
        var read = MessageFrame.Decode(MessagePackSerializer.ConvertFromJson("""[{"a":1},"c","s","d",4,null,6,[1],"t",9]"""));
        Assert.Equal(("c", "s", "d", 4, 6L, "t"), (read.CallbackId, read.SrcId, read.DstId, read.MesType, read.TimeMilli, read.Token));
        Assert.Null(read.OriginData);
    }

    [Fact]
    public void TheChainCountsFromTheOldestMessage()
    {
        var request = new ZoMessage();
        var forward = new ZoMessage { SrcMessage = request };
        var answer = new ZoMessage { SrcMessage = forward };
        // Index 0 is the end of the SrcMessage chain, here request; 2 is answer itself, and 3 lies
        // beyond it and gives null.
        Assert.Equal([request, forward, answer, null], Enumerable.Range(0, 4).Select(i => answer.GetSrcMessage(i)));
    }

    [Fact]
    public void APortThatCannotBeOpenedCountsAsInUseAndIsNoError()
    {
        var errors = new List<string>();
        using (ZoEngineLogger.RedirectErrors(errors.Add))
        {
            Assert.True(ZoTools.IsPortInUse(((IPEndPoint)_listener.LocalEndpoint).Port));
            // The highest port is 65,535, so this one cannot be opened and counts as in use
            // instead of throwing.
            Assert.True(ZoTools.IsPortInUse(70_000));
            Assert.False(ZoTools.IsPortInUse(0));
        }

        // A new world tries the next port: nothing is wrong, so nothing is listed on the screen.
        Assert.Empty(errors);
    }

    private static bool IsClosedByPeer(Socket socket)
    {
        try
        {
            // A closed connection counts as readable and then gives 0 bytes; a timeout or real
            // data gives false.
            return socket.Poll(Wait.Patience, SelectMode.SelectRead) && socket.Receive(new byte[64]) == 0;
        }
        catch (SocketException)
        {
            // A peer that closes with unread bytes may reset the connection, which also means
            // closed.
            return true;
        }
    }

    private sealed class Link : IDisposable
    {
        private readonly Socket _receiver;

        public Link(TcpListener listener)
        {
            Sender.Connect(listener.LocalEndpoint);
            // The system completes the connection before it is accepted, so connecting and
            // accepting on one thread does not block.
            _receiver = listener.AcceptSocket();
            Reader = new SocketMessageReader(_receiver, body => Received.Enqueue(MessageFrame.Decode(body)));
        }

        public Socket Sender { get; } = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };

        public SocketMessageReader Reader { get; }

        public ConcurrentQueue<ZoMessage> Received { get; } = new();

        public void Dispose()
        {
            Sender.Dispose();
            _receiver.Dispose();
        }
    }
}
