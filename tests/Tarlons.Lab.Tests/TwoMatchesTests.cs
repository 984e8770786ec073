using Tarlons.Game;

namespace Tarlons.Lab.Tests;

/// <summary>
/// Two whole matches at once in one process, each on a thread of its own with its two devices, come out as the same
/// seeds do played one at a time: a piece of state that the two worlds shared would show in one of them.
/// </summary>
public class TwoMatchesTests
{
    private static readonly int[] Seeds = [81001, 81002];

    [Fact]
    public void Two_matches_at_once_come_out_as_each_played_alone()
    {
        var alone = Array.ConvertAll(Seeds, MatchSheet.Play);

        var together = new MatchSheet[Seeds.Length];
        var start = new Barrier(Seeds.Length);
        var threads = Seeds
            .Select(
                (seed, i) =>
                    new Thread(() =>
                    {
                        start.SignalAndWait();
                        together[i] = MatchSheet.Play(seed);
                    })
            )
            .ToArray();
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        for (var i = 0; i < Seeds.Length; i++)
        {
            Assert.True(alone[i].Held, $"seed {Seeds[i]} alone: {alone[i].Report}");
            Assert.True(together[i].Held, $"seed {Seeds[i]} beside another match: {together[i].Report}");
            alone[i].MustMatch(together[i]);
        }
    }

    /// <summary>
    /// What a soaked match of one against one came to: each device's record of both innings and both cards at the
    /// result, each player's career as the server has it back at the hub, and every log entry and room message.
    /// </summary>
    private sealed class MatchSheet
    {
        private readonly List<string> lines = [];
        private readonly List<string> trace = [];

        public required int Seed { get; init; }
        public bool Held { get; private set; }
        public string Report { get; private set; } = "";

        public static MatchSheet Play(int seed)
        {
            var sheet = new MatchSheet { Seed = seed };
            var outcome = SoakedMatch.Play(
                new Recorded(new RandomMode(), sheet),
                new CleanNetwork(),
                false,
                seed,
                false
            );
            (sheet.Held, sheet.Report) = (outcome.Failure is null, outcome.Report);
            sheet.lines.Add($"the soak's count: {outcome.Runs} runs in {outcome.LegalBalls} balls, {Kinds(outcome)}");
            return sheet;
        }

        /// <summary>Fails at the first line that differs, naming it as this sheet and the other have it.</summary>
        public void MustMatch(MatchSheet beside)
        {
            Assert.True(lines.Count > 40 && trace.Count > 1000, $"seed {Seed}: the sheet holds a whole match");
            Differ("", lines, beside.lines);
            Differ("the trace, ", trace, beside.trace);
        }

        private void Differ(string what, List<string> alone, List<string> together)
        {
            var at = Enumerable
                .Range(0, Math.Max(alone.Count, together.Count))
                .FirstOrDefault(i => alone.ElementAtOrDefault(i) != together.ElementAtOrDefault(i), -1);
            Assert.True(
                at < 0,
                $"seed {Seed}, {what}line {at + 1}: beside another match \"{together.ElementAtOrDefault(at)}\", "
                    + $"where alone \"{alone.ElementAtOrDefault(at)}\""
            );
        }

        private void ReadTheResult(Device device) =>
            lines.AddRange(device.Read(() => Sides().SelectMany(side => Card(device.Name, side)).ToArray()));

        private void ReadTheCareer(Simulation lab, Device device) =>
            lines.Add($"{device.Name}'s career: {Career.Of(lab, device)}");

        private static IEnumerable<int> Sides() => [0, 1];

        private static IEnumerable<string> Card(string device, int side)
        {
            var (team, players) = (CONTROLLER.TeamList[side], CONTROLLER.PlayingTeamList[side].PlayerList);
            var on = $"{device}, {team.teamName}";
            yield return $"{on}: {team.currentMatchScores}/{team.currentMatchWickets} in {team.currentMatchBalls} "
                + $"balls, {team.currentMatchExtras} extras, {team.noofDRSLeft} reviews left";
            yield return $"{on}'s record: {string.Join(' ', team.ballByBallUpdate)} \"{team.overData}\"";
            foreach (var player in players)
            {
                var (batting, bowling) = (player.BatsmanList, player.BowlerList);
                yield return $"{on}, {player.PlayerName} #{player.Pid}: {batting.RunsScored} ({batting.BallsPlayed}) "
                    + $"{batting.Fours}x4 {batting.Sixes}x6 \"{batting.Status} {batting.Status1}\"; bowled "
                    + $"{bowling.BallsBowled} balls, {bowling.RunsGiven} runs, {bowling.Wicket} wickets, "
                    + $"{bowling.Maiden} maidens";
            }
        }

        private static string Kinds(MatchOutcome outcome) =>
            string.Join(", ", outcome.Kinds.OrderBy(kind => kind.Key).Select(kind => $"{kind.Key} {kind.Value}"));

        /// <summary>The mode as it is, with the sheet read at the result and back at the hub.</summary>
        private sealed class Recorded(SoakMode mode, MatchSheet sheet) : SoakMode
        {
            public override string Name => mode.Name;
            public override int[] Lengths => mode.Lengths;
            public override Device[] Spectators => mode.Spectators;
            public override IEnumerable<string> Outcomes => mode.Outcomes;

            public override Device[] Seat(Simulation lab)
            {
                lab.Noted += sheet.trace.Add;
                return mode.Seat(lab);
            }

            public override void Count(Scorer scorer) => mode.Count(scorer);

            public override void Finish(Simulation lab, Device[] players)
            {
                Array.ForEach(players, sheet.ReadTheResult);
                mode.Finish(lab, players);
                Array.ForEach(players, player => sheet.ReadTheCareer(lab, player));
            }
        }
    }
}
