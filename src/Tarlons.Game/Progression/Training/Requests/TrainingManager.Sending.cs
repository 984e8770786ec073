/*
 * Sends the selected player to training or recovery and, when he leaves the eleven, puts a bench
 * player in his place. Both requests start with PlanDeparture, which either tells the user why he
 * cannot go and gives null, or settles the replacement and the roles to hand over. That Departure
 * is kept until the reply, so the replacement named to the server is the one who comes in. Only a
 * reply that carries a player record reaches Depart, which takes over the records and then redraws
 * the lists.
 */
namespace Tarlons.Game;

// Sending a player away to training or recovery, and filling his place in the eleven.
public sealed partial class TrainingManager
{
    /// <summary>The kind of training that takes a player out of the eleven.</summary>
    public const string FullTime = "1";

    // The bits of a role code.
    private const int KeeperRole = 1;
    private const int CaptainRole = 2;

    /// <summary>
    /// The roles are added as bits: a keeper gives 1, a captain 2, a man who is both 1 | 2 = 3, and
    /// anyone else 0. A player must be selected before this is called.
    /// </summary>
    public static int GetPlayerType() =>
        (selectedPlayer.isKeeper ? KeeperRole : 0) | (selectedPlayer.isCaptain ? CaptainRole : 0);

    /// <param name="playerType">His role code.</param>
    /// <param name="skillID">The skill, the levels completed and the steps done, joined by "|".</param>
    public Routine AddToTrainingAction(
        int playerID,
        int playerType,
        string skillID,
        string trainType,
        int skillType,
        bool shouldPushAnalytics
    )
    {
        // Only full-time training takes him out of the eleven; with another type no substitute is
        // sought and replaceID goes out as 0. On null the user has already been told the reason,
        // so the routine ends without a request.
        if (PlanDeparture("", playerType, leavesEleven: trainType == FullTime) is not { } departure)
            yield break;
        var call = new ServerCall("AddTraining")
            .With("pid", playerID)
            .With("skillID", skillID)
            .With("ttype", trainType)
            .With("speedup", 1)
            .With("replaceID", departure.ReplacementPid)
            .With("pType", playerType);
        // Started runs for a reply with a player record, Refused for an answer without one; calls
        // that fail go to Fail inside Send.
        yield return Send(call, "Adding Player to Training.. Please wait...", Started, Refused);

        void Started(PlayerInfo player, HVWebResponse reply)
        {
            // The new record and the new balance are in place before the tree is redrawn.
            Depart(player, departure, " is being added to Training. ");
            CurrencyReply.Apply(reply);
            RefreshSkillTreePanel();
            if (shouldPushAnalytics)
                PushAnalytics(skillType, "StartTraining", LevelForAnalytics(reply));
        }

        void Refused(int status)
        {
            // What he lacks depends on where he asked: a locked level in an open tree is paid in
            // tokens, so the store opens on tokens; in other cases it is offered for coins.
            if (status == TrainingStatus.CannotAfford)
                OfferStore(lacksTokens: IsTreeShown && selectedSkillTree!.selectedLevelItem.IsLocked);
            else if (status == TrainingStatus.SlotsFull)
                PopUpManager.instance.ShowPopUp("", "Training slots full!", "Ok", ShowTrainingSlots);
        }
    }

    public void AddToRecovery()
    {
        if (!StaysOnline())
        {
            fromMySquad = false;
            return;
        }
        // The slots are checked first, so a replacement is sought only when there is room to rest.
        // Either check shows its own message when it says no.
        if (!MayRestNow() || PlanDeparture("Recovery", GetPlayerType(), leavesEleven: true) is not { } departure)
            return;
        new ServerCall("AddRecovery")
            .With("pid", selectedPlayer.Pid)
            .With("replaceID", departure.ReplacementPid)
            .With("pType", departure.Roles)
            .Behind("Adding player to recovery.. Please wait...", Tips.Training)
            .ExplainingErrors(false)
            .For(this)
            .Send(reply => RecoveryAnswered(reply, departure), Fail);
    }

    /// <summary>
    /// Gives true only when nothing stands in the way, and otherwise shows the popup that fits.
    /// With 6 resting in 6 slots it says they are full; with 2 in 2 it offers the third; with 1 in
    /// 2 and an unsaved squad it asks about the changes first.
    /// </summary>
    private bool MayRestNow()
    {
        var (resting, slots) = (TarlonsJsonReader.GetRecoveryCount(), mySquadScript.recoverySlotCount);
        if (resting >= slots && slots >= SlotKind.MostSlots)
            PopUpManager.instance.ShowPopUp("", "Recovery slots are full!", "OK");
        else if (resting == slots)
            trainingSlotPopup.ShowRecoveryPopup();
        else if (resting < slots && mySquadScript.MasterIsEditedSquad)
            mySquadScript.ShowSaveChangesPopUp(shouldExit: false);
        else
            return true;
        return false;
    }

    private void RecoveryAnswered(HVWebResponse reply, Departure departure)
    {
        if (reply.statusCode == TrainingStatus.SlotsFull)
            PopUpManager.instance.ShowPopUp("", "Recovery slots full!", "Ok", ShowRecoverySlots);
        // Without a record in the reply nobody is moved, whatever the status was.
        if (PlayerIn(reply) is not { } player)
            return;
        TarlonsJsonReader.SetBeingUsedRecovery(player);
        AnalyticsController.Instance.logEvent("Recovery_Start");
        Depart(player, departure, " is being added to Stamina Recovery. ");
    }

    /// <summary>Null when the selected player cannot be spared, which the user is told.</summary>
    private Departure? PlanDeparture(string limitHeader, int roles, bool leavesEleven)
    {
        if (TarlonsJsonReader.CheckAddingStatus(selectedPlayer.Pid))
            return Refuse(limitHeader, "You can't add more than 4 of the same Player type to Training/Recovery!");
        // A bench player, or one who keeps his place while training, leaves no gap. ReplacementPid
        // 0 makes Depart skip the swap.
        if (!leavesEleven || !selectedPlayer.IsInEleven)
            return new(ReplacementPid: 0, roles);

        // Has to come before unassignedList is counted and searched below.
        PopulateList();
        if (selectedPlayer.isKeeper && !TarlonsJsonReader.WicketKeeperCheck())
            return Refuse("", "Assign a different wicketkeeper before replacing the batsman.");
        if (unassignedList.Count == 0)
            return Refuse("", "Nobody on the bench is free to take his place in your Playing XI.");
        return new(TarlonsJsonReader.GetBestReplacement(unassignedList, selectedPlayer).Pid, roles);

        // Shows the reason and gives null, so that each check above can refuse in a single return.
        // Closing the message redraws the skill tree.
        Departure? Refuse(string header, string reason)
        {
            PopUpManager.instance.ShowPopUp(header, reason, "Ok", RefreshSkillTreePanel);
            return null;
        }
    }

    /// <summary>
    /// Adopts the server's record of the departing player, but changes the replacement's record
    /// here, on the client.
    /// </summary>
    private void Depart(PlayerInfo player, Departure departure, string destination)
    {
        Adopt(player);
        LocalNotificationsManager.instance.AddTrainingNotification(player);
        if (departure.ReplacementPid != 0)
        {
            var replacement = TarlonsJsonReader.GetPlayerDetailsFromPID(departure.ReplacementPid);
            replacement.BatsmanList.playingXI = "1";
            // Roles are added and not taken away: with Roles 2 he becomes captain, and if he was
            // already marked as keeper he stays so.
            replacement.isCaptain |= (departure.Roles & CaptainRole) != 0;
            replacement.isKeeper |= (departure.Roles & KeeperRole) != 0;
            TarlonsJsonReader.ReplacePlayerInAllSquads(replacement, player.Pid);
            var news = Capitals(player) + destination + Capitals(replacement) + " has replaced him in your Playing XI.";
            PopUpManager.instance.ShowPopUp("", news, "OK");
        }
        // Comes last, because it redraws the lists from the records changed above.
        ShowChange(player);
    }

    /// <param name="ReplacementPid">Who takes his place and his roles in the eleven; 0 for a bench player.</param>
    private sealed record Departure(int ReplacementPid, int Roles);
}
