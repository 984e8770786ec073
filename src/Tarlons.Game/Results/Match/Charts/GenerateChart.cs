namespace Tarlons.Game;

/// <summary>Shows the bar chart without a match, from a sample innings.</summary>
public static class GenerateChart
{
    public const string Resource = "Prefabs/Charts";

    /// <summary>A long innings, of which the other samples are stretches.</summary>
    private static readonly string[] Overs =
        "6|W0 3|- 1|W0 8|W0 3|W1 12|W2 14|W3 7|W4 9|- 4|- 18|- 5|W2#5 0|W3 11|- 7|- 22|- 6|W1 10|- 13|- 2|W0#1#4 8|- 9|- 15|- 4|W5 6|- 12|- 7|- 3|- 16|- 10|- 5|- 9|- 19|- 8|- 11|- 14|- 6|- 17|- 21|- 12|-".Split(
            ' '
        );

    private static readonly Range[] Samples =
    [
        0..40,
        10..40,
        0..20,
        20..37,
        8..23,
        9..19,
        3..8,
        14..21,
        24..35,
        10..14,
        0..3,
        5..16,
    ];

    public static Charts? generateChart()
    {
        var chart = Resources.Load<Template>(Resource)?.Instantiate().Get<Charts>();
        chart?.InitChart(getRandomStr());
        return chart;
    }

    public static string[] getRandomStr() => Overs[Dice.Pick(Samples)];
}
