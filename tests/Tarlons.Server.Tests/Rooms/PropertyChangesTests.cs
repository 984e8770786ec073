using System.Numerics;
using MemoryPack;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>
/// A property change that the service reads where it lies in its packet must be the change that the decoder reads, and
/// what the room sends on must be what the encoder writes for it, byte for byte: our games read nothing else.
/// </summary>
public sealed class PropertyChangesTests
{
    private static readonly RoomLimits Limits = new() { PropertyTextLength = 40 };
    private static readonly RequestCheck Check = new(Limits);

    /// <summary>Merges one after another, each heard by the other member and then by a member who joins after them all.</summary>
    public static TheoryData<string, Property[][]> Merges =>
        new()
        {
            {
                "every kind",
                [
                    [
                        new("i", new IntValue(-7)),
                        new("b", new ByteValue(200)),
                        new("f", new FloatValue(0.8f)),
                        new("t", new BoolValue(true)),
                        new("s", new TextValue("StraightSlog")),
                        new("v", new VectorValue(new Vector3(1, -2, 3.5f))),
                    ],
                ]
            },
            {
                "texts that grow, shrink and empty",
                [
                    [new("s", new TextValue("a"))],
                    [new("s", new TextValue("a longer text than before"))],
                    [new("s", new TextValue("ab"))],
                    [new("s", new TextValue(""))],
                ]
            },
            {
                "a key twice in one change, the later standing",
                [
                    [new("k", new IntValue(1)), new("n", new TextValue("new")), new("k", new IntValue(2))],
                    [new("k", new TextValue("now a text")), new("k", new FloatValue(3))],
                ]
            },
            {
                "keys and texts beyond ASCII, empty ones and the longest",
                [
                    [
                        new("", new TextValue("é")),
                        new("日本", new TextValue("🏏 six")),
                        new(new string('k', Packets.MaxNameLength), new TextValue(new string('é', 40))),
                    ],
                    [new("日本", new IntValue(6))],
                ]
            },
            {
                "nothing",
                [
                    [],
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Merges))]
    public void A_room_sends_on_what_the_encoder_writes_whether_or_not_a_change_comes_in_our_clients_form(
        string what,
        Property[][] merges
    )
    {
        foreach (var form in new[] { MemoryPackSerializerOptions.Default, MemoryPackSerializerOptions.Utf16 })
        {
            var room = new Room();
            var table = new Dictionary<string, WireValue>();
            foreach (var changes in merges)
            {
                room.Writer.Heard.Clear();
                room.Other.Heard.Clear();
                room.Write(MemoryPackSerializer.Serialize<RoomRequest>(new MergeProperties(changes), form));
                byte[][] expected = changes.Length == 0 ? [] : [Packets.Encode(new PropertiesMerged(changes, 1))];
                Assert.Equal(expected, room.Other.Heard);
                Assert.Equal(expected, room.Writer.Heard);
                foreach (var change in changes)
                    table[change.Key] = change.Value;
            }
            var joined = room.Join();
            Assert.True(
                table.SequenceEqual(joined.Properties.Select(entry => KeyValuePair.Create(entry.Key, entry.Value))),
                what
            );
        }
    }

    /// <summary>
    /// Changes made at random, some of them more than a room takes, as they stand and damaged: the reader takes exactly
    /// those packets that the decoder reads as a change the service accepts and that our client would have written so,
    /// and it reads them as the decoder does.
    /// </summary>
    [Fact]
    public void The_reader_takes_just_the_changes_that_our_client_writes_and_the_service_accepts()
    {
        var dice = new Random(31);
        var (taken, left) = (0, 0);
        for (int made = 0; made < 20_000; made++)
        {
            var packet = Packets.Encode(new MergeProperties(RandomChanges(dice)));
            if (made % 2 == 1)
                packet = Damage(packet, dice);
            var decoded = Packets.Decode<RoomRequest>(packet) as MergeProperties;
            bool ours = decoded is not null && Check.Accepts(decoded) && Packets.Encode(decoded).SequenceEqual(packet);
            Assert.Equal(ours, PropertyChanges.TryRead(packet, Limits, out var changes));
            if (!ours)
            {
                left++;
                continue;
            }
            taken++;
            var notice = new byte[changes.NoticeLength];
            changes.WriteNotice(notice, 5);
            Assert.Equal(Packets.Encode(new PropertiesMerged(decoded!.Properties, 5)), notice);
            int at = PropertyChanges.First;
            foreach (var property in decoded.Properties)
            {
                var entry = changes.At(at);
                Assert.Equal(property.Key, entry.KeyIn(new char[Packets.MaxNameLength]).ToString());
                Assert.Equal(property.Key.Length, entry.KeyLength);
                Assert.Equal(Packets.Encode(property.Value), entry.Value.ToArray());
                Assert.Equal(property.Value is TextValue text ? text.Value.Length : 0, entry.TextLength);
                at = entry.Next;
            }
        }
        Assert.True(taken > 5_000 && left > 5_000, $"{taken} taken, {left} left to the decoder");
    }

    /// <summary>
    /// Calls made at random, as they stand and damaged: the reader takes exactly those that the decoder reads as a call
    /// the service accepts, to everybody, that our client would have written so and that the room has nothing else to
    /// do with, and the notice it writes is the encoder's.
    /// </summary>
    [Fact]
    public void The_call_reader_takes_just_the_calls_to_everybody_that_our_client_writes_and_the_service_accepts()
    {
        var dice = new Random(37);
        string[] held = [HostedRoom.CardCall, MatchWriters.RolesCall];
        var (taken, left) = (0, 0);
        for (int made = 0; made < 20_000; made++)
        {
            var name = dice.Next(20) == 0 ? held[dice.Next(2)] : RandomKey(dice);
            WireValue[] arguments =
            [
                .. Enumerable
                    .Range(0, dice.Next(dice.Next(10) == 0 ? 20 : 4))
                    .Select(_ =>
                        dice.Next(30) switch
                        {
                            0 => null!,
                            1 => new IntsValue(null!),
                            2 => new TextValue(null!),
                            _ => RandomValue(dice),
                        }
                    ),
            ];
            var packet = Packets.Encode(new MakeCall(name, arguments, (CallTarget)dice.Next(7), dice.Next(3)));
            if (made % 2 == 1)
                packet = Damage(packet, dice);
            var decoded = Packets.Decode<RoomRequest>(packet) as MakeCall;
            bool ours =
                decoded is { Target: CallTarget.All or CallTarget.Others or CallTarget.AllViaService }
                && !held.Contains(decoded.Name)
                && Check.Accepts(decoded)
                && Packets.Encode(decoded).SequenceEqual(packet);
            Assert.Equal(ours, CallAsSent.TryRead(packet, out var call));
            if (!ours)
            {
                left++;
                continue;
            }
            taken++;
            Assert.Equal(decoded!.Target, call.Target);
            var notice = new byte[call.NoticeLength];
            call.WriteNotice(notice, 5);
            Assert.Equal(Packets.Encode(new CallMade(decoded.Name, decoded.Arguments, 5)), notice);
        }
        Assert.True(taken > 3_000 && left > 3_000, $"{taken} taken, {left} left to the decoder");
    }

    private static Property[] RandomChanges(Random dice) =>
        [.. Enumerable.Range(0, dice.Next(4)).Select(_ => new Property(RandomKey(dice), RandomValue(dice)))];

    /// <summary>Now and then a key on either side of the longest that a room takes.</summary>
    private static string RandomKey(Random dice) => RandomText(dice, dice.Next(10) == 0 ? 140 : 3);

    private static WireValue RandomValue(Random dice) =>
        dice.Next(9) switch
        {
            0 => new IntValue(dice.Next()),
            1 => new ByteValue((byte)dice.Next(256)),
            2 => new FloatValue(dice.NextSingle()),
            3 => new BoolValue(dice.Next(2) == 1),
            4 => new VectorValue(new(dice.NextSingle(), dice.NextSingle(), dice.NextSingle())),
            5 => new IntsValue([dice.Next()]),
            6 => new BytesValue([1, 2]),
            // Now and then longer than a room takes.
            _ => new TextValue(RandomText(dice, 44)),
        };

    private static string RandomText(Random dice, int longest)
    {
        string[] pieces = ["a", "Z", "é", "日", "🏏", " "];
        return string.Concat(Enumerable.Range(0, dice.Next(longest)).Select(_ => pieces[dice.Next(pieces.Length)]));
    }

    private static byte[] Damage(byte[] packet, Random dice)
    {
        int at = dice.Next(packet.Length);
        switch (dice.Next(4))
        {
            case 0:
                packet[at] = (byte)dice.Next(256);
                return packet;
            case 1:
                packet[at] ^= 1;
                return packet;
            case 2:
                return packet[..at];
            default:
                return [.. packet[..at], (byte)dice.Next(256), .. packet[at..]];
        }
    }

    /// <summary>A room of two on a service of its own, the first of them its writer.</summary>
    private sealed class Room
    {
        private readonly RoomService service = new(new FakeTimeProvider(), Limits);
        private readonly RoomConnection writing;

        public Room()
        {
            writing = Enter(Writer);
            Enter(Other);
        }

        public Member Writer { get; } = new();
        public Member Other { get; } = new();

        public void Write(byte[] packet)
        {
            service.Receive(writing, packet);
            Assert.False(Writer.Closed);
        }

        /// <summary>What a member who joins now is told of the room.</summary>
        public RoomJoined Join()
        {
            var late = new Member();
            Enter(late);
            return late.Heard.Select(packet => Packets.Decode<RoomNotice>(packet)).OfType<RoomJoined>().Single();
        }

        private RoomConnection Enter(Member member)
        {
            var connection = service.Accept(member);
            service.Receive(connection, Packets.Encode(new Hello(new("app", "1.0", "in"), "")));
            service.Receive(
                connection,
                Packets.Encode(new CreateRoom("match", RoomLobby.Default, 0, new(true, true, 0, 0), [], [], true))
            );
            return connection;
        }
    }

    /// <summary>Keeps the property changes it hears, and what it hears as it joins.</summary>
    private sealed class Member : IRoomPeer
    {
        public List<byte[]> Heard { get; } = [];
        public bool Closed { get; private set; }
        public System.Net.IPAddress Address => System.Net.IPAddress.Loopback;

        public void Send(byte[] packet, bool reliable)
        {
            if (Packets.Decode<RoomNotice>(packet) is PropertiesMerged or RoomJoined)
                Heard.Add(packet);
        }

        public void Close(DisconnectCause cause) => Closed = true;
    }
}
