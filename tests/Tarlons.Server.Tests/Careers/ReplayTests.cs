/*
 * Sends each paying request twice, a minute apart on the test's clock, and compares what the
 * players have after each sending. Paid plays the game up to the point where the request is due
 * and hands back its sender, action and fields; Standing turns both players' balances and Ann's
 * stats into one string, so any second payment shows as a difference.
 */
namespace Tarlons.Server.Tests;

/// <summary>
/// A paying request sent again after its reply was lost, as a game's own re-send or a captured copy would be, once the
/// server's short memory of repeats has passed: what the first one paid is not paid again.
/// </summary>
public class ReplayTests : Club
{
    /// <summary>
    /// These are keys of the switch in Paid, not all of them action names: a suffix tells apart two
    /// ways to reach the same action. A name added here without a case there throws.
    /// </summary>
    public static TheoryData<string> Claims =>
        [
            "ClaimDailyReward",
            "MissionRewardClaim",
            "UpdateMatchEarnings after the result",
            "UpdateMatchEarnings before the result",
            "TarlonsMatch",
            "TarlonsResult",
            "TarlonsResult of a weekend stage",
            "DiscResult",
            "UpdateMatchStats",
        ];

    /// <summary>
    /// Covers Bob as well as Ann, since a request by one can settle a match that pays or charges
    /// both.
    /// </summary>
    private string Standing() =>
        string.Join(
            " / ",
            new[] { Ann, Bob }.Select(player =>
                player.Details.Texts("Coins", "Tokens", "BattingBoost", "BowlingBoost", "SkillRating", "Won", "xp")
            )
        ) + $" / {Ann.Do("GetStats").ToJsonString()}";

    [Theory]
    [MemberData(nameof(Claims))]
    public void ARequestSentAgainPaysOnce(string claim)
    {
        var (sender, action, fields) = Paid(claim);
        // Must succeed, or the comparison below would pass with nothing ever paid.
        Assert.Equal(1, sender.Try(action, fields).Status);
        string paid = Standing();
        Time.Advance(TimeSpan.FromMinutes(1));
        // The status is left unchecked: a refusal and a repeated answer are equally good, as long
        // as nobody's standing moves.
        sender.Try(action, fields);
        Assert.Equal(paid, Standing());
    }

    /// <summary>Brings about what the claim needs, and returns the request that pays it; one that waits for a result has been sent once already.</summary>
    private (Player Sender, string Action, string Fields) Paid(string claim)
    {
        switch (claim)
        {
            case "ClaimDailyReward":
                return (Ann, claim, $"DailyRewardID={Ann.Details["DailyRewardID"]}");
            case "MissionRewardClaim":
                // The mission is completed only after a four-minute match has been reported, and
                // its reward claimed after that.
                Ann.Do("UpdateMatchStats", Player.StatsForm(Play(Ann, Bob, lasting: TimeSpan.FromMinutes(4))));
                Ann.Do("MissionComplete", "mid=3");
                return (Ann, claim, "mid=3");
            case "UpdateMatchEarnings after the result":
            {
                string match = Play(Ann, Bob, lasting: TimeSpan.FromMinutes(4));
                return (Ann, "UpdateMatchEarnings", Ann.EarningsForm(match, 56, 4));
            }
            case "UpdateMatchEarnings before the result":
            {
                string match = StartMatch(Ann, Bob, "room");
                Time.Advance(TimeSpan.FromMinutes(4));
                var form = Ann.EarningsForm(match, 56, 4);
                // Sent before any result exists, then again by the test once Report has given one,
                // so the test's repeat is the third sending of this form.
                Ann.Do("UpdateMatchEarnings", form);
                Report(match, Ann, Bob);
                return (Ann, "UpdateMatchEarnings", form);
            }
            case "TarlonsMatch":
                return (Ann, claim, Meet(Ann, Bob, "room"));
            case "TarlonsResult":
            {
                string match = StartMatch(Ann, Bob, "room");
                Time.Advance(TimeSpan.FromMinutes(4));
                // Ann's word alone settles nothing; Bob's agreeing loss, the request returned, is
                // the one that pays.
                Ann.Do(claim, Player.ResultForm(match));
                return (Bob, claim, Player.ResultForm(match, Player.Lost));
            }
            case "TarlonsResult of a weekend stage":
            {
                string match = StartMatch(Ann, Bob, "room", "uwc=1");
                Time.Advance(TimeSpan.FromMinutes(4));
                // The loser speaks first here, so that the winner's word is the one that settles
                // the match and is repeated.
                Bob.Do("TarlonsResult", Player.ResultForm(match, Player.Lost));
                return (Ann, "TarlonsResult", Player.ResultForm(match));
            }
            case "DiscResult":
            {
                string match = StartMatch(Ann, Bob, "room");
                // The room is emptied first, so the match is reported abandoned with neither game
                // in it.
                LeaveRoom("room");
                return (Ann, claim, $"mid={match}");
            }
            case "UpdateMatchStats":
                return (Ann, claim, Player.StatsForm(Play(Ann, Bob, lasting: TimeSpan.FromMinutes(4))));
            default:
                throw new ArgumentException(claim);
        }
    }
}
