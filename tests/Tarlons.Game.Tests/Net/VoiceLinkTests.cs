using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Game.Tests;

/// <summary>A microphone that says it holds more than it ever could, as a null or broken device does.</summary>
public sealed class VoiceLinkTests() : InAWorld(microphone: Endless)
{
    private static readonly BottomlessMicrophone Endless = new();

    [Fact]
    public void A_step_reads_no_more_of_the_microphone_than_it_can_hold()
    {
        var network = new SimulatedNetwork(seed: 142400, TimeProvider.System);
        var line = network.AddDevice(NetworkConditions.Instant);
        World.Provide<IRealtimeTransport>(line);
        // The voice room is for the members of the match room that it is named after.
        var match = network.AddDevice(NetworkConditions.Instant, line.Address).Open();
        match.Send(Packets.Encode(new Hello(new("app", "1.0", "in"), "")));
        match.Send(
            Packets.Encode(
                new Tarlons.Realtime.CreateRoom("room", RoomLobby.Default, 2, new(true, false, 0, 0), [], [], false)
            )
        );
        var link = new Node("Voice").Add<VoiceLink>();
        link.Client.Connect(new("app", "1.0", "in"));
        link.Client.JoinOrCreateRoom("room_voice");
        for (var step = 0; step < 600 && link.Client.RoomName is null; step++)
        {
            network.Step();
            World.Step();
        }
        Assert.True(Endless.IsOpen, "The voice room was never joined.");

        Endless.ReadInStep = 0;
        World.Step();

        Assert.InRange(Endless.ReadInStep, 1, link.MostSamplesPerStep);
    }

    /// <summary>
    /// Reports samples waiting at every read; past <see cref="GivesUpAfter"/> in one step it stops, so that a loop with
    /// no bound of its own ends and shows what it took.
    /// </summary>
    private sealed class BottomlessMicrophone : IMicrophone
    {
        private const int GivesUpAfter = 100 * Speech.SampleRate;

        public int ReadInStep;
        public bool IsOpen { get; private set; }
        public bool IsAvailable => true;

        public bool Open() => IsOpen = true;

        public int Read(Span<short> samples)
        {
            var count = Math.Min(samples.Length, GivesUpAfter - ReadInStep);
            ReadInStep += count;
            return count;
        }

        public void Close() => IsOpen = false;
    }
}
