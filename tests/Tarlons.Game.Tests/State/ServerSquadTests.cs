/*
 * Runs the game's JSON parsers on replies from a career server held in memory, so that both sides
 * must agree on the format. The constructor logs in and keeps the id and secret, which Send puts
 * into each later request. One test changes a squad on the server and then reads it as its
 * opponent and in three forms as its owner, expecting the same eleven in the same order. The other
 * reads two house teams into the two slots of CONTROLLER.
 */
using System.Text.Json.Nodes;
using Tarlons.Rules;
using Tarlons.Server;

namespace Tarlons.Game.Tests;

/// <summary>The game's parsers against the real server's documents.</summary>
public sealed class ServerSquadTests : IDisposable
{
    private readonly CareerServer server = CareerServer.InMemory(TimeProvider.System, seed: 3);
    private readonly World.Scope world = new World(new()).Enter();
    private readonly string id;
    /// <summary>
    /// Null until the login has answered: the login itself goes through Send with the bare bearer
    /// prefix.
    /// </summary>
    private readonly string? secret;

    public ServerSquadTests()
    {
        var login = JsonNode.Parse(Send("rlogin", "logintype=gu&uid=device-ann"))!["rlogin"]!;
        (id, secret) = (login["userid"]!.ToString(), login["us"]!.ToString());
    }

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void OwnerAndOpponentFieldTheSameElevenInTheSameOrder()
    {
        // A bench batsman is trained above the others and brought in as captain; the keeper goes off to train.
        Send("AddTraining", $"uid={id}&pid=13&skillID=3|1|0&replaceID=0");
        // Each training is finished before the next begins; the second has its own tid, 2, and its
        // skillID ends in 1 where the first ended in 0.
        Send("FinishNow", $"uid={id}&pid=13&tid=1");
        Send("AddTraining", $"uid={id}&pid=13&skillID=3|1|1&replaceID=0");
        Send("FinishNow", $"uid={id}&pid=13&tid=2");
        var away = JsonNode.Parse(Send("AddTraining", $"uid={id}&pid=5&skillID=1|2|0&replaceID=12"))!["AddTraining"]!;
        // Man 13 comes in for man 3, and the change gives him a name with an accent and an
        // apostrophe, the captaincy and number 100. The reply is kept, as its Squad is the third
        // form read below.
        var saved = JsonNode.Parse(
            Send("SetSquad", $"uid={id}&SquadChanges=13*3&PlayerChanges=13|Zoë O'Neil|1|0|100")
        )!["SetSquad"]!;

        Assert.Equal(3, TarlonsJsonReader.GetPlayerInfoFromJson(away["player"]![0]!.ToJsonString()).trainingLevel);
        Assert.True(TarlonsJsonReader.ParseOpponentPlayerDetails(Send("GetSquad", $"uid={id}&req=0"), 1));
        var opponents = CONTROLLER.PlayingTeamList[1].PlayerList;
        // Man 13 leads the batsmen by strength. Man 12 stands fifth with the gloves, in for man 5,
        // who is away training.
        Assert.Equal([13, 1, 2, 4, 12, 6, 7, 8, 9, 10, 11], opponents.Select(player => player.BatsmanList.pid));
        Assert.Equal(
            ("Zoë O'Neil", true, true),
            (opponents[0].PlayerName, opponents[0].isCaptain, opponents[4].isKeeper)
        );

        Assert.True(TarlonsJsonReader.ParseMyPlayerDetails(Send("GetUserDetails", $"uid={id}"), "Mine"));
        // Slot 1 holds the opponent's view from here on, and each of the three owner's documents
        // is read into slot 0 and compared with it.
        Assert.Equal(Eleven(1), Eleven(0));
        Assert.True(TarlonsJsonReader.ParseMySquadDetails(Send("GetSquad", $"uid={id}&req=1"), "Mine"));
        Assert.Equal(Eleven(1), Eleven(0));
        Assert.True(TarlonsJsonReader.ParseMySquadDetailsSetSquad(saved["Squad"]!.ToString(), "Mine"));
        Assert.Equal(Eleven(1), Eleven(0));
    }

    [Fact]
    public void TheHouseTeamsAreReadAndLookDifferent()
    {
        Assert.True(TarlonsJsonReader.ParseOpponentPlayerDetails(Send("GetSquad", "uid=6008&req=0"), 0));
        Assert.True(TarlonsJsonReader.ParseOpponentPlayerDetails(Send("GetSquad", "uid=6011&req=0"), 1));
        Assert.All(CONTROLLER.PlayingTeamList, team => Assert.Equal(11, team.PlayerList.Length));
        Assert.NotEqual(
            CONTROLLER.PlayingTeamList[0].PrimaryUniformColor,
            CONTROLLER.PlayingTeamList[1].PrimaryUniformColor
        );
    }

    /// <summary>
    /// Describes each man by the values that both views must share, in batting order, so a
    /// difference in order fails as well as one in content.
    /// </summary>
    private static IEnumerable<string> Eleven(int slot) =>
        CONTROLLER
            .PlayingTeamList[slot]
            .PlayerList.Select(player =>
                $"{player.BatsmanList.pid} {player.PlayerName} {player.isCaptain} {player.isKeeper} {player.BowlerList.bowlType} {player.TotalSkill}"
            );

    /// <summary>
    /// Passes the fields on as they are, without escaping them, and returns only the text of the
    /// reply.
    /// </summary>
    private string Send(string action, string fields) =>
        server
            .Handle(
                "GET",
                $"http://server{ServerApi.ActionPath}",
                $"action={action}&{fields}",
                ServerApi.BearerPrefix + secret
            )
            .Text;
}
