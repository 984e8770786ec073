/*
 * Shows the user's three missions and claims their rewards from the server. The data arrives as
 * separate texts, each handled by its own Parse method and stored by slot; ParseMissionRewards
 * must come last, because it builds the rows from what the others stored. Building also registers
 * the missions with MissionsController, which has them judged during play. A claim goes to the
 * server first, and the row changes only after a good reply.
 */
namespace Tarlons.Game;

/// <summary>The panel of the user's three missions, from which their rewards are claimed.</summary>
public sealed class MissionsManager : Component
{
    public const int Slots = 3;

    public static ref MissionsManager instance => ref Here.instance;

    public MissionRow[] Rows = [];

    private Label missionsCompletedTxt = null!;
    /// <summary>
    /// Sized in advance, so each slot can be read before data arrives. An id of 0 is no known kind,
    /// and Mission.Of then gives the first.
    /// </summary>
    private int[] missionIDs = new int[Slots];
    private bool[] missionStatus = new bool[Slots],
        rewardClaimStatus = new bool[Slots];
    private Rewards[] missionRewards = new Rewards[Slots];

    protected override void OnWake() => instance = this;

    public static MissionsManager Create()
    {
        var panel = Column().Named(nameof(MissionsManager)).Gap(2 * Unit).Grow();
        var manager = panel.Node.Add<MissionsManager>();
        // Slots count from 0 here but ClaimReward counts from 1, hence the added 1. The first row
        // is claimed with key 1, the second with key 2.
        manager.Rows = Repeat(Slots, slot => new MissionRow(() => manager.ClaimReward(slot + 1), Key.Digit1 + slot));
        panel.Holding(
            Row(Overline("Completed"), manager.missionsCompletedTxt = Figure($"0 / {Slots}", 32)),
            Array.ConvertAll(manager.Rows, row => row.Frame)
        );
        return manager;
    }

    public void ParseMissions(string text) => missionIDs = Items(text);

    public void ParseMissionStatus(string text)
    {
        missionStatus = Flags(text);
        missionsCompletedTxt.Text = $"{missionStatus.Count(isAchieved => isAchieved)} / {Slots}";
    }

    public void ParseRewardClaimStatus(string text) => rewardClaimStatus = Flags(text);

    /// <summary>The last of the panel's data to arrive: it builds the panel.</summary>
    public void ParseMissionRewards(string json)
    {
        var rewards = Json.Parse(json);
        missionRewards = Repeat(Slots, slot => new Rewards(rewards[slot]["coins"].Int, rewards[slot]["tokens"].Int));
        SetMissionsUI();
    }

    public void GetMissions() => SetMissionsUI();

    /// <param name="id">The slot, counted from 1.</param>
    public void ClaimReward(int id) =>
        new ServerCall("MissionRewardClaim")
            .With("mid", missionIDs[id - 1])
            .With("rv", 0)
            .With("platform", "Android")
            .Behind()
            .Silently()
            .For(this)
            .Send(reply => TakeReward(id - 1, reply), reply => TakeReward(id - 1, reply));

    private void TakeReward(int slot, HVWebResponse reply)
    {
        // Success and failure replies both come here, so the reply is checked for its status and
        // for both currency totals. On failure nothing is marked, and the claim button stays for
        // another try.
        if (!reply.Ok || !reply["UpdatedCurrency"].HasIntegers("coins", "tokens"))
        {
            PopUpManager.instance.ShowPopUp("", "Error collecting rewards", "OK");
            return;
        }
        var reward = missionRewards[slot];
        PopUpManager.instance.ShowPopUp(
            "",
            $"You've claimed {reward.Amount} {(reward.IsCoins ? "Coins" : "Tokens")}",
            "OK"
        );
        CurrencyReply.Apply(reply);
        // Recorded as well as shown, so that a later SetMissionsUI doesn't offer the claim again.
        rewardClaimStatus[slot] = true;
        Rows[slot].ShowClaim(isAchieved: true, isClaimed: true);
    }

    private void SetMissionsUI()
    {
        foreach (var (slot, row) in Rows.Index())
        {
            var mission = Mission.Of(missionIDs[slot]);
            (mission.isAchieved, mission.missionReward) = (missionStatus[slot], missionRewards[slot]);
            MissionsController.missionList.Add(mission);
            // Missions already achieved are left out of the list to be judged, but they still
            // appear in missionList and on the panel.
            if (!mission.isAchieved)
                MissionsController.missionsToCheck.Add(mission);
            row.Show(mission, Mission.IsKind(missionIDs[slot]));
            row.ShowClaim(mission.isAchieved, rewardClaimStatus[slot]);
        }
    }

    // "a|b|c", with or without its quotes.
    private static int[] Items(string text)
    {
        // Quotes become spaces, which int.TryParse accepts around a number, so "3|7|12" gives 3, 7
        // and 12 with or without them.
        var items = text.Replace('"', ' ').Split('|');
        // Gives exactly Slots numbers whatever the text: missing or unreadable items become 0, so
        // "3||x" gives 3, 0 and 0, and items past the third are dropped.
        return Repeat(Slots, slot => int.TryParse(items.ElementAtOrDefault(slot), out var item) ? item : 0);
    }

    /// <summary>
    /// Only 1 counts as true; 0, other numbers and missing items are false.
    /// </summary>
    private static bool[] Flags(string text) => Array.ConvertAll(Items(text), item => item == 1);

    private sealed class WorldState
    {
        public MissionsManager instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
