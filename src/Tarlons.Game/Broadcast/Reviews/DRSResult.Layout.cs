/*
 * Builds the leg-before panel: a column of three findings, each a heading over a coloured plate,
 * followed by two remarks. Build fills the fields that the setActive and Show methods write to, so
 * it has to run before them. It returns the component itself, for chaining.
 */
namespace Tarlons.Game;

public sealed partial class DRSResult
{
    public Node originalGO = null!,
        pitchGO = null!,
        wicketGO = null!,
        umpiresCallText = null!,
        pitchOutSideLegText = null!;
    public Label OdText = null!,
        pitchText = null!,
        wicketText = null!;
    private Picture Odsprite = null!,
        PitchSprite = null!,
        WicketSprite = null!;

    public DRSResult Build()
    {
        Node.Show(
            Column(
                    originalGO = Finding("Original decision", out Odsprite, out OdText),
                    pitchGO = Finding("Pitching", out PitchSprite, out pitchText),
                    wicketGO = Finding("Wickets", out WicketSprite, out wicketText),
                    umpiresCallText = Remark("Too close to overturn: the decision on the field stands."),
                    pitchOutSideLegText = Remark("A ball that pitches outside leg stump cannot be out leg before.")
                )
                .Gap(12)
                .Width(272)
                .At(Anchor.TopLeft, 96, -176)
        );
        // Comes after the column is built, as setActive walks the row fields, which are null until
        // then.
        setActive(false);
        return this;
    }

    /// <summary>
    /// The out parameters hand back the plate and its label, so that a later finding can recolour
    /// and reword them without searching the row.
    /// </summary>
    private static Box Finding(string name, out Picture plate, out Label words) =>
        Column(
                Plate(Palette.Navy, Heading(name, 22).Centred()).Height(36),
                plate = Plate(Palette.Raised, words = Heading(size: 34).Centred()).Height(52).Shaded()
            )
            .Gap(0);

    private static Picture Remark(string text) => Glass(Paragraph(text, 17).Grow()).Pad(12, Unit).Hidden();
}
