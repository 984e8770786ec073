/*
 * Sends the requests that finish, shorten or check a training step, and applies their replies.
 * TakeProgress handles a speed-up or a countdown that ran out: it refreshes a step that is still
 * running and passes a finished one to CompleteStep. Paying to finish goes to CompleteStep
 * directly. From there ShowLevelCompletePopUp chooses the message. The video path keeps its step
 * in fields, while beingUpdated and nextUpdateTime hold back repeated checks.
 */
namespace Tarlons.Game;

// The three ways in which a training step ends: paid off, sped up, or waited out.
public sealed partial class TrainingManager
{
    private const float SecondsBetweenUpdates = 3;
    private const float PartMessageSeconds = 2;

    // A slot, a card, a list row and a tree may all see one countdown end; one request serves them.
    private readonly Dictionary<int, ServerCall> beingUpdated = [];
    /// <summary>
    /// The earliest Clock.RealTime for the next check, shared by all players. A check that ends at
    /// 100 with the player still training sets it to 103.
    /// </summary>
    private double nextUpdateTime;

    // The step that waits for a rewarded video.
    private int playerID,
        trainingID;

    public void FinishTraining(int playerID, int trainingID)
    {
        if (Connectivity.Require())
            Run(FinishTrainingAction(playerID, trainingID));
    }

    public Routine FinishTrainingAction(int playerID, int trainingID)
    {
        var call = new ServerCall("FinishNow").With("pid", playerID).With("tid", trainingID);
        // Finished gets the player and the reply, Refused only a status; a shortage of currency is
        // the one refusal handled here.
        yield return Send(call, "Finishing Training.. Please wait...", Finished, Refused);

        void Finished(PlayerInfo player, HVWebResponse reply)
        {
            CurrencyReply.Apply(reply);
            CompleteStep(player, reply, "FinishNow");
        }

        void Refused(int status)
        {
            if (status == TrainingStatus.CannotAfford)
                InSufficientCurrency();
        }
    }

    public void ShowRewardedSpeedUp(int playerID, int trainingID)
    {
        if (!Connectivity.Require())
            return;
        (this.playerID, this.trainingID) = (playerID, trainingID);
        AdIntegrate.instance.showTheRewardedVideoAd(fromLoadingScreen: false, RewardKinds.TrainingSpeedUp);
    }

    public void SpeedUpAdLoaded()
    {
        // Checked after the video, because the step may have ended while it played.
        if (!StaysOnline() || !IsTraining(playerID))
            return;
        // The level item changes before the request is sent, but only if the tree on screen
        // belongs to this player.
        if (TreeShows(TarlonsJsonReader.GetPlayerDetailsFromPID(playerID)))
            selectedSkillTree!.selectedLevelItem.SpeedupUI();
        Run(SpeedUpAction(playerID, trainingID));
    }

    public Routine SpeedUpAction(int playerID, int trainingID)
    {
        var call = new ServerCall("SpeedUp").With("pid", playerID).With("tid", trainingID);
        // The reply may show the step shortened or ended; TakeProgress tells which from
        // trainingTime.
        yield return Send(call, "Speeding up training.. Please wait...", (player, reply) =>
            TakeProgress(player, reply, "SpeedUp")
        );
    }

    public void StepEnded(int playerID) => Run(UpdatePlayerInfo(playerID));

    /// <summary>Asks what became of a player whose countdown has run out.</summary>
    public Routine UpdatePlayerInfo(int playerID)
    {
        // An unfinished call already speaks for this player. A finished one is simply replaced
        // below.
        if (beingUpdated.GetValueOrDefault(playerID) is { IsDone: false })
            yield break;
        // Entered before the wait, so that another countdown ending meanwhile finds it and stops.
        var call = beingUpdated[playerID] = new ServerCall("GetPlayerDetails").With("pid", playerID);
        // Waits at least one frame, then until no pop-up is open and the pause between checks is
        // over.
        do yield return Wait.Frame;
        while (AndroidBack.isPopUp || Clock.RealTime < nextUpdateTime);
        // Looked at after the wait, during which another request may have ended the step.
        if (!IsTraining(playerID) || !StaysOnline())
        {
            // The call was not sent, so it would stay unfinished in the table and block later
            // checks of this player.
            beingUpdated.Remove(playerID);
            yield break;
        }
        yield return Send(
            call,
            "Updating Player details.. Please wait...",
            (player, reply) => TakeProgress(player, reply, ""),
            _ => CloseSquadPage()
        );

        // A redrawn countdown that is still over asks again, and must not do so every frame.
        if (IsTraining(playerID))
            nextUpdateTime = Clock.RealTime + SecondsBetweenUpdates;
    }

    public void ShowLevelCompletePopUp(PlayerInfo playerInfo, int skillType, string fromSource, float currentLevel)
    {
        PushAnalytics(skillType, fromSource, currentLevel);
        var tree = SkillTree.Find(skillType);
        // True only if the open tree matches both player and skill. Another tree of the same
        // player is redrawn at once, while the matching one is left for the animation or the
        // message below.
        var isOnScreen = TreeShows(playerInfo) && selectedSkillTree!.skillType == skillType;
        if (!isOnScreen && TreeShows(playerInfo))
            RefreshSkillTreePanel();
        // An unknown skill gets no message, though its analytics and any redraw are already done.
        if (tree == null)
            return;

        var progress = tree.ProgressOf(playerInfo);
        // Locked progress is announced as a whole level reached: at Level 3 the headline names
        // Level 3 and the upgrades are those of index 2. Otherwise a part was completed, and at
        // Level 3 the notice names Level 4, the one being worked on.
        if (progress.IsLocked)
        {
            var headline = $"{Capitals(playerInfo)} has upgraded to Level {progress.Level} !!";
            Run(TrainingUnlocks.instance.StartAnimation(headline, tree, tree.Upgrades(progress.Level - 1), isOnScreen));
        }
        else if (isOnScreen)
        {
            selectedSkillTree!.selectedLevelItem.PartTrainingCompleteTxt(Capitals(playerInfo));
            // The redraw waits two seconds so that the message on the level item can be read
            // first.
            After(PartMessageSeconds, RefreshSkillTreePanel);
        }
        else if (selectedSkillTree != null)
            TrainingUnlocks.instance.ShowTrainingSleekPopUp(
                $"{Capitals(playerInfo)} has completed training a part of Level {progress.Level + 1}"
            );
    }

    private static bool IsTraining(int playerID) =>
        TarlonsJsonReader.GetPlayerDetailsFromPID(playerID).trainingTime != "0";

    private void TakeProgress(PlayerInfo player, HVWebResponse reply, string source)
    {
        // A time of "0" in the reply means that the step is over.
        if (player.trainingTime == "0")
        {
            CompleteStep(player, reply, source);
            return;
        }
        Adopt(player);
        // The step still runs, so its notification is set from the player in the reply.
        LocalNotificationsManager.instance.AddTrainingNotification(player);
        RefreshSkillTreePanel();
        ShowChange(player);
        PushAnalytics(reply["SkillType"].Int, source, LevelForAnalytics(reply));
    }

    private void CompleteStep(PlayerInfo player, HVWebResponse reply, string source)
    {
        // Read before Adopt takes in the finished player. If the local data already had him as
        // finished, the level message is not shown again.
        var isNews = IsTraining(player.Pid);
        Adopt(player);
        LocalNotificationsManager.instance.RemoveTrainingNotification(player.Pid);
        TarlonsJsonReader.RemoveBeingUsedTraining(player.Pid);
        if (isNews && IsOpen)
            ShowLevelCompletePopUp(player, reply["SkillType"].Int, source, LevelForAnalytics(reply));
        // Runs even when the page is closed or the end was already known; only the level message
        // depends on those.
        ShowChange(player);
    }
}
