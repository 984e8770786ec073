/*
 * Checks how a squad changes through training, rest, matches and edits, and what those cost in
 * coins and tokens. The tests send a player's actions, move the clock where a session needs time,
 * and read the cricketers back from the replies. Sessions are numbered in the order they were
 * begun, and later calls name them by that number (tid or rid), so the order of the steps matters.
 * The closing checks of money cover all the charges of a test at once.
 */
using System.Text.Json.Nodes;

namespace Tarlons.Server.Tests;

public class SquadTests : Club
{
    [Fact]
    public void ALevelIsUnlockedForTokensAndTrainedForCoins()
    {
        // Cricketer 3 leaves the eleven while he trains, and 12 takes over both his place and his
        // captaincy.
        var started = Ann.Do("AddTraining", "pid=3&skillID=1|2|0&replaceID=12")["player"]![0]!;
        Assert.Equal("2.0 0 0", started.Texts("battingSkill", "_pe", "_isCaptain"));
        // The session ends 12 minutes after it began; the pattern leaves the seconds open.
        Assert.Matches(@"^2027-01-02 12:12:\d\d\|1\|1\|3\|0$", started.Text("trainTime"));
        Assert.Equal("1 1", Ann.Cricketer(12).Texts("_pe", "_isCaptain"));
        Assert.Equal("2.0", Ann.Do("GetPlayerDetails", "pid=3").Text("TrainingLevel"));

        Time.Advance(TimeSpan.FromMinutes(12));
        Assert.Equal("1 3", Ann.Details.Texts("hasTP", "player"));
        Assert.Equal(
            "2 3 0 1|3|0",
            Ann.Do("GetTrainingList")["Training"]!["1"]!.Texts("slotState", "pid", "timeRemaining", "skillID")
        );
        // The details are read twice so that the finished session is seen to count once: 2.1, not
        // 2.2.
        Ann.Do("GetPlayerDetails", "pid=3");
        Assert.Equal("1 2.1", Ann.Do("GetPlayerDetails", "pid=3").Texts("SkillType", "TrainingLevel"));

        // He is already out of the eleven, so nobody has to replace him.
        Ann.Do("AddTraining", "pid=3&skillID=1|2|1&replaceID=0");
        // Session 1 is over, so finishing it again leaves the level at 2.1. Session 2 is also
        // finished twice, and its repeat must not be charged again.
        Assert.Equal("2.1", Ann.Do("FinishNow", "pid=3&tid=1").Text("TrainingLevel"));
        Ann.Do("FinishNow", "pid=3&tid=2");
        Assert.Equal("3L", Ann.Do("FinishNow", "pid=3&tid=2").Text("TrainingLevel"));
        // Covers the whole test: 500 coins and 68 tokens are left.
        Assert.Equal((1500 - 1000, 100 - 30 - 2), Ann.Money);
    }

    [Fact]
    public void SlotsFillUpAndAreBoughtOneAtATime()
    {
        // These three are outside the eleven, so they train without a replacement. Two slots are
        // open at first, and the third request gets 3.
        int Train(int pid) => Ann.Try("AddTraining", $"pid={pid}&skillID=3|1|0&replaceID=0").Status;
        Assert.Equal([1, 1, 3], [Train(12), Train(15), Train(17)]);

        // Slot 6 is out of turn. After this and the request for slot 3 there are three slots and
        // one payment of 25, so nothing was skipped.
        Ann.Do("UnlockSlot", "slot=6");
        Assert.Equal("3 50", Ann.Do("UnlockSlot", "slot=3").Texts("TrainingSlotCount", "TrainingSlotCost"));
        Assert.Equal(1, Train(17));
        // The next slot costs 50 and only 15 tokens are left, from 100 less three trainings at 20
        // and one slot at 25.
        Assert.Equal(2, Ann.Try("UnlockSlot", "slot=4").Status);
        Assert.Equal(100 - 3 * 20 - 25, Ann.Money.Tokens);
    }

    /// <summary>A two-over match tires the eleven who played it by 6, and nobody else: not the reserves, nor the other squad.</summary>
    [Fact]
    public void AMatchTiresOnlyTheElevenWhoPlayedIt()
    {
        Ann.Do("UpdateMatchStats", Player.StatsForm(Play(Ann, Bob)));
        JsonArray Squad(Player player) => player.Details["Squad"]!["team"]!["PlayerDetails"]!["player"]!.AsArray();

        var anns = Squad(Ann);
        // Makes sure that the list holds reserves too; otherwise the check below could pass
        // without testing any.
        Assert.Contains(anns, player => player!.Text("_pe") == "0");
        Assert.All(anns, player => Assert.Equal(player!.Text("_pe") == "1" ? 94 : 100, player!.Int("_energy")));
        // Bob was the opponent, but it was Ann who sent the statistics, so his squad stays at 100.
        Assert.All(Squad(Bob), player => Assert.Equal(100, player!.Int("_energy")));
    }

    [Fact]
    public void RestRestoresStaminaByTheTimeSpent()
    {
        // Ten matches at 6 each bring the stamina of those who play from 100 down to 40.
        for (int match = 0; match < 10; match++)
            Ann.Do("UpdateMatchStats", Player.StatsForm(Play(Ann, Bob)));
        Ann.Do("AddRecovery", "pid=5&replaceID=12");
        // Cricketer 12 takes over the keeper's gloves along with the place.
        Assert.Equal("1", Ann.Cricketer(12).Text("_isKeeper"));
        Assert.Equal("0", Ann.Do("ExitRecovery", "pid=5&rid=1").Text("isRecover"));

        Ann.Do("AddRecovery", "pid=5&replaceID=0");
        // The speed-up adds 10 to the 40 left after the matches.
        Assert.Equal(50, Ann.Do("SpeedUpRecovery", "pid=5&rid=2")["player"]!.Int("_energy"));
        Time.Advance(TimeSpan.FromMinutes(15));
        Ann.Do("ExitRecovery", "pid=5&rid=2");
        // The first exit ended the rest after 15 minutes, worth 5. The second comes 15 minutes
        // later and must still show 55.
        Time.Advance(TimeSpan.FromMinutes(15));
        Assert.Equal("55 0", Ann.Do("ExitRecovery", "pid=5&rid=2")["player"]!.Texts("_energy", "recoverTime"));

        Ann.Do("AddRecovery", "pid=5&replaceID=0");
        Assert.Equal(100, Ann.Do("FinishRecovery", "pid=5&rid=3")["player"]!.Int("_energy"));
        Assert.Equal(100 - 3, Ann.Money.Tokens);
    }

    /// <summary>
    /// Each row is refused with 5 and changes nothing. Among them are a change with its second half
    /// missing, two cricketers given the same last number, 101, and a name with markup in it.
    /// </summary>
    [Theory]
    [InlineData("SetSquad", "SquadChanges=12*")]
    [InlineData("SetSquad", "SquadChanges=12*3")]
    [InlineData("SetSquad", "SquadChanges=12|13*8|9")]
    [InlineData("SetSquad", "SquadChanges=14*1")]
    [InlineData("SetSquad", "PlayerChanges=5|Old Keeper|0|0|101*9|Quick Bowler|0|1|102")]
    [InlineData("SetSquad", "PlayerChanges=1|One|0|0|101*2|Two|0|0|101")]
    [InlineData("SetSquad", "PlayerChanges=1|<b>One|0|0|101")]
    [InlineData("AddTraining", "pid=9&skillID=1|0|0&replaceID=17")]
    [InlineData("AddTraining", "pid=1&skillID=1|5|0&replaceID=12")]
    [InlineData("AddTraining", "pid=1&skillID=1|2|0&replaceID=14")]
    [InlineData("AddTraining", "pid=5&skillID=1|2|0&replaceID=17")]
    public void WhatWouldSpoilTheSquadIsRefused(string action, string fields)
    {
        // Puts 14 in training first, so that the rows that would bring him into the eleven have a
        // reason to fail. The snapshot must come after this, or it would differ by the training
        // itself.
        Ann.Do("AddTraining", "pid=14&skillID=1|2|0&replaceID=0");
        string before = Stored();
        Assert.Equal(5, Ann.Try(action, fields).Status);
        Assert.Equal(before, Stored());
    }

    [Fact]
    public void OnlyTheFirstChangeOfNameIsFreeAndKitsAlwaysAre()
    {
        // The form has a full set of team values, Kings XI among them, and the changes given
        // replace some of these.
        int Save(string changes) => Ann.Try("SetTeamChanges", Player.TeamForm(changes)).Status;
        // The first save uses up the free change of name. Capitals alone do not make a new name,
        // so KINGS XI passes, while Queens XI is refused without changetype=1.
        Assert.Equal(
            [1, 1, 5, 5],
            [Save(""), Save("TeamName=KINGS XI&ppc=20"), Save("TeamName=Queens XI"), Save("ppc=3")]
        );
        // The paid change is sent twice but costs 250 once, from 1500 to 1250, since the second
        // time the name is already his.
        Assert.Equal([1, 1], [Save("TeamName=Queens XI&changetype=1"), Save("TeamName=Queens XI&changetype=1")]);
        Assert.Equal("Queens XI 1250 2 0.25", Ann.Details.Texts("TeamName", "Coins", "PatternCode", "UniformColor"));
    }

    [Fact]
    public void AnOpponentSeesTheTeamAndSquadThatTheirOwnerSees()
    {
        // Asks for any team by its id while signed in as Ann, which is how a player looks at an
        // opponent.
        JsonNode AsAnn(string uid) => Player.Parse(Send($"action=GetSquad&uid={uid}&req=0", Ann.Authorization));
        string[] look =
        [
            "TeamName",
            "TeamAbbr",
            "TeamDesign",
            "TeamDesignColor",
            "PatternCode",
            "UniformColor",
            "SecondaryPatternCode",
            "SecondaryUniformColor",
        ];
        // Bob's team and eleven are changed first, so that the comparison is not just between
        // starting values.
        Bob.Do("SetTeamChanges", Player.TeamForm());
        Bob.Do("SetSquad", "SquadChanges=12*1&PlayerChanges=");

        var (own, seen) = (Bob.Do("GetSquad", "req=1"), AsAnn(Bob.Id));
        // The exact text is checked as well as the equality, since two views that were wrong in
        // the same way would still be equal.
        Assert.Equal("Kings XI KXI 3 1|2|3|255*4|5|6|255*7|8|9|255 2 0.25 9 0.01", seen.Texts(look));
        Assert.Equal(own.Texts(look), seen.Texts(look));
        // Compared as JSON text, so the order of the cricketers and of their fields counts too.
        Assert.Equal(own["cricket"]!.ToJsonString(), seen["cricket"]!.ToJsonString());

        // 6008 is a house team, which can be looked at like a player's; an id that belongs to
        // nobody gets a message instead.
        Assert.Equal("Tarlon Blues", AsAnn("6008").Text("TeamName"));
        Assert.Equal("That player no longer exists.", AsAnn("999999").Text("msg"));
    }
}
