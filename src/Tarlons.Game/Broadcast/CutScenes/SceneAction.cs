/*
 * Numbers the steps of a cut scene as int constants. The values have gaps, such as 10, 12 and 20
 * to 24, so adding one need not give a named step, and they differ from those of IntroStep:
 * BatsmanExit is 3 here and 4 there.
 */
namespace Tarlons.Game;

/// <summary>The values of <see cref="CutScenes.action"/>.</summary>
public static class SceneAction
{
    public const int None = -1;
    public const int FieldersWalkIn = 0;
    public const int EntryOver = 1;
    public const int PullAway = 2;
    public const int BatsmanExit = 3;
    public const int BatsmanEntry = 4;
    public const int GroundTour = 5;
    public const int GroundPan = 6;
    public const int FieldersConfer = 7;
    public const int BatsmenConfer = 8;
    public const int WalkOff = 9;
    public const int IdleFielder = 11;
    public const int IdleBatsman = 13;
    public const int BatsmanStretch = 14;
    public const int BatsmenTalk = 15;
    public const int NewBowler = 16;
    public const int AppealDecided = 17;
    public const int TeamGroup = 18;
    public const int TeamGroupSecondShot = 19;
    public const int Unstarted = 25;
    public const int Cleared = 100;
}
