/*
 * Turns each stage of a leg-before review into words and a colour, which Reveal writes on that
 * stage's row before unfolding it. Callers choose the order of the stages, but setActive has to
 * come before them, as it switches the finding rows off even when it opens the panel.
 */
namespace Tarlons.Game;

/// <summary>The rows of a leg-before review, each shown as ball tracking settles it.</summary>
public sealed partial class DRSResult : Component
{
    private static readonly Color Red = Color.Bytes(240, 4, 0);
    private static readonly Color Green = Color.Bytes(110, 206, 6);
    private static readonly Color Orange = Color.Bytes(255, 126, 0);

    /// <summary>The panel opens empty.</summary>
    public void setActive(bool status)
    {
        Node.SetActive(status);
        foreach (var row in (Node[])[originalGO, pitchGO, wicketGO, umpiresCallText])
            row.SetActive(false);
    }

    public void showPitchingOutsideText(bool canshow) => pitchOutSideLegText.SetActive(canshow);

    public void showUmpiresCallText(bool canshow) => umpiresCallText.SetActive(canshow);

    /// <summary>
    /// Red stands for OUT here, while in the rows below green marks a finding that keeps the appeal
    /// alive, such as HITTING.
    /// </summary>
    public void ShowDecision(bool givenOut) =>
        Reveal(originalGO, Odsprite, OdText, givenOut ? ("OUT", Red) : ("NOT OUT", Green));

    public void ShowPitching(Pitching pitching)
    {
        var finding = pitching switch
        {
            Pitching.InLine => ("IN-LINE", Green),
            Pitching.OutsideOff => ("OUTSIDE-OFF", Green),
            _ => ("OUTSIDE-LEG", Red),
        };
        Reveal(pitchGO, PitchSprite, pitchText, finding);
        showPitchingOutsideText(pitching == Pitching.OutsideLeg);
    }

    public void ShowWickets(Wickets wickets)
    {
        var finding = wickets switch
        {
            Wickets.Hitting => ("HITTING", Green),
            Wickets.UmpiresCall => ("UMPIRE'S CALL", Orange),
            _ => ("MISSING", Red),
        };
        Reveal(wicketGO, WicketSprite, wicketText, finding);
        // Runs for every finding, so a remark left from an earlier UmpiresCall goes away.
        showUmpiresCallText(wickets == Wickets.UmpiresCall);
    }

    private static void Reveal(Node row, Picture plate, Label text, (string Words, Color Color) finding)
    {
        (text.Text, plate.Color) = finding;
        text.Color = InkOn(finding.Color.Shade(1.1f));
        row.SetActive(true);
        // Starts flat and grows to full height in 0.2 real seconds, so slow motion does not
        // stretch it.
        row.LocalScale = new(1, 0, 1);
        Tween.ScaleY(row, 1, 0.2f).Eased(Ease.OutBack).InRealTime();
    }
}
