/*
 * Puts two room clients through one scripted session: create, join by filter, share properties,
 * lose the line, rejoin, claim the master's role and leave. Each Member turns its client's
 * callbacks into short strings in heard, and Expect waits for them, compares the whole list and
 * clears it. The steps therefore depend on their order, because an event that no Expect has
 * consumed turns up in the next comparison for that member.
 */
using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>Two devices meet in a room over the Lab's network, and see each other's values, drop, rejoin and leave.</summary>
public sealed class Rooms : Scenario
{
    private static readonly Realm Realm = new("lab", "1.0", "in");

    public override string Name => "rooms";

    public override void Play(Simulation lab)
    {
        Member asha = new(lab, "Asha"),
            ben = new(lab, "Ben");
        var lobby = RoomLobby.Sql("Tier3");
        asha.Client.CreateRoom(
            "",
            new()
            {
                MaxMembers = 2,
                MemberTtl = 10_000,
                Properties = { ["C2"] = 2 },
                LobbyKeys = ["C2"],
            },
            lobby
        );
        asha.Expect("joined");
        ben.Client.JoinRandomRoom(lobby, "C2 = 2", 2, MatchingMode.Serial);
        ben.Expect("joined");
        asha.Expect("2 entered");

        // The int 7 and the byte 7 differ only in the type name that Describe writes, so a value
        // that arrives as another type fails the comparison.
        object[] values = [7, (byte)7, 0.5f, true, "seven", Vector3.One];
        foreach (var value in values)
            asha.Client.SetProperties([new("key", value)]);
        ben.Expect([.. values.Select(Describe)]);
        asha.Expect([.. values.Select(Describe)]);

        // Ben must hear "away" and not "gone": Asha's place is held while she is inactive, which
        // lets her rejoin as actor 1.
        asha.Device.Line.Cut(TimeSpan.FromSeconds(6));
        asha.Expect("ClientTimeout");
        ben.Expect("1 is away, master 2");
        asha.Client.ReconnectAndRejoin();
        // A rejoin brings the room's current properties, C2 and the last value of key, not the
        // five values that it replaced.
        asha.Expect("joined", Describe(2), Describe(Vector3.One));
        ben.Expect("1 entered");
        asha.Client.ClaimMaster();
        // Mastership had passed to Ben during the cut. Member records no event for the change
        // back, so both clients are polled.
        lab.Until(() => asha.Client.IsMasterClient && !ben.Client.IsMasterClient);

        asha.Client.LeaveRoom();
        ben.Expect("1 is away, master 2", "1 is gone, master 2");
    }

    private static string Describe(object value) => $"{value.GetType().Name} {value}";

    private sealed class Member : IRoomListener
    {
        private readonly Simulation lab;
        private readonly List<string> heard = [];

        public Member(Simulation lab, string name)
        {
            this.lab = lab;
            Device = lab.AddStudio(name);
            Client = new(Device.Line, this);
            lab.Stepped += Client.Pump;
            Client.Connect(Realm);
            lab.Until(() => Client.IsConnected);
        }

        public Device Device { get; }
        public RoomClient Client { get; }

        public void Expect(params string[] events)
        {
            // Waits for at least the expected number, so a surplus event also fails the exact
            // comparison.
            lab.Until(() => heard.Count >= events.Length);
            Check.That(heard.SequenceEqual(events), $"{Device.Name} heard: {string.Join("; ", heard)}");
            heard.Clear();
        }

        public void OnJoinedRoom() => heard.Add("joined");

        public void OnMemberEntered(RoomMember member) => heard.Add($"{member.ActorNumber} entered");

        public void OnMemberLeft(RoomMember member) =>
            heard.Add(
                $"{member.ActorNumber} is {(member.IsInactive ? "away" : "gone")}, master {Client.CurrentRoom!.MasterActorNumber}"
            );

        public void OnPropertiesChanged(IReadOnlyDictionary<string, object> changed) =>
            heard.AddRange(changed.Values.Select(Describe));

        public void OnDisconnected(DisconnectCause cause) => heard.Add(cause.ToString());

        /// <summary>
        /// An exception from a handler joins the same list and so fails the next Expect with its
        /// message.
        /// </summary>
        public void OnHandlerFailed(Exception error) => heard.Add(error.Message);
    }
}
