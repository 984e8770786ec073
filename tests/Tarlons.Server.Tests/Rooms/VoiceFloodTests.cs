using System.Diagnostics;
using Tarlons.Realtime;
using Xunit.Abstractions;
using static Tarlons.Server.Tests.LoopbackService;

namespace Tarlons.Server.Tests;

/// <summary>
/// A player speaks on his own voice object to a listener from another address, as fast as his connections' packets and
/// bytes allow, over loopback with the service's own limits.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class VoiceFloodTests(ITestOutputHelper output)
{
    private const int FramesPerSecond = 450;
    private static readonly TimeSpan Flood = TimeSpan.FromSeconds(5);
    private static readonly RoomSettings Free = new(true, true, 0, 0);

    private readonly RoomLimits limits = new();

    /// <param name="lines">Connections of the player's address in his voice room, each speaking on a view of his own.</param>
    /// <param name="framesPerSecond">What each of them says, in frames of the largest size.</param>
    [Theory]
    [InlineData(1, FramesPerSecond)]
    [InlineData(4, 90)]
    public void A_players_voice_is_passed_on_no_faster_than_speech_goes(int lines, int framesPerSecond)
    {
        using var service = new LoopbackService(limits);
        var (match, opponent) = (service.Open("127.0.0.1"), service.Open("127.0.0.2"));
        var listener = service.Open("127.0.0.2");
        match.Send(Packets.Encode(new CreateRoom("match", RoomLobby.Default, 2, Free, [], [], false)));
        Await(match, notice => notice is RoomJoined);
        match.Send(Packets.Encode(new CreateObject(new(1001, "voice"))));
        opponent.Send(Packets.Encode(new JoinRoom("match")));
        Await(opponent, notice => notice is RoomJoined);
        var voice = Packets.Encode(new CreateRoom("match_voice", RoomLobby.Default, 0, Free, [], [], true));
        listener.Send(voice);
        Await(listener, notice => notice is RoomJoined);
        var speakers = Enumerable.Range(0, lines).Select(_ => service.Open("127.0.0.1")).ToList();
        foreach (var speaker in speakers)
        {
            speaker.Send(voice);
            Await(speaker, notice => notice is RoomJoined);
        }

        var frames = speakers
            .Select((_, line) => Packets.Encode(new Speak(1001 + line, 0, new byte[Packets.MaxVoiceFrameBytes])))
            .ToList();
        var (clock, said, heard) = (Stopwatch.StartNew(), 0, 0);
        for (var due = 0; clock.Elapsed < Flood; Thread.Sleep(1))
        {
            for (due = (int)(clock.Elapsed.TotalSeconds * framesPerSecond); said < due; said++)
            for (int line = 0; line < lines; line++)
                speakers[line].Send(frames[line], reliable: false);
            for (; listener.TryReceive(out var packet); )
                heard += Packets.Decode<RoomNotice>(packet) is Spoken ? 1 : 0;
        }
        long share = limits.VoiceFramesPerSecond * (long)(Flood.TotalSeconds + limits.BurstSeconds);
        output.WriteLine(
            $"{lines} x {said} frames of {frames[0].Length} bytes in {Flood.TotalSeconds} s, {heard} heard; share {share}"
        );
        Assert.InRange(heard, 1, share);
        Assert.Null(listener.Ended);
    }

    /// <summary>
    /// A household's four players and two watchers, all of one address, talk at once in their match's voice room, in
    /// frames larger than speech makes: each of them hears all that the others say.
    /// </summary>
    [Fact]
    public void A_household_talking_at_once_is_heard_whole()
    {
        // With no more than a second's allowance at once, so that three seconds of talk go past it.
        var shortBurst = limits with { BurstSeconds = 1, AddressBurstSeconds = 1 };
        using var service = new LoopbackService(shortBurst);
        var views = new List<int>();
        foreach (var member in Enumerable.Range(0, 6).Select(_ => service.Open("127.0.0.1")))
        {
            member.Send(Packets.Encode(new CreateRoom("match", RoomLobby.Default, 0, Free, [], [], true)));
            int actor = 0;
            Await(member, notice => (actor = (notice as RoomJoined)?.ActorNumber ?? 0) > 0);
            views.Add(actor * NetworkObject.ViewsPerMember + 1);
            member.Send(Packets.Encode(new CreateObject(new(views[^1], "voice"))));
        }
        var voice = Packets.Encode(new CreateRoom("match_voice", RoomLobby.Default, 0, Free, [], [], true));
        var talkers = views.Select(_ => service.Open("127.0.0.1")).ToList();
        foreach (var talker in talkers)
        {
            talker.Send(voice);
            Await(talker, notice => notice is RoomJoined);
        }

        var frames = views.Select(view => Packets.Encode(new Speak(view, 0, new byte[160]))).ToList();
        var (clock, said, heard) = (Stopwatch.StartNew(), 0, new int[talkers.Count]);
        for (var due = 0; clock.Elapsed < TimeSpan.FromSeconds(3.5); Thread.Sleep(1))
        {
            for (due = (int)(Math.Min(clock.Elapsed.TotalSeconds, 3) * 50); said < due; said++)
            for (int each = 0; each < talkers.Count; each++)
                talkers[each].Send(frames[each], reliable: false);
            for (int each = 0; each < talkers.Count; each++)
            for (; talkers[each].TryReceive(out var packet); )
                heard[each] += Packets.Decode<RoomNotice>(packet) is Spoken ? 1 : 0;
        }
        output.WriteLine($"{said} frames each, heard: {string.Join(", ", heard)}");
        Assert.All(talkers, talker => Assert.Null(talker.Ended));
        // Loopback may lose a frame now and then.
        Assert.All(heard, count => Assert.InRange(count, 5 * said * 95 / 100, 5 * said));
    }

    /// <summary>
    /// Frames of the largest size on the match player's voice object, from a line of his address that is in no voice
    /// room and from his opponent in the match: the listener hears neither of them, and then the player himself.
    /// </summary>
    [Fact]
    public void Frames_forged_on_a_players_voice_object_reach_nobody()
    {
        using var service = new LoopbackService(limits);
        var (match, speaker, idle) = (service.Open("127.0.0.1"), service.Open("127.0.0.1"), service.Open("127.0.0.1"));
        var (watcher, listener) = (service.Open("127.0.0.2"), service.Open("127.0.0.2"));
        var (opponent, opponentSpeaker) = (service.Open("127.0.0.5"), service.Open("127.0.0.5"));
        match.Send(Packets.Encode(new CreateRoom("match", RoomLobby.Default, 3, Free, [], [], false)));
        Await(match, notice => notice is RoomJoined);
        match.Send(Packets.Encode(new CreateObject(new(1001, "voice"))));
        foreach (var member in new[] { opponent, watcher })
        {
            member.Send(Packets.Encode(new JoinRoom("match")));
            Await(member, notice => notice is RoomJoined);
        }
        opponent.Send(Packets.Encode(new CreateObject(new(2001, "voice"))));
        var voice = Packets.Encode(new CreateRoom("match_voice", RoomLobby.Default, 0, Free, [], [], true));
        foreach (var member in new[] { listener, speaker, opponentSpeaker })
        {
            member.Send(voice);
            Await(member, notice => notice is RoomJoined);
        }

        var frame = Packets.Encode(new Speak(1001, 0, new byte[Packets.MaxVoiceFrameBytes]));
        var said = new Dictionary<ILink, int>
        {
            [idle] = 0,
            [opponentSpeaker] = 0,
            [speaker] = 0,
        };
        var heard = new Dictionary<int, int>();
        foreach (var forger in said.Keys)
        {
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(0.5); Thread.Sleep(2))
            for (var due = (int)(clock.Elapsed.TotalSeconds * FramesPerSecond / 4); said[forger] < due; said[forger]++)
                forger.Send(frame, reliable: false);
            Thread.Sleep(200);
            for (; listener.TryReceive(out var packet); )
                if (Packets.Decode<RoomNotice>(packet) is Spoken { Sender: var sender })
                    heard[sender] = heard.GetValueOrDefault(sender) + 1;
        }
        output.WriteLine($"frames said: {string.Join(", ", said.Values)}; heard by sender: {string.Join(", ", heard)}");
        // The player's is the only voice that the listener hears; loopback may lose a frame now and then.
        Assert.InRange(Assert.Single(heard).Value, said[speaker] / 2, said[speaker]);
    }

    /// <summary>
    /// A player's friend lobby code names every room of his friendly matches, and one who played him once keeps it: he
    /// neither makes their voice room before a match is made, nor enters it while the match plays, whether to listen
    /// or to fill it. The players, and a player coming back to his place kept in the match, enter it.
    /// </summary>
    [Fact]
    public void Only_a_matchs_members_make_or_enter_its_voice_room()
    {
        using var service = new LoopbackService(limits);
        var stranger = service.Open("127.0.0.3");
        var voice = Packets.Encode(new CreateRoom("code_voice", RoomLobby.Default, 0, Free, [], [], true));
        stranger.Send(voice);
        Assert.Equal(new Refused(RoomRequestKind.Join, RoomFailure.NotAllowed), Answer(stranger));

        var (host, friend) = (service.Open("127.0.0.1"), service.Open("127.0.0.2"));
        host.Send(
            Packets.Encode(
                new CreateRoom("code", RoomLobby.Default, 2, Free with { MemberTtl = 10_000 }, [], [], false)
            )
        );
        Await(host, notice => notice is RoomJoined);
        friend.Send(Packets.Encode(new JoinRoom("code")));
        Await(friend, notice => notice is RoomJoined);
        var hostVoice = service.Open("127.0.0.1");
        hostVoice.Send(voice);
        Assert.IsType<RoomJoined>(Answer(hostVoice));
        stranger.Send(voice);
        Assert.Equal(new Refused(RoomRequestKind.Join, RoomFailure.NotAllowed), Answer(stranger));

        friend.Close();
        for (var clock = Stopwatch.StartNew(); friend.Ended is null && clock.Elapsed < TimeSpan.FromSeconds(10); )
            Thread.Sleep(10);
        Thread.Sleep(200);
        var friendVoice = service.Open("127.0.0.2");
        friendVoice.Send(voice);
        Assert.IsType<RoomJoined>(Answer(friendVoice));
    }

    /// <summary>The service's answer to a request to make or enter a room.</summary>
    private static RoomNotice Answer(ILink link)
    {
        RoomNotice? answer = null;
        Await(link, notice => (answer = notice is RoomJoined or Refused ? notice : null) is not null);
        return answer!;
    }
}
