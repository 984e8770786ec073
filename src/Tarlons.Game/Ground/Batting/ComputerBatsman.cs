namespace Tarlons.Game;

/// <summary>How a batsman whom no local player controls judges the match: whether he attacks, and how well he times it.</summary>
public sealed partial record ComputerBatsman
{
    /// <summary>"easy", "medium" or "hard".</summary>
    public required string Difficulty { get; init; }
    public required int Overs { get; init; }
    public int BallsFaced { get; init; }
    public int Wickets { get; init; }
    public bool FirstInnings { get; init; } = true;
    public bool FreeHit { get; init; }
    public bool SpecialDelivery { get; init; }

    /// <summary>The longer matches open with two quiet balls.</summary>
    public bool PlaysHimselfIn { get; init; }
    public bool LastBallOfOver { get; init; }
    public int LoftsThisOver { get; init; }
    public int FieldersInRing { get; init; }
    public float RunRate { get; init; }
    public float RequiredRate { get; init; }
    public float RunsRequired { get; init; }
    public bool RightHanded { get; init; } = true;
    public int OwnBallsFaced { get; init; }
    public float Skill { get; init; }
    public float TimingSkill { get; init; }

    private int BallsLeft => Overs * 6 - BallsFaced;
    private bool BeforeTheEndOvers => BallsLeft > EndOverBalls(twenty: 12, thirty: 18);

    private int EndOverBalls(int twenty, int thirty) =>
        Overs switch
        {
            20 => twenty,
            30 => thirty,
            50 => 30,
            _ => 20,
        };

    public bool WantsPower()
    {
        var mood = Dice.Range(0f, 10f);
        var power = InTheMood(mood);
        if (FirstInnings && power && !FreeHit)
            power = !HoldsBack();
        if (LoftsThisOver == 0 && LastBallOfOver && mood < 6)
            power = true;
        if (power && Difficulty == "easy" && Dice.Range(0f, 100f) < 40)
            power = false;

        power = FirstInnings ? PacedForFirstInnings(power) : power || (RunsRequired <= 6 && mood < 7 && Wickets < 9);
        return FreeHit || power;
    }

    private bool InTheMood(float mood)
    {
        var power = FirstInnings
            ? (mood < 4.5f && FieldersInRing > 6) || ((mood < 5 || RunRate < 6) && Wickets < 6)
            : mood < 7 && RequiredRate >= 6;
        return power && (FreeHit || !PlaysHimselfIn || BallsFaced > 1);
    }

    /// <summary>A spread field, or the loss of six wickets, makes him careful.</summary>
    private bool HoldsBack() =>
        (Overs >= 10 && FieldersInRing <= 4 && Dice.Range(0f, Overs + 40) < Overs)
        || (Wickets >= 6 && Dice.Range(0f, 100f) < 80);

    private bool PacedForFirstInnings(bool power)
    {
        var loftsAllowed = Difficulty switch
        {
            "easy" => Dice.Range(3, 5),
            "medium" => Dice.Range(3, 6),
            _ => Dice.Range(4, 7),
        };
        if (power && (BallsLeft <= 3 || LoftsThisOver < loftsAllowed))
            return true;
        var slogOvers = Wickets < 8 && BallsLeft <= EndOverBalls(twenty: 18, thirty: 24);
        return slogOvers && RunRate <= 7 && Overs > 10 && Dice.Range(0f, 100f) > 50;
    }

    /// <summary>The stroke's timing meter, and whether that is good enough to attack.</summary>
    public (int Meter, bool CanAttack) Timing()
    {
        int[] thresholds = Difficulty switch
        {
            "easy" => [40, 50, 60, 70],
            "medium" => [35, 40, 55, 65],
            _ => [35, 40, 50, 60],
        };
        var grade = thresholds.Count(threshold => TimingSkill > threshold);
        (int From, int To)[] meters = [(50, 60), (20, 50), (10, 30), (-5, 20), (-15, 15)];
        var meter = Dice.Range(meters[grade].From, meters[grade].To);
        return (meter, grade >= 3 && !(Dice.Range(0, 5) >= 3 && BeforeTheEndOvers));
    }

    /// <summary>With poor timing he mostly gives up the big hit, unless the innings is nearly over.</summary>
    public bool ThinksBetterOfIt() => Dice.Range(0, 15) >= 5 && BeforeTheEndOvers;

    /// <param name="caution">A draw from 0 to 100, shared with <see cref="PlaysWithShortBat"/>.</param>
    public bool Defends(BallAtCrease ball, float ballX, float caution)
    {
        if (FreeHit || SpecialDelivery || ball.Offset <= -0.3f || BallsLeft <= 6 || Overs <= 10)
            return false;
        var wary =
            (BallsLeft >= 25 && caution < (OwnBallsFaced <= 5 ? 30 : 10))
            || (OwnBallsFaced == 0 && caution < 50)
            || (BallsLeft >= 19 && Skill < 40 && caution < 30);
        return wary && Math.Abs(ballX) <= 0.25f;
    }

    public bool PlaysWithShortBat(BallAtCrease ball, float caution) =>
        caution is >= 30 and <= 50 && ball.Offset > -0.3f && BallsLeft > 12 && Skill < 40;

    public bool LooksForTheGap() =>
        Dice.Range(0f, 100f)
        < Difficulty switch
        {
            "hard" => 50,
            "medium" => 45,
            _ => 40,
        };

    /// <summary>The middle of the gap round a heading, between the nearest bearings within 30 degrees of it.</summary>
    public static float MiddleOfGap(float heading, IReadOnlyCollection<float> bearings)
    {
        var above = bearings.Where(bearing => bearing > heading).Append(heading + 30).Min();
        var below = bearings.Where(bearing => bearing < heading).Append(heading - 30).Max();
        return (above + below) / 2;
    }
}
