/*
 * Takes every action in ActionTable through one theory: ValidForm plays whatever the action
 * depends on and returns a form for Ann, then the test spoils that form one way at a time. Each
 * spoilt request must be refused with a message and leave Stored() as it was. The unspoilt form
 * goes last, because it may change the state that the refusals are compared with, and its success
 * shows that the spoiling alone caused them. A second theory sends forms that name no single known
 * action.
 */
namespace Tarlons.Server.Tests;

/// <summary>Every action, with a form that is known to work, spoilt in each way in turn.</summary>
public class RefusalTests : Club
{
    /// <summary>
    /// Fields whose absence is no error, so only the omission check skips them; they are still sent
    /// with junk.
    /// </summary>
    private static readonly string[] MayBeAbsent =
    [
        "PlayerChanges",
        "SquadChanges",
        "BatsmanStats",
        "BowlerStats",
        "page",
        "gametitle",
    ];
    /// <summary>
    /// Neither value holds &amp; or =, so each stays the value of one field. The first is a minus
    /// sign and 501 digits, too long for any integer type; the second is 891 characters with the |
    /// and * that list fields are split by, and escapes for a zero byte and for a byte that is not
    /// UTF-8.
    /// </summary>
    private static readonly string[] Junk =
    [
        "-1" + new string('9', 500),
        string.Concat(Enumerable.Repeat("<|*%00%FF", 99)),
    ];

    /// <summary>
    /// Taken from the table itself, so a new action is tested without being listed here; if it
    /// needs fields or earlier steps, it also needs an arm in ValidForm.
    /// </summary>
    public static TheoryData<string> Actions => [.. ActionTable.All.Keys];

    [Theory]
    [MemberData(nameof(Actions))]
    public void WithoutTheOwnersSecretOrWithAMangledFieldNothingChanges(string action)
    {
        var traits = ActionTable.All[action];
        // Dropping empty entries keeps a form with no fields of its own from yielding a nameless
        // field to spoil.
        string[] fields = ValidForm(action).Split('&', StringSplitOptions.RemoveEmptyEntries);
        // Read only after ValidForm, whose preparations change the stored state themselves.
        string before = Stored();

        // Compares with the one state read at the start, so a change made by any refused request
        // fails the test at that request.
        void AssertRefused(IEnumerable<string> form, string? authorization, string why)
        {
            var reply = Player.Parse(Send($"action={action}&{string.Join('&', form)}", authorization));
            Assert.True(reply.Status is 0 or 5 && reply.Text("msg") != "", $"{why}: {reply.ToJsonString()}");
            Assert.Equal(before, Stored());
        }

        if (!traits.Is(Traits.Public))
        {
            AssertRefused(fields, null, "no secret");
            AssertRefused(fields, "Bearer ", "empty secret");
        }
        // Bob's secret is a real one, but the form carries Ann's uid.
        if (!traits.Is(Traits.Public) && action is not ("GetStats" or "PremiumStart"))
            AssertRefused(fields, Bob.Authorization, "another's secret");
        foreach (string field in fields)
        {
            // Everything before the first = is the name, so omission and junk apply to the whole
            // field.
            string name = field.Split('=')[0];
            var others = fields.Where(other => other != field);
            foreach (string junk in Junk)
                AssertRefused([.. others, $"{name}={junk}"], Ann.Authorization, $"mangled {name}");
            if (!MayBeAbsent.Contains(name))
                AssertRefused(others, Ann.Authorization, $"no {name}");
        }

        // The same fields that were spoilt above, now whole and with Ann's secret.
        string accepted = Send($"action={action}&{string.Join('&', fields)}", Ann.Authorization);
        Assert.True(Player.Parse(accepted).Status == 1, accepted);
        // The reply's first key is the action's name, except that ResetWeekendChallenge answers
        // under WeekendChallenge.
        Assert.StartsWith($"{{\"{action.Replace("ResetWeekend", "Weekend")}\":", accepted);
    }

    /// <summary>
    /// Ann's secret is valid here, so the error comes from the form: empty, an unknown name, or two
    /// actions at once among malformed pairs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("action=Nonsense&uid=10001")]
    [InlineData("action=GetUserDetails&action=rdelete&%%=&&=")]
    public void WhatIsNoActionGetsAnError(string form) =>
        Assert.Equal(5, Player.Parse(Send(form, Ann.Authorization)).Status);

    /// <summary>Brings about whatever the action needs, and returns Ann's form for it.</summary>
    private string ValidForm(string action)
    {
        const string Training = "pid=1&skillID=1|2|0&replaceID=12";
        const string Recovery = "pid=2&replaceID=13";
        string match = Play(Ann, Bob);
        // The uid must stay first: the PremiumMatchResult arm cuts it off by its length.
        string Hosted()
        {
            Lounge.Enter(Ann, "gold1");
            Lounge.Enter(Bob, "gold1");
            return $"uid={Ann.Id}&oppUid={Bob.Id}&MatchID=gold1&gametitle=Final";
        }
        // Arguments are evaluated before the call, so nested steps run from the inside out. For
        // ExitRecovery, Tired sends the match stats and returns the recovery form, AddRecovery is
        // sent with it, and only then is the exit's own form returned.
        string After(Player sender, string earlier, string form, string fields)
        {
            sender.Do(earlier, form);
            return fields;
        }
        string Tired(string fields) => After(Ann, "UpdateMatchStats", Player.StatsForm(match), fields);

        // Only the chosen arm runs, so an action's preparations never disturb another's. Actions
        // that need nothing beyond the uid fall through to the empty form.
        string own = action switch
        {
            "rlogin" => After(Ann, "GetUserDetails", "", "logintype=gu&uid=device-ann"),
            "rregister" => "logintype=gp&uid=sign-in-1234&uname=Carol",
            "rdelete" => $"us={Ann.Secret}",
            "InGame" => "state=1",
            "leaderboard" => "limit=20",
            "GetSquad" => "req=1",
            "SetSquad" => "PlayerChanges=1|New Name|0|0|100&SquadChanges=12*2",
            "SetTeamChanges" => Player.TeamForm(),
            "AddTraining" => Training,
            "FinishNow" or "SpeedUp" => After(Ann, "AddTraining", Training, "pid=1&tid=1"),
            "GetPlayerDetails" => "pid=1",
            "UnlockSlot" or "UnlockRecoverySlot" => "slot=3",
            "AddRecovery" => Tired(Recovery),
            "ExitRecovery" or "SpeedUpRecovery" or "FinishRecovery" => After(
                Ann,
                "AddRecovery",
                Tired(Recovery),
                "pid=2&rid=1"
            ),
            "BuyProduct" => "productid=coins1",
            "BuyBoost" => "productid=bowling5",
            "ClaimDailyReward" => "DailyRewardID=1",
            "SyncRewards" => "rewardType=Coins",
            "MissionComplete" => "mid=1|14",
            "MissionRewardClaim" => After(
                Ann,
                "UpdateMatchStats",
                Player.StatsForm(Play(Ann, Bob, lasting: TimeSpan.FromMinutes(4))),
                After(Ann, "MissionComplete", "mid=3", "mid=3")
            ),
            "TarlonsMatch" => Meet(Ann, Bob, "next"),
            "TarlonsResult" => Player.ResultForm(StartMatch(Ann, Bob, "next")),
            "DiscResult" => $"mid={StartMatch(Ann, Bob, "next")}",
            "UpdateMatchStats" => Player.StatsForm(match),
            "UpdateBoosters" => "BattingBoost=1&BowlingBoost=1&FieldingBoost=1",
            "UpdateMatchEarnings" => Ann.EarningsForm(match, 20, 4),
            "WeekendChallenge" or "ResetWeekendChallenge" =>
                $"tournament_id={Ann.Do("WeekendTournament")["tournament_id"]}",
            "FindFriends" => "username=guest",
            "FriendRequest" => $"friend_id={Bob.Id}",
            "FriendRequestList" => After(Bob, "FriendRequest", $"friend_id={Ann.Id}", ""),
            "FriendResponse" => After(Bob, "FriendRequest", $"friend_id={Ann.Id}", $"friend_id={Bob.Id}&response=1"),
            "FriendList" => After(
                Ann,
                "FriendResponse",
                After(Bob, "FriendRequest", $"friend_id={Ann.Id}", $"friend_id={Bob.Id}&response=1"),
                ""
            ),
            "myInbox" => After(Ann, "SendInboxMessage", "message_status=2", "page=1"),
            "InboxAction" => After(Ann, "SendInboxMessage", "message_status=2", "message_id=1&message_action=2"),
            "SendInboxMessage" => "message_status=2",
            "SendLobbyInvite" => $"friend_id={Bob.Id}&room=abc&overs=2",
            "myLobbyMatchStart" => $"opid={Bob.Id}&over=3",
            "SavePremiumSettings" => "inbox=1&email=0&mail_id=ann@example.org",
            "PremiumStart" => Hosted(),
            "PremiumMatchResult" => After(
                Ann,
                "PremiumStart",
                Hosted()[($"uid={Ann.Id}&".Length)..],
                "MatchID=1&my_score=9&opp_score=3&winText=ANN WON"
            ),
            _ => "",
        };
        return ActionTable.All[action].Is(Traits.Public) ? own : Player.With($"uid={Ann.Id}", own);
    }
}
