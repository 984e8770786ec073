namespace Tarlons.Game;

/// <summary>The profile's tab with the user's own career figures. They are fetched once: only a match changes them.</summary>
public sealed class StatisticsManager : Component
{
    private const float MostHeight = 420;

    public string statsJson = "";

    private CareerFigures figures = null!;

    public void BuildLayout(ProfilePage profile)
    {
        figures = new(figureSize: 60);
        // On a tall window the cards would stretch each figure's tile to a quarter of the screen.
        Node.Show(Column(figures.Root.MaxHeight(MostHeight), Spacer()));
        profile.StatisticGroups.AddRange(figures.Cards);
    }

    protected override void OnEnable()
    {
        if (statsJson == "")
            GetStatistics();
    }

    public void GetStatistics() =>
        CareerFigures.Request(CONTROLLER.ud_uID).For(this).Send(reply => ParseStatsData(reply.jsonData));

    public void ParseStatsData(string jsonData)
    {
        statsJson = jsonData;
        figures.Show(Json.Parse(jsonData)["GetStats"]);
    }
}
