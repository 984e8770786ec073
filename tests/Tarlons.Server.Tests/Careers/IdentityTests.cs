/*
 * Checks who may act or appear as a player, using the players, room lounge and request helpers
 * inherited from Club. The pass tests enter rooms through Lounge and then look at the match
 * request or the connection events, the name test registers two accounts in turn, and the friend
 * test compares Ann's request list with what her game is pushed.
 */
using System.Text.Json.Nodes;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>Who a player is to the service and to other players: his room pass, his name, and who may reach him.</summary>
public class IdentityTests : Club
{
    private static readonly (int Room, int Ranked, int Videos, bool Weekend) Terms = (1, 1, 0, false);

    /// <summary>Ann's second game greets with the pass that Bob's game was given before he signed in again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_dies_when_its_owner_signs_in_again_or_out(bool signsOut)
    {
        // The old pass must be read before Guest signs the same device in again, since the details
        // would then give the new one.
        string old = Bob.Details.Text("roompass");
        if (signsOut)
            Bob.Do("rlogout");
        var bob = Guest("device-bob");
        Lounge.ShowCard(Lounge.Enter(Ann, "room"), Ann, Terms);
        // Ann's device enters with Bob's old pass and shows his card, so only the dead pass stands
        // between her and a match with him.
        Lounge.ShowCard(Lounge.Enter(Ann, "room", pass: old), bob, Terms);
        bob.Do("WagerRoom");

        // Had the match been made, Bob would have paid its fee and no longer hold 1500.
        Assert.Equal(0, Ann.Try("TarlonsMatch", Player.MatchForm(bob, "room")).Status);
        Assert.Equal(1500, bob.Money.Coins);
    }

    [Fact]
    public void A_pass_holds_one_connection_and_the_newer_takes_the_older_ones_place()
    {
        var older = Lounge.Enter(Bob, "room");
        var newer = Lounge.Enter(Bob, "room");
        // The newer connection is judged only after the older one has been told, or the checks
        // could pass before the service had acted.
        Lounge.Until(() => older.Events.Contains("disconnected ServerLogic"));
        Assert.True(newer.Client.InRoom);
        Assert.DoesNotContain(newer.Events, happened => happened.StartsWith("disconnected"));
    }

    [Theory]
    [InlineData("Marina", "QTX\u0422ARLONS", true)]
    [InlineData("Marina", "QTXTAR\u0406ONS", true)]
    [InlineData("Marina", "qtxtarl0ns", true)]
    [InlineData("Marina", "QTXT\u00C1RLONS", true)]
    [InlineData("Marina", "QTXTarlo\u043Fs", true)]
    [InlineData("Marina", "QTXTARLO\u014AS", true)]
    [InlineData("Marina", "M\u0430rina", true)]
    [InlineData("Marina", "\u039CARINA", true)]
    [InlineData("Marina", "Mar1na", true)]
    [InlineData("Marina", "Marena", false)]
    [InlineData("Marina", "Karina", false)]
    [InlineData("Dave Vance Hecht", "\u00D0ave Vance Hecht", true)]
    [InlineData("Dave Vance Hecht", "Dave \u0474ance Hecht", true)]
    [InlineData("Dave Vance Hecht", "Dave Van\u04ABe Hecht", true)]
    [InlineData("Dave Vance Hecht", "Dave Vanc\u04BD Hecht", true)]
    [InlineData("Dave Vance Hecht", "Dave Vance \u04BBecht", true)]
    [InlineData("Dave Vance Hecht", "Dave Vance Hecks", false)]
    public void A_name_that_looks_like_a_reserved_or_taken_one_is_refused(string first, string name, bool taken)
    {
        Assert.Equal(1, Register("first-signin-id", first).Status);
        var reply = Register("second-signin-id", name);
        Assert.Equal(taken ? 3 : 1, reply.Status);
        if (taken)
            Assert.NotEmpty(reply["suggestions"]!.AsArray());
    }

    /// <summary>
    /// 120 strangers ask Ann to be friends while her game runs, then Bob, who has played her, asks too: his request is
    /// in her list and in what her game is pushed.
    /// </summary>
    [Fact]
    public void Strangers_keep_to_a_share_of_the_friend_requests_and_pushes_so_an_opponents_request_shows()
    {
        Play(Ann, Bob);
        Pushed(Ann);
        for (int number = 1; number <= 120; number++)
        {
            // A household for each stranger keeps the limit on guests from one address from
            // stopping them before they can ask.
            var stranger = Guest($"stranger-{number}", Household(number));
            stranger.Try("FriendRequest", $"friend_id={Ann.Id}");
            if (number % 10 == 0)
                Ann.Do("GetUserDetails");
        }
        Bob.Do("FriendRequest", $"friend_id={Ann.Id}");

        var asking = Ann.Do("FriendRequestList")["list"]!.AsArray().Select(row => row!.Text("friend_id")).ToList();
        Assert.Contains(Bob.Id, asking);
        // At most 20 of the 120 strangers are listed beside Bob, and at least one, so strangers
        // are limited but not shut out.
        Assert.InRange(asking.Count, 2, 21);
        Assert.Contains($"|{Bob.Id}\"", Pushed(Ann));
    }

    private string Pushed(Player player) => Get(ServerApi.PushPath, player.Authorization).Text;

    /// <summary>
    /// The name is escaped so that its non-Latin letters survive the form, and no authorization is
    /// sent because the account does not exist yet.
    /// </summary>
    private JsonNode Register(string signInId, string name) =>
        Player.Parse(
            Send($"action=rregister&url=-&bv=21&logintype=gp&uid={signInId}&uname={Uri.EscapeDataString(name)}", null)
        );
}
