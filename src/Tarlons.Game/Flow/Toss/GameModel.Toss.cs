/*
 * Runs the toss before a match as a chain of timers and page calls. groundIntroCompleted stages
 * the scene and tossTheCoin starts the clips; 1.6 seconds later AskForTheCall freezes them and
 * opens PreTossPage. That page ends in playerLookAtCoin, which lets the clips run on and, after 8
 * seconds, freezes them again under PostTossPage. The choice made there comes back through
 * playerCongratsEachOther to afterTossScreen, which clears the scene and starts the next cutscene.
 * The pages share coinResult and tossResultStr, and CONTROLLER carries the batting order.
 */
namespace Tarlons.Game;

// The toss scene: two captains, the umpire and the coin, held still whenever a page waits for an answer.
public sealed partial class GameModel
{
    private const int HomeCaptainSlot = 2;
    private const int VisitingCaptainSlot = 11;
    private const int SecondsToCall = 11;
    private const float TossShadowDistance = 20;

    private static readonly Vector3 TossSpot = new(-3.5f, 0, 6);
    private static readonly Vector3 TossFacing = new(0, -95, 0);
    private static readonly Vector3 IntoTheGrass = new(0, -0.025f, 0);

    /// <summary>Destroyed with the coin when the toss is over.</summary>
    public Node tossCoinParent = null!;
    public Animator TossCoin = null!;
    public MeshRenderer tossCoinRenderer = null!;

    /// <summary>"oppoBat" or "oppoBowl" when the opponent has won and chosen.</summary>
    public string tossResultStr = "";

    /// <summary>One of <see cref="TossTerms.Heads"/> and <see cref="TossTerms.Tails"/>.</summary>
    public string coinResult = "";

    /// <summary>
    /// Index 0 plays the Captain1 clip and index 1 the Captain2 clip, so the order matters.
    /// </summary>
    private Node[] Captains => [Ground.fielder[HomeCaptainSlot], Ground.Fielder11];

    public void groundIntroCompleted()
    {
        SetShadowDistance(TossShadowDistance);
        action = MatchAction.Toss;
        // The second innings has no toss: nothing is staged, and afterTossScreen goes straight on
        // to skipIntro2.
        if (IsSecondInnings)
        {
            afterTossScreen();
            return;
        }
        // Provisional sides only; PostTossPage.TakeSide overwrites meFirstBatting once the winner
        // has chosen.
        CONTROLLER.meFirstBatting = 1;
        (CONTROLLER.BatTeamIndex, CONTROLLER.BowlTeamIndex) = (0, 1);
        // Lowered for the toss alone; RestoreGroundAfterToss sets it back to zero.
        Outfield.Position = Outfield.Position with { Y = -0.05f };
        StageToss();
        After(0.01f, tossTheCoin);
    }

    public void tossTheCoin()
    {
        Ground.mainUmpireAnimation.play("Umpire_Toss");
        Captains[0].Get<FielderScript>().PlayAnimation("Captain1_Toss");
        Captains[1].Get<FielderScript>().PlayAnimation("Captain2_Toss");
        Ground.cameraAnimationScript._playAnimation("CamAnim");
        TossCoin.Play("CoinBoneAction");
        After(1.6f, Room.Is2v2Mode() ? CoinUp2v2 : coinUp);
    }

    public void coinUp() => AskForTheCall(mayCall: true);

    public void CoinUp2v2() => AskForTheCall(Room.HoldsDrawnSeat(Room.GetWhoAskedTossInTeam2v2()));

    /// <summary>Two against two: whatever the partner who has gone still had to say at the toss falls to this seat.</summary>
    public void TakeOverTheToss()
    {
        // With no call in the room yet, CoinUp2v2 tests again whether this seat holds the draw. A
        // first batting team of 0 means that the choice is still open, since resultSelection
        // writes 1 or 2.
        if (Room.GetRealtimeHashString(RoomProperty.tossAskedStatus, "") == "" && PreTossScript.IsVisible)
            CoinUp2v2();
        else if (Room.GetWhichTeamBatFirst() == 0 && PostTossScript.IsVisible)
            PostTossScript.ShowMe();
    }

    public void playerLookAtCoin()
    {
        playAndPause(1);
        // Both delays count from here: the coin vanishes at 5.9 seconds, and the men move on
        // without it for another 2.1 until the result page freezes them.
        After(5.9f, HideCoin);
        After(8, showTossResult);
    }

    public void showTossResult()
    {
        playAndPause(0);
        ShowTossResultToEveryOne();
    }

    public void ShowTossResultToEveryOne()
    {
        PreTossScript.HideMe();
        PostTossScript.ShowMe();
    }

    public void ShowTossResultToMaster()
    {
        tossResultStr =
            Room.GetMatchTossWinnerFirstBattingStatus() == 1 ? TossTerms.OpponentBats : TossTerms.OpponentBowls;
        playerLookAtCoin();
        PreTossScript.HideMe();
    }

    public void playerCongratsEachOther()
    {
        After(1.6f, afterTossScreen);
        PostTossScript.HideMe();
        playAndPause(1);
        HideCoin();
    }

    public void afterTossScreen()
    {
        LeaveToss();
        Ground.presentation.setTossJersey(false, VisitingCaptainSlot);
        // In this case groundIntroCompleted returned before it lowered the outfield, so there is
        // no toss ground to restore.
        if (IsSecondInnings)
        {
            IntroScript.skipIntro2();
            return;
        }
        RestoreGroundAfterToss();
        cutsceneFielderEntry();
        CutScenesScript.newIntro();
    }

    public void cutsceneFielderEntry() => Ground.crowd.activateCutSceneGO(true);

    public void groundIntroCompletedSpec()
    {
        Ground.presentation.DestroyFielder11Spec();
        PostTossScript.HideMe();
        LeaveToss();
        RestoreGroundAfterToss();
        CutScenesScript.UmpireReady();
        CutScenesScript.resetIntroAnimation();
    }

    /// <summary>
    /// Reached from the timer, the congratulations and LeaveToss, so it has to bear repeated calls
    /// and a renderer that went with the coin.
    /// </summary>
    public void HideCoin()
    {
        if (tossCoinRenderer != null)
            tossCoinRenderer.Enabled = false;
    }

    /// <summary>
    /// Speed 0 holds the scene and 1 lets it run on from the same pose. The coin may already be
    /// destroyed, hence OrNull; the captains must still exist.
    /// </summary>
    public void playAndPause(int speed)
    {
        foreach (var captain in Captains)
            captain.Get<Animator>().Speed = speed;
        Ground.mainUmpireAnimation.setSpeed(speed);
        Ground.cameraAnimationScript.setSpeed(speed);
        TossCoin.OrNull()?.Speed = speed;
    }

    private void StageToss()
    {
        var rig = CutScenesScript.teamCelebrationGO;
        var stage = rig.Parent!;
        (stage.Position, stage.EulerAngles) = (TossSpot, TossFacing);
        (tossCoinParent.Position, tossCoinParent.EulerAngles) = (TossSpot + IntoTheGrass, TossFacing);
        foreach (var actor in Captains.Append(Ground.mainUmpire))
        {
            Attach(actor, stage, IntoTheGrass);
            actor.SetActive(true);
        }
        // The stage is already the rig's parent, so this only clears the rig's local position and
        // rotation.
        Attach(rig, stage, Vector3.Zero);
        CutSceneCamera.Take(CameraSetUp.Mounted(Room.Is2v2Mode() ? 23 : 17.75f), rig);
        // From here on, "CamAnim" and the speed set by playAndPause act on the celebration's
        // animation, so this must come before tossTheCoin.
        Ground.cameraAnimationScript.anim = CutScenesScript.celebrationAnim;
        introCamera.Enabled = false;
        CutSceneCamera.Enabled = true;

        Ground.fielderSkin[HomeCaptainSlot].SetActive(true);
        Ground.fielder10BallRenderer.Enabled = false;
        Ground.presentation.setTossJersey(true, VisitingCaptainSlot);
        LoadCharacterAssetScript.loadCaptainsAppearance(Room.IsMasterClient());
        tossCoinRenderer.Enabled = true;

        static void Attach(Node node, Node parent, Vector3 place) =>
            (node.Parent, node.LocalPosition, node.LocalEulerAngles) = (parent, place, Vector3.Zero);
    }

    private void AskForTheCall(bool mayCall)
    {
        playAndPause(0);
        // True when this device is on the calling side; a 1 from the room means that the master's
        // side calls. Off that side, a 1 gives false == true, so the waiting tab opens; any other
        // number gives false == false, and this side calls.
        var ownSideCalls = Room.IsOnMastersSide == (Room.GetWhoAskedToss() == 1);
        if (!ownSideCalls || !mayCall)
        {
            PreTossScript.showTab(teammMateToss: ownSideCalls);
            return;
        }
        // Only the device that may call runs the clock; the waiting ones returned above.
        AfkTimer.instance.StartTimer(SecondsToCall, TurnKind.TossCall);
        PreTossScript.ShowMe();
    }

    private void LeaveToss()
    {
        // Leaving the Toss status also takes down PreTossPage's floating call, which is shown only
        // during it.
        matchStatus = MatchStatus.InMatch;
        PreTossScript.HideMe();
        SetTeamIndex();
        HideCoin();
        LoadCharacterAssetScript.loadFieldersAppearance(CONTROLLER.BowlTeamIndex, false);
    }

    private void RestoreGroundAfterToss()
    {
        Outfield.Position = Vector3.Zero;
        Ground.umpiring.resetUmpirePosAfterToss();
    }
}
