namespace Tarlons.Game;

// What the training and recovery requests share: failures, shortages, and taking a changed player back.
public sealed partial class TrainingManager
{
    private const int CoinsSpend = 1;
    private const int TokensSpend = 2;

    public static string Capitals(PlayerInfo player) => player.PlayerName.ToUpperInvariant();

    /// <summary>The record that a successful reply carries, alone or in a list of one.</summary>
    public static PlayerInfo? PlayerIn(HVWebResponse reply)
    {
        var record = reply["player"].IsArray ? reply["player"][0] : reply["player"];
        return reply.Ok && record.IsObject ? TarlonsJsonReader.GetPlayerInfoFromJson(record.Text) : null;
    }

    public static void UpdatePlayer(string playerJson) => Adopt(TarlonsJsonReader.GetPlayerInfoFromJson(playerJson));

    /// <summary>Puts a player's new record wherever the old one was.</summary>
    public static void Adopt(PlayerInfo player)
    {
        TarlonsJsonReader.ReplacePlayerInAllSquads(player);
        if (selectedPlayer?.Pid == player.Pid)
            selectedPlayer = player;
    }

    /// <summary>Notes a spend that the balance covers, and tells whether it does. The server has the last word.</summary>
    public static bool LogTokenSpend(int price) => LogSpend(price, CONTROLLER.Tokens, TokensSpend);

    public static bool LogCoinSpend(int price) => LogSpend(price, CONTROLLER.Coins, CoinsSpend);

    public static void PushAnalytics(int skillType, string fromSource, float currentLevel)
    {
        if (fromSource != "" && SkillTree.Find(skillType) is { } tree)
            AnalyticsController.Instance.LogFloatEvent($"Training_{tree.Name}_{fromSource}", "Level", currentLevel);
    }

    /// <summary>Brings every list up to date with a changed player; behind a tree, once that closes.</summary>
    public void ShowChange(PlayerInfo player)
    {
        if (IsTreeShown)
        {
            mySquadScript.PopulatePlayingXI();
            shouldLateRefresh = true;
            return;
        }
        var chosenPid = selectedPlayerListItem?.playerInfo.Pid;
        RefreshLists(player.Pid);
        if (trainingPlayerSelection.Visible)
            ShowUnassigned(chosenPid);
    }

    public void InSufficientCurrency() => OfferStore(lacksTokens: true);

    private static bool LogSpend(int price, int balance, int currency)
    {
        if (balance >= price)
            AnalyticsController.Instance.LogEventCoinsToken(price, currency, Increase: false);
        return balance >= price;
    }

    private static float LevelForAnalytics(HVWebResponse reply) => reply["TrainingLevel"].Float;

    private void RefreshLists(int highlightedPid)
    {
        var isInEleven = TarlonsJsonReader.GetPlayerDetailsFromPID(highlightedPid).IsInEleven;
        mySquadScript.PopulatePlayingXI();
        mySquadScript.ChangeList(isInEleven ? MySquadPage.PlayingEleven : MySquadPage.RestOfSquad);
        mySquadScript.HighlightSelectedPlayer(highlightedPid);
        RefreshSlots();
    }

    private void OfferStore(bool lacksTokens)
    {
        var question = PopupTexts.GetMessage(lacksTokens ? "InsufficientTokensBuy" : "InsufficientCoinsBuy");
        PopUpManager.instance.ShowPopUp("", question, "Yes", "No", Shop, ShowSkillTree);

        void Shop()
        {
            StoreManager.shouldOpenTokens = lacksTokens;
            GoToStore();
        }
    }

    // A tree shows a waiting text of its own in place of the overlay, until it is redrawn.
    private ServerCall Send(
        ServerCall call,
        string waitingText,
        Action<PlayerInfo, HVWebResponse> succeeded,
        Action<int>? refused = null
    )
    {
        if (!IsTreeShown)
            call.Behind(waitingText, Tips.Training);
        return call.ExplainingErrors(false).For(this).Send(Answered, Fail);

        void Answered(HVWebResponse reply)
        {
            if (PlayerIn(reply) is { } player)
            {
                succeeded(player, reply);
                return;
            }
            RefreshSkillTreePanel();
            refused?.Invoke(reply.statusCode);
        }
    }

    // The call has explained the endings that are no errors itself.
    private void Fail(HVWebResponse reply)
    {
        RefreshSkillTreePanel();
        if (!reply.isError || !IsOpen)
            return;
        CloseSquadPage();
        if (reply.isTimedOut)
            PopUpManager.instance.ShowPopUp("", HVWebRequest.TimedOutMessage, "OK");
        else
            PopUpManager.instance.ShowPopUp("ERROR", reply.statusMessage, "OK");
    }
}
