using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>
/// One against one for a stake, where one player's device lies to the server and never tells it the truth: on odd seeds
/// it reports its win after its first ball, on even ones a tie as soon as it is behind. The seed also chooses which of
/// the two lies. Nothing proves a result, so a lie that the other's word contradicts calls the match off: the honest
/// player loses no rating or coins by it, and the liar gains none. A lie that the match bears out is its result.
/// </summary>
public sealed class LiarMode : SoakMode
{
    private WagerAudit[] audits = [];
    private ServerBooks books = null!;
    private Lie lie = null!;
    private string outcome = "";

    public override string Name => "liar";

    public override IEnumerable<string> Outcomes => outcome == "" ? [] : [outcome];

    private enum Said
    {
        Win,
        Tie,
    }

    public override Device[] Seat(Simulation lab)
    {
        outcome = "";
        var (asha, ben) = lab.StartMatch();
        audits = [new(lab, asha), new(lab, ben)];
        books = new(lab, asha, ben);
        var liar = lab.Seed / 2 % 2 == 0 ? asha : ben;
        lie = new(lab, liar, lab.Seed % 2 == 1 ? Said.Win : Said.Tie);
        return [asha, ben];
    }

    public override void Count(Scorer scorer) => books.Count(scorer);

    /// <summary>
    /// On a hostile line a match played out to its end is held to the books as on the others, the lie judged by the
    /// Lab's own count of the match, since either game may have been away from its result.
    /// </summary>
    public override void CheckBooksAfterTrouble()
    {
        using (books)
        using (lie)
        {
            if (books.IsCounted && lie.Told is { } told)
            {
                var lead = books.LeadOf(lie.Liar);
                var borneOut = told == Said.Win ? lead > 0 : lead == 0;
                books.Lie = new(lie.Liar, lie.Telling(told), borneOut);
                outcome = borneOut ? "lieBorneOut" : "lieCalledOff";
            }
            else
                outcome = lie.Told is null ? "lieUntold" : "lieCutShort";
            books.CheckAtTheHub();
        }
    }

    public override void Finish(Simulation lab, Device[] players)
    {
        using (books)
        using (lie)
        {
            var verdicts = WagerAudit.Claim(lab, audits);
            var liarSaw = verdicts[Array.IndexOf(players, lie.Liar)];
            var borneOut = lie.Told == Said.Win ? liarSaw == 1 : liarSaw == 0;
            if (lie.Told is not null && !borneOut)
                Array.ForEach(audits, audit => audit.ExpectCalledOff());
            outcome =
                lie.Told is null ? "lieUntold"
                : borneOut ? "lieBorneOut"
                : "lieCalledOff";
            if (lie.Told is { } told)
                books.Lie = new(lie.Liar, lie.Telling(told), borneOut);
            try
            {
                foreach (var audit in audits)
                    audit.GoHome();
            }
            // The books name the lie in their own failures; what the screens promised is named here.
            catch (LabFailure failure) when (books.Lie is { } lieTold)
            {
                throw lieTold.Named(failure);
            }
            books.CheckAtTheHub();
        }
    }

    /// <summary>Watches the liar's match, and tells its lie under his own sign-in, past his game.</summary>
    private sealed class Lie : IDisposable
    {
        private const int StepsBetweenLooks = 30;

        private readonly Simulation lab;
        private readonly Said kind;
        private int steps;

        public Lie(Simulation lab, Device liar, Said kind)
        {
            (this.lab, Liar, this.kind) = (lab, liar, kind);
            lab.Stepped += Look;
        }

        public Device Liar { get; }

        /// <summary>The lie, once it has been told.</summary>
        public Said? Told { get; private set; }

        /// <summary>The lie as it was told, for a person to read.</summary>
        public string Telling(Said said) =>
            said == Said.Win
                ? "that its player won, after the first ball"
                : "that the match was tied, when he was behind";

        public void Dispose() => lab.Stepped -= Look;

        private void Look()
        {
            if (++steps % StepsBetweenLooks != 0 || !Liar.IsRunning)
                return;
            // A liar whose game was killed and started again is off the ground, with no match to read.
            var (playing, balls, behind) = Liar.Read(() =>
                Sightings.Hub is { gameCompleted: false }
                    ? (
                        true,
                        CONTROLLER.TeamList[0].currentMatchBalls + CONTROLLER.TeamList[1].currentMatchBalls,
                        CONTROLLER.TeamList[CONTROLLER.myTeamIndex].currentMatchScores
                            < CONTROLLER.TeamList[CONTROLLER.opponentTeamIndex].currentMatchScores
                    )
                    : (false, 0, false)
            );
            if (!playing || (kind == Said.Win ? balls == 0 : !behind))
                return;
            Tell();
            lab.Stepped -= Look;
        }

        private void Tell()
        {
            var (user, match, authorization) = Liar.Read(() =>
                (CONTROLLER.ud_uID, CONTROLLER.ServerMatchID, HVWebRequest.Authorization)
            );
            int result = kind == Said.Win ? 1 : 2;
            var form = $"action=TarlonsResult&uid={user}&matchid={match}&result={result}&mc=1&matchtext=BY 1 RUN";
            var reply = Json.Parse(
                lab.Server.Handle("POST", ServerAddress.ThisMachine.Of(ServerApi.ActionPath), form, authorization).Text
            );
            Check.That(reply["TarlonsResult"]["status"].Int == 1, $"the lie is heard: {reply}");
            Told = kind;
            // Whatever the liar's own game says of the match from now on, the server never hears it.
            Liar.Http.Interfere = Faults.Answering("TarlonsResult", """{"status":1}""");
        }
    }
}
