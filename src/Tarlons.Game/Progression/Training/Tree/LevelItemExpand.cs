/*
 * Shows the level in progress and sends what the user does with it. SetState takes the player and
 * his progress, fills in the texts and picks one state: locked, open or in training. A press or
 * the end of the countdown swaps the actions for a waiting text and passes the work to
 * TrainingManager. The row stays like that until the tree is redrawn.
 */
namespace Tarlons.Game;

/// <summary>The row of the level that a player is working on: locked, open, in training, or waiting for the server.</summary>
public sealed partial class LevelItemExpand : Component
{
    // A shorter end time, "0" or a blank one, means that he is not training.
    private const int ShortestEndTime = 3;

    private int pid,
        skillType;
    private TreeProgress progress;

    /// <summary>Its first step is paid in tokens.</summary>
    public bool IsLocked => progress.IsLocked;

    private static TrainingManager Training => TrainingManager.instance;
    /// <summary>
    /// Read from the selected player on each use, and it must be a number then, so it is asked for
    /// only when a training is finished or sped up.
    /// </summary>
    private static int TrainingID => int.Parse(TrainingManager.selectedPlayer.trainingID);
    private int currentLevel => progress.Level;
    private int currentSubLevel => progress.Steps;
    /// <summary>
    /// Level counts from 0 and indexes the three tables here, so it must be lower than their
    /// length.
    /// </summary>
    private int currentMaxLevel => SkillTreeConstants.nodesCount[currentLevel];
    private int UnlockCost => SkillTreeConstants.unlockCosts[currentLevel];
    private int StepCost => SkillTreeConstants.coinCosts[currentLevel];

    public void SetState(PlayerInfo player, SkillTree tree, TreeProgress reached)
    {
        (pid, skillType, progress) = (player.Pid, tree.Type, reached);
        levelTxt.Text = $"{currentLevel + 1}";
        unlockTxt.Text = $"UNLOCK LEVEL {currentLevel + 1}";
        (unlockCostTxt.Text, trainingCostTxt.Text) = (
            CONTROLLER.NumberSystem(UnlockCost),
            CONTROLLER.NumberSystem(StepCost)
        );
        nodesTxt.Text = $"{currentSubLevel} / {currentMaxLevel}";
        ShowUpgrades(tree.Upgrades(currentLevel));

        // A fill still running from the last state would go on moving the bar after it is set to
        // 0.
        Tween.KillAll(fillBar.Node);
        fillBar.Fill = fillBarTemp.Fill = 0;
        // The lock is tested first, so an end time counts only for a level that is already
        // unlocked.
        if (IsLocked)
            Lock();
        else if (player.trainingTime.Length > ShortestEndTime)
            InTraining(Countdown.Until(player.trainingTime));
        else
            Unlock();
    }

    /// <summary>Unlocking a level and starting a step are one request; the server knows which it is.</summary>
    public void UnlockSkill()
    {
        if (!Connectivity.Require())
            return;
        // Only the first step can be noted as tokens, and only if the balance covers it; otherwise
        // the coin price is tried. This affects the analytics alone, and the request goes out in
        // either case.
        if (currentSubLevel > 0 || !TrainingManager.LogTokenSpend(UnlockCost))
            TrainingManager.LogCoinSpend(StepCost);
        HideStates("Adding to training. Please wait!");
        // The same three numbers, in the same order, that TrainingItem later splits to show the
        // step.
        var (roles, step) = (TrainingManager.GetPlayerType(), $"{skillType}|{currentLevel}|{currentSubLevel}");
        Training.Run(
            Training.AddToTrainingAction(
                pid,
                roles,
                step,
                TrainingManager.FullTime,
                skillType,
                shouldPushAnalytics: true
            )
        );
    }

    public void FinishNow()
    {
        if (!Connectivity.Require())
            return;
        HideStates("Finishing training. Please wait!");
        // The answer is not used: a balance that is too low only keeps the spend out of the
        // analytics.
        TrainingManager.LogTokenSpend(timer.Price);
        Training.FinishTraining(pid, TrainingID);
    }

    public void SpeedUp() => Training.ShowRewardedSpeedUp(pid, TrainingID);

    public void SpeedupUI() => HideStates("Speeding up training. Please wait!");

    /// <summary>
    /// The progress here is still that from before the finished step, hence the + 1: with 1 of 4
    /// steps done on level index 2 it says "2 / 4 of Level 3". It must be called before SetState
    /// brings the new progress.
    /// </summary>
    public void PartTrainingCompleteTxt(string playerName) =>
        HideStates($"{playerName} has completed {currentSubLevel + 1} / {currentMaxLevel} of Level {currentLevel + 1}");

    public void CompleteAnim()
    {
        ShowState(null);
        // Only the first skill is told to refresh, so a level with two skills asks for it once.
        foreach (var (index, skill) in skills.Index())
            skill.CompleteAnim(shouldRefresh: index == 0);
    }

    private void StepEnded()
    {
        HideStates("Completing training. Please wait!");
        Training.StepEnded(pid);
    }

    private void ShowUpgrades(SkillUpgrade[] upgrades)
    {
        // The label's parent is its whole column, so a level with one upgrade hides the second
        // skill as well.
        foreach (var (index, description) in descriptions.Index())
            description.ParentBox!.Visible = index < upgrades.Length;
        // Zip stops at the shortest list, so the hidden columns are left untouched.
        foreach (var (skill, description, upgrade) in skills.Zip(descriptions, upgrades))
        {
            // Drawn as unlocked first; for a locked level, Lock runs later in SetState and changes
            // that.
            skill.SetSkill(upgrade).UnLocked();
            description.Text = upgrade.Description;
        }
    }

    private void Lock()
    {
        ShowState(unlockObj);
        Array.ForEach(skills, skill => skill.Locked());
    }

    private void Unlock()
    {
        ShowState(trainObj);
        // With 1 of 4 steps done, the bar runs from 0 to 0.25.
        Tween.Fill(fillBar, ShareAfter(currentSubLevel), 1);
    }

    private void InTraining(Countdown countdown)
    {
        ShowState(inTrainObj);
        timer.Start(countdown);
        (fillBar.Fill, fillBarTemp.Fill) = (ShareAfter(currentSubLevel), ShareAfter(currentSubLevel + 1));
        // With 1 of 4 steps done, the gold bar starts at 0.25 and reaches the other bar's 0.5 as
        // the time runs out. An end time already past gives 0 and not a negative duration.
        Tween.Fill(fillBar, fillBarTemp.Fill, (float)Math.Max(0, Math.Floor(countdown.remainingTimespan.TotalSeconds)));
    }

    /// <summary>
    /// The cast keeps the fraction; dividing whole numbers would turn 1 / 4 into 0.
    /// </summary>
    private float ShareAfter(int steps) => (float)steps / currentMaxLevel;

    private void HideStates(string message)
    {
        // Must come before the message, because ShowState hides the loader.
        ShowState(null);
        loader.Show(message);
    }

    private void ShowState(Box? state)
    {
        loader.Hide();
        // Null matches no group, which hides all three actions and the step meter too. The meter
        // shows only for an open level or one in training.
        foreach (var group in new[] { unlockObj, trainObj, inTrainObj })
            group.Visible = group == state;
        nodesObj.Visible = state == trainObj || state == inTrainObj;
    }
}
