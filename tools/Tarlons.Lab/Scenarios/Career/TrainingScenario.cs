/*
 * Follows a career's training from purchase to use, with the purse checked after each spending.
 * The player trained from the bench is carried along by his id: he replaces the batsman who trains
 * next, then plays the match in which both devices must see his new level. That match also tires
 * the eleven, which the recovery steps depend on. The steps share one device and its open page, so
 * their order cannot be changed freely.
 */
namespace Tarlons.Lab;

/// <summary>Steps are paid off, sped up and waited out; the new level goes into a match, and those it tires recover.</summary>
public sealed class TrainingScenario : Scenario
{
    public override string Name => "training";

    public override void Play(Simulation lab)
    {
        // At 32 points an over, two overs cost 64 of 100 stamina, enough to leave players in need
        // of recovery.
        lab.ServerSettings = lab.ServerSettings with
        {
            Welcome = new(Coins: 2900, Tokens: 120),
            Matches = lab.ServerSettings.Matches with { StaminaPerOver = 32 },
        };
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        var pupil = TrainFromTheBench(lab, asha);
        BuyASlot(lab, asha);
        TrainFromTheEleven(lab, asha, replacement: pupil);

        // Purse and training must survive a restart before the second device comes in for the
        // match.
        asha.Restart();
        asha.AwaitHub();
        asha.CheckPurse(1000, 31);
        ben.ReachHub();
        PlayWithTheNewLevel(lab, asha, ben, pupil);
        Recover(lab, asha);
    }

    private static int TrainFromTheBench(Simulation lab, Device asha)
    {
        asha.Click("Training");
        asha.Shot("slots-empty", once: "ADD PLAYER");
        var pupil = asha.OpenBenchTree("Batting", byKeys: true);
        asha.Shot("tree-locked", once: "UNLOCK LEVEL 3");
        asha.DoubleClick("UNLOCK LEVEL 3");
        asha.Shot("tree-training", once: "FINISH NOW");
        // The double click must send one request only, or the unlock would be paid for twice. It
        // takes 30 tokens, from 120 to 90; the coins stand at 3000, 100 above the welcome sum.
        Check.Equal(1, asha.Sent("AddTraining"));
        asha.CheckPurse(3000, 90);
        asha.PurseAgreesWithServer(lab);

        asha.DoubleClick("FINISH NOW");
        asha.Expect("has completed 1 / 2 of Level 3");
        asha.Shot("tree-part");
        asha.DoubleClick("START TRAINING");
        asha.Locate("SPEED UP");
        // AddTraining counts two because the unlock and the start of the second step both send it.
        // Finishing took 2 tokens and the new step 1000 coins, hence 2000 and 88.
        Check.Equal((1, 2), (asha.Sent("FinishNow"), asha.Sent("AddTraining")));
        asha.CheckPurse(2000, 88);
        asha.PurseAgreesWithServer(lab);
        asha.Press(Key.Escape);
        asha.Shot("choice", once: "Batting");
        asha.Click("Back");
        // The text stops inside the seconds, so any time from 00:11:50 to 00:11:59 matches: a step
        // of about twelve minutes that has just begun. The later skip of 12 minutes therefore ends
        // it.
        asha.Expect("00:11:5");
        asha.Shot("slots-training", once: "FINISH NOW");

        // A countdown that runs out under the squad page leaves nothing there marked as edited.
        asha.Click("SQUAD");
        asha.Click("REST OF SQUAD");
        asha.Click("KIT");
        asha.Click("Hue");
        Check.That(asha.Read(() => MainMenu.instance.MySquadPageScript.HasUnsavedEdits), "the kit is edited");
        lab.SkipTime(TimeSpan.FromMinutes(12));
        asha.Expect("has upgraded to Level 3");
        Check.That(
            !asha.Read(() => MainMenu.instance.MySquadPageScript.HasUnsavedEdits),
            "an edit is still marked after the countdown ran out"
        );
        lab.Run(1.5f);
        asha.Shot("celebration");
        asha.Click("CONTINUE");
        // The end of the countdown must ask the server once, and leave no finish button behind the
        // celebration.
        Check.That(asha.Sent("GetPlayerDetails") == 1 && !asha.Sees("FINISH NOW"));
        asha.Click("TRAINING");
        return pupil;
    }

    /// <summary>
    /// Needs the training page open, and leaves the squad page open for the next step. The slot
    /// costs 25 tokens, from 88 to 63.
    /// </summary>
    private static void BuyASlot(Simulation lab, Device asha)
    {
        asha.Click("UNLOCK");
        asha.DoubleClick("Yes");
        asha.Acknowledge("Training slot unlocked!");
        Check.Equal(1, asha.Sent("UnlockSlot"));
        asha.CheckPurse(2000, 63);
        asha.PurseAgreesWithServer(lab);
        asha.Click("SQUAD");
        asha.Expect("0/3");
    }

    // The first of the eleven is a batsman, and the bench's best batsman is the one who has just been trained.
    private static void TrainFromTheEleven(Simulation lab, Device asha, int replacement)
    {
        asha.Click("PLAYING XI");
        asha.Click("Batting");
        asha.Click("UNLOCK LEVEL 3");
        asha.Acknowledge("has replaced him in your Playing XI.");
        // A player in training leaves the eleven, and the pupil must be the one who takes his
        // place, or the match would not show his new level.
        Check.That(asha.Read(() => CONTROLLER.PlayingTeamList[0].PlayerList.Any(player => player.Pid == replacement)));
        asha.DoubleClick("SPEED UP");
        asha.DoubleClick("START TRAINING");
        asha.Locate("FINISH NOW");
        Check.Equal(1, asha.Sent("SpeedUp"));
        asha.Click("Back");
        asha.Shot("card-training", once: "Skill tree");

        asha.Click("Skill tree");
        asha.DoubleClick("FINISH NOW");
        asha.Click("CONTINUE");
        asha.Locate("UNLOCK LEVEL 4");
        // The unlock, the speed-up and the finish take 32 tokens together, and the second step
        // 1000 coins.
        asha.CheckPurse(1000, 31);
        asha.PurseAgreesWithServer(lab);
    }

    private static void PlayWithTheNewLevel(Simulation lab, Device asha, Device ben, int pupil)
    {
        lab.FindMatch(asha, ben);
        var trained = Tarlons.Rules.SkillTreeConstants.Batting.ValuesAt(3).Sum();
        // List index 0 is the device's own team and 1 the opponent's, so the second check proves
        // that the level reached the other device.
        Check.Equal(trained, asha.Read(() => BattingPoints(CONTROLLER.PlayingTeamList[0], pupil)));
        Check.Equal(trained, ben.Read(() => BattingPoints(CONTROLLER.PlayingTeamList[1], pupil)));
        asha.PlayBy(() => new MatchBot(0.6f));
        ben.PlayBy(() => new MatchBot(0.4f));
        lab.PlayToResult(asha, ben);
        // The bot is taken off before the scenario clicks through the result itself.
        asha.PlayBy(() => null);
        lab.Run(3);
        asha.LeaveResult();
        ben.Quit();
    }

    /// <summary>
    /// Adds up every public field by reflection, so a new skill field is counted without a change
    /// here, but one that is not a float makes the cast throw. Single also fails if the player is
    /// missing from the team or listed twice.
    /// </summary>
    private static int BattingPoints(PlayingTeamInfo team, int pid)
    {
        var skills = team.PlayerList.Single(player => player.Pid == pid).batsmanSkills;
        return (int)typeof(BatsmanSkills).GetFields().Sum(node => (float)node.GetValue(skills)!);
    }

    // Two overs have left the eleven at 36%, which is 192 minutes from full.
    private static void Recover(Simulation lab, Device asha)
    {
        var tokens = asha.Read(() => CONTROLLER.Tokens);
        asha.Click("Squad");
        SendToRest(asha);
        asha.DoubleClick("SPEED UP");
        asha.Acknowledge("Recovery time has been reduced by 30 mins!");
        Check.Equal(1, asha.Sent("SpeedUpRecovery"));
        asha.Expect("02:41:");
        asha.Shot("card-recovery");
        // This second player takes the other free slot, so the third one's RECOVER must bring the
        // offer of a new slot.
        SendToRest(asha);

        asha.Click("PLAYING XI");
        asha.Click(asha.Read(() => TiredBowler()));
        asha.Click("RECOVER");
        asha.Expect("This will enable you to Recover 3 Players at a time");
        asha.Shot("slot-offer");
        asha.DoubleClick("UNLOCK");
        asha.Acknowledge("Recovery slot unlocked!");
        Check.Equal(1, asha.Sent("UnlockRecoverySlot"));

        asha.Click("Recovery count");
        asha.Locate("FINISH NOW");
        asha.Shot("slots-recovery");
        // The first player has 192 - 30 = 162 minutes to go, so 163 ends his rest. The second, not
        // sped up, still has about 29 minutes and can be finished by hand.
        lab.SkipTime(TimeSpan.FromMinutes(163));
        asha.Acknowledge("has recovered Stamina completely!");
        asha.DoubleClick("FINISH NOW");
        asha.Acknowledge("has completely recovered Stamina!");
        asha.ExpectGone("FINISH NOW");
        // The rest that ran out sends ExitRecovery, and the one finished by hand sends
        // FinishRecovery, once each despite the double click.
        Check.Equal((1, 1), (asha.Sent("ExitRecovery"), asha.Sent("FinishRecovery")));
        Check.Equal(tokens - 15 - 1, asha.Read(() => CONTROLLER.Tokens));
        asha.PurseAgreesWithServer(lab);
    }

    private static void SendToRest(Device asha)
    {
        asha.Click("PLAYING XI");
        var sent = asha.Sent("AddRecovery");
        asha.Click(asha.Read(() => TiredBowler()));
        asha.DoubleClick("RECOVER");
        asha.Acknowledge("is being added to Stamina Recovery.");
        Check.Equal(sent + 1, asha.Sent("AddRecovery"));
    }

    /// <summary>
    /// Picks the last player of the eleven below full stamina, and throws if nobody is tired, so a
    /// match must come first. Repeated calls find someone new only when the player sent before is
    /// no longer that last one.
    /// </summary>
    private static string TiredBowler() =>
        CONTROLLER.PlayingTeamList[0].PlayerList.Last(player => player.energy < Stamina.Full).PlayerName;
}
