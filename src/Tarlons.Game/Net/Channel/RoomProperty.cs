/*
 * Gives each property of a match room a typed key, so that writers, readers and listeners agree on
 * the text that travels and on the type of the value. A writer calls Is on a key and hands the
 * entries to MultiplayerManager, which sends them as one change; an incoming change finds its
 * handler by the name alone. Read looks up the name and falls back to the caller's default when
 * the entry is absent or its boxed type is not T. Devices in one room therefore need the same name
 * and type for a key, and two fields must not share a name, or they would overwrite each other's
 * value. The values live in the room's table, not here.
 */
namespace Tarlons.Game;

/// <summary>The keys of a match room's properties, each with the one type that its values have.</summary>
public static class RoomProperty
{
    // Screens and acknowledgements
    public static readonly RoomKey<int> masterScreenIndex = new("MSI");
    /// <summary>
    /// Where a property has a master's and a client's key of one type, OwnKey can choose between
    /// them: the master client gets the first and another device the second, so neither overwrites
    /// the other's value.
    /// </summary>
    public static readonly RoomKey<int> clientScreenIndex = new("CSI");
    /// <summary>
    /// The value is boxed as a byte, and Read does not convert. If one device declared this key as
    /// int, a stored byte 3 would fail its type test and it would get its default instead.
    /// </summary>
    public static readonly RoomKey<byte> screenAckMaster = new("AM");
    public static readonly RoomKey<byte> screenAckClient = new("AC");
    /// <summary>
    /// A slot apart from screenAckMaster: writing "s5" leaves "AM" as it was, so code must read the
    /// same key that its counterpart writes.
    /// </summary>
    public static readonly RoomKey<byte> screenAckMasterP0 = new("s5");
    public static readonly RoomKey<byte> screenAckP1 = new("s6");
    public static readonly RoomKey<byte> screenAckP2 = new("s7");
    public static readonly RoomKey<byte> screenAckP3 = new("s8");
    /// <summary>
    /// The previous acknowledgements have slots of their own. Writing a current one does not move
    /// the old value here; a writer that wants both must send both entries.
    /// </summary>
    public static readonly RoomKey<byte> screenPrevAckMasterP0 = new("s9");
    public static readonly RoomKey<byte> screenPrevAckP1 = new("s10");
    public static readonly RoomKey<byte> screenPrevAckP2 = new("s11");
    public static readonly RoomKey<byte> screenPrevAckP3 = new("s12");
    /// <summary>
    /// The wire names of these three do not follow the field names or their numbering, so search by
    /// field and not by guessing the text.
    /// </summary>
    public static readonly RoomKey<int> Player1Index = new("RTT");
    public static readonly RoomKey<int> Player2Index = new("PTT");
    public static readonly RoomKey<int> Player3Index = new("QTT");

    // Intro status
    public static readonly RoomKey<int> masterSyncStatus = new("MSS");
    /// <summary>
    /// A change to this key or masterSyncStatus skips a match intro that is still running, whatever
    /// the value is. OnPropertiesChanged does this before its rejoin check, so the full table after
    /// a rejoin ends the intro too.
    /// </summary>
    public static readonly RoomKey<int> clientSyncStatus = new("CSS");
    /// <summary>
    /// Unlike the two sync statuses above, the four 2v2 keys are not passed to EndIntroIfChanged,
    /// so their change does not skip the intro by that route.
    /// </summary>
    public static readonly RoomKey<int> MasterGameIntro2v2 = new("s0");
    public static readonly RoomKey<int> P1GameIntro2v2 = new("s1");
    public static readonly RoomKey<int> P2GameIntro2v2 = new("s2");
    public static readonly RoomKey<int> P3GameIntro2v2 = new("s3");

    // Toss
    public static readonly RoomKey<int> tossBy = new("TB");
    public static readonly RoomKey<int> tossByPlayer = new("TBP");
    /// <summary>
    /// A text key written with null stores "". Read then finds a string and returns "", not the
    /// caller's default, so a reader must treat empty as a case of its own.
    /// </summary>
    public static readonly RoomKey<string> coinStatus = new("CS");
    public static readonly RoomKey<string> tossAskedStatus = new("TA");
    /// <summary>
    /// This winner is a text under "TW". The reserved tossWonBy is an int under "T", a different
    /// slot with a different type.
    /// </summary>
    public static readonly RoomKey<string> matchTossWonBy = new("TW");
    /// <summary>
    /// An int although it reads like a yes or no: the key's type makes the compiler refuse Is(true)
    /// and GetRealtimeHashBool.
    /// </summary>
    public static readonly RoomKey<int> tossWinnerFirstBatting = new("TWF");
    public static readonly RoomKey<int> tossScreenSkipped = new("TS");
    public static readonly RoomKey<int> FirstBattingTeam2v2 = new("s4");

    // Batting and bowling selections
    public static readonly RoomKey<int> battingTeamSelectionDone = new("BTD");
    public static readonly RoomKey<int> bowlingTeamSelectionDone = new("BWD");
    public static readonly RoomKey<byte> fieldSetUpDone = new("FS");
    public static readonly RoomKey<int> sIndex = new("SIN");
    /// <summary>
    /// Text, while sIndex beside it is an int, so the two need different readers and defaults.
    /// </summary>
    public static readonly RoomKey<string> nwIndex = new("NIN");
    /// <summary>
    /// The numbered names run on across groups: r0 to r3 here and r4 to r6 under the barriers, s0
    /// to s19 over the intro, toss, acknowledgement and seat keys. Check the whole class before
    /// numbering a new one.
    /// </summary>
    public static readonly RoomKey<int> BatStri = new("r0");
    public static readonly RoomKey<int> BatNonStri = new("r1");
    public static readonly RoomKey<int> BowlStri = new("r2");
    public static readonly RoomKey<int> BowlNonStri = new("r3");

    // Match conditions
    public static readonly RoomKey<byte> pitchType = new("PT");
    public static readonly RoomKey<byte> weather = new("WT");
    public static readonly RoomKey<string> ChangedSkillValue = new("GHJ");

    // Reviews and decisions
    public static readonly RoomKey<int> battingTeamDRSCount = new("BDC");
    public static readonly RoomKey<int> bowlingTeamDRSCount = new("FDC");
    public static readonly RoomKey<int> lbwReviewMaster = new("LBM");
    public static readonly RoomKey<int> lbwReviewClient = new("LBC");
    public static readonly RoomKey<int> reviewAskedStatus = new("RA");
    public static readonly RoomKey<bool> umpireDecision = new("UD");
    /// <summary>
    /// Carried as an int and handed on unchanged as the decision. "LBW" differs by one letter from
    /// "LBM" and "LBC", which hold the two review values.
    /// </summary>
    public static readonly RoomKey<int> isLBW = new("LBW");
    public static readonly RoomKey<int> isRunOut = new("RO");

    /// <summary>The batsman that the run-out was judged on: 0 the striker, 1 the non-striker, -1 none yet.</summary>
    public static readonly RoomKey<int> runOutJudged = new("ROJ");
    /// <summary>
    /// A float, not a flag, despite the name; a bool or int stored under "DRM" would be read as
    /// missing.
    /// </summary>
    public static readonly RoomKey<float> divedRunMade = new("DRM");
    public static readonly RoomKey<bool> isTightCall = new("TC");
    /// <summary>
    /// Independent of isTightCall: the table can hold either one without the other, so a writer
    /// that means both must set both.
    /// </summary>
    public static readonly RoomKey<bool> isVeryTightCall = new("VTC");
    public static readonly RoomKey<bool> isStumped = new("ST");
    public static readonly RoomKey<float> batEdgeY = new("BEY");
    public static readonly RoomKey<float> ghostBallDistWhenRunOutAttempt = new("GR");

    // Two-against-two seats
    public static readonly RoomKey<int> StrikeFirstWaitingForOpeners = new("s13");
    public static readonly RoomKey<int> BowlFirst = new("s14");
    public static readonly RoomKey<int> CurrentStriker = new("s15");
    public static readonly RoomKey<int> CurrentNonStriker = new("s16");
    public static readonly RoomKey<int> CurrentBowler = new("s17");
    public static readonly RoomKey<int> CurrentFielder = new("s18");
    public static readonly RoomKey<int> StrikerNonStrikerSwapped = new("s19");

    // Barriers and match state
    public static readonly RoomKey<int> startBowlM = new("r4");
    public static readonly RoomKey<int> startBowlP = new("r5");
    public static readonly RoomKey<int> MatchState = new("r6");

    // Interruptions
    public static readonly RoomKey<int> InterruptCall = new("IC");
    public static readonly RoomKey<int> InterruptCallBack = new("ICB");
    /// <summary>
    /// One letter longer than "RC", which is runCancelledTime, a float. Mixing up the texts gives a
    /// value of the wrong type, which Read silently replaces with the default.
    /// </summary>
    public static readonly RoomKey<int> ReconnectionCall = new("RCC");

    // Bowling
    public static readonly RoomKey<int> bowlingSpeed = new("BS");
    /// <summary>
    /// "NB" belongs to the fill meter, whose handler moves the yellow line. The no-ball line is the
    /// next key, "LNB".
    /// </summary>
    public static readonly RoomKey<float> fillMeterValue = new("NB");
    public static readonly RoomKey<float> noBallValue = new("LNB");
    public static readonly RoomKey<int> SpecialBallOrNot = new("SB");
    /// <summary>
    /// Listeners use the arrival of this key as the signal to update speed, swing and spin
    /// together, and ignore the value they are given. Sending it in the same change as the other
    /// delivery keys keeps them in step.
    /// </summary>
    public static readonly RoomKey<float> bowlingSwingSpin = new("BSS");
    public static readonly RoomKey<Vector3> bowlingSpotPosition = new("BSP");
    /// <summary>
    /// Zero means that no final spot is set: the handler then forgets the frozen spot. Another
    /// value freezes the spot and stops the sending. The three coordinates travel as one value, so
    /// they cannot arrive apart.
    /// </summary>
    public static readonly RoomKey<Vector3> bowlingSpotFinalPosition = new("FBP");

    /// <summary>The side of the stumps that the bowler runs in from: "left" or "right".</summary>
    public static readonly RoomKey<string> bowlerSide = new("BSD");
    public static readonly RoomKey<int> isWideBall = new("WB");
    public static readonly RoomKey<int> bowlerAtStumps = new("BAS");

    // Batting, contact and appeal
    public static readonly RoomKey<int> actionPerformed = new("AP");
    public static readonly RoomKey<int> BallStatusWellLeft = new("A7");
    public static readonly RoomKey<string> shotPlayed = new("SP");
    public static readonly RoomKey<bool> powerShot = new("PS");
    /// <summary>
    /// An int, where powerShot above is a bool; the two are separate entries and neither implies
    /// the other.
    /// </summary>
    public static readonly RoomKey<int> powerDrive = new("PD");
    public static readonly RoomKey<float> ballZPositionWhenUserInput = new("BZ");

    /// <summary>With the edge-review switch on: 1 the stroke keeps the edge-review mode, 0 it ends it, -1 untold.</summary>
    public static readonly RoomKey<int> edgeReviewKept = new("ERK");
    public static readonly RoomKey<string> ballStatus = new("BST");
    public static readonly RoomKey<Vector3> ballHitPosition = new("BHP");
    public static readonly RoomKey<int> bodyColliderIndex = new("BCI");
    public static readonly RoomKey<int> ballDeflectionAngleFromPads = new("BDAP");
    public static readonly RoomKey<int> batsmanInjuryAnimationId = new("BIAI");
    public static readonly RoomKey<float> battingBallAngle = new("BBA");
    public static readonly RoomKey<float> horizontalSpeed = new("HS");
    public static readonly RoomKey<float> ballProjectileAngle = new("BPA");
    public static readonly RoomKey<float> ballProjectileHeight = new("BPH");
    public static readonly RoomKey<float> ballTimingFirstBounceDistance = new("BFBD");
    public static readonly RoomKey<float> ballProjectileAnglePerSecond = new("BPAS");
    public static readonly RoomKey<bool> slipShot = new("SS");
    public static readonly RoomKey<bool> ballToFineLeg = new("BTFL");
    /// <summary>
    /// The arrival confirms the ball's timing on the bowling side, and its handler ignores the
    /// value, so false confirms as well as true.
    /// </summary>
    public static readonly RoomKey<bool> edgeCatch = new("EC");
    public static readonly RoomKey<Vector3> batsmanPosition = new("BP");
    public static readonly RoomKey<byte> batsmanAnimation = new("BA");
    public static readonly RoomKey<float> ballHeightAtStumps = new("BH");
    public static readonly RoomKey<float> ballSpotAtStumpX = new("BSX");
    public static readonly RoomKey<float> ballX = new("BLX");

    // Fielding, keeping and running
    public static readonly RoomKey<int> fieldIndex = new("FI");
    public static readonly RoomKey<string> manualFielderPosition = new("MFP");
    public static readonly RoomKey<int> fielderThrowIndex = new("FTI");

    /// <summary>The ghost ball's distance when the throw of "FTI" began; -1 before a throw.</summary>
    public static readonly RoomKey<float> fielderThrowMoment = new("FTM");
    public static readonly RoomKey<int> ballNoOfBounce = new("BNB");
    /// <summary>
    /// Fielder, trigger distance and animation are three entries with a handler each. Written in
    /// one change they arrive together, but the handlers run one by one, in the order of the
    /// change's dictionary.
    /// </summary>
    public static readonly RoomKey<int> ballCollectingFielderIndex = new("BCFI");
    public static readonly RoomKey<float> ballCollectingTriggerDistance = new("BCTD");
    public static readonly RoomKey<int> ballCollectingFielderAnimationId = new("BFCAI");
    public static readonly RoomKey<int> unsuccessfulBoundaryDiveFielderIndex = new("UDFI");
    public static readonly RoomKey<float> unsuccessfulBoundaryDiveTriggerDistance = new("UDTD");
    public static readonly RoomKey<int> unsuccessfulBoundaryDiveFielderAnimationId = new("UDAI");
    /// <summary>
    /// An int that its handler passes on as it is. It accompanies the three boundary dive keys
    /// above but has its own slot.
    /// </summary>
    public static readonly RoomKey<int> isUnsuccessful = new("IUS");
    public static readonly RoomKey<int> misfield = new("MF");
    public static readonly RoomKey<int> misFieldFielderIndex = new("MFFI");
    public static readonly RoomKey<int> bowlerCelebrationAnimationId = new("BCAI");
    public static readonly RoomKey<int> bowlerLBWappealAnimationId = new("BLAI");
    public static readonly RoomKey<int> keeperLBWappealAnimationId = new("KLAI");
    public static readonly RoomKey<int> catchingFielderCelebrationAnimationId = new("CFCAI");
    /// <summary>
    /// For this key, "RC" and "DS" the handlers act on the arrival and ignore the value. The first
    /// table after a rejoin calls no handlers, so such a signal is not replayed then.
    /// </summary>
    public static readonly RoomKey<float> runStartedTime = new("RS");
    public static readonly RoomKey<float> runCancelledTime = new("RC");
    public static readonly RoomKey<float> diveStartedTime = new("DS");
    public static readonly RoomKey<float> diveSpeedShare = new("DSS");
    public static readonly RoomKey<float> batsmansGhost = new("BGP");
    public static readonly RoomKey<float> boardDeflection = new("BRD");
    public static readonly RoomKey<float> shyShortBy = new("DHS");
    public static readonly RoomKey<float> shySkid = new("DHK");
    public static readonly RoomKey<float> batsmanZPosWhileRunout = new("BZR");
    /// <summary>
    /// A clip's name as text, whereas wkGetReadyAnimId is an int id.
    /// </summary>
    public static readonly RoomKey<string> wkAnimationClipName = new("WC");
    public static readonly RoomKey<int> wkAction = new("WA");
    public static readonly RoomKey<int> wkAtStumps = new("WS");
    public static readonly RoomKey<int> randomNum = new("RN");
    public static readonly RoomKey<int> wkGetReadyAnimId = new("WG");
    public static readonly RoomKey<float> wkBallCatchingZPos = new("WBC");
    /// <summary>
    /// Zero is handed on but not treated as a keeper's action: only another value, here or in
    /// wkBallMissedZPos, lets a following device clear its received action.
    /// </summary>
    public static readonly RoomKey<float> wkBallCollectedZPos = new("WKB");
    public static readonly RoomKey<float> wkBallMissedZPos = new("WKM");
    public static readonly RoomKey<float> collectThrowAndStump = new("CTS");
    public static readonly RoomKey<float> collectThrow = new("CT");
    public static readonly RoomKey<float> fCollectThrowAndStump = new("FCTS");
    public static readonly RoomKey<float> fCollectThrow = new("FCT");

    // Bowler or keeper plan
    public static readonly RoomKey<int> ToDoActionBowlerOrWicketKeeper = new("TBW");
    public static readonly RoomKey<int> AnimationIdForBowlerOrWicketKeeper = new("ABW");
    /// <summary>
    /// "BWL" and "BLW" below differ only in letter order, and one is a float and the other an int.
    /// Keep each text with its field.
    /// </summary>
    public static readonly RoomKey<float> LengthOfBowlerOrWicketKeeper = new("BWL");
    public static readonly RoomKey<int> DiveAndHitBowlerOrWicketKeeper = new("DBW");
    public static readonly RoomKey<int> RunAndThrowBowlerOrWicketKeeper = new("RBW");
    public static readonly RoomKey<int> OnePitchToBowlerOrWicketKeeper = new("OBW");
    public static readonly RoomKey<int> DirectionToLookBowlerOrWicketKeeper = new("BLW");

    // Ball result
    public static readonly RoomKey<int> validBall = new("VB");
    public static readonly RoomKey<int> canCountBall = new("CB");
    public static readonly RoomKey<int> runsScored = new("RD");
    public static readonly RoomKey<int> extraRun = new("ER");
    public static readonly RoomKey<int> batsmanID = new("BI");
    public static readonly RoomKey<int> isWicket = new("IW");
    public static readonly RoomKey<int> wicketType = new("WP");
    public static readonly RoomKey<int> bowlerID = new("BW");
    public static readonly RoomKey<int> catcherID = new("CI");
    public static readonly RoomKey<int> batsmanOut = new("BO");
    /// <summary>
    /// A bool, while isWicket, validBall and canCountBall in the same record are ints.
    /// </summary>
    public static readonly RoomKey<bool> isBoundary = new("IB");
    public static readonly RoomKey<string> ballPath = new("PATH");

    /// <summary>Which ball the record's keys are of, a <see cref="BallNumber"/>; the neutral record names the ball it waits for.</summary>
    public static readonly RoomKey<string> recordsBall = new("BN");

    /// <summary>The keeper's miss and the byes of the ball, as the batting device scored it: <see cref="BallEnding.Flags"/>.</summary>
    public static readonly RoomKey<int> ballEnding = new("BE");
    public static readonly RoomKey<int> batTeamUCBIndex = new("MC");
    public static readonly RoomKey<int> bowlTeamUCBIndex = new("CC");

    // Reserved: nothing acts on these
    public static readonly RoomKey<int> masterTeamIndex = new("MTI");
    /// <summary>
    /// These names stay taken: a new key given one of them would share its slot with any device
    /// that writes the reserved one.
    /// </summary>
    public static readonly RoomKey<int> clientTeamIndex = new("CTI");
    public static readonly RoomKey<int> battingTeamIndex = new("B1");
    public static readonly RoomKey<int> bowlingTeamIndex = new("B2");
    public static readonly RoomKey<int> tossWonBy = new("T");
    public static readonly RoomKey<int> skillLevel = new("L1");
    public static readonly RoomKey<int> AveragePingMaster = new("AMP");
    public static readonly RoomKey<int> AveragePingClient = new("CMP");
    public static readonly RoomKey<int> masterAlive = new("MA");
    public static readonly RoomKey<int> clientAlive = new("CA");
}
