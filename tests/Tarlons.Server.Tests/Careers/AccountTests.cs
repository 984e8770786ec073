/*
 * Drives accounts through the server's own requests: signing in, choosing a name, deletion, daily
 * rewards and rewarded videos. The players, the clock and the view of what is stored come from the
 * base class, and xUnit builds a new instance for each test case, so each starts from a newly
 * built club. Most tests act as Ann and then compare her details, or the stored text, with exact
 * figures. Time passes only where a test advances the clock.
 */
using System.Text.Json.Nodes;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

public class AccountTests : Club
{
    /// <summary>
    /// Sends the form with no authorization, as a client must before it has a secret.
    /// </summary>
    private JsonNode Public(string form) => Player.Parse(Send(form, null));

    [Fact]
    public void AGuestIsNewUntilHeHasSeenHisTeamAndEachLoginEndsTheLast()
    {
        const string Login = "action=rlogin&logintype=gu&uid=device-ann";
        Assert.Equal($"2 {Ann.Id}", Public(Login).Texts("status", "userid"));
        // The login above gave the account a new secret, so the one Ann still holds is refused
        // with 5.
        Assert.Equal(5, Ann.Try("GetUserDetails").Status);

        var again = Guest("device-ann");
        Assert.Equal((1500, 100), again.Money);
        again.Do("rlogout");
        Assert.Equal(5, again.Try("GetUserDetails").Status);
        // The id has outlived every login and the logout; only the status has moved, from 2 to 1.
        Assert.Equal($"1 {Ann.Id}", Public(Login).Texts("status", "userid"));
    }

    // Actions that load the sender's whole career and those that check his secret by his id alone.
    [Theory]
    [InlineData("GetUserDetails", "")]
    [InlineData("leaderboard", "limit=5")]
    [InlineData("InGame", "state=0")]
    [InlineData("myNotifications", "")]
    [InlineData("MatchHistory", "")]
    [InlineData("GetProductList", "")]
    public void ASecretThatWasReplacedOrGivenUpSignsInToNothing(string action, string fields)
    {
        string Message(Player player) => player.Try(action, fields).Text("msg") ?? "";
        const string NotSignedIn = "You are not signed in, or have signed in somewhere else. Please restart the game.";

        var again = Guest("device-ann");
        Assert.Equal(NotSignedIn, Message(Ann));
        // The same action and fields succeed with the new secret, so the refusal above came from
        // the old secret alone.
        Assert.Equal(1, again.Try(action, fields).Status);

        // Bob's secret proves Bob, not whoever he names.
        var asAnn = Player.Parse(Send($"action={action}&uid={again.Id}&{fields}", Bob.Authorization));
        Assert.Equal("That account is not yours.", asAnn.Text("msg"));

        // Logging out gives the secret up with no new one in its place, the second way for it to
        // end.
        again.Do("rlogout");
        Assert.Equal(NotSignedIn, Message(again));
    }

    [Fact]
    public void SecretsAndSignInIdsAreStoredOnlyAsHashes()
    {
        Assert.DoesNotContain(Ann.Secret, Stored());
        Assert.DoesNotContain("device-ann", Stored());
    }

    [Fact]
    public void ASignedInUserChoosesAFreeName()
    {
        JsonNode Register(string id, string name) =>
            Public($"action=rregister&logintype=gp&uid=sign-in-{id}&uname={name}");
        // A sign-in id that has no account yet answers 2, and registering it then creates the
        // account.
        Assert.Equal(2, Public("action=rlogin&logintype=gp&uid=sign-in-1").Status);
        string id = Register("1", "Sixteen Runs Out").Text("userid");

        Assert.Equal(3, Register("2", "QTXtarlons").Status);
        // The name above has exactly 16 characters and passes, while "Seventeen letters" has 17.
        // Once decoded, %0A is a line break, %00 a NUL and the last name nothing but spaces.
        foreach (
            string refused in new[] { "a|bcd", "ab*cd", "ab%0Acd", "ab%00cd", "Seventeen letters", "%20%20%20%20" }
        )
            Assert.Equal(5, Register("2", refused).Status);
        // Names are compared without regard to case, so this one counts as taken; the first name
        // suggested must then really be free.
        var taken = Register("2", "SIXTEEN RUNS OUT");
        Assert.Equal(3, taken["suggestions"]!.AsArray().Count);
        Assert.Equal(1, Register("2", taken["suggestions"]![0]!.ToString()).Status);
        Assert.Equal($"1 {id}", Public("action=rlogin&logintype=gp&uid=sign-in-1").Texts("status", "userid"));
    }

    [Fact]
    public void ADeletedAccountForfeitsItsMatchAndLeavesNoTrace()
    {
        // Read before the deletion, because the account cannot be asked for it afterwards.
        string name = Ann.Details.Text("UserName");
        // The request, the invitation and the running match each leave something with Bob that the
        // deletion has to settle.
        Ann.Do("FriendRequest", $"friend_id={Bob.Id}");
        Ann.Do("SendLobbyInvite", $"friend_id={Bob.Id}&room=abc&overs=2");
        StartMatch(Ann, Bob, "last");
        Ann.Do("rdelete", $"us={Ann.Secret}");

        Assert.DoesNotContain(name, Stored());
        Assert.Equal("0 0", Bob.Do("myNotifications")["list"]!.Texts("friend_request", "inbox"));
        Assert.Equal("WON", Bob.Do("MatchHistory")["list"]![0]!.Text("matchresult"));
        // The same device now gets a new account, so its sign-in id no longer leads to the old
        // one.
        Assert.NotEqual(Ann.Id, Guest("device-ann").Id);
    }

    [Fact]
    public void TheCalendarPaysWhatTheConfigurationShowsOnceADay()
    {
        Assert.Equal(
            "100*200*300|2*300|2*300|2*10*25",
            JsonNode.Parse(Get(ServerApi.ConfigurationPath).Text)!.Text("DailyReward")
        );
        for (int day = 1; day <= 7; day++)
        {
            Ann.Do("ClaimDailyReward", $"DailyRewardID={Ann.Details["DailyRewardID"]}");
            // Tries the next reward on the same day, which must fail; on day 7 the next is 7 % 7 +
            // 1 = 1.
            Assert.Equal(0, Ann.Try("ClaimDailyReward", $"DailyRewardID={day % 7 + 1}").Status);
            // The gap grows from one day to seven, so days missed between claims must not send the
            // calendar back to its start.
            Time.Advance(TimeSpan.FromDays(day));
        }
        // Coins are the opening 1500 plus 100 + 200 + 300 + 300 + 300, and tokens the opening 100
        // plus 10 + 25. The next reward is 1 again after the seventh.
        Assert.Equal(
            "2700 135 5 5 5 1",
            Ann.Details.Texts("Coins", "Tokens", "BattingBoost", "BowlingBoost", "FieldingBoost", "DailyRewardID")
        );
    }

    [Fact]
    public void VideosAreLimitedByTheDay()
    {
        for (int i = 0; i < 25; i++)
            Ann.Try("SyncRewards", "rewardType=Coins");
        // Of 25 tries only 20 pay, each 50 coins and one token, so 1500 becomes 2500 and 100
        // becomes 120.
        Assert.Equal((1500 + 20 * 50, 120), Ann.Money);
    }

    [Fact]
    public void SpeedUpsAreRewardedVideosAndShareTheirDailyLimit()
    {
        // Nineteen videos leave one of the day's twenty, which the first speed-up uses.
        for (int i = 0; i < 19; i++)
            Ann.Do("SyncRewards", "rewardType=Coins");
        Ann.Do("AddTraining", "pid=12&skillID=3|1|0&replaceID=0");
        Ann.Do("SpeedUp", "pid=12&tid=1");
        Ann.Do("AddTraining", "pid=15&skillID=3|1|0&replaceID=0");
        string left = Ann.Cricketer(15).Text("trainTime");

        Assert.NotEqual(1, Ann.Try("SpeedUp", "pid=15&tid=1").Status);
        // A refused speed-up must leave the training time as it was, not merely answer with an
        // error.
        Assert.Equal(left, Ann.Cricketer(15).Text("trainTime"));
        Time.Advance(TimeSpan.FromDays(1));
        Ann.Do("SpeedUp", "pid=15&tid=1");
        Assert.NotEqual(left, Ann.Cricketer(15).Text("trainTime"));
    }

    [Fact]
    public void OneSeedGivesOneRun()
    {
        using var twin = new Club();
        // Both clubs are built alike and then left alone, so any unseeded chance or real clock
        // time that reached the store would show here.
        Assert.Equal(Stored(), twin.Stored());
    }

    [Fact]
    public void TheNewsLeadsToItsPicturesAndTheSharePageEscapesItsRoom()
    {
        // A PNG file opens with one byte that is not text and then the letters PNG, hence the
        // three bytes from index 1.
        foreach (var slot in JsonNode.Parse(Get(ServerApi.NewsPath).Text)!["News"]!["Slots"]!.AsArray())
            Assert.Equal("PNG"u8, Server.Handle("GET", slot!.Text("imgurl")).Body.AsSpan(1, 3));
        // The query decodes to <b>abc|CAF. The tag must come out escaped, and the raw < straight
        // after abc shows that the room ends at the bar.
        Assert.Contains("&lt;b&gt;abc<", Get($"{ServerApi.SharePath}?HvQuery=%3Cb%3Eabc%7CCAF").Text);
    }
}
