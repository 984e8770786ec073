namespace Tarlons.Game;

/// <summary>The runs axis of the bar chart: equal steps of whole runs that reach the best over.</summary>
public readonly record struct ChartScale(int noOfyAxisSegments, int maxYAxisValue)
{
    public int yAxisSegmentValueIncrement => maxYAxisValue / noOfyAxisSegments;

    public static ChartScale For(int maxRunsInAnyOver)
    {
        if (maxRunsInAnyOver <= 9)
            return new(Math.Max(maxRunsInAnyOver, 1), maxRunsInAnyOver);
        var step = Maths.RoundToInt(maxRunsInAnyOver / 5f);
        var segments = step * 5 < maxRunsInAnyOver ? 6 : 5;
        return new(segments, step * segments);
    }

    /// <summary>The share of the axis that these runs fill.</summary>
    public float Share(int runs) => (float)runs / Math.Max(maxYAxisValue, 1);
}

/// <summary>One over of the bar chart.</summary>
public readonly record struct ChartOver(int Runs, int Wickets)
{
    /// <summary>Reads the runs, "|", and after a "W" the balls that took wickets, joined by "#".</summary>
    public static ChartOver Parse(string text)
    {
        var parts = text.Split('|');
        return new(int.Parse(parts[0]), parts is [_, ['W', _, ..] balls] ? balls[1..].Split('#').Length : 0);
    }
}
