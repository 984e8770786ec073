namespace Tarlons.Game;

public sealed partial class MatchIntro
{
    public Label TournamentName = null!;
    public Label PitchType = null!;
    public Label Overs = null!;
    public Picture WeatherInfo = null!;

    private Label weatherName = null!;
    private Box[] sides = [];
    private Box[] parts = [];
    private Group fade = null!;
    private SideCard[] cards = [];

    protected override Box Layout()
    {
        sides = Repeat(2, _ => Row().Gap(Unit).Grow());
        var versus = Row(sides[0], Figure("VS", 72).Centred().Width(110), sides[1]).Gap(Unit);
        var conditions = Strip(
                Condition("Pitch", Icon(Icons.Grass, 32).Tint(Palette.Good), PitchType = Heading()),
                Condition("Overs", Picture(Art.Get("Kit/Ball"), 32), Overs = Heading()),
                Condition("Weather", WeatherInfo = Picture(null, 40), weatherName = Heading())
            )
            .Gap(72)
            .Pad(16, Unit)
            .Centred();
        parts = [versus, conditions];
        TournamentName = Heading("MATCH DAY", 30).Tint(Palette.Gold).Centred();
        return Stack(MatchUi.Sheet(1040, TournamentName, versus, conditions).Gap(12).At(Anchor.Bottom, 0, 32))
            .Having(out fade);
    }

    private static Box Condition(string name, Picture picture, Label value) =>
        Row(picture, Column(Overline(name), value).Gap(0)).Gap(12);

    private SideCard AddCard(int side, float flagWidth)
    {
        var card = new SideCard(flagWidth);
        sides[side].Append(card.Root);
        return card;
    }

    private void ShowUsers()
    {
        cards = Repeat(2, side => AddCard(side, 144));
        cards[0].ShowUser();
        cards[1].ShowOpponent();
    }

    private void AssignerFor2v2()
    {
        foreach (var (number, seat) in SeatCard.All().Index())
        {
            var card = AddCard(number / 2, 120);
            card.ShowSeat(seat);
            Run(WebPictures.Download(seat.PictureUrl, card.ShowPicture));
        }
    }

    /// <summary>A hosted match also compares the two elevens.</summary>
    private void ShowStrengths()
    {
        foreach (
            var (card, team) in cards.Zip([CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex], (card, index) =>
                (card, CONTROLLER.PlayingTeamList[index])
            )
        )
        {
            card.ShowRating(Room.matchInfo?.DisplaySkillRating ?? true);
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
        var fill = CardFigures.Share(level * 0.5f, most);
        return Row(
                Overline(name).Width(84),
                Meter().Filled(fill).Grow(),
                Cell(fill > 0.0099f ? $"{(int)(fill * 100)}%" : "-", 48)
            )
            .Gap(Unit);
    }

    private void ShowTossCutScene()
    {
        PitchType.Text = CONTROLLER.UppercaseFirst(CONTROLLER.pitchType);
        weatherName.Text = CONTROLLER.UppercaseFirst(CONTROLLER.weatherCondition);
        WeatherInfo.Texture = Art.Find("Weather/" + weatherName.Text);
        Overs.Text = CONTROLLER.Overs[CONTROLLER.oversSelectedIndex].ToString();
    }
}
