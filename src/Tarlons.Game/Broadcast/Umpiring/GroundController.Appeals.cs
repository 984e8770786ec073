namespace Tarlons.Game;

// The fielding side's appeals, and how it takes the answer.
public sealed partial class GroundController
{
    private const int LbwAppealClips = 7;

    /// <summary>Celebrations below this number need room; the rest are danced on the spot.</summary>
    private const int FirstStandingCelebration = 7;
    private const int AppealOnOneKnee = 7;

    public bool isLBW_Appealled;

    /// <summary>The bowler's appeal clip, 1 to 7; 0 when no appeal waits to be settled.</summary>
    public int savedLBW_AppealAnimationId;

    private static IEnumerable<int> OutfielderSlots => Enumerable.Range(1, noOfFielders - 1);

    /// <summary>Nobody gets excited about a free hit.</summary>
    private IEnumerable<int> ExcitedFielders => lineFreeHit && !overStepBall ? [] : OutfielderSlots;

    public void CanMadeLBWAppeal()
    {
        if (!lbwAppeal)
            return;
        stayStartTime = Clock.Time;
        if (InBattingView)
        {
            cameraSystem.LookAtTargetChange("bowler");
            cameraSystem.StopLookAt(true);
        }

        var cannotBeOut = lineFreeHit || overStepBall;
        if (cannotBeOut && !isLBW_Appealled)
        {
            lbwAppeal = false;
            return;
        }
        PlayLbwAppeal();
        if (!replayMode && !cannotBeOut)
            Run(LBW ? PlayHowzaatSound() : PlayHowzaatHalfHeartedSound());
    }

    public void makeFieldersToAppeal()
    {
        foreach (var slot in ExcitedFielders)
        {
            fielder[slot].Face(fielder10.Position);
            StopAndPlay(slot, $"FielderAppeal{savedFielderAppealAnimationIdArray[slot]}");
        }
    }

    public void makeFieldersToCelebrate(Node? fielderToLeaveOut)
    {
        CelebrateAtTheWickets();
        var turnToTheMiddle = ballStatus != BallStatus.Bowled && !lbwAppeal && !savedUltraEdgeAppeal;
        foreach (var slot in ExcitedFielders.Where(slot => fielder[slot] != fielderToLeaveOut))
        {
            CelebrateWithRoom(slot, room: 10);
            if (turnToTheMiddle)
                fielder[slot].Face(groundCenterPoint.Position);
        }
    }

    public void makeFieldersToCelebrateAfterUmpireDecision()
    {
        foreach (var slot in OutfielderSlots)
            CelebrateWithRoom(slot, room: 7);
    }

    public void makeFieldersToDoLBWAppealDisappointment()
    {
        foreach (var slot in ExcitedFielders.Where(slot => savedFielderAppealAnimationIdArray[slot] == AppealOnOneKnee))
            fielderScript[slot].CrossFadeAnimation("LBWAppealDisappointment");
        wicketKeeperAnimation.crossFadeCatch("Disappointed3", 0.1f);
    }

    public bool IsFielderNearBy(Node player, float distance) =>
        activeFielderNumber.Count >= 2
        && activeFielderNumber.Any(slot =>
            fielder[slot] != player && DistanceBetweenTwoVector2(fielder[slot], player) < distance
        );

    public void PlayFielderAppealSound(bool isOut)
    {
        if (replayMode)
            return;
        Sound?.PlayInGroundSounds(
            (isOut, Dice.Range(0f, 100f)) switch
            {
                (true, > 60) => "sureOutAppeal",
                (false, > 50) => "HowzaatHalfHearted",
                _ => "Howzaat",
            }
        );
    }

    public Routine PlayHowzaatSound() => ShoutSoon("Howzaat");

    public Routine PlayHowzaatHalfHeartedSound() => ShoutSoon("HowzaatHalfHearted");

    public Routine PlayFieldersDisappointment()
    {
        yield return Wait.Seconds(0.1f);
        if (ballStatus != BallStatus.Bowled)
            Sound?.PlayInGroundSounds("disappointment");
    }

    private static Routine ShoutSoon(string voices)
    {
        yield return Wait.Seconds(0.5f);
        Sound?.PlayInGroundSounds(voices);
    }

    private void PlayLbwAppeal()
    {
        fielder10Action =
            replayMode && SceneDirector.askedForReview ? BowlerAction.WaitForLbwReview : BowlerAction.LbwAppeal;
        if (!replayMode)
            ChooseLbwAppealClips();
        savedLBW_AppealAnimationId = Math.Max(savedLBW_AppealAnimationId, 1);
        wicketKeeperCelebAction = savedWKCelebAction;
        BowlerScript.PlayAnimation($"LBW_Appeal{savedLBW_AppealAnimationId}");
        KeeperReacts(wicketKeeperAppeal[wicketKeeperCelebAction], fade: 0);
    }

    /// <summary>The batting side draws them, so that every device shows the same appeal.</summary>
    private void ChooseLbwAppealClips()
    {
        isLBW_Appealled = true;
        var previous = savedLBW_AppealAnimationId > 0 ? savedLBW_AppealAnimationId : Dice.Range(1, LbwAppealClips + 1);
        var bowlerClip = previous % LbwAppealClips + 1;
        var keeperClip = Dice.Range(0, wicketKeeperAppeal.Length);
        if (UserBats)
        {
            Room.SetLBWAppealAnimationIds(bowlerClip, keeperClip);
        }
        else
        {
            bowlerClip = Room.Read(RoomProperty.bowlerLBWappealAnimationId, bowlerClip);
            keeperClip = Room.Read(RoomProperty.keeperLBWappealAnimationId, keeperClip);
        }
        savedLBW_AppealAnimationId = bowlerClip is >= 1 and <= LbwAppealClips ? bowlerClip : 1;
        savedWKCelebAction = keeperClip is >= 0 and <= 2 ? keeperClip : 1;
    }

    private void CelebrateAtTheWickets()
    {
        var keeperClip = wicketKeeperCeleb[wicketKeeperCelebAction];
        if (savedIsRunOut && savedThrowTo == ThrowTarget.Bowler)
        {
            wicketKeeper.Face(mainUmpire.Position);
            KeeperReacts(keeperClip, 0.2f);
        }
        else if (savedIsRunOut && savedThrowTo == ThrowTarget.Keeper)
        {
            BowlerScript.SetAnimationSpeedBy(1);
            BowlerScript.CrossFadeAnimation($"Celebration{savedFielderCelebrationAnimationIdArray[BowlerSlot]}");
        }
        else if (lbwAppeal)
            KeeperReacts("Cheer3", 0.1f);
        else if (ballStatus != BallStatus.Bowled && savedThrowTo == "" && !keeper.savedIsStumped && !edgeCatch)
            KeeperReacts(keeperClip, 0.2f);
    }

    private void CelebrateWithRoom(int slot, float room)
    {
        ref var clip = ref savedFielderCelebrationAnimationIdArray[slot];
        var crowded =
            IsFielderNearBy(fielder[slot], room) || DistanceBetweenTwoVector2(fielder[slot], wicketKeeper) < 4;
        if (crowded && clip < FirstStandingCelebration)
            clip = Dice.Range(FirstStandingCelebration, 11);
        StopAndPlay(slot, $"Celebration{clip}");
    }

    private void StopAndPlay(int slot, string clip)
    {
        fielderScript[slot].SetAnimationSpeedBy(1);
        fielderScript[slot].CrossFadeAnimation(clip);
        fielderScript[slot].speedValue = 0;
    }

    private void KeeperReacts(string clip, float fade)
    {
        Tween.KillAll(wicketKeeper);
        wicketKeeperAnimation.crossFadeCatch(clip, fade);
    }
}
