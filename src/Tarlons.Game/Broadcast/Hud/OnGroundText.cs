namespace Tarlons.Game;

/// <summary>A headline and a caption painted on the grass, each worded from the match as it stands when asked for.</summary>
public sealed class OnGroundText : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Metres to one unit of the texts' layout.</summary>
    public const float UIRootScaleFactor = 1f / 384;

    private static readonly Vector3 TextPlace = new Vector3(-25, 10, -466.9f) * UIRootScaleFactor;

    /// <summary>
    /// Where the toss, the target and the captions are painted: up the pitch from the middle, between the striker's
    /// crease and the non-striker as the main camera sees them. In the middle of the pitch the non-striker stood over them.
    /// </summary>
    private static readonly Vector3 CaptionPlace = TextPlace with { Z = CaptionsUpThePitch };

    private const float CaptionsUpThePitch = 4.5f;

    /// <summary>
    /// From behind the striker they lie halfway to the bowler's end and off to the side, where the view past his
    /// shoulder shows them whole: up the pitch he stood over them, and nearer the pitch his gloves covered their end.
    /// </summary>
    private static readonly Vector3 CaptionPlaceFromBehindStriker = new(1.7f, TextPlace.Y, 1.5f);

    /// <summary>
    /// The headline is longer than a caption: further up the pitch the view narrows it to the room between the striker
    /// and the batting panel, where beside the caption it ran under the panel.
    /// </summary>
    private static readonly Vector3 HeadlinePlaceFromBehindStriker = new(0.9f, TextPlace.Y, -2.5f);

    /// <summary>Drawn out along the pitch, so that it reads from the main camera.</summary>
    private static readonly Vector3 CaptionStretch = new(3, 12, 1);

    public GameModel GameModelScript = null!;
    public int myTeamIndex,
        opponentTeamIndex = 1;
    public bool isHattrick;

    /// <summary>The headline, then the caption.</summary>
    public GrassText[] displayText = [];

    // Both texts, put by while the field is being set.
    private string _text1 = "",
        _text2 = "";

    private GrassText Headline => displayText[0];
    private GrassText Caption => displayText[1];

    private static InningsState Innings =>
        new(
            GroundController.MatchOvers,
            CONTROLLER.BattingTeam.currentMatchScores,
            CONTROLLER.BattingTeam.currentMatchBalls,
            CONTROLLER.currentInnings == 0 ? null : CONTROLLER.TargetToChase
        );

    protected override void OnWake()
    {
        displayText =
        [
            Node.AddChild(nameof(Headline)).Add<GrassText>(),
            Node.AddChild(nameof(Caption)).Add<GrassText>(),
        ];
        Headline.Node.LocalScale = CaptionStretch / 2;
    }

    public void ShowMe()
    {
        if (GroundController.InBattingView)
            ShowAt(BesideTheStriker(CaptionPlaceFromBehindStriker), BesideTheStriker(HeadlinePlaceFromBehindStriker));
        else
            ShowAt(CaptionPlace, CaptionPlace);
    }

    /// <summary>On the side of the pitch away from the striker, whom the view past his shoulder shows on the other.</summary>
    private Vector3 BesideTheStriker(Vector3 place) =>
        GameModelScript.GroundControllerScript.RightHandedStriker ? place with { X = -place.X } : place;

    private void ShowAt(Vector3 caption, Vector3 headline)
    {
        (Caption.Node.Position, Headline.Node.Position) = (caption, headline);
        // The view from behind the striker looks down the pitch the other way, and only this device's batsman has it.
        var fromBehindStriker = GroundController.InBattingView;
        Headline.Node.LocalEulerAngles = Caption.Node.LocalEulerAngles = new(90, fromBehindStriker ? 180 : 0, 0);
        Caption.Tint(CONTROLLER.pitchType == "dusty" ? Color.Bytes(0, 0, 0, 125) : Color.Bytes(21, 98, 2, 125));
        Node.SetActive(true);
    }

    public void HideMe()
    {
        Headline.Text = Caption.Text = _text1 = _text2 = "";
        Node.SetActive(true);
    }

    /// <summary>With 0, the toss or the target.</summary>
    public void showText(int ID)
    {
        ShowMe();
        if (ID != 0)
            return;
        var battedFirst = CONTROLLER.meFirstBatting != 0;
        var headline =
            CONTROLLER.currentInnings == 0
                ? $"{TeamName(myTeamIndex)} HAS WON THE TOSS AND DECIDED TO {(battedFirst ? "BAT" : "BOWL")} FIRST."
                : $"{TeamName(battedFirst ? opponentTeamIndex : myTeamIndex)} NEED {CONTROLLER.TargetToChase}\n RUNS TO WIN THE MATCH.";
        // Beside the striker there is room for half the toss's line: across the pitch it ran behind him and off the view.
        Headline.Text = GroundController.InBattingView ? InTwoLines(headline) : headline;
        Caption.Text = "";
    }

    /// <summary>A line of one part broken at the space nearest its middle; one already broken is left as it is.</summary>
    private static string InTwoLines(string line)
    {
        if (line.Contains('\n'))
            return line;
        var spaces = line.Index().Where(each => each.Item == ' ').Select(each => each.Index).ToList();
        if (spaces.Count == 0)
            return line;
        var middle = spaces.MinBy(space => Math.Abs(2 * space - line.Length));
        return $"{line[..middle]}\n{line[(middle + 1)..]}";
    }

    public void inGameText(int ID)
    {
        var (name, figures) = Batsman(CONTROLLER.StrikerIndex);
        ShowCaption(
            ID switch
            {
                // The over text already begins with "Overs", so the word is not said again after it.
                1 => $"{GameModelScript.ScoreStr} in {GameModelScript.OversStr}",
                2 => GroundCaptions.RunRates(Innings, withCurrentRate: Dice.Range(0, 2) == 1),
                3 => GroundCaptions.ThisOver(CONTROLLER.BattingTeam.ballByBallUpdate),
                4 => GroundCaptions.StrikeRate(name, figures.RunsScored, figures.BallsPlayed),
                5 => Partnership(),
                6 => getOverDetails(),
                _ => null,
            }
        );
        if (ID == 6)
            Node.LocalPosition = new(0, 0, -7.5f);
    }

    public void batsmanBowlerText(int id)
    {
        var (name, figures) = Batsman(CONTROLLER.StrikerIndex);
        isHattrick |= id == 3;
        ShowCaption(
            id switch
            {
                1 => $"{name} {figures.RunsScored}({figures.BallsPlayed})",
                2 => $"{CONTROLLER.Bowler.PlayerName} to {name}",
                3 => $"{CONTROLLER.Bowler.PlayerName}\n on Hat-Trick",
                _ => null,
            }
        );
    }

    public void wagonWheelText()
    {
        Headline.Node.LocalScale = Vector3.One;
        ShowAt(TextPlace, TextPlace);
        Node.LocalScale = new(0.01f);
        Tween.Scale(Node, 1, 0.5f).Delayed(0.1f).Eased(Ease.OutQuart);
        Caption.Text = "";
    }

    public void HideForManualFieldPlacement()
    {
        (_text1, _text2) = (Headline.Text, Caption.Text);
        Headline.Text = Caption.Text = "";
    }

    public void ShowForManualFieldPlacement() => (Headline.Text, Caption.Text) = (_text1, _text2);

    public void alignGroundText(string align) => Caption.Node.LocalPosition = new(0, -8 * UIRootScaleFactor, 0);

    public static string GetOversBowled(int teamID, int playerID) =>
        GroundCaptions.Overs(Bowling(teamID, playerID).BallsBowled);

    public static string GetEconRate(int TeamID, int playerID) =>
        Bowling(TeamID, playerID) is { BallsBowled: > 0 } spell
            ? Math.Round(spell.RunsGiven * 6.0 / spell.BallsBowled, 2).ToString()
            : "0";

    private static BowlerInfo Bowling(int team, int player) =>
        CONTROLLER.PlayingTeamList[team].PlayerList[player].BowlerList;

    private static string TeamName(int team) => CONTROLLER.TeamList[team].teamName.ToUpperInvariant();

    private static (string Name, BatsmenInfo Figures) Batsman(int index) =>
        CONTROLLER.BattingPlayers.ElementAtOrDefault(index) is { } player
            ? (player.PlayerName, player.BatsmanList)
            : ("", new());

    private void ShowCaption(string? text)
    {
        ShowMe();
        Headline.Text = "";
        Caption.Node.LocalScale = CaptionStretch;
        Caption.Text = text ?? Caption.Text;
    }

    private string Partnership()
    {
        (string Name, BatsmenInfo Figures)[] pair =
        [
            Batsman(CONTROLLER.StrikerIndex),
            Batsman(CONTROLLER.NonStrikerIndex),
        ];
        var shares = pair.Select(each =>
            $"\n{each.Name}  {each.Figures.currPatnerShipRuns}({each.Figures.currPatnerShipBalls})"
        );
        return $"Partnership {GameModelScript.currentPartnership}({pair.Sum(each => each.Figures.currPatnerShipBalls)}){string.Concat(shares)}";
    }

    private string getOverDetails() =>
        (Dice.Range(1, 10), Innings.Balls) switch
        {
            (<= 3, > 6) => $"Last Over\n{OverData()}",
            (>= 4 and <= 6, >= 16) => $"Last 15 Balls\n{ballData(15)}",
            (>= 7, >= 13) => $"Last 12 Balls\n{ballData(12)}",
            _ => "",
        };

    private string OverData() => GroundCaptions.Tally([GameModelScript.getOverData()[Innings.Balls / 6 - 1]]);

    private string ballData(int limit) =>
        GroundCaptions.Tally(GameModelScript.getBallData().SkipLast(1).TakeLast(limit));
}
