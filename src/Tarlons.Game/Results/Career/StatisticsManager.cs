namespace Tarlons.Game;

/// <summary>The profile's tab with the user's own career figures. They are fetched once: only a match changes them.</summary>
public sealed class StatisticsManager : Component
{
    private const float MostBandHeight = 220;

    public string statsJson = "";

    private CareerFigures figures = null!;

    public void BuildLayout(ProfilePage profile)
    {
        figures = new(figureSize: 60, inBands: true);
        // The bands share the tab's height, but no more than this: on a tall window each figure's tile would stretch.
        foreach (var band in figures.Cards)
            band.MaxHeight(MostBandHeight);
        Node.Show(Column(figures.Root.Grow()));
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
