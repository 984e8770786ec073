/*
 * Builds the versus panel and fills it. Layout makes two empty side boxes and a strip of
 * conditions. ShowUsers or AssignerFor2v2 then puts cards into the sides, ShowStrengths adds
 * ratings to the cards that ShowUsers made, and ShowTossCutScene writes pitch, weather and overs.
 * Values that the tables here do not list are passed over, so a label keeps its earlier text.
 */
namespace Tarlons.Game;

public sealed partial class MatchIntro
{
    public Label TournamentName = null!;
    public Label PitchType = null!;
    public Label Overs = null!;
    public Picture WeatherInfo = null!;

    /// <summary>The versus panel, with the match's title and conditions.</summary>
    public Box Panel = null!;

    private Label weatherName = null!;
    private Box[] sides = [];
    /// <summary>
    /// The pieces that Begin reveals. The title is not among them, so it is there as soon as the
    /// panel opens.
    /// </summary>
    private Box[] parts = [];
    private Group fade = null!;
    /// <summary>
    /// Filled by ShowUsers alone, own side first. AssignerFor2v2 adds its cards to the sides
    /// without keeping them here, so the properties that read this array need ShowUsers to have run
    /// and throw on the empty one.
    /// </summary>
    private SideCard[] cards = [];

    protected override Box Layout()
    {
        sides = Repeat(2, _ => Row().Gap(Unit).Grow());
        var versus = Row(sides[0], Figure("VS", 72).Centred().Width(110), sides[1]).Gap(Unit);
        var conditions = Strip(
                Condition("Pitch", Icon(Icons.Grass, 32).Tint(Palette.Good), PitchType = Heading()),
                Condition("Overs", Picture(Art.Get("Kit/Ball"), 32), Overs = Heading("2")),
                Condition("Weather", WeatherInfo = Picture(null, 40), weatherName = Heading())
            )
            .Gap(72)
            .Pad(16, Unit)
            .Centred();
        // The row of sides comes before the conditions, and MatchUi.Reveal is given them in this
        // order.
        parts = [versus, conditions];
        TournamentName = Heading("MATCH DAY", 30).Tint(Palette.Gold).Centred();
        Panel = MatchUi.Sheet(1040, TournamentName, versus, conditions).Gap(12).At(Anchor.Bottom, 0, 32);
        return Stack(Panel).Having(out fade);
    }

    private static Box Condition(string name, Picture picture, Label value) =>
        Row(picture, Column(Overline(name), value).Gap(0)).Gap(12);

    // The two sides' ratings, and their covers where the match leaves ratings alone.
    public Box MySrCup => cards[0].SrCup;
    /// <summary>
    /// The last card is the opponent's: ShowUsers makes two, so ^1 is index 1.
    /// </summary>
    public Box OppSrCup => cards[^1].SrCup;
    public Picture MyUnRankedHider => cards[0].UnRankedHider;
    public Picture OppUnRankedHider => cards[^1].UnRankedHider;
    public Label SRNumberTextUser => cards[0].SRNumberText;
    public Label SRNumberTextOpponent => cards[^1].SRNumberText;

    private SideCard AddCard(int side, float flagWidth)
    {
        var card = new SideCard(flagWidth);
        sides[side].Append(card.Root);
        return card;
    }

    private void ShowUsers()
    {
        // The index passed to AddCard picks the side box, so card 0 lands left of the "VS" and
        // card 1 right of it. The two calls below rely on that order.
        cards = Repeat(2, side => AddCard(side, 144));
        cards[0].ShowUser();
        cards[1].ShowOpponent();
    }

    private void AssignerFor2v2()
    {
        foreach (var (number, seat) in SeatCard.All().Index())
        {
            // Halving the seat's number puts seats 0 and 1 on the first side and seats 2 and 3 on
            // the second. The order of SeatCard.All therefore decides who is shown as whose
            // partner.
            var card = AddCard(number / 2, 120);
            card.ShowSeat(seat);
            // The download runs as a routine of its own, so the card is already in place with its
            // seat's details and takes the picture when that arrives.
            Run(WebPictures.Download(seat.PictureUrl, card.ShowPicture));
        }
    }

    /// <summary>A hosted match also compares the two elevens.</summary>
    private void ShowStrengths()
    {
        (int Team, int Rating)[] shown =
        [
            (CONTROLLER.myTeamIndex, CONTROLLER.SkillRate),
            (CONTROLLER.opponentTeamIndex, CONTROLLER.OpponentSkillRate),
        ];
        // Zip pairs card 0 with the own team and card 1 with the opponent's, and stops at the
        // shorter list. Called before ShowUsers it would find no cards and show nothing.
        foreach (var (card, (teamIndex, rating)) in cards.Zip(shown))
        {
            var team = CONTROLLER.PlayingTeamList[teamIndex];
            // Without match info the rating is shown; only an explicit false hides it.
            card.ShowRating(Room.matchInfo?.DisplaySkillRating ?? true);
            card.ShowBadge(rating);
            card.Root.Holding(
                Column(
                        Strength(
                            "Batting",
                            SkillTreeConstants.GetCurrentBattingLevelTeam(team),
                            SkillTreeConstants.GetMaxBattingLevelTeam(team)
                        ),
                        Strength(
                            "Bowling",
                            SkillTreeConstants.GetCurrentBowlingLevelTeam(team),
                            SkillTreeConstants.GetMaxBowlingLevelTeam(team)
                        ),
                        Strength(
                            "Fielding",
                            SkillTreeConstants.GetCurrentFieldingLevelTeam(team),
                            SkillTreeConstants.GetMaxFieldingLevelTeam(team)
                        )
                    )
                    .Gap(2)
                    .Wide()
            );
        }
    }

    private static Box Strength(string name, int level, int most)
    {
        // The level is halved before its share of the most is taken. The same share fills the
        // meter and gives the text, where the cast drops the fraction: 0.256 reads "25%". A share
        // of 0.0099 or less reads "-" instead of "0%".
        var fill = CardFigures.Share(level * 0.5f, most);
        return Row(
                Overline(name).Width(84),
                Meter().Filled(fill).Grow(),
                Cell(fill > 0.0099f ? $"{(int)(fill * 100)}%" : "-", 48)
            )
            .Gap(Unit);
    }

    // The conditions that the panel knows how to show; any other value leaves what the panel last showed.
    private static readonly Dictionary<string, string> Pitches = new()
    {
        ["green"] = "Green",
        ["dead"] = "Dead",
        ["dusty"] = "Dusty",
    };

    /// <summary>Sunny, overcast, cloudy and night, in the order of the weather icons.</summary>
    public static readonly string[] WeatherIcons = ["Sunny", "Overcast", "Cloudy", "Night"];

    // Outside hosted rooms the overs come from the menu's choice of length; an index that is not listed leaves the text.
    private static readonly Dictionary<int, string> OversByIndex = new()
    {
        [0] = "2",
        [1] = "3",
        [2] = "4",
        [3] = "5",
        [4] = "10",
        [6] = "1",
    };

    /// <summary>Writes the pitch of the match, and nothing else.</summary>
    public void SetMatchInfo()
    {
        // The keys are matched exactly, so "green" finds its label but "Green" does not.
        if (Pitches.TryGetValue(CONTROLLER.pitchType, out var pitch))
            PitchType.Text = pitch;
    }

    /// <summary>
    /// Begin calls this before it opens the panel, so that the panel does not appear with the
    /// conditions still unset.
    /// </summary>
    private void ShowTossCutScene()
    {
        SetMatchInfo();
        // Only the icon's name is lowered, so the condition itself must already be in lower case:
        // "night" finds "Night". The name and the picture are set together or not at all, which
        // keeps them from disagreeing.
        if (WeatherIcons.FirstOrDefault(icon => icon.ToLowerInvariant() == CONTROLLER.weatherCondition) is { } weather)
            (weatherName.Text, WeatherInfo.Texture) = (weather, Art.Get("Weather/" + weather));
        // A hosted match reads the number straight from the list of overs, so its index must lie
        // within that list. Other matches go through the table: index 4 gives "10", while index 5
        // is not listed and leaves the "2" from Layout or whatever was written since.
        if (Room.IsEsporstsMode())
            Overs.Text = CONTROLLER.Overs[CONTROLLER.oversSelectedIndex].ToString();
        else if (OversByIndex.TryGetValue(CONTROLLER.oversSelectedIndex, out var overs))
            Overs.Text = overs;
    }
}
