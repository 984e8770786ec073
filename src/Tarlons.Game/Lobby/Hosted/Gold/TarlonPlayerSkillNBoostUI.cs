/*
 * Groups one seat's skill and boost sliders so that they can be set up, locked, copied and read
 * together. Two panels are linked by ADDOnCloneAction, after which each change in the leader is
 * passed to the follower's matching slider; OnCloneAction copies all values at once. Sliders are
 * matched by position, so their order must be the same everywhere.
 */
namespace Tarlons.Game;

/// <summary>The six sliders with which a gold host sets one seat's skill levels and boosts.</summary>
public sealed class TarlonPlayerSkillNBoostUI
{
    public const int HighestSkill = 20;

    private const int StartingSkill = 10;

    public readonly SliderUIProp BattingSkill = SliderUIProp.Create("Batting skill"),
        BowlingSkill = SliderUIProp.Create("Bowling skill"),
        FieldingSkill = SliderUIProp.Create("Fielding skill"),
        BattingBoost = SliderUIProp.Create("Batting boosts"),
        BowlingBoost = SliderUIProp.Create("Bowling boosts"),
        FieldingBoost = SliderUIProp.Create("Fielding boosts");

    /// <summary>
    /// Skills first, then boosts, each as batting, bowling, fielding. The saved form stores its
    /// values in this order, so changing it would assign old records to the wrong sliders.
    /// </summary>
    public SliderUIProp[] Sliders => [.. Skills, .. Boosts];

    private SliderUIProp[] Skills => [BattingSkill, BowlingSkill, FieldingSkill];
    private SliderUIProp[] Boosts => [BattingBoost, BowlingBoost, FieldingBoost];

    /// <summary>
    /// The arguments concern the boosts alone, whose limit depends on the overs; skills start at 10
    /// in a range of 0 to 20.
    /// </summary>
    public void Init(int boostMin, int boostMax, int boostCurrent, bool overrideText)
    {
        Array.ForEach(Skills, skill => skill.Init(0, HighestSkill, StartingSkill, false));
        Array.ForEach(Boosts, boost => boost.Init(boostMin, boostMax, boostCurrent, overrideText));
    }

    public void UpdateBoost(int boostMin, int boostMax, int boostCurrent, bool overrideText) =>
        Array.ForEach(Boosts, boost => boost.UpdateMe(boostMin, boostMax, boostCurrent, overrideText));

    /// <summary>A slider that cannot be moved follows the other panel's.</summary>
    public void Activate(bool on) => Array.ForEach(Sliders, slider => slider.Activate(on));

    /// <summary>
    /// Touches the boosts only, but a later Activate sets all six sliders and overrides it.
    /// </summary>
    public void OnBoostAvailablilityChange(bool on) => Array.ForEach(Boosts, boost => boost.Activate(on));

    public void ADDOnCloneAction(TarlonPlayerSkillNBoostUI follower)
    {
        foreach (var (own, theirs) in Sliders.Zip(follower.Sliders))
            own.AddAdditionActionOnSliderValueChange(theirs.OnCloneAction);
    }

    public void OnCloneAction(TarlonPlayerSkillNBoostUI leader)
    {
        foreach (var (own, theirs) in Sliders.Zip(leader.Sliders))
            own.OnCloneAction(theirs.GetCurrentValue());
    }

    public TarlonPlayerSkillorBoost GetTarlonPlayerSkill(bool setSkillbyHost) => Read(Skills, setSkillbyHost);

    public TarlonPlayerSkillorBoost GetTarlonPlayerBoost(bool setSkillbyHost) => Read(Boosts, setSkillbyHost);

    /// <summary>
    /// Takes the values by position as batting, bowling, fielding. Unset stands for a host who
    /// leaves the levels to the players, so slider values are not passed on by mistake.
    /// </summary>
    private static TarlonPlayerSkillorBoost Read(SliderUIProp[] three, bool isSet) =>
        isSet
            ? new(three[0].GetCurrentValue(), three[1].GetCurrentValue(), three[2].GetCurrentValue())
            : TarlonPlayerSkillorBoost.Unset;
}
