/*
 * Writes the room keys that a match starts from: team index, pitch, weather, the toss and the
 * counters of the selection screens. WriteFreshMatchKeys runs on each device that enters a friend
 * or random room before the match, and only the master client goes on to PrepareToss, so the draws
 * come from one device. The Set methods write a key, the Get methods read it back with 0 as
 * fallback, and the two Update methods turn a received index into the text kept in CONTROLLER.
 */
namespace Tarlons.Game;

// The keys of a fresh match, its conditions and its toss.
public sealed partial class MultiplayerManager
{
    /// <summary>
    /// The room carries the position in this list, not the word, so devices agree only while they
    /// hold the same words in the same order.
    /// </summary>
    private static readonly string[] Pitches = ["dead", "dusty", "green"];
    private static readonly string[] Weathers = ["sunny", "night"];

    public void SetTeamIndex() =>
        WriteIfConnected(IsMasterClient() ? RoomProperty.masterTeamIndex.Is(17) : RoomProperty.clientTeamIndex.Is(0));

    public void SetSkills(string value) => WriteIfConnected(RoomProperty.ChangedSkillValue.Is(value));

    public void SetPitchAndWeather()
    {
        // Without a connection nothing is drawn, so the local conditions cannot differ from the
        // room's.
        if (!isConnectedWithRealtime())
            return;
        var (pitch, weather) = ((byte)Dice.Range(0, Pitches.Length), (byte)Dice.Range(0, Weathers.Length));
        Write(RoomProperty.pitchType.Is(pitch), RoomProperty.weather.Is(weather));
        UpdatePitchOnPropertyChange(pitch);
        UpdateWeatherOnPropertyChange(weather);
    }

    /// <summary>
    /// An index past the end keeps the present pitch: 1 gives "dusty", 3 finds nothing and changes
    /// nothing.
    /// </summary>
    public void UpdatePitchOnPropertyChange(byte pitch) =>
        CONTROLLER.pitchType = Pitches.ElementAtOrDefault(pitch) ?? CONTROLLER.pitchType;

    public void UpdateWeatherOnPropertyChange(byte weather) =>
        CONTROLLER.weatherCondition = Weathers.ElementAtOrDefault(weather) ?? CONTROLLER.weatherCondition;

    /// <summary>1: the master's side calls the toss.</summary>
    public void SetWhoToAskToss() => Write(RoomProperty.tossBy.Is(DrawOneOfTwo()), RoomProperty.isRunOut.Is(-1));

    public void TossCoinStatus() =>
        Write(
            RoomProperty.coinStatus.Is(Dice.Range(0, 100) < 51 ? "heads" : "tail"),
            RoomProperty.InterruptCall.Is(-1)
        );

    public void SetUserTossCoinStatus(string option)
    {
        if (!IsSpectator())
            WhenConnected(() => Write(RoomProperty.tossAskedStatus.Is(option)));
    }

    public void SetMatchTossWonBy(string wonBy) => WriteAsCompetitor(RoomProperty.matchTossWonBy.Is(wonBy));

    public void SetMatchTossWinnerFirstBattingStatus(int batting)
    {
        if (!IsSpectator())
            WhenConnected(() => Write(RoomProperty.tossWinnerFirstBatting.Is(batting)));
    }

    public void SetTossResultDone(int done) => WhenConnected(() => Write(RoomProperty.tossScreenSkipped.Is(done)));

    /// <summary>Two against two: 1 when team 0 bats first, 2 when team 1 does.</summary>
    public void FirstBattingTeam(int team) => WriteIfConnected(RoomProperty.FirstBattingTeam2v2.Is(team));

    public int GetWhoAskedToss() => Read(RoomProperty.tossBy, 0);

    public int GetWhoAskedTossInTeam2v2() => Read(RoomProperty.tossByPlayer, 0);

    public int GetMatchTossWinnerFirstBattingStatus() => Read(RoomProperty.tossWinnerFirstBatting, 0);

    /// <summary>
    /// Gives 0 while no choice is written, since the choices are 1 and 2.
    /// </summary>
    public int GetWhichTeamBatFirst() => Read(RoomProperty.FirstBattingTeam2v2, 0);

    [Remote(In.Ground)]
    public void ShowTossResult() => GameModelScript.ShowTossResultToEveryOne();

    /// <summary>
    /// Draws of 5 and above give 0, those of 4 and below give 1.
    /// </summary>
    private static int DrawOneOfTwo() => Dice.Range(0, 10) > 4 ? 0 : 1;

    private void WriteFreshMatchKeys()
    {
        SetTeamIndex();
        UpdateScreenIndex(0);
        UpdateLBWReviewIndex(0);
        // Index 0 stands for no page, so SetScreenAckIndex lets this reset through whatever is
        // showing.
        SetScreenAckIndex(0);
        if (Is2v2Mode())
            SetScreenAckIndex2v2(0);
        SetBattingTeamSelectionDone(0);
        SetBowlingTeamSelectionDone(0);
        SetFieldSetUpDone(0);
        if (IsMasterClient())
            PrepareToss();
        SetBattingTeamDRSCount(1);
        SetBowlingTeamDRSCount(1);
    }

    private void PrepareToss()
    {
        SetWhoToAskToss();
        TossCoinStatus();
        ResetMyStatus();
        if (HasRoles)
            SetMatchStatus(MatchState.HostingDone);
        // The remaining draws choose among players within a side, which only two against two
        // needs.
        if (!Is2v2Mode())
            return;
        SetWhoToAskTossInTeam2v2();
        SetWhoStrikeFirst2v2();
        SetWhoBowlFirst2v2();
    }
}
