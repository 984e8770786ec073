namespace Tarlons.Lab;

/// <summary>The game's client and readers against the real server: login, both views of a squad, and the cipher.</summary>
public sealed class ServerContract : Scenario
{
    // Each device has its own copy of this.
    private static ref bool finished => ref Here.finished;

    public override string Name => "server-contract";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.OpenEmptyScene();
        asha.Stage(() => HVWebRequest.instance.Run(Converse()));
        asha.Until(() => finished);

        // A room speaks in list positions, so the owner and his opponent must read one and the same eleven.
        Check.Equal(asha.Read(() => Describe(0)), asha.Read(() => Describe(1)));
        // Batsmen, all-rounders and bowlers in pid order, then the keeper's and the captain's places.
        Check.Equal("1 3 4 5 12 6 7 15 8 10 11 3 1", asha.Read(() => Describe(1)));
        Check.Equal(16, asha.Read(() => CONTROLLER.currentIV.Length));
    }

    private static IEnumerable<Wait> Converse()
    {
        yield return new ServerCall("rlogin")
            .With("uid", Dice.Token())
            .With("logintype", "gu")
            .Send(reply => (CONTROLLER.ud_uID, CONTROLLER.us) = (reply["userid"].Text, reply["us"].Text));
        // Two of the eleven are swapped for the bench first, so that the order is not simply the squad's.
        yield return new ServerCall("SetSquad").With("PlayerChanges", "").With("SquadChanges", "12|15*2|9").Send();
        yield return new ServerCall("GetUserDetails").Send(reply =>
            Check.That(TarlonsJsonReader.ParseMyPlayerDetails(reply.jsonData, reply["TeamName"].Text))
        );
        yield return new ServerCall("GetSquad")
            .With("req", 0)
            .Send(reply => Check.That(TarlonsJsonReader.ParseOpponentPlayerDetails(reply.jsonData, 1)));
        yield return new ServerCall("GetEncryptionToken").Send(reply =>
            CONTROLLER.currentIV = EncryptionHandler.instance.Decrypt(reply["token"].Text, CONTROLLER.defaultIV, true)
        );
        finished = true;
    }

    private static string Describe(int slot)
    {
        var team = CONTROLLER.PlayingTeamList[slot];
        return $"{string.Join(' ', team.PlayerList.Select(player => player.Pid))} {team.KeeperIndex} {team.CaptainIndex}";
    }

    private sealed class WorldState
    {
        public bool finished;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
