/*
 * Feeds squad documents to the parsers and checks the teams that they leave in CONTROLLER. Reply
 * builds a sound document of fourteen men, and the tests vary it, break it, or change the teams
 * read from it. They cover defaults for missing values, the order of the eleven and its bench, the
 * limits on bowlers and levels, and the rule that a broken document changes nothing. One test goes
 * through XMLReader instead and expects comparable defaults.
 */
using System.Text.Json.Nodes;
using static Tarlons.Game.TarlonsJsonReader;

namespace Tarlons.Game.Tests;

public sealed class SquadTests : InAWorld
{
    private static PlayingTeamInfo Mine => CONTROLLER.PlayingTeamList[0];

    [Fact]
    public void APlayerIsReadWithHisLevelsAndAbsences()
    {
        var player = GetPlayerInfoFromJson(
            """
            {"_name":"Ash","_pid":7,"_hr":null,"_bowlOrder":"","_bowlerStats":"5|7|180|120|25.71|9.00|3|24",
             "trainTime":"2024-05-01 10:30:00|88|1|4|2","recoverTime":"0",
             "battingSkill":"20L","bowlingSkill":"7.10","fieldingSkill":"0L"}
            """
        );

        // A null hair becomes 1 and a missing jersey number 10. The best figures are the last two
        // fields of the bowling stats, 3 and 24.
        Assert.Equal((7, 1, "10", "3-24"), (player.Pid, player.hair, player.jerseyno, player.BowlerList.bestBowled));
        // After the time, the training text gives the id first and the level third, here 88 and 4;
        // a plain 0 means no absence.
        Assert.Equal(("88", 4, "0"), (player.trainingID, player.trainingLevel, player.recoveryID));
        // The total adds the whole levels, 20, 7 and 0, without the steps after the point.
        Assert.Equal((27, 50f), (player.TotalSkill, player.batsmanSkills.creaseDiveLevel));
    }

    /// <summary>
    /// The backup holds entries parted by stars, each starting with a player id and ending in best
    /// wickets and runs. It serves only if exactly one entry has the id and its fields are numbers;
    /// another man's entry, a double one or an x gives N/A.
    /// </summary>
    [Theory]
    [InlineData("1042|1|2|3|4|5.5|6.5|2|9*77|0|0|0|0|0|0|0|0", "2-9")]
    [InlineData("77|1|2|3|4|5.5|6.5|2|9", "N/A")]
    [InlineData("1042|1|2|3|4|5.5|6.5|2|9*1042|1|2|3|4|5.5|6.5|2|9", "N/A")]
    [InlineData("1042|1|2|x|4|5.5|6.5|2|9", "N/A")]
    public void UnreadableBowlingFiguresComeFromTheDevice(string backup, string best)
    {
        Stores.SecretPrefs.SetString("BowlerStats", backup);
        Assert.Equal(best, GetPlayerInfoFromJson("""{"_pid":1042,"_bowlerStats":"5|7|180"}""").BowlerList.bestBowled);
    }

    [Fact]
    public void KeeperAndCaptainAreFoundWhereTheyNowStand()
    {
        // The name comes from the argument, not from the reply's Rovers, with its spacing and
        // capitals put right.
        Assert.True(ParseMySquadDetails(Reply(), "big  HITTERS"));
        Assert.Equal("Big Hitters", Mine.teamName);
        // Batsmen come before bowlers and the stronger first within each, so the keeper, man 4,
        // ends up sixth and the captain, man 14, seventh.
        Assert.Equal([9, 8, 7, 6, 5, 4, 14, 13, 12, 11, 10], Mine.PlayerList.Select(player => player.Pid));
        Assert.Equal((4, 14), (Mine.PlayerList[Mine.KeeperIndex].Pid, Mine.PlayerList[Mine.CaptainIndex].Pid));
        // Man 2 leads the bench because he is in training; the idle men 3 and 1 follow by
        // strength.
        Assert.Equal([2, 3, 1], CONTROLLER.TotalSquadList[0].PlayerList[11..].Select(player => player.Pid));
        Assert.Equal([2], CONTROLLER.playersInTraining);

        var substitute = GetPlayerDetailsFromPID(3);
        // The sort puts men flagged for the eleven first, so the flag is set before the
        // replacement.
        substitute.BatsmanList.playingXI = "1";
        ReplacePlayerInAllSquads(substitute, replacementPID: 9);
        // With man 9 gone the batsmen are 8, 7, 6, 5, 4 and 3, so the keeper moves from index 5 to
        // 4 and the index must be found anew.
        Assert.Equal((4, 4), (Mine.KeeperIndex, Mine.PlayerList[Mine.KeeperIndex].Pid));
    }

    /// <summary>
    /// Too few bowlers are made up to five and too many cut to eight; a number in between stays as
    /// sent.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(7, 7)]
    [InlineData(10, 8)]
    public void AnAttackHasFiveToEightBowlers(int sent, int kept)
    {
        Assert.True(ParseOpponentPlayerDetails(Reply(bowlers: sent), 1));
        Assert.Equal(kept, CONTROLLER.PlayingTeamList[1].PlayerList.Count(player => player.BowlerList.bowlType != ""));
    }

    /// <summary>
    /// Each row spoils one thing: the JSON itself, a key, the size of the eleven, an id, the
    /// training text, a level or a colour. The _pe row turns the three bench men into members,
    /// which makes fourteen.
    /// </summary>
    [Theory]
    [InlineData("{\"GetSquad\"", "<")]
    [InlineData("\"player\"", "\"nobody\"")]
    [InlineData("\"_pe\":\"0\"", "\"_pe\":\"1\"")]
    [InlineData("\"_pid\":14", "\"_pid\":\"x\"")]
    [InlineData("|88|1|4|2", "|88")]
    [InlineData("\"14L\"", "\"L\"")]
    [InlineData("9|9|9", "9|999|9")]
    public void AMalformedSquadLeavesTheSlotAsItWas(string sound, string broken)
    {
        // A sound squad is read first, so that the slot has something to lose.
        ParseOpponentPlayerDetails(Reply(), 0);
        var before = (Mine, Mine.PlayerList, Mine.teamName, CONTROLLER.TeamList[0], CONTROLLER.PlayingXIList[0]);
        // The sound text must occur in Reply's output letter for letter. If it did not, nothing
        // would be replaced, the document would parse, and the next assertion would fail.
        var reply = Reply().Replace(sound, broken);

        Assert.False(ParseOpponentPlayerDetails(reply, 0));
        Assert.False(ParseMySquadDetails(reply, "Other"));
        Assert.Equal(
            before,
            (Mine, Mine.PlayerList, Mine.teamName, CONTROLLER.TeamList[0], CONTROLLER.PlayingXIList[0])
        );
    }

    [Fact]
    public void LevelsFromAnotherDeviceAreHeldToTheGridAndTheEleven()
    {
        ParseOpponentPlayerDetails(Reply(), 0);
        // One entry for a whole side: the first man's levels are held to 40, 0 and 0, and the
        // second man, for whom none came, keeps his 8.
        MatchSkills.ApplyByRole(Mine, [new(99, 99, -5)]);

        var (first, second) = (Mine.PlayerList[0], Mine.PlayerList[1]);
        Assert.Equal(("40L", "0L", "0L"), (first.battingLevel, first.bowlingLevel, first.fieldingLevel));
        Assert.Equal("8L", second.battingLevel);
    }

    [Fact]
    public void ASmallSideIsFilledByRoleAsFarAsThePoolGoes()
    {
        ParseOpponentPlayerDetails(Reply(), 0);
        // A side of five takes the two strongest batsmen of the eleven and its three strongest
        // bowlers.
        Assert.Equal([8, 9, 12, 13, 14], RandomizeTeam([.. Mine.PlayerList], [], 5).Select(player => player.Pid));
        Assert.Empty(RandomizeTeam([], [], 6));
    }

    [Fact]
    public void TheXmlFormGetsTheSameDefaults()
    {
        var players = Enumerable.Range(1, 11).Select(pid => $"""<player pid="{pid}" pe="1" bowlStyle="" />""");
        // teamLength is static and may hold a count from before; from 0 the team is read into slot
        // 0, where Mine looks.
        XMLReader.teamLength = 0;
        XMLReader.ParsePlayerDetails(
            $"""<cricket><team name="old boys"><PlayerDetails>{string.Concat(players)}</PlayerDetails></team></cricket>"""
        );

        // The document names no captain, keeper or bowlers: the fourth man becomes captain, the
        // first keeps wicket and the last five bowl.
        Assert.Equal(("Old Boys", 3, true), (Mine.teamName, Mine.CaptainIndex, Mine.PlayerList[0].isKeeper));
        Assert.Equal(
            [7, 8, 9, 10, 11],
            Mine.PlayerList.Where(player => player.isBowler == "1").Select(player => player.Pid)
        );
    }

    // Fourteen players, each as strong as his id. 1 to 3 are on the bench, 4 keeps wicket, and the last ones bowl.
    private static string Reply(int bowlers = 5)
    {
        // Bowlers are counted from the top id down: five makes them 10 to 14, ten makes them 5 to
        // 14. The rows that break a squad search for pieces of this text, so a change here has to
        // be carried over to them.
        var players = Enumerable
            .Range(1, 14)
            .Select(pid => new JsonObject
            {
                ["_pid"] = pid,
                ["_pe"] = pid <= 3 ? "0" : "1",
                ["_Type"] = pid > 14 - bowlers ? "Bowler" : "Batsman",
                ["_bowlType"] = pid > 14 - bowlers ? "1" : "",
                ["_bowlStyle"] = pid > 14 - bowlers ? "Off spin" : "",
                ["_isKeeper"] = pid == 4 ? "1" : "0",
                ["_isCaptain"] = pid == 14 ? "1" : "0",
                ["trainTime"] = pid == 2 ? "2024-05-01 10:30:00|88|1|4|2" : "0",
                ["recoverTime"] = "0",
                ["battingSkill"] = $"{pid}L",
                ["bowlingSkill"] = "0L",
                ["fieldingSkill"] = "0L",
            });
        var team = new { _scol = "9|9|9", PlayerDetails = new { player = players } };
        // The two uniform colours are sent in different forms, one as a number and one as text,
        // and a sound reply must be read with both.
        return Json.Write(
            new
            {
                GetSquad = new
                {
                    TeamName = "Rovers",
                    UniformColor = 0.3,
                    SecondaryUniformColor = "0.6",
                    PatternCode = 1,
                    SecondaryPatternCode = 2,
                    TeamDesignColor = "1|2|3|255*4|5|6|255*7|8|9|255",
                    cricket = new { team },
                },
            }
        );
    }
}
