/*
 * Loads with a short wait and then shows one randomly chosen story on a canvas of its own with a
 * five-second countdown. Load must finish before the owner calls Show, which clears IsLoaded so
 * that the same advert is not offered twice. Running out the countdown calls earned and then
 * closed, while closing early calls closed alone.
 */
namespace Tarlons.Game;

/// <summary>A short advert for the game itself. It can be shown once, and earns its reward only if it is watched to the end.</summary>
public sealed class HouseAdvert(Action earned, Action closed)
{
    private const float Seconds = 5;

    private static readonly (string Picture, string Headline, string Line)[] Stories =
    [
        ("Cup", "The weekend challenge", "Ten stages, three lives, one cup."),
        ("Skills/Batting", "Champions are trained", "Every level sharpens a skill."),
        ("Kit/Wicket", "Settle it on the pitch", "Invite a friend to a match of your own."),
    ];

    public bool IsLoaded { get; private set; }

    public Routine Load()
    {
        yield return Wait.RealSeconds(0.5f);
        IsLoaded = true;
    }

    public void Show()
    {
        IsLoaded = false;
        var canvas = NativeHelper.CreateCanvas(nameof(HouseAdvert));
        var (picture, headline, line) = Stories[Dice.Range(0, Stories.Length)];
        var timer = RingTimer(64);
        var story = Column(
            Picture(Art.Logo, 300, 132),
            Picture(Art.Get(picture), 280),
            Figure(headline, 64),
            Label(line, 26)
        );
        var close = IconButton(Icons.CloseThick, Close).Named("Close").WithKeyBelow(Key.Escape);
        canvas.Holding(
            Plate(
                    Palette.Button,
                    Picture(Art.Get("Effects/Rays"), 1500).At(0, 0).Faded(0.2f).Spinning(10),
                    story.Centred(),
                    Pill("ADVERT", Palette.Navy).At(Anchor.TopLeft, 32, -40),
                    Row(Label("Your reward in"), timer, close).At(Anchor.TopRight, -32, -24)
                )
                .Shaded(0.75f)
                .Blocking()
                .With(it => it.HidesWidgetsBehind = true)
        );
        Tween.Scale(story.Node, 1.08f, Seconds).InRealTime();
        // Runs from 5 down to 0 in 5 real seconds, linearly, so that the ring shows the true time
        // left. The joined delegates run in order: the reward is set going before Close takes the
        // canvas down.
        Tween
            .Value(canvas.Node, Seconds, 0, Seconds, left => timer.Show(left, Seconds))
            .Eased(Ease.Linear)
            .InRealTime()
            .OnComplete(earned + Close);

        void Close()
        {
            // The countdown belongs to this node, so closing with 3 seconds left stops it before
            // it can call earned.
            Tween.KillAll(canvas.Node);
            canvas.Node.Destroy();
            closed();
        }
    }
}
